namespace Nurie.Game.Catalog;

/// <summary>The game scene's part that says which picture is opened; the picture loader finds it by type.</summary>
public interface INurieNumHolder
{
    /// <summary>The number of the picture to load, set before the loader's <c>Init</c> is awaited.</summary>
    int NurieNum { get; }
}
