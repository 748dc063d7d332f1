using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Image = Nurie.Engine.Graphics.Image;

namespace Nurie.Engine.Rendering;

/// <summary>
/// The UI and render pass of one game loop. Each frame: UI input is dispatched in the early update (so Update
/// already knows whether the UI took the pointer); canvases are sized and the layout pass runs after LateUpdate;
/// then the frame is drawn camera by camera (depth order: clear, world drawables, the camera's canvases), then
/// the overlay canvases, into one draw list that goes to <see cref="Output"/>; captures asked for are served
/// from that frame before it is shown. A frame that would show exactly what the screen shows already is not drawn
/// again when the screen keeps its last frame (<see cref="IScreenRenderer.RetainsLastFrame"/>) and no capture waits:
/// everything else in the frame (logic, waits, layout, building the draw list) runs either way.
/// </summary>
public sealed class RenderPipeline
{
    private readonly World _world;
    private readonly DrawList _frame = new();
    private readonly DrawContext _context;
    private readonly FrameScene _scene = new();
    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _sortedCameras = [];
    private readonly List<CaptureRequest> _captures = [];
    private readonly PresentedFrame _presented = new();
    private Camera? _drawingCamera;
    private bool _drawing;
    private bool _laidOutScene;

    private RenderPipeline(World world)
    {
        _world = world;
        _context = new DrawContext(_frame);
        EventSystem = new EventSystem(this);
        Output = new DeferredCpuScreen(() => (ScreenWidth, ScreenHeight));
        world.Hooks.Add(FramePhase.EarlyUpdate, DispatchInput);
        world.Hooks.Add(FramePhase.Layout, RunLayout);
        world.Hooks.Add(FramePhase.Render, RenderFrame);
    }

    /// <summary>The pipeline of the current game, made (and hooked into its frame) on first use.</summary>
    public static RenderPipeline Current => For(World.Current);

    /// <summary>The pipeline of a game loop, made (and hooked into its frame) on first use.</summary>
    public static RenderPipeline Of(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return For(loop.World);
    }

    // Looked up many times a frame (every camera mapping asks for the screen size): the lookup must not allocate,
    // and a lambda capturing the world would, on every call.
    internal static RenderPipeline For(World world) => world.GetService<RenderPipeline>() ?? Create(world);

    private static RenderPipeline Create(World world) => world.GetOrAddService(() => new RenderPipeline(world));

    /// <summary>Where frames go: a <see cref="DeferredCpuScreen"/> until the window sets its renderer.</summary>
    public IScreenRenderer Output { get; set; }

    /// <summary>The UI's pointer dispatch.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The draw list of the last frame drawn (reused every frame).</summary>
    public DrawList LastFrame => _frame;

    /// <summary>
    /// False when the last frame rendered held exactly what the screen was last given (the same draw commands, texture
    /// pixels, clear colour, size and screen); true when anything on screen changed, and for the first frame.
    /// </summary>
    public bool LastFrameChanged { get; private set; } = true;

    /// <summary>The number of frames left undrawn because the screen already showed them.</summary>
    public long UnchangedFramesNotDrawn { get; private set; }

    /// <summary>The screen width in pixels.</summary>
    public int ScreenWidth => _world.Backend?.ScreenWidth ?? 0;

    /// <summary>The screen height in pixels.</summary>
    public int ScreenHeight => _world.Backend?.ScreenHeight ?? 0;

    /// <summary>The colour the screen is cleared to before the first camera draws.</summary>
    public Color32 ClearColor { get; set; } = Color32.Black;

    /// <summary>While drawing, the camera drawing; otherwise the enabled camera with the highest depth (drawn last).</summary>
    public Camera? CurrentCamera => _drawing ? _drawingCamera : SortedCameras().LastOrDefault();

    /// <summary>Enabled content size fitters and layout groups, for the layout pass.</summary>
    internal List<Component> LayoutComponents { get; } = [];

    /// <summary>Cameras enabled on active objects, in the order they were enabled.</summary>
    internal IReadOnlyList<Camera> EnabledCameras => _cameras;

