using System.Diagnostics;
using System.Numerics;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.RaylibBackend;
using Nurie.Engine.Input;
using Nurie.Engine.Platform.Desktop;
using Raylib_cs;
using Image = Nurie.Engine.Graphics.Image;

namespace Nurie.Engine.Platform;

/// <summary>
/// A resizable window through Raylib. It reports close, focus, minimise and resize, the left mouse button as
/// the primary pointer (converted to a lower-left origin in render pixels by <see cref="PointerMapping"/>, and only
/// there), the wheel and the keys the game reads. The + and - keys also turn the wheel, one notch per press and
/// per key repeat, so that <see cref="Pointer.WheelDelta"/> is the desktop's pinch zoom. The render pass draws
/// each frame through <see cref="FrameOutput"/> (set it as the pipeline's output); until it first does, a frame
/// that nothing drew is cleared and shown in <see cref="Present"/>. After that the window keeps its last frame when
/// the render pass leaves one undrawn, since it would show the same pixels: <see cref="Present"/> then only waits for
/// the frame rate and takes the input. A window cannot tell when it was uncovered, so the last frame is drawn afresh
/// at least every <see cref="IdleRepaintSeconds"/>, and at once after a resize, a restore or a return of the focus.
/// The window paces its frames itself (<see cref="FramePacer"/>), by sleeping, so an idle frame costs nearly nothing.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private static readonly (KeyboardKey Raylib, Key Key)[] s_keys = BuildKeyMap();
    private static readonly KeyboardKey[] s_zoomIn = [KeyboardKey.Equal, KeyboardKey.KpAdd];
    private static readonly KeyboardKey[] s_zoomOut = [KeyboardKey.Minus, KeyboardKey.KpSubtract];

    internal static IReadOnlyList<(KeyboardKey Raylib, Key Key)> KeyMap => s_keys;

    /// <summary>The longest the window goes without drawing its frame afresh, in seconds, however still the screen is.</summary>
    public const double IdleRepaintSeconds = 1.0;

    private readonly RaylibRenderer _renderer;
    private readonly WindowOutput _output;
    private readonly FramePacer _pacer = new();
    private bool _focused = true;
    private bool _minimized;
    private Vector2 _lastMouse = new(float.NaN);
    private bool _open;
    private bool _shown;
    private bool _outputUsed;
    private bool _repaintDue = true;
    private long _frameStartTicks;
    private long _lastShownTicks;

    /// <summary>
    /// Opens the window at <paramref name="width"/> by <paramref name="height"/> pixels, smaller where the display
    /// is smaller (see <see cref="WindowSizing.Fit"/>), centred on the display.
    /// </summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display).</exception>
    public RaylibBackend(int width, int height, string title)
    {
        RaylibNative.EnsureInitialised();
        // No high-DPI flag: Raylib would then scale drawing by its own matrix, and the draw list is already in render pixels.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        _open = true;
        // Escape is a game key here, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToDisplay(width, height);
        _renderer = new RaylibRenderer();
        _output = new WindowOutput(this);
    }

    /// <inheritdoc/>
    public bool IsHeadless => false;

    /// <summary>The drawable width in render pixels.</summary>
    public int ScreenWidth => Raylib.GetRenderWidth();

    /// <summary>The drawable height in render pixels.</summary>
    public int ScreenHeight => Raylib.GetRenderHeight();

    /// <summary>The window's width as last set (also by the fit to a small display), before the window system reports it back.</summary>
    public int WindowWidth => Raylib.GetScreenWidth();

    /// <summary>The window's height as last set; see <see cref="WindowWidth"/>.</summary>
    public int WindowHeight => Raylib.GetScreenHeight();

    /// <summary>The width of the display the window is on, in pixels.</summary>
    public int DisplayWidth => Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());

    /// <summary>The height of the display the window is on, in pixels.</summary>
    public int DisplayHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

    /// <summary>The frame rate last asked for (0: unlimited), read back from our copy since Raylib keeps it to itself.</summary>
    public int TargetFrameRate { get; private set; }

    /// <summary>The colour each frame starts from.</summary>
    public Color32 ClearColor { get; set; } = Color32.Black;

    /// <summary>The render pass's screen in the window: draws a frame, reads it back, shows it.</summary>
    public IScreenRenderer FrameOutput => _output;

    /// <summary>
    /// How long the last frame worked, in seconds: from polling its events to its last draw handed to the GPU,
    /// without the buffer swap and the wait for the frame rate.
    /// </summary>
    public double LastFrameWorkSeconds { get; private set; }

    /// <summary>True when the last frame was drawn and shown; false when the window kept the one before.</summary>
    public bool LastFrameShown { get; private set; }

    /// <inheritdoc/>
    public double NextFrameSeconds() => _pacer.BeginFrame();

    /// <inheritdoc/>
    public void PollEvents(List<BackendEvent> events)
    {
        _frameStartTicks = Stopwatch.GetTimestamp();
        if (Raylib.WindowShouldClose()) events.Add(new BackendEvent(BackendEventKind.CloseRequested));

        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            events.Add(new BackendEvent(focused ? BackendEventKind.FocusGained : BackendEventKind.FocusLost));
            // A window that comes back to the front may have been covered.
            _repaintDue |= focused;
        }
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            events.Add(new BackendEvent(minimized ? BackendEventKind.Minimized : BackendEventKind.Restored));
            _repaintDue |= !minimized;
        }
        if (Raylib.IsWindowResized())
        {
            events.Add(new BackendEvent(BackendEventKind.Resized, new Vector2(ScreenWidth, ScreenHeight)));
            _repaintDue = true;
        }

        // Raylib samples the button once per frame, so a click shorter than a frame is not seen.
        var mouse = PointerMapping.ToGameScreen(Raylib.GetMousePosition(),
            new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new Vector2(ScreenWidth, ScreenHeight));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) events.Add(new BackendEvent(BackendEventKind.PointerDown, mouse));
        if (mouse != _lastMouse) events.Add(new BackendEvent(BackendEventKind.PointerMove, mouse));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) events.Add(new BackendEvent(BackendEventKind.PointerUp, mouse));
        _lastMouse = mouse;

        float wheel = Raylib.GetMouseWheelMove() + ZoomKeyNotches();
        if (wheel != 0f) events.Add(new BackendEvent(BackendEventKind.Wheel, mouse, wheel));

        foreach (var (raylibKey, key) in s_keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) events.Add(new BackendEvent(BackendEventKind.KeyDown, Key: key));
            if (Raylib.IsKeyReleased(raylibKey)) events.Add(new BackendEvent(BackendEventKind.KeyUp, Key: key));
        }
    }

    /// <inheritdoc/>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        // Raylib's own frame wait is never asked for (it spins for the last part of every frame); the pacer waits instead.
        TargetFrameRate = Math.Max(0, framesPerSecond);
        _pacer.FramesPerSecond = TargetFrameRate;
    }

    /// <inheritdoc/>
    public void BeginDraw() => _shown = false;

    /// <inheritdoc/>
    public void Present()
    {
        if (_shown) return;
        if (_outputUsed)
        {
            // The render pass left the frame undrawn: the window still shows it.
            LastFrameWorkSeconds = Stopwatch.GetElapsedTime(_frameStartTicks).TotalSeconds;
            LastFrameShown = false;
            EndFrame();
            return;
        }
        _renderer.BeginFrame(ClearColor);
        Show();
    }

    /// <summary>True while the window shows the render pass's last frame and no repaint is due.</summary>
    private bool RetainsShownFrame =>
        _outputUsed && !_repaintDue && Stopwatch.GetElapsedTime(_lastShownTicks).TotalSeconds < IdleRepaintSeconds;

    private void Show()
    {
        _shown = true;
        Rlgl.DrawRenderBatchActive();
        LastFrameWorkSeconds = Stopwatch.GetElapsedTime(_frameStartTicks).TotalSeconds;
        _renderer.SwapFrame();
        LastFrameShown = true;
        _lastShownTicks = Stopwatch.GetTimestamp();
        _repaintDue = false;
        EndFrame();
    }

    // Waits out the rest of the frame time, then takes the window's input for the next frame, in the order
    // Raylib's own frame end keeps.
    private void EndFrame()
    {
        _pacer.WaitForNextFrame();
        Raylib.PollInputEvents();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private sealed class WindowOutput(RaylibBackend window) : IScreenRenderer
    {
        private bool _inFrame;

        public int ScreenWidth => window.ScreenWidth;

        public int ScreenHeight => window.ScreenHeight;

        public bool RetainsLastFrame => window.RetainsShownFrame;

        public void BeginFrame(Color32 clear)
        {
            if (window._shown) throw new InvalidOperationException("The window's frame was already shown.");
            window._renderer.BeginFrame(clear);
            window._outputUsed = true;
            _inFrame = true;
        }

        public void Draw(DrawList list) => window._renderer.Draw(list);

        public Image CaptureScreen() => window._renderer.CaptureScreen();

        public Image CaptureScreen(PixelRect rect) => window._renderer.CaptureScreen(rect);

        public void EndFrame()
        {
            if (!_inFrame) return;
            _inFrame = false;
            window.Show();
        }
    }

    private static float ZoomKeyNotches()
    {
        float notches = 0f;
        foreach (var key in s_zoomIn)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) notches += 1f;
        foreach (var key in s_zoomOut)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) notches -= 1f;
        return notches;
    }

    private static void FitToDisplay(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int displayWidth = Raylib.GetMonitorWidth(monitor), displayHeight = Raylib.GetMonitorHeight(monitor);
        var (fitWidth, fitHeight) = WindowSizing.Fit(width, height, displayWidth, displayHeight);
        if (fitWidth != width || fitHeight != height) Raylib.SetWindowSize(fitWidth, fitHeight);
        if (displayWidth <= 0 || displayHeight <= 0) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        var (x, y) = WindowSizing.Centre(fitWidth, fitHeight, (int)origin.X, (int)origin.Y, displayWidth, displayHeight);
        Raylib.SetWindowPosition(x, y);
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            var name = key.ToString();
            if (name.StartsWith("Digit", StringComparison.Ordinal))
                name = new[] { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" }[name[^1] - '0'];
            else if (key == Key.Plus) name = nameof(KeyboardKey.Equal);
            if (key != Key.None && Enum.TryParse<KeyboardKey>(name, out var raylibKey)) map.Add((raylibKey, key));
        }
        map.Add((KeyboardKey.KpAdd, Key.Plus));
        map.Add((KeyboardKey.KpSubtract, Key.Minus));
        return map.ToArray();
    }
}
