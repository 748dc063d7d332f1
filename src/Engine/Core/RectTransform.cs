using System.Numerics;

namespace Nurie.Engine.Core;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors in its parent's rectangle.
/// The anchored position is kept when the parent's rectangle changes; the local position follows from it.
/// Under a parent without a rectangle (or at the root) the parent's rectangle counts as empty at its origin,
/// so the rectangle's size is <see cref="SizeDelta"/>: a canvas sets its size that way.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkSubtreeDirty(); } }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkSubtreeDirty(); } }

    /// <summary>The point of the rectangle, as a fraction of its size, that the position places and that it scales and turns about.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkSubtreeDirty(); } }

    /// <summary>The size added to the span between the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkSubtreeDirty(); } }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkSubtreeDirty(); } }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = ParentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            MarkSubtreeDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            MarkSubtreeDirty();
        }
    }

    /// <summary>Position relative to the parent's pivot; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            var reference = AnchorReference();
            return new Vector3(reference + _anchoredPosition, StoredLocalPosition.Z);
        }
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            StoredLocalPosition = new Vector3(0f, 0f, value.Z);
            MarkSubtreeDirty();
        }
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        return
        [
            Vector3.Transform(new Vector3(r.X, r.Y, 0f), m),
            Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m),
            Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m),
            Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m),
        ];
    }

    private Rect ParentRect => (HasGameObject ? GameObject.Parent?.Transform : null) is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        return parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    internal override void CopyPlacementFrom(Transform other)
    {
        if (other is RectTransform rect)
        {
            _anchorMin = rect._anchorMin;
            _anchorMax = rect._anchorMax;
            _pivot = rect._pivot;
            _sizeDelta = rect._sizeDelta;
            _anchoredPosition = rect._anchoredPosition;
            LocalRotation = rect.LocalRotation;
            LocalScale = rect.LocalScale;
            StoredLocalPosition = new Vector3(0f, 0f, rect.StoredLocalPosition.Z);
            MarkSubtreeDirty();
            return;
        }
        CopyLocalValuesFrom(other);
    }

    internal override void CopyLocalValuesFrom(Transform other)
    {
        base.CopyLocalValuesFrom(other);
        LocalPosition = other.LocalPosition;
    }
}
