using System.Numerics;

namespace Nurie.Game.StageSelect;

/// <summary>How wide the stage-select canvas is laid out on screens wider than the tallest phones.</summary>
public static class SelectStageScreenFit
{
    /// <summary>Width over height of the tallest screen the layout is drawn for (1284 / 2778).</summary>
    public const float TallestAspect = 0.46220303f;

    /// <summary>The reference width of the layout, in canvas units.</summary>
    public const float LayoutWidth = 640f;

    /// <summary>The narrowest reference width used once the screen is wider than <see cref="TallestAspect"/>.</summary>
    public const float MinWideWidth = 740f;

    /// <summary>The reference height, in canvas units.</summary>
    public const float ReferenceHeight = 1136f;

    /// <summary>
    /// The reference resolution for a screen of <paramref name="width"/> x <paramref name="height"/> pixels:
    /// (max(width / 1284 × 640, 740), 1136) when it is wider than <see cref="TallestAspect"/>; null keeps the layout's.
    /// </summary>
    public static Vector2? ReferenceResolutionFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        if ((float)width / height <= TallestAspect) return null;
        return new Vector2(MathF.Max(width / 1284f * LayoutWidth, MinWideWidth), ReferenceHeight);
    }
}
