using Nurie.Engine.Core;
using Nurie.Engine.Platform;

namespace Nurie.Engine.Hosting;

/// <summary>
/// Runs one frame at a time, in this order: backend events and input, a pending scene load, the
/// <see cref="FramePhase.EarlyUpdate"/> hooks, Start, the fixed steps, Update, tweens, the task pump
/// (frame waits, then posted continuations), LateUpdate, the <see cref="FramePhase.Layout"/> hooks, drawing
/// (<see cref="FramePhase.Render"/>), the end-of-frame waits and <see cref="FramePhase.EndOfFrame"/> hooks, the deferred
/// destroys, and the collection that <see cref="Resources.UnloadUnusedAssets"/> asked for.
/// </summary>
public sealed class EngineLoop : IDisposable
{
    // Bounds the catch-up after a long frame; the clamp of the delta time already keeps it near this.
    private const int MaxFixedStepsPerFrame = 20;

    private readonly List<BackendEvent> _events = [];
    private int _appliedFrameRate = int.MinValue;
    private bool _inFrame;

    internal EngineLoop(IBackend backend, HostOptions options)
    {
        Backend = backend;
        World = new World(new WorldOptions(options.DataDirectory, backend.IsHeadless)) { Backend = backend };
        if (backend is HeadlessBackend headless) headless.PendingWork = World.PendingWork;
        World.MakeCurrent();
    }

    internal World World { get; }

    /// <summary>The platform the loop runs on.</summary>
    public IBackend Backend { get; }

    /// <summary>The screen's drawable width in pixels.</summary>
    public int ScreenWidth => Backend.ScreenWidth;

    /// <summary>The screen's drawable height in pixels.</summary>
    public int ScreenHeight => Backend.ScreenHeight;

    /// <summary>Raised when the drawable area changes size, with the new width and height.</summary>
    public event Action<int, int>? Resized
    {
        add => World.Resized += value;
        remove => World.Resized -= value;
    }

    /// <summary>The number of frames run so far.</summary>
    public long FrameCount => World.Clock.FrameCount;

    /// <summary>True once the game asked to quit or the window was closed.</summary>
    public bool QuitRequested => World.App.QuitRequested;

    /// <summary>The exit code asked for with the quit.</summary>
    public int ExitCode => World.App.ExitCode;

    /// <summary>Exceptions that game code threw into the loop (they were logged and the loop went on).</summary>
    public IReadOnlyList<Exception> Errors => World.Errors;

    /// <summary>The synchronization context of the frame loop.</summary>
    public Tasks.FrameSynchronizationContext SyncContext => World.SyncContext;

    /// <summary>Adds <paramref name="hook"/> at <paramref name="phase"/> of every frame, after those added before.</summary>
    public void AddHook(FramePhase phase, Action hook) => World.Hooks.Add(phase, hook);

    /// <summary>Removes a hook added with <see cref="AddHook"/>.</summary>
    public bool RemoveHook(FramePhase phase, Action hook) => World.Hooks.Remove(phase, hook);

    /// <summary>Makes the loop's world the current one for the calling flow (the host does this when created).</summary>
    public void MakeCurrent() => World.MakeCurrent();

    /// <summary>Runs <paramref name="action"/> as the frame loop would: with its world and synchronization context current.</summary>
    public void Invoke(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        World.MakeCurrent();
        using (World.EnterFrame()) action();
    }

    /// <summary>Sends the application to the background (true) or back (false), as a minimised window does.</summary>
    public void SetPaused(bool paused)
    {
        using (World.EnterFrame()) World.App.SetPaused(paused);
    }

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(World.IsShutDown, this);
        if (_inFrame) throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        _inFrame = true;
        try
        {
            World.MakeCurrent();
            using var scope = World.EnterFrame();
            RunPhases();
        }
        finally
        {
            _inFrame = false;
        }
    }

    private void RunPhases()
    {
        var lifecycle = World.Lifecycle;

        ApplyFrameRate();
        World.Clock.BeginFrame(Backend.NextFrameSeconds());
        World.Input.BeginFrame();
        _events.Clear();
        Backend.PollEvents(_events);
        HandleEvents();

        World.Scenes.ProcessPendingLoad();
        RunHooks(FramePhase.EarlyUpdate);
        lifecycle.RunPendingStarts();

        for (int i = 0; i < MaxFixedStepsPerFrame && World.Clock.TryTakeFixedStep(); i++)
            World.Scheduler.TickFixedStep();
        lifecycle.RunPendingStarts();

        lifecycle.RunUpdates();
        World.Tweens.Update();
        World.Scheduler.TickFrame();
        World.SyncContext.Pump();
        lifecycle.RunLateUpdates();

        RunHooks(FramePhase.Layout);
        Backend.BeginDraw();
        RunHooks(FramePhase.Render);
        Backend.Present();

        World.Scheduler.TickEndOfFrame();
        RunHooks(FramePhase.EndOfFrame);
        lifecycle.ProcessPendingDestroys();

        if (World.UnloadUnusedAfterFrame is { } asked && World.Clock.FrameCount > asked)
        {
            World.UnloadUnusedAfterFrame = null;
            GC.Collect();
        }
    }

    private void ApplyFrameRate()
    {
        int rate = World.App.TargetFrameRate;
        if (rate == _appliedFrameRate) return;
        _appliedFrameRate = rate;
        Backend.SetTargetFrameRate(rate);
    }

    private void HandleEvents()
    {
        if (_events.Count == 0) return;
        // Within one frame the pointer's press comes before its moves and its release, whatever order the
        // platform reported them in, so a tap that falls in one frame reads as down and up.
        var pointerEvents = _events.Where(e => e.Kind is BackendEventKind.PointerDown or BackendEventKind.PointerMove or BackendEventKind.PointerUp)
            .OrderBy(e => e.Kind switch { BackendEventKind.PointerDown => 0, BackendEventKind.PointerMove => 1, _ => 2 });
        foreach (var e in _events)
        {
            switch (e.Kind)
            {
                case BackendEventKind.CloseRequested: World.App.RequestQuit(0); break;
                case BackendEventKind.FocusLost: World.App.SetFocused(false); break;
                case BackendEventKind.FocusGained: World.App.SetFocused(true); break;
                case BackendEventKind.Minimized: World.App.SetMinimized(true); break;
                case BackendEventKind.Restored: World.App.SetMinimized(false); break;
                case BackendEventKind.Resized: World.RaiseResized((int)e.Position.X, (int)e.Position.Y); break;
                case BackendEventKind.Wheel: World.Input.Wheel(e.Delta); break;
                case BackendEventKind.KeyDown: World.Input.KeyDown(e.Key); break;
                case BackendEventKind.KeyUp: World.Input.KeyUp(e.Key); break;
            }
        }
        foreach (var e in pointerEvents)
        {
            switch (e.Kind)
            {
                case BackendEventKind.PointerDown: World.Input.PointerDown(e.Position); break;
                case BackendEventKind.PointerMove: World.Input.PointerMove(e.Position); break;
                case BackendEventKind.PointerUp: World.Input.PointerUp(e.Position); break;
            }
        }
    }

    private void RunHooks(FramePhase phase) => World.Hooks.Run(phase, World);

    /// <summary>Destroys every object (running their OnDisable and OnDestroy), cancels the waits and closes the backend.</summary>
    public void Dispose()
    {
        World.Shutdown();
        Backend.Dispose();
    }
}
