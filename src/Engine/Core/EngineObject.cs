using System.Diagnostics.CodeAnalysis;

namespace Nurie.Engine.Core;

/// <summary>
/// Base of everything that lives in a world: game objects and their components.
/// Holds the destroy and lookup operations that game code reaches from anywhere.
/// </summary>
public abstract class EngineObject
{
    private protected EngineObject(World world) => World = world;

    internal World World { get; }

    internal bool DestroyPending { get; set; }

    /// <summary>The object's name; for a component, its object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object is gone: after the end of the frame of a <see cref="Destroy"/>, or at once after <see cref="DestroyImmediate"/>.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="obj"/> is a reference to an object that has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is { IsDestroyed: false };

    /// <summary>
    /// Destroys the object (with its children) or the component at the end of the current frame.
    /// Until then every lookup still finds it. Null and already destroyed objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.World.Lifecycle.ScheduleDestroy(obj);
    }

    /// <summary>Destroys the object (with its children) or the component at once: no lookup finds it afterwards.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.World.Lifecycle.DestroyNow(obj);
    }

    /// <summary>
    /// Copies <paramref name="original"/> with its children and components and returns the copy, named like the
    /// original with "(Clone)" appended and placed under <paramref name="parent"/> (or at the scene root) with the
    /// original's local values (its world placement when <paramref name="worldPositionStays"/>). In the copies,
    /// references to objects and components of the copied hierarchy point at their copies, other fields are
    /// copied shallowly, and each copied component's OnCloned runs before any Awake of the copy.
    /// </summary>
    public static GameObject Instantiate(GameObject original, GameObject? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        return ObjectCloner.Clone(original, parent, worldPositionStays);
    }

    /// <summary>
    /// Keeps the object across scene loads. Applied to a child object it keeps the child's root,
    /// since only whole hierarchies move between scenes.
    /// </summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Root.OwnScene = obj.World.Scenes.KeptScene;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an object that is active in the hierarchy (any object when <paramref name="includeInactive"/>), in hierarchy order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in World.Current.Hierarchy.EnumerateAll())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on objects active in the hierarchy (all objects when <paramref name="includeInactive"/>), in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var go in World.Current.Hierarchy.EnumerateAll())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            go.CollectComponents(found);
        }
        return found;
    }

    /// <summary>
    /// How many components of type <typeparamref name="T"/> exist and are not destroyed, on active and
    /// inactive objects alike; one whose destroy is pending for the end of the frame still counts.
    /// </summary>
    public static int CountLiveComponents<T>() where T : class
    {
        int count = 0;
        foreach (var go in World.Current.Hierarchy.EnumerateAll())
            count += go.CountComponents<T>();
        return count;
    }

    /// <inheritdoc/>
    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
