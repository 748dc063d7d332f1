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
/// each frame through <see cref="FrameOutput"/> (set it as the pipeline's output); a frame that nothing drew is
/// still cleared and shown in <see cref="Present"/>, since showing a frame is also when the window takes its input.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private static readonly (KeyboardKey Raylib, Key Key)[] s_keys = BuildKeyMap();
    private static readonly KeyboardKey[] s_zoomIn = [KeyboardKey.Equal, KeyboardKey.KpAdd];
    private static readonly KeyboardKey[] s_zoomOut = [KeyboardKey.Minus, KeyboardKey.KpSubtract];

    internal static IReadOnlyList<(KeyboardKey Raylib, Key Key)> KeyMap => s_keys;

    private readonly RaylibRenderer _renderer;
    private readonly WindowOutput _output;
    private bool _focused = true;
    private bool _minimized;
    private Vector2 _lastMouse = new(float.NaN);
    private bool _open;
    private bool _shown;
    private long _frameStartTicks;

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

    /// <inheritdoc/>
    public double NextFrameSeconds() => Raylib.GetFrameTime();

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
        }
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            events.Add(new BackendEvent(minimized ? BackendEventKind.Minimized : BackendEventKind.Restored));
        }
        if (Raylib.IsWindowResized())
            events.Add(new BackendEvent(BackendEventKind.Resized, new Vector2(ScreenWidth, ScreenHeight)));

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
        TargetFrameRate = Math.Max(0, framesPerSecond);
        Raylib.SetTargetFPS(TargetFrameRate);
    }

    /// <inheritdoc/>
    public void BeginDraw() => _shown = false;

    /// <inheritdoc/>
    public void Present()
    {
        if (_shown) return;
        _renderer.BeginFrame(ClearColor);
        Show();
    }

    private void Show()
    {
        _shown = true;
        Rlgl.DrawRenderBatchActive();
        LastFrameWorkSeconds = Stopwatch.GetElapsedTime(_frameStartTicks).TotalSeconds;
        // Shows the frame, takes the window's input and waits out the rest of the frame time.
        _renderer.EndFrame();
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

        public void BeginFrame(Color32 clear)
        {
            if (window._shown) throw new InvalidOperationException("The window's frame was already shown.");
            window._renderer.BeginFrame(clear);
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
