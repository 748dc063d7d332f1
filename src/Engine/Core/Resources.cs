namespace Nurie.Engine.Core;

/// <summary>
/// Resources by path: prefabs (layouts built by code) that are instantiated, and assets of any type
/// (sprites, sounds, mixer set-ups) that are loaded once and shared.
/// </summary>
public static class Resources
{
    /// <summary>
    /// Registers (or replaces) the prefab at <paramref name="path"/>. Its builder fills a new root object,
    /// named after the last segment of the path, that <see cref="Instantiate"/> has already placed.
    /// </summary>
    public static void Register(string path, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        World.Current.Resources.RegisterPrefab(path, build);
    }

    /// <summary>True when a prefab is registered at <paramref name="path"/>.</summary>
    public static bool HasPrefab(string path) => World.Current.Resources.HasPrefab(path);

    /// <summary>
    /// Creates a copy of the prefab at <paramref name="path"/> under <paramref name="parent"/> (or at the root
    /// of the active scene) with local position zero and scale one, and returns its root. The builder runs with
    /// the root already in place: each Awake runs as its component is added, or under an inactive parent at activation.
    /// </summary>
    /// <exception cref="ArgumentException">No prefab is registered at that path.</exception>
    public static GameObject Instantiate(string path, GameObject? parent = null)
    {
        var world = World.Current;
        if (!world.Resources.TryGetPrefab(path, out var build))
            throw new ArgumentException($"No prefab is registered at '{path}'.", nameof(path));
        var name = path.Replace('\\', '/').TrimEnd('/');
        name = name[(name.LastIndexOf('/') + 1)..];
        var root = new GameObject(name);
        if (parent is not null) root.SetParent(parent, worldPositionStays: false);
        build(root);
        return root;
    }

    /// <summary>Registers (or replaces) a factory for the asset at <paramref name="path"/>; it runs on the first load, whose result is shared.</summary>
    public static void Register<T>(string path, Func<T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        World.Current.Resources.RegisterAsset(path, typeof(T), factory);
    }

    /// <summary>
    /// Adds a loader that is asked, in the order added, for assets of type <typeparamref name="T"/> that have
    /// no registration (for example sprites read from the resources folder). A loader returns null for a path it does not know.
    /// </summary>
    public static void AddLoader<T>(Func<string, T?> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        World.Current.Resources.AddLoader(typeof(T), loader);
    }

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => World.Current.Resources.Load<T>(path);

    /// <summary>Forgets the shared instance of the asset at <paramref name="path"/>; the next load makes a new one.</summary>
    public static void Unload(string path) => World.Current.Resources.Unload(path);

    /// <summary>
    /// Frees what no live object references any more, the window's copies of textures included. Memory is collected
    /// at the end of the frame after next: by then a scene being left (whose objects may be the ones asking, from their
    /// OnDisable) is gone, and so are objects destroyed at the end of this frame or the next, since a frame was drawn
    /// without them. The window frees the GPU copies of the textures collected at its next frame.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        var world = World.Current;
        world.UnloadUnusedAfterFrame = world.Clock.FrameCount + 1;
    }
}
