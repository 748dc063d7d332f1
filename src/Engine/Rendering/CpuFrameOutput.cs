using Nurie.Engine.Graphics;

namespace Nurie.Engine.Rendering;

/// <summary>
/// The headless output: keeps the frame's list and rasterizes it on the CPU only when a capture asks,
/// into an image of the screen's size, so tests pay for pixels only when they read them.
/// </summary>
public sealed class CpuFrameOutput : IFrameOutput
{
    private readonly CpuRenderer _renderer = new();
    private DrawList? _frame;
    private Color32 _clear;
    private int _width, _height;

    /// <summary>The number of frames drawn.</summary>
    public long FrameCount { get; private set; }

    /// <inheritdoc/>
    public void Draw(DrawList frame, Color32 clear, int screenWidth, int screenHeight)
    {
        _frame = frame;
        _clear = clear;
        _width = screenWidth;
        _height = screenHeight;
        FrameCount++;
    }

    /// <inheritdoc/>
    public Image Capture()
    {
        if (_frame is null) throw new InvalidOperationException("No frame has been drawn yet.");
        return _renderer.Render(_frame, Math.Max(1, _width), Math.Max(1, _height), _clear);
    }

    /// <inheritdoc/>
    public void EndFrame() { }
}
