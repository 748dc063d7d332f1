using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Game.Coloring.Rules;

/// <summary>
/// The arithmetic of fitting the picture camera to the area the layout leaves free: the zoom limit (the
/// largest orthographic size allowed), how a zoom above it settles, and the camera's movement boundaries.
/// Sizes are orthographic sizes (half the view's height) in world units.
/// </summary>
public static class DisplayAreaFit
{
    /// <summary>The zoom limit is this divided by the larger side of the free area, in world units.</summary>
    public const float ZoomLimitFactor = 0.9229615f;

    /// <summary>The fitting starts this far above the limit, so the size settles onto it.</summary>
    public const float FitStartAboveLimit = 0.1f;

    /// <summary>A view reset of the scene starts this far above the limit.</summary>
    public const float ViewResetAboveLimit = 0.01f;

    /// <summary>The view-reset button starts this far above the limit.</summary>
    public const float ResetButtonAboveLimit = 0.05f;

    /// <summary>Each step of the fitting lowers the camera by this many world units.</summary>
    public const float FitStepDownUnits = 1f;

    /// <summary>
    /// The zoom limit of a free area <paramref name="width"/> by <paramref name="height"/> world units
    /// (absolute values of the marker distances): 0.9229615 / max(width, height); 8 by 5 gives about 0.11537.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The area has no extent, or a side is not finite.</exception>
    public static float MaxZoom(float width, float height)
    {
        float side = MathF.Max(MathF.Abs(width), MathF.Abs(height));
        if (!(side > 0f) || !float.IsFinite(side))
            throw new ArgumentOutOfRangeException(nameof(width), $"A free area of {width} by {height} has no zoom limit.");
        return ZoomLimitFactor / side;
    }

    /// <summary>The zoom limit of the area between the four markers' world positions.</summary>
    public static float MaxZoom(Vector2 left, Vector2 right, Vector2 top, Vector2 bottom) =>
        MaxZoom(left.X - right.X, top.Y - bottom.Y);

    /// <summary>
    /// The size a controller keeps: a size above <paramref name="zoomLimit"/> (or NaN) settles to exactly
    /// the limit, so a waiter that compares the two exactly sees them meet; a smaller size stays.
    /// </summary>
    public static float SettleOrthoSize(float orthoSize, float zoomLimit) =>
        orthoSize <= zoomLimit ? orthoSize : zoomLimit;

    /// <summary>
    /// True when <paramref name="orthoSize"/> has reached <paramref name="maxZoom"/>: their difference is
    /// below the larger of 1e-6 times the larger magnitude and 8 times the smallest positive float.
    /// </summary>
    public static bool IsSettled(float orthoSize, float maxZoom) =>
        MathF.Abs(maxZoom - orthoSize) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(orthoSize), MathF.Abs(maxZoom)), float.Epsilon * 8f);

    /// <summary>
    /// The camera centre moved as little as needed so that a view of <paramref name="orthoSize"/> on a
    /// screen of <paramref name="aspect"/> (width / height) stays inside <paramref name="content"/>; along an
    /// axis where the view is larger than the content the centre is the content's centre.
    /// </summary>
    public static Vector2 ClampCameraPosition(Vector2 position, Rect content, float orthoSize, float aspect)
    {
        float halfHeight = MathF.Abs(orthoSize);
        float halfWidth = halfHeight * MathF.Abs(aspect);
        return new Vector2(
            ClampAxis(position.X, content.X, content.Width, halfWidth),
            ClampAxis(position.Y, content.Y, content.Height, halfHeight));
    }

    static float ClampAxis(float centre, float min, float length, float halfView)
    {
        float low = min + halfView, high = min + length - halfView;
        return low > high ? min + length / 2f : Math.Clamp(centre, low, high);
    }
}
