using Nurie.Engine.Graphics;

namespace Nurie.Engine.Rendering;

/// <summary>
/// Where the render pass sends each frame: the window's GPU renderer, or a CPU stand-in without a window.
/// Per frame the pass calls <see cref="Draw"/> once, <see cref="Capture"/> for any capture asked for, then
/// <see cref="EndFrame"/>; all on the frame loop's thread, between the backend's BeginDraw and Present.
/// </summary>
public interface IFrameOutput
{
    /// <summary>Clears the screen to <paramref name="clear"/> and draws the frame's list on it.</summary>
    void Draw(DrawList frame, Color32 clear, int screenWidth, int screenHeight);

    /// <summary>The whole screen as drawn by the last <see cref="Draw"/>, top row first.</summary>
    Image Capture();

    /// <summary>Ends the frame (shows it, in a window).</summary>
    void EndFrame();
}
