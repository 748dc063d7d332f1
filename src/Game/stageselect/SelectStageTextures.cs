using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using PixelImage = Nurie.Engine.Graphics.Image;

namespace Nurie.Game.StageSelect;

/// <summary>
/// The textures that stage select's tiles make (frame, name and clear images). Each tile frees its own when it goes,
/// so a gallery left holds none; the hub's unload drops what nobody holds from the list.
/// </summary>
public static class SelectStageTextures
{
    private static readonly WorldLocal<TextureRegistry> s_registry = new(() => new TextureRegistry());

    /// <summary>This game's list of tile textures.</summary>
    public static TextureRegistry Registry => s_registry.Value;

    /// <summary>Tile textures not yet freed.</summary>
    public static int LiveCount => Registry.Snapshot().Count(texture => !texture.IsUnloaded);

    /// <summary>Makes a listed texture over <paramref name="pixels"/>; the caller holds its one reference.</summary>
    public static Texture Make(PixelImage pixels, string name) => Registry.Add(pixels, name);

    /// <summary>
    /// Frees a tile's <paramref name="texture"/> at once: the tile's images that show it go with the tile, and the
    /// window's copy goes at its next frame.
    /// </summary>
    public static void Free(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.Release();
        texture.Unload();
    }

    /// <summary>Drops the freed and unheld textures from the list; returns how many were still to free.</summary>
    public static int UnloadUnused() => Registry.UnloadUnused();
}
