using Nurie.Engine.Core;

namespace Nurie.Engine.Scenes;

/// <summary>Scenes registered by name with a builder, loaded one at a time.</summary>
public static class SceneManager
{
    /// <summary>
    /// Registers (or replaces) the builder of scene <paramref name="name"/>. The builder creates the scene's
    /// objects; every Awake of those objects runs while it builds, before any Start.
    /// </summary>
    public static void Register(string name, Action<Scene> build) => World.Current.Scenes.Register(name, build);

    /// <summary>True when a scene of that name is registered.</summary>
    public static bool IsRegistered(string name) => World.Current.Scenes.IsRegistered(name);

    /// <summary>
    /// Asks for scene <paramref name="name"/>: at the start of the next frame the current scene's objects
    /// that are not kept across loads are destroyed and the new scene is built. Loading the active scene
    /// builds it anew. When several loads are asked for before that moment, the last one wins.
    /// </summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public static void LoadScene(string name) => World.Current.Scenes.RequestLoad(name);

    /// <summary>Whether a scene load has been asked for and not happened yet.</summary>
    public static bool HasPendingLoad => World.Current.Scenes.HasPendingLoad;

    /// <summary>The name of the scene loaded last; empty before the first load.</summary>
    public static string ActiveSceneName => World.Current.Scenes.ActiveScene?.Name ?? "";

    /// <summary>The scene loaded last, or null before any object or scene exists.</summary>
    public static Scene? ActiveScene => World.Current.Scenes.ActiveScene;

    /// <summary>Raised after a scene is built (after its Awake and OnEnable calls, before its Starts).</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => World.Current.Scenes.SceneLoaded += value;
        remove => World.Current.Scenes.SceneLoaded -= value;
    }
}
