using Nurie.Engine.Scenes;

namespace Nurie.Engine.Core;

/// <summary>
/// A named object in the scene tree: an active flag, an ordered list of children, a transform and components.
/// A new object is active, sits at the root of the active scene and has a plain <see cref="Core.Transform"/>;
/// a UI object (<c>isUi: true</c>, or after <c>AddComponent&lt;RectTransform&gt;()</c>) has a <see cref="RectTransform"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private string _name;
    private GameObject? _parent;
    private bool _activeSelf = true;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    /// <param name="name">The object's name, used by the lookups exactly as given.</param>
    /// <param name="isUi">Gives the object a <see cref="RectTransform"/> instead of a plain transform.</param>
    public GameObject(string name = "GameObject", bool isUi = false) : base(World.Current)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
        var transform = isUi ? new RectTransform() : new Transform();
        transform.Attach(this);
        _components.Add(transform);
        ActiveInHierarchy = true;
        OwnScene = World.Scenes.SceneForNewObjects;
        World.Hierarchy.Roots.Add(this);
    }

    /// <inheritdoc/>
    public override string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The tag that <see cref="FindWithTag"/> matches; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The object's transform: a <see cref="RectTransform"/> for UI objects.</summary>
    public Transform Transform => (Transform)_components[0];

    /// <summary>The <see cref="Transform"/> as a <see cref="RectTransform"/>, or null when the object is not a UI object.</summary>
    public RectTransform? RectTransform => _components[0] as RectTransform;

    /// <summary>The parent object, or null at the root.</summary>
    public GameObject? Parent => _parent;

    /// <summary>The topmost ancestor (the object itself at the root).</summary>
    public GameObject Root
    {
        get
        {
            var go = this;
            while (go._parent is not null) go = go._parent;
            return go;
        }
    }

    /// <summary>The number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The direct children in order.</summary>
    public IReadOnlyList<GameObject> Children => _children;

    internal List<GameObject> ChildList => _children;

    internal IReadOnlyList<Component> ComponentList => _components;

    /// <summary>The scene the object belongs to: its root's scene.</summary>
    public Scene Scene => Root.OwnScene;

    internal Scene OwnScene { get; set; }

    /// <summary>The direct child at <paramref name="index"/>.</summary>
    public GameObject GetChild(int index) => _children[index];

    /// <summary>Sets the object's own active flag; activation and deactivation run OnEnable/OnDisable (and a first Awake) below it.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        World.Lifecycle.RefreshActivation(this);
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: to the root of its scene) as its last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; without it
    /// the local values are kept.
    /// </summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (parent == _parent) return;
        if (parent is not null)
        {
            if (parent.World != World) throw new InvalidOperationException("Objects of different worlds cannot be parented.");
            parent.ThrowIfDestroyed();
            for (var p = parent; p is not null; p = p._parent)
                if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        }

        var transform = Transform;
        var worldPosition = transform.Position;
        var worldRotation = transform.Rotation;
        var worldScale = transform.LossyScale;
        var scene = Scene;

        if (_parent is null) World.Hierarchy.Roots.Remove(this);
        else _parent._children.Remove(this);

        _parent = parent;
        if (parent is null)
        {
            OwnScene = scene;
            World.Hierarchy.Roots.Add(this);
        }
        else
        {
            parent._children.Add(this);
        }

        transform.MarkDirty();
        if (worldPositionStays)
        {
            transform.Position = worldPosition;
            transform.Rotation = worldRotation;
            transform.SetLossyScale(worldScale);
        }
        World.Lifecycle.RefreshActivation(this);
    }

    /// <summary>Moves the object to the front of its siblings (drawn first).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the object to the end of its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The object's position among its siblings (among the roots at the root).</summary>
    public int GetSiblingIndex() => Siblings.IndexOf(this);

    /// <summary>Moves the object to <paramref name="index"/> among its siblings, clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    private List<GameObject> Siblings => _parent?._children ?? World.Hierarchy.Roots;

    /// <summary>
    /// Adds a component; its Awake runs before this returns when the object is active in the hierarchy,
    /// else at the object's first activation. A second <see cref="Core.RectTransform"/> is never added: the
    /// existing transform is replaced by one (keeping its local values) or returned.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>
    /// Adds a component and runs <paramref name="configure"/> on it before its Awake, the way a layout
    /// presets a component's fields.
    /// </summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        ThrowIfDestroyed();
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            return (T)(Component)ReplaceTransform<T>();

        var component = Component.Create<T>(World);
        component.Attach(this);
        _components.Add(component);
        configure?.Invoke(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The component of type <typeparamref name="T"/>, adding one only when the object has none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    private Transform ReplaceTransform<T>() where T : Component, new()
    {
        var old = Transform;
        if (old is T) return old;
        if (typeof(T) != typeof(RectTransform))
            throw new InvalidOperationException($"{typeof(T).Name} cannot be added: an object has exactly one transform.");
        var rect = new RectTransform();
        rect.Attach(this);
        _components[0] = rect;
        rect.CopyLocalValuesFrom(old);
        old.IsDestroyed = true;
        return rect;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Looks for a live component of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found;
    }

    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    internal int CountComponents<T>() where T : class
    {
        int count = 0;
        foreach (var c in _components)
            if (c is T && !c.IsDestroyed) count++;
        return count;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or its descendants, depth first;
    /// objects inactive in the hierarchy are skipped unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// A direct child by exact name, or a descendant by a path of names such as "root/btnOK";
    /// inactive children are found too. Null when there is none.
    /// </summary>
    public GameObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0) continue;
            GameObject? next = null;
            foreach (var child in current._children)
            {
                if (child._name == segment && !child.IsDestroyed) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// The first object active in the hierarchy with exactly this (case-sensitive) name, in hierarchy order.
    /// A path "a/b" finds an object b whose parent is named a; a leading "/" requires a to be a root.
    /// An object whose destroy is pending for the end of the frame is still found.
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        bool fromRoot = nameOrPath.StartsWith('/');
        var segments = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0) return null;
        var last = segments[^1];
        foreach (var go in World.Current.Hierarchy.EnumerateAll())
        {
            if (!go.ActiveInHierarchy || go._name != last) continue;
            if (segments.Length == 1 && !fromRoot) return go;
            if (MatchesAncestors(go, segments, fromRoot)) return go;
        }
        return null;
    }

    private static bool MatchesAncestors(GameObject go, string[] segments, bool fromRoot)
    {
        var current = go;
        for (int i = segments.Length - 2; i >= 0; i--)
        {
            current = current._parent;
            if (current is null || current._name != segments[i]) return false;
        }
        return !fromRoot || current._parent is null;
    }

    /// <summary>The first object active in the hierarchy whose tag is <paramref name="tag"/>, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in World.Current.Hierarchy.EnumerateAll())
            if (go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    internal void SetParentInternal(GameObject? parent) => _parent = parent;

    internal void AddClonedComponent(Component component) => _components.Add(component);

    internal bool RemoveComponentInternal(Component component) => _components.Remove(component);

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The object '{_name}' has been destroyed.");
    }
}
