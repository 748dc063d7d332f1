namespace Nurie.Engine.Graphics;

/// <summary>The headless screen: frames are drawn by a <see cref="CpuRenderer"/> into an offscreen image.</summary>
public sealed class CpuScreenRenderer : IScreenRenderer
{
    readonly CpuRenderer _renderer = new();
    Image _screen;
    bool _inFrame;

    /// <summary>A screen of the given size in pixels.</summary>
    public CpuScreenRenderer(int width, int height) => _screen = new Image(width, height);

    /// <inheritdoc/>
    public int ScreenWidth => _screen.Width;

    /// <inheritdoc/>
    public int ScreenHeight => _screen.Height;

    /// <summary>The last frame drawn (the live image: copy it to keep it).</summary>
    public Image Screen => _screen;

    /// <summary>Changes the screen size; takes effect at the next frame.</summary>
    public void Resize(int width, int height)
    {
        if (width != _screen.Width || height != _screen.Height) _screen = new Image(width, height);
    }

    /// <inheritdoc/>
    public void BeginFrame(Color32 clear)
    {
        _screen.Fill(clear);
        _inFrame = true;
    }

    /// <inheritdoc/>
    public void Draw(DrawList list) => _renderer.Render(list, _screen);

    /// <inheritdoc/>
    public Image CaptureScreen()
    {
        if (!_inFrame) throw new InvalidOperationException("Capture the screen between BeginFrame and EndFrame.");
        return _screen.Copy();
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
