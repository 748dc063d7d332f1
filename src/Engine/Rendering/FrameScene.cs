using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Engine.Rendering;

/// <summary>
/// What one frame draws, in draw order: the cameras by depth, each with its world drawables and canvases,
/// then the overlay canvases. Collected afresh for every draw and every raycast, so it never holds a stale object.
/// </summary>
internal sealed class FrameScene
{
    private readonly List<(Canvas Canvas, int Index)> _found = [];
    private readonly List<(IDrawable Drawable, int Index)> _drawables = [];
    private int _index;

    public List<CameraPass> Passes { get; } = [];

    public List<Canvas> Overlays { get; } = [];

    /// <summary>Every drawn root canvas, in draw order (back to front).</summary>
    public List<Canvas> CanvasesInDrawOrder { get; } = [];

    /// <summary>Every root canvas found on an active object, drawn or not (a canvas whose camera is off is not).</summary>
    public IEnumerable<Canvas> AllCanvases => _found.Select(f => f.Canvas);

    public void Collect(World world, IReadOnlyList<Camera> cameras)
    {
        _found.Clear();
        _drawables.Clear();
        Overlays.Clear();
        CanvasesInDrawOrder.Clear();
        foreach (var pass in Passes) pass.Clear();
        _index = 0;
        foreach (var root in world.Hierarchy.Roots) Walk(root);

        _drawables.Sort(static (a, b) =>
        {
            int order = a.Drawable.SortingOrder.CompareTo(b.Drawable.SortingOrder);
            return order != 0 ? order : a.Index.CompareTo(b.Index);
        });

        while (Passes.Count < cameras.Count) Passes.Add(new CameraPass());
        while (Passes.Count > cameras.Count) Passes.RemoveAt(Passes.Count - 1);
        for (int i = 0; i < cameras.Count; i++)
        {
            var pass = Passes[i];
            pass.Camera = cameras[i];
            foreach (var (drawable, _) in _drawables)
            {
                int layer = Math.Clamp(drawable.Layer, 0, 31);
                if ((cameras[i].CullingMask & (1 << layer)) != 0) pass.Drawables.Add(drawable);
            }
        }

        var overlays = new List<(Canvas Canvas, int Index)>();
        var bound = new List<(Canvas Canvas, int Index)>();
        foreach (var found in _found)
        {
            var camera = found.Canvas.EffectiveCamera;
            if (camera is null) overlays.Add(found);
            else if (camera.IsActiveAndEnabled) bound.Add(found);
        }
        bound.Sort(static (a, b) =>
        {
            int distance = b.Canvas.PlaneDistance.CompareTo(a.Canvas.PlaneDistance);
            if (distance != 0) return distance;
            int order = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return order != 0 ? order : a.Index.CompareTo(b.Index);
        });
        overlays.Sort(static (a, b) =>
        {
            int order = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return order != 0 ? order : a.Index.CompareTo(b.Index);
        });
        foreach (var pass in Passes)
        {
            foreach (var (canvas, _) in bound)
                if (canvas.EffectiveCamera == pass.Camera) pass.Canvases.Add(canvas);
            CanvasesInDrawOrder.AddRange(pass.Canvases);
        }
        foreach (var (canvas, _) in overlays) Overlays.Add(canvas);
        CanvasesInDrawOrder.AddRange(Overlays);
    }

    private void Walk(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        int index = _index++;
        bool isCanvas = false;
        foreach (var component in go.ComponentList)
        {
            if (component is Canvas { Enabled: true } canvas && !canvas.IsDestroyed)
            {
                _found.Add((canvas, index));
                isCanvas = true;
                break;
            }
        }
        // Everything below a canvas draws with the canvas.
        if (isCanvas) return;
        foreach (var component in go.ComponentList)
            if (component is IDrawable drawable && component.IsActiveAndEnabled) _drawables.Add((drawable, index));
        foreach (var child in go.ChildList) Walk(child);
    }

    internal sealed class CameraPass
    {
        public Camera Camera { get; set; } = null!;
        public List<IDrawable> Drawables { get; } = [];
        public List<Canvas> Canvases { get; } = [];

        public void Clear()
        {
            Drawables.Clear();
            Canvases.Clear();
        }
    }
}
