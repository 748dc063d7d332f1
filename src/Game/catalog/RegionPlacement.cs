using System.Numerics;

namespace Nurie.Game.Catalog;

/// <summary>Where a region's or outline's image sits under a parent whose origin is the frame's centre.</summary>
public static class RegionPlacement
{
    /// <summary>
    /// The local position of the centre of an image of <paramref name="imageSize"/> whose lower-left corner is
    /// <paramref name="lowerLeft"/> from the frame's lower-left corner, in a frame of <paramref name="frameSize"/>
    /// (the frame rectangle's size in the layout, not its image's): lowerLeft − frame/2 + image/2.
    /// </summary>
    public static Vector2 LocalPosition(Vector2 lowerLeft, Vector2 frameSize, Vector2 imageSize) =>
        lowerLeft - frameSize / 2f + imageSize / 2f;
}
