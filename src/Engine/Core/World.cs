using Nurie.Engine.Input;
using Nurie.Engine.Logging;
using Nurie.Engine.Scenes;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Engine.Tweens;

namespace Nurie.Engine.Core;

/// <summary>
/// All the state of one running game: objects, scenes, clock, waits, tweens and input.
/// The static facades (GameObject.Find, Time, Frames, ...) reach the world that is current for the caller.
/// </summary>
internal sealed class World
{
    // The frame loop sets the thread-static world for the length of a frame, which keeps the hot
    // lookups cheap; outside frames the async-local one follows the code that created the host.
    [ThreadStatic] private static World? t_frameWorld;
    private static readonly AsyncLocal<World?> s_flowWorld = new();

    private readonly List<Exception> _errors = [];
    private readonly Dictionary<Type, object> _services = [];
    private string? _dataPath;
    private bool _dataPathMade;

    public World(WorldOptions options)
    {
        Options = options;
        Hierarchy = new Hierarchy();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneState(this);
        Resources = new ResourceStore();
        Clock = new FrameClock();
        SyncContext = new FrameSynchronizationContext(this);
        Scheduler = new FrameScheduler(this);
        Tweens = new TweenManager(this);
        Input = new InputState();
        App = new AppState(this);
    }

    public static World Current =>
        t_frameWorld ?? s_flowWorld.Value
        ?? throw new InvalidOperationException("No engine world is current: create a GameHost or HeadlessHost first.");

    public static World? CurrentOrNull => t_frameWorld ?? s_flowWorld.Value;

    public WorldOptions Options { get; }
    public Hierarchy Hierarchy { get; }
    public Lifecycle Lifecycle { get; }
    public SceneState Scenes { get; }
    public ResourceStore Resources { get; }
    public FrameClock Clock { get; }
    public FrameSynchronizationContext SyncContext { get; }
    public FrameScheduler Scheduler { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; }
    public AppState App { get; }
    public bool IsShutDown { get; private set; }
    public Hosting.FrameHookSet Hooks { get; } = new();
    public Platform.IBackend? Backend { get; set; }
    public PendingWorkCounter PendingWork { get; } = new();

    /// <summary>Set by <see cref="Resources.UnloadUnusedAssets"/>: collect memory at the end of the first frame after this one.</summary>
    public long? UnloadUnusedAfterFrame { get; set; }

    /// <summary>Resized notices of the screen, with the new width and height in pixels.</summary>
    public event Action<int, int>? Resized;

    public void RaiseResized(int width, int height)
    {
        try { Resized?.Invoke(width, height); }
        catch (Exception e) { ReportError(e, "a Resized handler"); }
    }

    /// <summary>
    /// The world's single instance of an engine subsystem (UI, audio, texture cache), made on first use;
    /// subsystems keep their per-world state here instead of in statics.
    /// </summary>
    public T GetOrAddService<T>(Func<T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create();
        _services[typeof(T)] = made;
        return made;
    }

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public string DataPath
    {
        get
        {
            if (_dataPath is null)
            {
                _dataPath = Path.GetFullPath(Options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "nurie-" + Guid.NewGuid().ToString("N")));
                OwnsDataPath = Options.DataDirectory is null;
            }
            if (!_dataPathMade || !Directory.Exists(_dataPath))
            {
                Directory.CreateDirectory(_dataPath);
                _dataPathMade = true;
            }
            return _dataPath;
        }
    }

    public bool OwnsDataPath { get; private set; }

    public IReadOnlyList<Exception> Errors
    {
        get { lock (_errors) return _errors.ToArray(); }
    }

    /// <summary>Makes this world the one that static facades reach from the calling flow.</summary>
    public void MakeCurrent() => s_flowWorld.Value = this;

    public void ReleaseCurrent()
    {
        if (s_flowWorld.Value == this) s_flowWorld.Value = null;
    }

    public FrameScope EnterFrame() => new(this);

    /// <summary>Logs an exception that user code threw into the loop and remembers it for tests.</summary>
    public void ReportError(Exception error, string where)
    {
        lock (_errors)
        {
            if (_errors.Count < 1000) _errors.Add(error);
        }
        Log.Error($"{where}: {error}");
    }

    // How long a shutdown waits for work in flight; a stalled download is left to its own time-out.
    private static readonly TimeSpan ShutdownWorkWait = TimeSpan.FromSeconds(5);

    // Cancelled work that awaited on the frame loop ends there: the wait runs what it posts, or it would wait
    // out its whole limit for continuations that nothing else runs.
    private void WaitForWorkToEnd()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (true)
        {
            using (EnterFrame())
                SyncContext.Pump();
            var left = ShutdownWorkWait - System.Diagnostics.Stopwatch.GetElapsedTime(start);
            if (left <= TimeSpan.Zero || PendingWork.WaitForRunningToEnd(left < ShutdownPumpSlice ? left : ShutdownPumpSlice)) return;
        }
    }

    private static readonly TimeSpan ShutdownPumpSlice = TimeSpan.FromMilliseconds(5);

    public void Shutdown()
    {
        if (IsShutDown) return;
        using (EnterFrame())
        {
            Tweens.KillAll(complete: false);
            foreach (var root in Hierarchy.Roots.ToArray())
                Lifecycle.DestroyNow(root);
            Scheduler.CancelAll();
        }
        // Work in flight (a download writing its cache file) would otherwise outlive the world in its folders;
        // it is cancelled first, as nobody will take its outcome.
        PendingWork.CancelHeld();
        WaitForWorkToEnd();
        IsShutDown = true;
        ReleaseCurrent();
        if (OwnsDataPath && _dataPath is not null)
        {
            try { Directory.Delete(_dataPath, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Sets the frame world and the frame synchronization context for the calling thread, and restores both on dispose.</summary>
    public readonly struct FrameScope : IDisposable
    {
        private readonly World? _previousWorld;
        private readonly SynchronizationContext? _previousContext;

        public FrameScope(World world)
        {
            _previousWorld = t_frameWorld;
            _previousContext = SynchronizationContext.Current;
            t_frameWorld = world;
            SynchronizationContext.SetSynchronizationContext(world.SyncContext);
        }

        public void Dispose()
        {
            t_frameWorld = _previousWorld;
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
    }
}
