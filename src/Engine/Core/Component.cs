namespace Nurie.Engine.Core;

/// <summary>
/// A piece of behaviour on a <see cref="Core.GameObject"/>. The lifecycle follows the usual order:
/// Awake once (when added, or at the object's first activation), OnEnable on every activation,
/// Start once before the first Update, Update and LateUpdate every frame while active and enabled,
/// OnDisable on deactivation, OnDestroy when destroyed (only after an Awake).
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCts;
    private List<Routine>? _routines;

    // AddComponent names the world of the object being built, so a component never depends on the caller's flow.
    [ThreadStatic] private static World? t_constructingFor;

    /// <summary>Created by <see cref="GameObject.AddComponent{T}()"/>.</summary>
    protected Component() : base(t_constructingFor ?? World.Current) => Hooks = ComponentHooks.Of(GetType());

    internal static T Create<T>(World world) where T : Component, new()
    {
        var previous = t_constructingFor;
        t_constructingFor = world;
        try { return new T(); }
        finally { t_constructingFor = previous; }
    }

    /// <summary>The object the component is on.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not on an object yet.");

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <inheritdoc/>
    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    /// <summary>
    /// Whether the component takes part in the frame: switching it runs OnEnable/OnDisable while its object
    /// is active. Switching it off does not stop its routines; deactivating the object does.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    /// <summary>A token that is cancelled when the component (or its object) is destroyed.</summary>
    public CancellationToken DestroyToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(canceled: true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    internal ComponentHooks Hooks { get; }
    internal bool Awoken { get; set; }
    internal bool IsEnabledNow { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal int UpdateIndex { get; set; } = -1;
    internal int LateUpdateIndex { get; set; } = -1;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal GameObject? TryGetGameObject() => _gameObject;

    /// <summary>The first live component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Starts <paramref name="body"/> at once, running it up to its first wait, on this component as its host.
    /// The token it receives ends on <see cref="StopRoutine"/>, <see cref="StopAllRoutines"/>, and when this
    /// component's object is deactivated or destroyed; the routine then ends quietly. Any other exception is logged.
    /// On an inactive or destroyed object nothing runs and the routine returned is already stopped.
    /// </summary>
    public Routine StartRoutine(Func<CancellationToken, Task> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (IsDestroyed || _gameObject is null || !_gameObject.ActiveInHierarchy)
        {
            Logging.Log.Warning($"A routine cannot start on '{Name}': its object is inactive or destroyed.");
            return Routine.Stopped(this);
        }
        var routine = new Routine(this);
        (_routines ??= []).Add(routine);
        routine.Run(body);
        return routine;
    }

    /// <summary>Stops one routine of this host; null or an ended routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Host != this) return;
        routine.Cancel();
    }

    /// <summary>Stops every routine running on this host.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null) return;
        foreach (var routine in _routines.ToArray()) routine.Cancel();
    }

    internal void RoutineEnded(Routine routine) => _routines?.Remove(routine);

    internal void CancelDestroyToken()
    {
        if (_destroyCts is null) return;
        try { _destroyCts.Cancel(); }
        catch (AggregateException e) { World.ReportError(e, $"a destroy callback of '{Name}'"); }
    }

    /// <summary>A copy of this component for <paramref name="copyOwner"/>, with the lifecycle state of a new component.</summary>
    internal Component CloneFor(GameObject copyOwner)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = copyOwner;
        copy._destroyCts = null;
        copy._routines = null;
        copy.Awoken = false;
        copy.IsEnabledNow = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.UpdateIndex = -1;
        copy.LateUpdateIndex = -1;
        copy.IsDestroyed = false;
        copy.DestroyPending = false;
        return copy;
    }

    internal void InvokeOnCloned(Component original) => OnCloned(original);

    /// <summary>
    /// Runs on a copy made by <see cref="EngineObject.Instantiate"/>, before its Awake. Fields were copied
    /// shallowly, with references into the copied hierarchy moved to their copies; a component whose fields
    /// hold mutable state of its own (lists, listeners) decides here what the copy keeps.
    /// </summary>
    protected virtual void OnCloned(Component original) { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Runs once: when the component is added to an active object, else at the object's first activation.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs after Awake and on every later activation.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first Update.</summary>
    protected virtual void Start() { }

    /// <summary>Runs every frame while the component is active and enabled.</summary>
    protected virtual void Update() { }

    /// <summary>Runs every frame after every Update, the tweens and the waits of the frame.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs when the component or its object stops being active, and before OnDestroy.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs when the component is destroyed, if its Awake has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs on active components when the application goes to the background (true) and returns (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
}
