namespace Nurie.Engine.Platform;

/// <summary>A backend without a window: every frame lasts the same fixed time, and events are those queued by the caller.</summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Lock _lock = new();
    private readonly List<BackendEvent> _queued = [];

    /// <summary>Creates a backend whose frames last <paramref name="frameSeconds"/> on a screen of the given size.</summary>
    public HeadlessBackend(double frameSeconds = 1.0 / 60.0, int screenWidth = 576, int screenHeight = 1024)
    {
        if (!(frameSeconds >= 0)) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>The real time each frame stands for; can be changed between frames.</summary>
    public double FrameSeconds { get; set; }

    /// <inheritdoc/>
    public bool IsHeadless => true;

    /// <inheritdoc/>
    public int ScreenWidth { get; private set; }

    /// <inheritdoc/>
    public int ScreenHeight { get; private set; }

    /// <summary>The frame rate last asked for (kept only to be read back).</summary>
    public int TargetFrameRate { get; private set; }

    /// <summary>The number of frames presented.</summary>
    public long PresentedFrames { get; private set; }

    /// <summary>Queues an event for the next frame's poll; safe from any thread.</summary>
    public void Enqueue(BackendEvent e)
    {
        lock (_lock) _queued.Add(e);
    }

    /// <summary>Changes the screen size and queues the resize event.</summary>
    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Enqueue(new BackendEvent(BackendEventKind.Resized, new System.Numerics.Vector2(width, height)));
    }

    /// <inheritdoc/>
    public double NextFrameSeconds() => FrameSeconds;

    /// <inheritdoc/>
    public void PollEvents(List<BackendEvent> events)
    {
        lock (_lock)
        {
            events.AddRange(_queued);
            _queued.Clear();
        }
    }

    /// <inheritdoc/>
    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    /// <inheritdoc/>
    public void BeginDraw() { }

    /// <inheritdoc/>
    public void Present() => PresentedFrames++;

    /// <inheritdoc/>
    public void Dispose() { }
}
