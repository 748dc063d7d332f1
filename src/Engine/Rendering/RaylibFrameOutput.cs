using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.RaylibBackend;

namespace Nurie.Engine.Rendering;

/// <summary>
/// The window's output through the Raylib renderer. It begins and ends Raylib's drawing itself, so the
/// window backend's BeginDraw and Present must not; captures read the back buffer before it is shown.
/// </summary>
public sealed class RaylibFrameOutput(RaylibRenderer renderer) : IFrameOutput
{
    private bool _inFrame;

    /// <inheritdoc/>
    public void Draw(DrawList frame, Color32 clear, int screenWidth, int screenHeight)
    {
        renderer.BeginFrame(clear);
        _inFrame = true;
        renderer.Draw(frame);
    }

    /// <inheritdoc/>
    public Image Capture() => renderer.CaptureScreen();

    /// <inheritdoc/>
    public void EndFrame()
    {
        if (!_inFrame) return;
        _inFrame = false;
        renderer.EndFrame();
    }
}
