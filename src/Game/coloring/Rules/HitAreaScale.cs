namespace Nurie.Game.Coloring.Rules;

/// <summary>The scale of the hit area and the loading panel, from the height of the touch area.</summary>
public static class HitAreaScale
{
    /// <summary>Width of the screen the layout was drawn for, in units.</summary>
    public const float ReferenceWidthUnits = 640f;

    /// <summary>
    /// The touch area's height in units of a 640-wide screen, divided by that height rounded down to a
    /// whole multiple of 640: 1136 units give 1.775, 1500 give about 1.172. An area below 640 units (also
    /// none, an inverted one, or a screen without width) gives 1 instead of an infinite or NaN scale.
    /// </summary>
    /// <param name="topScreenY">Screen y of the top of the touch area, in pixels.</param>
    /// <param name="bottomScreenY">Screen y of the bottom of the picture area, in pixels.</param>
    /// <param name="screenWidthPixels">The screen's width in pixels.</param>
    public static float FromScreenPoints(float topScreenY, float bottomScreenY, float screenWidthPixels)
    {
        float areaHeightUnits = (topScreenY - bottomScreenY) / (screenWidthPixels / ReferenceWidthUnits);
        // Written as a negated comparison so that NaN takes the fallback too.
        if (!(areaHeightUnits >= ReferenceWidthUnits) || float.IsInfinity(areaHeightUnits)) return 1f;
        return areaHeightUnits / (MathF.Floor(areaHeightUnits / ReferenceWidthUnits) * ReferenceWidthUnits);
    }
}
