namespace Nurie.Engine.Platform;

/// <summary>
/// What the frame loop needs of the platform: frame timing, events, the screen size and presenting a frame.
/// Called only from the frame loop's thread.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>True when there is no window.</summary>
    bool IsHeadless { get; }

    /// <summary>The drawable width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>The drawable height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>The real time in seconds that the frame now beginning stands for.</summary>
    double NextFrameSeconds();

    /// <summary>Adds the events since the last call to <paramref name="events"/>, oldest first.</summary>
    void PollEvents(List<BackendEvent> events);

    /// <summary>Sets the frame rate to aim for; 0 or less means unlimited.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Starts drawing a frame.</summary>
    void BeginDraw();

    /// <summary>Shows the frame drawn since <see cref="BeginDraw"/> (and waits for the frame rate, where there is one).</summary>
    void Present();
}
