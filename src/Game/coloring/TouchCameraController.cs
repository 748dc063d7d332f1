using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Input;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Coloring;

/// <summary>
/// Zoom and pan of the picture camera: the wheel stands in for the pinch and zooms about the pointer, a drag pans; the orthographic size is
/// kept at or below <see cref="ZoomLimit"/> and the view inside the boundaries.
/// </summary>
public sealed class TouchCameraController : Component
{
    /// <summary>How far in the wheel can zoom, as a fraction of the zoom limit.</summary>
    public const float MinZoomOfLimit = 0.25f;

    /// <summary>The share of the size one wheel step zooms by.</summary>
    public const float WheelZoomStep = 0.1f;

    private Rect _boundary;
    private bool _hasBoundary;
    private Vector2? _lastDrag;

    /// <summary>The largest orthographic size allowed.</summary>
    public float ZoomLimit { get; set; } = float.PositiveInfinity;

    /// <summary>The camera moved; the one on this object unless set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The point the boundaries are centred on: the default view's centre once fitted.</summary>
    public Vector2 BoundaryCentre { get; set; }

    /// <summary>Presses inside these rectangles do not pan (buttons over the picture).</summary>
    public List<RectTransform> IgnoreRects { get; } = [];

    /// <summary>Recomputes the boundaries for the current limit: the view of the zoom limit around <see cref="BoundaryCentre"/>.</summary>
    public void RecomputeBoundaries()
    {
        var camera = Camera ?? GetComponent<Camera>();
        if (camera is null || !float.IsFinite(ZoomLimit)) return;
        float halfHeight = ZoomLimit, halfWidth = ZoomLimit * camera.Aspect;
        _boundary = new Rect(BoundaryCentre.X - halfWidth, BoundaryCentre.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
        _hasBoundary = true;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var camera = Camera ?? GetComponent<Camera>();
        if (camera is null) return;
        if (Pointer.WheelDelta != 0f) ZoomAboutPointer(camera);
        camera.OrthographicSize = DisplayAreaFit.SettleOrthoSize(camera.OrthographicSize, ZoomLimit);
        Pan(camera);
        if (_hasBoundary)
        {
            var p = camera.Transform.Position;
            var clamped = DisplayAreaFit.ClampCameraPosition(new Vector2(p.X, p.Y), _boundary, camera.OrthographicSize, camera.Aspect);
            if (clamped != new Vector2(p.X, p.Y)) camera.Transform.Position = new Vector3(clamped, p.Z);
        }
    }

    // As a pinch zooms about its centre: the point under the pointer stays under it (until the boundaries stop it).
    private void ZoomAboutPointer(Camera camera)
    {
        var pointer = new Vector3(Pointer.Position, 0f);
        var before = camera.ScreenToWorldPoint(pointer);
        camera.OrthographicSize = MathF.Max(camera.OrthographicSize * (1f - Pointer.WheelDelta * WheelZoomStep), ZoomLimit * MinZoomOfLimit);
        var after = camera.ScreenToWorldPoint(pointer);
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(p.X + before.X - after.X, p.Y + before.Y - after.Y, p.Z);
    }

    private void Pan(Camera camera)
    {
        var position = Pointer.Position;
        if (Pointer.WentDown) _lastDrag = IsIgnored(position) ? null : position;
        if (!Pointer.Held) _lastDrag = null;
        if (_lastDrag is not { } last || camera.PixelsPerUnit <= 0f) return;
        var delta = (position - last) / camera.PixelsPerUnit;
        _lastDrag = position;
        if (delta == Vector2.Zero) return;
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(p.X - delta.X, p.Y - delta.Y, p.Z);
    }

    // A loop, not a lambda: Pan runs every frame, and a lambda over the position would be a new object each time.
    private bool IsIgnored(Vector2 position)
    {
        foreach (var rect in IgnoreRects)
            if (rect.GameObject.ActiveInHierarchy && RectTransformUtility.RectangleContainsScreenPoint(rect, position, null)) return true;
        return false;
    }
}
