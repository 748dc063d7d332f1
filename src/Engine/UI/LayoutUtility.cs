using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>The sizes layout reads from an object: a <see cref="LayoutElement"/> value first, else the largest of its layout elements.</summary>
public static class LayoutUtility
{
    /// <summary>The preferred size along <paramref name="axis"/> (0 width, 1 height), 0 when nothing on the object has one.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            float own = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (own >= 0f) return own;
        }
        float best = 0f;
        foreach (var component in rect.GameObject.ComponentList)
        {
            if (component is not ILayoutElement layout || !component.IsActiveAndEnabled) continue;
            best = MathF.Max(best, axis == 0 ? layout.PreferredWidth : layout.PreferredHeight);
        }
        return best;
    }

    /// <summary>The minimum size along <paramref name="axis"/>: a <see cref="LayoutElement"/>'s, else 0.</summary>
    public static float GetMinSize(RectTransform rect, int axis)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
            return MathF.Max(0f, axis == 0 ? element.MinWidth : element.MinHeight);
        return 0f;
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along <paramref name="axis"/> under its current anchors.</summary>
    public static void SetSizeWithCurrentAnchors(RectTransform rect, int axis, float size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        float parentSize = rect.GameObject.Parent?.RectTransform is { } parent ? (axis == 0 ? parent.Rect.Width : parent.Rect.Height) : 0f;
        float anchorSpan = axis == 0 ? rect.AnchorMax.X - rect.AnchorMin.X : rect.AnchorMax.Y - rect.AnchorMin.Y;
        var sizeDelta = rect.SizeDelta;
        float value = size - parentSize * anchorSpan;
        if (axis == 0) { if (sizeDelta.X != value) rect.SizeDelta = sizeDelta with { X = value }; }
        else if (sizeDelta.Y != value) rect.SizeDelta = sizeDelta with { Y = value };
    }

    internal static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
