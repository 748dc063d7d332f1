using Nurie.Engine.UI;

namespace Nurie.Game.Catalog;

/// <summary>The game scene's holder of the picture's palette; the picture loader finds it by type and fills it.</summary>
public interface INurieColorHolder
{
    /// <summary>The picture's palette in text order: four transparent blacks until a palette text is read.</summary>
    Color[] OrgColorArr { get; set; }
}
