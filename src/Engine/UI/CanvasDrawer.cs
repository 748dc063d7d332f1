/*
 * Renders one canvas by walking its objects depth first: alpha passes down as an argument, while
 * clips are pushed and popped on the draw list around each object's children.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>Draws a canvas's tree in hierarchy order (parents under children, earlier siblings under later ones), applying canvas groups and masks.</summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas canvas, DrawContext context)
    {
        context.CanvasScale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        Walk(canvas.GameObject, context, 1f);
        // The walk leaves the last drawn object's alpha in the shared context.
        context.Alpha = 1f;
    }

    private static void Walk(GameObject go, DrawContext context, float alpha)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        bool clips = false, hideOwnGraphic = false;
        // Runs before any drawing, so a group or mask affects its own object's graphics whatever
        // the component order.
        for (int i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    // Under an inherited 0.5, a group at 0.5 gives 0.25, or 0.5 if it ignores
                    // parents.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask { IsActiveAndEnabled: true } mask:
                    clips = true;
                    hideOwnGraphic = !mask.ShowMaskGraphic;
                    break;
                case RectMask2D { IsActiveAndEnabled: true }:
                    clips = true;
                    break;
            }
        }
        // Skips the whole subtree, even groups below that ignore their parents.
        if (alpha <= 0f) return;

        context.Alpha = alpha;
        for (int i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IDrawable drawable && component.IsActiveAndEnabled && !(hideOwnGraphic && component is Graphic))
                drawable.Draw(context);
        }

        var rect = go.RectTransform;
        clips &= rect is not null;
        // Pushed after the object's own drawables, so it clips only descendants.
        if (clips) context.List.PushClip(DrawContext.ToPixelBounds(rect!.Rect, context.LocalToDraw(rect)));
        var children = go.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i], context, alpha);
        if (clips) context.List.PopClip();
    }
}
