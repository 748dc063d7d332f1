using System.Numerics;
using Nurie.Engine.Input;
using Raylib_cs;

namespace Nurie.Engine.Platform;

/// <summary>
/// A resizable window through Raylib. It reports close, focus, minimise and resize, the left mouse button as
/// the primary pointer (converted to a lower-left origin here, and only here), the wheel and the keys the game reads.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private static readonly (KeyboardKey Raylib, Key Key)[] s_keys = BuildKeyMap();

    internal static IReadOnlyList<(KeyboardKey Raylib, Key Key)> KeyMap => s_keys;

    private bool _focused = true;
    private bool _minimized;
    private Vector2 _lastMouse = new(float.NaN);
    private bool _open;

    /// <summary>Opens the window at <paramref name="width"/> by <paramref name="height"/> pixels, smaller where the display is smaller.</summary>
    public RaylibBackend(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        _open = true;
        // Escape is a game key here, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToDisplay(width, height);
    }

    /// <inheritdoc/>
    public bool IsHeadless => false;

    /// <inheritdoc/>
    public int ScreenWidth => Raylib.GetScreenWidth();

    /// <inheritdoc/>
    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <inheritdoc/>
    public double NextFrameSeconds() => Raylib.GetFrameTime();

    /// <inheritdoc/>
    public void PollEvents(List<BackendEvent> events)
    {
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

        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X, ScreenHeight - raw.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) events.Add(new BackendEvent(BackendEventKind.PointerDown, mouse));
        if (mouse != _lastMouse) events.Add(new BackendEvent(BackendEventKind.PointerMove, mouse));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) events.Add(new BackendEvent(BackendEventKind.PointerUp, mouse));
        _lastMouse = mouse;

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) events.Add(new BackendEvent(BackendEventKind.Wheel, mouse, wheel));

        foreach (var (raylibKey, key) in s_keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) events.Add(new BackendEvent(BackendEventKind.KeyDown, Key: key));
            if (Raylib.IsKeyReleased(raylibKey)) events.Add(new BackendEvent(BackendEventKind.KeyUp, Key: key));
        }
    }

    /// <inheritdoc/>
    public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));

    /// <inheritdoc/>
    public void BeginDraw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
    }

    /// <inheritdoc/>
    public void Present() => Raylib.EndDrawing();

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }

    private static void FitToDisplay(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int displayHeight = Raylib.GetMonitorHeight(monitor);
        // Leave room for panels and the title bar; keep the window's shape.
        int available = (int)(displayHeight * 0.9);
        if (displayHeight <= 0 || height <= available) return;
        Raylib.SetWindowSize(Math.Max(1, width * available / height), available);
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
