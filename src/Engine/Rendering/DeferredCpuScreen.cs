using Nurie.Engine.Graphics;

namespace Nurie.Engine.Rendering;

/// <summary>
/// The headless screen the render pass uses until a window sets its own: it keeps the frame's draw lists and
/// rasterizes them on the CPU only when a capture asks, so headless games pay for pixels only when they read them.
/// </summary>
public sealed class DeferredCpuScreen : IScreenRenderer
{
    private readonly CpuRenderer _renderer = new();
    private readonly List<DrawList> _lists = [];
    private readonly Func<(int Width, int Height)> _size;
    private Color32 _clear;
    private Image? _rendered;
    private bool _inFrame;

    /// <summary>A screen whose size is read from <paramref name="size"/> at each frame.</summary>
    public DeferredCpuScreen(Func<(int Width, int Height)> size) => _size = size;

    /// <inheritdoc/>
    public int ScreenWidth => Math.Max(1, _size().Width);

    /// <inheritdoc/>
    public int ScreenHeight => Math.Max(1, _size().Height);

    /// <summary>The number of frames begun.</summary>
    public long FrameCount { get; private set; }

    /// <inheritdoc/>
    public void BeginFrame(Color32 clear)
    {
        _clear = clear;
        _lists.Clear();
        _rendered = null;
        _inFrame = true;
        FrameCount++;
    }

    /// <inheritdoc/>
    public void Draw(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _lists.Add(list);
        _rendered = null;
    }

    /// <inheritdoc/>
    public Image CaptureScreen()
    {
        if (!_inFrame) throw new InvalidOperationException("Capture the screen between BeginFrame and EndFrame.");
        if (_rendered is null)
        {
            _rendered = Image.Filled(ScreenWidth, ScreenHeight, _clear);
            foreach (var list in _lists) _renderer.Render(list, _rendered);
        }
        return _rendered.Copy();
    }

    /// <inheritdoc/>
    public Image CaptureScreen(PixelRect rect) => CaptureScreen().Crop(rect);

    /// <inheritdoc/>
    public void EndFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("EndFrame without BeginFrame.");
        _inFrame = false;
    }
}
