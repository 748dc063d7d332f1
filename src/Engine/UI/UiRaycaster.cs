using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// Finds the frontmost graphic under a screen point: canvases front to back (the reverse of their draw order), and
/// within a canvas the last one drawn. Only active, enabled raycast targets count; a canvas group that does not
/// block raycasts lets its graphics be passed through, and a mask hides the children outside it.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(FrameScene scene, Vector2 screenPoint, out Camera? camera)
    {
        var canvases = scene.CanvasesInDrawOrder;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            Graphic? best = null;
            var eye = canvas.EffectiveCamera;
            Walk(canvas.GameObject, screenPoint, eye, blocks: true, ref best);
            if (best is not null)
            {
                camera = eye;
                return best;
            }
        }
        camera = null;
        return null;
    }

    private static void Walk(GameObject go, Vector2 point, Camera? camera, bool blocks, ref Graphic? best)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        bool clips = false;
        for (int i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Mask { IsActiveAndEnabled: true }:
                case RectMask2D { IsActiveAndEnabled: true }:
                    clips = true;
                    break;
            }
        }
        var rect = go.RectTransform;
        if (blocks && rect is not null)
        {
            for (int i = 1; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                    && RectTransformUtility.RectangleContainsScreenPoint(rect, point, camera))
                    best = graphic;
            }
        }
        if (clips && rect is not null && !RectTransformUtility.RectangleContainsScreenPoint(rect, point, camera)) return;
        var children = go.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i], point, camera, blocks, ref best);
    }
}