    internal void CameraEnabled(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void CameraDisabled(Camera camera) => _cameras.Remove(camera);

    /// <summary>Enabled cameras on active objects, by depth, then the order they were enabled in.</summary>
    internal List<Camera> SortedCameras()
    {
        _sortedCameras.Clear();
        foreach (var camera in _cameras)
            if (camera.IsActiveAndEnabled) _sortedCameras.Add(camera);
        // Insertion sort: stable, and the list is short.
        for (int i = 1; i < _sortedCameras.Count; i++)
        {
            var camera = _sortedCameras[i];
            int j = i - 1;
            while (j >= 0 && _sortedCameras[j].Depth > camera.Depth)
            {
                _sortedCameras[j + 1] = _sortedCameras[j];
                j--;
            }
            _sortedCameras[j + 1] = camera;
        }
        return _sortedCameras;
    }

    /// <summary>Collects the frame's cameras and canvases and places every canvas for the current screen.</summary>
    internal FrameScene CollectScene()
    {
        _scene.Collect(_world, SortedCameras());
        int width = ScreenWidth, height = ScreenHeight;
        foreach (var canvas in _scene.AllCanvases) canvas.UpdatePlacement(width, height);
        return _scene;
    }

    /// <summary>Sizes and places every active canvas for the current screen.</summary>
    public void UpdateCanvases() => CollectScene();

    private void DispatchInput() => EventSystem.Process(CollectScene());

    private void RunLayout()
    {
        CollectScene();
        LayoutRebuilder.RunPass(_world);
        _laidOutScene = true;
    }

    /// <summary>Builds this frame's draw list from the scene as it stands, without sending it anywhere.</summary>
    public DrawList BuildFrame() => BuildFrame(CollectScene());

    private DrawList BuildFrame(FrameScene scene)
    {
        _frame.Clear();
        _drawing = true;
        try
        {
            int width = ScreenWidth, height = ScreenHeight;
            foreach (var pass in scene.Passes)
            {
                var camera = pass.Camera;
                _drawingCamera = camera;
                if (camera.ClearFlags == CameraClearFlags.SolidColor)
                    _frame.FillRect(new RectF(0, 0, width, height), camera.BackgroundColor.ToColor32());
                _context.Begin(camera, width, height);
                foreach (var drawable in pass.Drawables) drawable.Draw(_context);
                foreach (var canvas in pass.Canvases) CanvasDrawer.Draw(canvas, _context);
            }
            _drawingCamera = null;
            _context.Begin(null, width, height);
            foreach (var canvas in scene.Overlays) CanvasDrawer.Draw(canvas, _context);
        }
        finally
        {
            _drawing = false;
            _drawingCamera = null;
        }
        return _frame;
    }

    internal Task<Image> RequestCapture(PixelRect? area, CancellationToken ct)
    {
        var request = new CaptureRequest(area, ct);
        _captures.Add(request);
        return request.Completion.Task;
    }

    private void RenderFrame()
    {
        // No game code runs between the layout pass and drawing, so the scene the layout collected is the one to draw.
        var frame = BuildFrame(_laidOutScene ? _scene : CollectScene());
        _laidOutScene = false;
        var output = Output;
        int width = ScreenWidth, height = ScreenHeight;
        var clear = ClearColor;
        LastFrameChanged = !_presented.Matches(frame, clear, width, height, output);
        if (!LastFrameChanged && _captures.Count == 0 && output.RetainsLastFrame)
        {
            UnchangedFramesNotDrawn++;
            return;
        }
        _presented.Forget();
        output.BeginFrame(clear);
        output.Draw(frame);
        try
        {
            ServeCaptures(output);
        }
        finally
        {
            output.EndFrame();
        }
        _presented.Record(frame, clear, width, height, output);
    }

    private void ServeCaptures(IScreenRenderer output)
    {
        if (_captures.Count == 0) return;
        var requests = _captures.ToArray();
        _captures.Clear();
        Image? screen = null;
        foreach (var request in requests)
        {
            if (request.Token.IsCancellationRequested)
            {
                request.Completion.TrySetCanceled(request.Token);
                continue;
            }
            try
            {
                screen ??= output.CaptureScreen();
                var image = request.Area is { } area ? screen.Crop(area) : screen.Copy();
                request.Completion.TrySetResult(image);
            }
            catch (Exception e)
            {
                request.Completion.TrySetException(e);
            }
        }
    }
}
