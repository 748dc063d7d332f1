using Nurie.Engine.Logging;
using Nurie.Engine.Platform;

namespace Nurie.Engine.Hosting;

/// <summary>Owns the frame loop on a backend and runs it until the game quits or the window closes.</summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Creates the loop on <paramref name="backend"/>; the host disposes the backend with itself.</summary>
    public GameHost(IBackend backend, HostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Loop = new EngineLoop(backend, options ?? new HostOptions());
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
    }

    /// <summary>The frame loop.</summary>
    public EngineLoop Loop { get; }

    /// <summary>Runs frames until a quit (or until <paramref name="maxFrames"/> frames when positive) and returns the exit code.</summary>
    public int Run(long maxFrames = 0)
    {
        for (long frame = 0; !Loop.QuitRequested && (maxFrames <= 0 || frame < maxFrames); frame++)
            Loop.RunFrame();
        return Loop.ExitCode;
    }

    private static void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Log.Error($"a task failed and nobody awaited it: {e.Exception.InnerException ?? e.Exception}");
        e.SetObserved();
    }

    /// <summary>Destroys every object and closes the backend.</summary>
    public void Dispose()
    {
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        Loop.Dispose();
    }
}
