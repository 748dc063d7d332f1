using System.Diagnostics;
using Nurie.Engine.Tasks;

namespace Nurie.Engine.Platform;

/// <summary>
/// A backend without a window, whose frames run as fast as they are asked for, with events queued by the caller.
/// A frame lasts the fixed <see cref="FrameSeconds"/> of game time, except while work the game waits for is in
/// flight (a download, a file read, a decode): then game time runs no faster than real time, so that the game's
/// time limits take at least the time they take for a player; such a frame starts early when that work ends.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Lock _lock = new();
    private readonly List<BackendEvent> _queued = [];
    private long _lastFrameTicks;

    /// <summary>Creates a backend whose frames last <paramref name="frameSeconds"/> on a screen of the given size.</summary>
    public HeadlessBackend(double frameSeconds = 1.0 / 60.0, int screenWidth = 576, int screenHeight = 1024)
    {
        if (!(frameSeconds >= 0)) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>The game time a frame lasts when no work is in flight, and at most while some is; can be changed between frames.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>The pending work of the world this backend runs; set by the loop.</summary>
    internal PendingWorkCounter? PendingWork { get; set; }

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
    public double NextFrameSeconds()
    {
        long last = _lastFrameTicks;
        if (PendingWork is not { Count: > 0 } work || last == 0)
        {
            _lastFrameTicks = Stopwatch.GetTimestamp();
            return FrameSeconds;
        }
        var frame = TimeSpan.FromSeconds(FrameSeconds);
        var waited = Stopwatch.GetElapsedTime(last);
        if (waited < frame) work.WaitForAnyEnd(frame - waited);
        _lastFrameTicks = Stopwatch.GetTimestamp();
        // Never longer than a fixed frame: on a busy machine game time falls behind the clock rather than
        // jumping, so that what a frame does stays what it does at full speed.
        return Math.Min(FrameSeconds, Stopwatch.GetElapsedTime(last, _lastFrameTicks).TotalSeconds);
    }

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
