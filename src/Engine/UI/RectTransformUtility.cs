using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// Screen points against rectangles, through a camera (null for an overlay canvas, whose world space is screen pixels).
/// Screen points are pixels from the lower left; rectangles are flat in their xy plane.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>True when the screen point, seen through <paramref name="camera"/>, falls inside the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);
    }

    /// <summary>
    /// The screen point in the rectangle's local space, relative to its pivot, seen through <paramref name="camera"/>;
    /// false (and zero) when the rectangle is scaled to nothing.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var world = ScreenToWorldPlane(screenPoint, camera);
        if (!Matrix3x2.Invert(DrawContext.Flatten(rect.LocalToWorldMatrix), out var toLocal))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(world, toLocal);
        return true;
    }

    /// <summary>The world point under the screen point on the rectangle's plane, seen through <paramref name="camera"/>.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var world = ScreenToWorldPlane(screenPoint, camera);
        worldPoint = new Vector3(world, rect.Position.Z);
        return true;
    }

    /// <summary>A world point on the screen, through <paramref name="camera"/> (null: world is screen pixels).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    private static Vector2 ScreenToWorldPlane(Vector2 screenPoint, Camera? camera)
    {
        if (camera is null) return screenPoint;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return new Vector2(world.X, world.Y);
    }
}
