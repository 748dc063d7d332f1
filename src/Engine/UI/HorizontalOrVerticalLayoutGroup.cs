using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// Places its active children (those without <see cref="LayoutElement.IgnoreLayout"/>) in a row or a column, in
/// child order, in the layout pass. Children keep their own sizes unless the group controls them (then they take
/// their preferred size, or the whole cross axis when forced to expand); the run of children is placed by
/// <see cref="ChildAlignment"/> inside the padding. Each placed child is anchored at the group's top-left.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> _children = [];

    /// <summary>The space between two children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>The space kept free inside the edges.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the run of children sits when it is smaller than the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>When true the group sets its children's widths.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>When true the group sets its children's heights.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>When true free width is shared out among the children.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>When true free height is shared out among the children.</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    /// <inheritdoc/>
    public float PreferredWidth => PreferredSize(0);

    /// <inheritdoc/>
    public float PreferredHeight => PreferredSize(1);

    /// <inheritdoc/>
    protected override void OnEnable() => RenderPipeline.Current.LayoutComponents.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderPipeline.Current.LayoutComponents.Remove(this);

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    private float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    // Across: left 0, centre 0.5, right 1. Down, from the top: upper 0, middle 0.5, lower 1.
    private float AlignmentFraction(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    private float ChildSize(RectTransform child, int axis) =>
        Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis) : LayoutUtility.Component(child.Rect.Size, axis);

    private List<RectTransform> CollectChildren()
    {
        _children.Clear();
        foreach (var go in GameObject.ChildList)
        {
            if (!go.ActiveInHierarchy || go.RectTransform is not { } rect) continue;
            if (go.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            _children.Add(rect);
        }
        return _children;
    }

    private float PreferredSize(int axis)
    {
        var children = CollectChildren();
        float size = 0f;
        if (axis == MainAxis)
        {
            foreach (var child in children) size += ChildSize(child, axis);
            if (children.Count > 1) size += Spacing * (children.Count - 1);
        }
        else
        {
            foreach (var child in children) size = MathF.Max(size, ChildSize(child, axis));
        }
        return size + PaddingAlong(axis);
    }

    internal void Arrange()
    {
        var rect = GameObject.RectTransform;
        if (rect is null) return;
        var children = CollectChildren();
        if (children.Count == 0) return;
        var groupSize = rect.Rect.Size;

        int main = MainAxis, cross = 1 - main;
        float inner = LayoutUtility.Component(groupSize, main) - PaddingAlong(main);
        float total = Spacing * (children.Count - 1);
        foreach (var child in children) total += ChildSize(child, main);
        float extra = Expands(main) && total < inner ? (inner - total) / children.Count : 0f;
        float slotsTotal = total + extra * children.Count;
        float pos = PaddingStart(main) + (inner - slotsTotal) * AlignmentFraction(main);

        float crossInner = LayoutUtility.Component(groupSize, cross) - PaddingAlong(cross);
        foreach (var child in children.ToArray())
        {
            float size = ChildSize(child, main);
            float slot = size + extra;
            if (Controls(main)) size = slot;
            SetChildAlongAxis(child, main, pos + (slot - size) * AlignmentFraction(main), size, Controls(main));

            float crossSize = Controls(cross) && Expands(cross) ? crossInner : ChildSize(child, cross);
            float crossPos = PaddingStart(cross) + (crossInner - crossSize) * AlignmentFraction(cross);
            SetChildAlongAxis(child, cross, crossPos, crossSize, Controls(cross));
            pos += slot + Spacing;
        }
    }

    // pos runs from the group's left edge rightwards, or from its top edge downwards.
    private static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size, bool setSize)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft) child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft) child.AnchorMax = topLeft;
        var sizeDelta = child.SizeDelta;
        if (setSize)
        {
            sizeDelta = axis == 0 ? sizeDelta with { X = size } : sizeDelta with { Y = size };
            if (child.SizeDelta != sizeDelta) child.SizeDelta = sizeDelta;
        }
        var anchored = child.AnchoredPosition;
        anchored = axis == 0
            ? anchored with { X = pos + size * child.Pivot.X }
            : anchored with { Y = -pos - size * (1f - child.Pivot.Y) };
        if (child.AnchoredPosition != anchored) child.AnchoredPosition = anchored;
    }
}
