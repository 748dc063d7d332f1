using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.TestSupport;

/// <summary>Where objects of a canvas are on screen, in pixels from the lower left, as the game counts them.</summary>
public static class ScreenPoints
{
    /// <summary>
    /// The screen point of the centre of <paramref name="go"/>'s rectangle (of its position, for an object without
    /// one), through the camera of the canvas it is on: where a player taps a button.
    /// </summary>
    public static Vector2 Centre(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var world = go.RectTransform is { } rect
            ? (rect.GetWorldCorners()[0] + rect.GetWorldCorners()[2]) / 2f
            : go.Transform.TransformPoint(Vector3.Zero);
        return RectTransformUtility.WorldToScreenPoint(CameraOf(go), world);
    }

    /// <summary>The screen points of <paramref name="go"/>'s four corners (lower left first, clockwise).</summary>
    public static Vector2[] Corners(GameObject go)
    {
        var camera = CameraOf(go);
        var rect = go.RectTransform ?? throw new InvalidOperationException(go.Name + " has no rectangle");
        return rect.GetWorldCorners().Select(c => RectTransformUtility.WorldToScreenPoint(camera, c)).ToArray();
    }

    /// <summary>The camera that draws <paramref name="go"/>'s canvas; null for an overlay canvas.</summary>
    public static Camera? CameraOf(GameObject go)
    {
        var canvasGo = go;
        while (canvasGo.GetComponent<Canvas>() is null)
            canvasGo = canvasGo.Parent ?? throw new InvalidOperationException(go.Name + " is on no canvas");
        var canvas = canvasGo.GetComponent<Canvas>()!;
        return canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.EffectiveCamera;
    }
}
