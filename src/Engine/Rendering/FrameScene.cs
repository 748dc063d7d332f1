using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Engine.Rendering;

/// <summary>
/// What one frame draws, in draw order: the cameras by depth, each with its world drawables and canvases,
/// then the overlay canvases. Collected afresh for each use in a frame (input, layout and draw, raycasts), so it never
/// holds a stale object; its lists are kept from one collection to the next, so collecting allocates nothing.
/// </summary>
internal sealed class FrameScene
{
    private readonly List<(Canvas Canvas, int Index)> _found = [];
    private readonly List<(IDrawable Drawable, int Index)> _drawables = [];
    private readonly List<(Canvas Canvas, int Index)> _overlays = [];
    private readonly List<(Canvas Canvas, int Index)> _bound = [];
    private readonly List<Canvas> _allCanvases = [];
    private int _index;

    public List<CameraPass> Passes { get; } = [];

    public List<Canvas> Overlays { get; } = [];

    /// <summary>Every drawn root canvas, in draw order (back to front).</summary>
    public List<Canvas> CanvasesInDrawOrder { get; } = [];

    /// <summary>Every root canvas found on an active object, drawn or not (a canvas whose camera is off is not).</summary>
    public List<Canvas> AllCanvases => _allCanvases;

    public void Collect(World world, IReadOnlyList<Camera> cameras)
    {
        _found.Clear();
        _drawables.Clear();
        _overlays.Clear();
        _bound.Clear();
        _allCanvases.Clear();
        Overlays.Clear();
        CanvasesInDrawOrder.Clear();
        foreach (var pass in Passes) pass.Clear();
        _index = 0;
        var roots = world.Hierarchy.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i]);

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

        var overlays = _overlays;
        var bound = _bound;
        foreach (var found in _found)
        {
            _allCanvases.Add(found.Canvas);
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
        // Indexed loops: the component list is an interface, and its enumerator would be a new object per walk.
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: true } canvas && !canvas.IsDestroyed)
            {
                // Everything below a canvas draws with the canvas.
                _found.Add((canvas, index));
                return;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IDrawable drawable && components[i].IsActiveAndEnabled) _drawables.Add((drawable, index));
        var children = go.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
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
