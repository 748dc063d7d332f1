/*
 * Keeps the scene builders of one world and carries out scene changes in two steps. RequestLoad
 * only records a name; ProcessPendingLoad later destroys the old roots, runs the builder and
 * raises SceneLoaded. Between the two calls the old scene stays active and its objects live on.
 */
using Nurie.Engine.Core;

namespace Nurie.Engine.Scenes;

/// <summary>The scene registry of one world, the active scene and the pending load.</summary>
internal sealed class SceneState(World world)
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingLoad;

    public Scene KeptScene { get; } = new(world, "DontDestroyOnLoad");

    public Scene? ActiveScene { get; private set; }

    /// <summary>
    /// Set only while a builder runs, so SceneForNewObjects hands out the scene being built.
    /// </summary>
    public Scene? BuildingScene { get; private set; }

    /// <summary>Objects created before any scene exists go into an untitled scene that the first load replaces.</summary>
    public Scene SceneForNewObjects => BuildingScene ?? ActiveScene ?? (ActiveScene = new Scene(world, ""));

    public event Action<Scene>? SceneLoaded;

    public bool HasPendingLoad => _pendingLoad is not null;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void RequestLoad(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered under the name '{name}'.", nameof(name));
        _pendingLoad = name;
    }

    /// <summary>Replaces the active scene by the one asked for last, if any.</summary>
    public void ProcessPendingLoad()
    {
        if (_pendingLoad is not { } name) return;
        // Cleared before the builder and the handlers run, so a load they request stays pending
        // for the next call.
        _pendingLoad = null;

        // Iterates over a copy, because destroying a root can change the list of roots.
        foreach (var root in world.Hierarchy.Roots.ToArray())
            if (root.OwnScene != KeptScene && !root.IsDestroyed) world.Lifecycle.DestroyNow(root);

        var scene = new Scene(world, name);
        ActiveScene = scene;
        BuildingScene = scene;
        try
        {
            _builders[name](scene);
        }
        catch (Exception e)
        {
            world.ReportError(e, $"the builder of scene '{name}'");
        }
        finally
        {
            // Reset even when the builder throws; the partly built scene stays active and
            // SceneLoaded is still raised for it.
            BuildingScene = null;
        }

        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            world.ReportError(e, $"a SceneLoaded handler of scene '{name}'");
        }
    }
}
