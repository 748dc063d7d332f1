using System.Numerics;
using Nurie.Engine.Graphics;

namespace Nurie.Game.Coloring.Rules;

/// <summary>Finds the region under a point by the opacity of the region images.</summary>
public static class RegionHitTest
{
    /// <summary>Only a pixel of exactly this alpha hits: an anti-aliased edge never does.</summary>
    public const byte HitAlpha = 255;

    /// <summary>
    /// The first region, in list order, whose rectangle holds <paramref name="point"/> strictly inside and
    /// whose image is fully opaque there; null when none is. One pixel is read per region whose rectangle
    /// holds the point, none for the others.
    /// </summary>
    /// <param name="regions">The regions in array order: where masks overlap the earlier one wins.</param>
    /// <param name="point">The touch, in the same space as every <see cref="RegionHitArea.Area"/>.</param>
    public static int? HitTest(IReadOnlyList<RegionHitArea> regions, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(regions);
        for (int i = 0; i < regions.Count; i++)
        {
            var (area, mask) = regions[i];
            if (IsOpaqueAt(mask, area.Width, area.Height, point - area.Min)) return i;
        }
        return null;
    }

    /// <summary>
    /// True when <paramref name="local"/>, a point of a rectangle of the given size with (0, 0) at its
    /// lower-left corner, lies strictly inside it and the image's pixel there has alpha <see cref="HitAlpha"/>.
    /// The point is rounded to the nearest pixel (halves to the even one) and the index is kept inside the
    /// image, so a point near the right or top edge, or a rectangle larger than its image, reads the edge
    /// pixel. A rectangle without area, or a NaN point, never hits.
    /// </summary>
    public static bool IsOpaqueAt(Image mask, float width, float height, Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(mask);
        // Negated comparisons: a NaN size or point must fall out here, not reach the pixel read.
        if (!(local.X > 0f && local.X < width && local.Y > 0f && local.Y < height)) return false;
        int x = Math.Clamp((int)MathF.Round(local.X, MidpointRounding.ToEven), 0, mask.Width - 1);
        int y = Math.Clamp((int)MathF.Round(local.Y, MidpointRounding.ToEven), 0, mask.Height - 1);
        return mask.GetPixelLowerLeft(x, y).A == HitAlpha;
    }
}
