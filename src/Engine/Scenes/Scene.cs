using Nurie.Engine.Core;

namespace Nurie.Engine.Scenes;

/// <summary>A loaded scene: the objects at the root that belong to it.</summary>
public sealed class Scene
{
    private readonly World _world;

    internal Scene(World world, string name)
    {
        _world = world;
        Name = name;
    }

    /// <summary>The name the scene was registered and loaded under ("DontDestroyOnLoad" for the kept objects).</summary>
    public string Name { get; }

    /// <summary>The scene's root objects in order.</summary>
    public List<GameObject> GetRootObjects() => _world.Hierarchy.Roots.Where(r => r.OwnScene == this).ToList();

    /// <inheritdoc/>
    public override string ToString() => Name;
}
