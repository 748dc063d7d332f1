namespace Nurie.Engine.Graphics;

/// <summary>
/// Draws frames onto a screen: the window's (<see cref="RaylibBackend.RaylibRenderer"/>) or, headless,
/// an offscreen image of the same size (<see cref="CpuScreenRenderer"/>). A frame is
/// <see cref="BeginFrame"/>, any number of <see cref="Draw"/> calls, optionally <see cref="CaptureScreen()"/>,
/// then <see cref="EndFrame"/>.
/// </summary>
public interface IScreenRenderer
{
    /// <summary>The screen's width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>The screen's height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Starts a frame and clears the screen.</summary>
    void BeginFrame(Color32 clear);

    /// <summary>Draws a list over what the frame holds so far.</summary>
    void Draw(DrawList list);

    /// <summary>The frame as drawn so far, top row first: the end-of-frame capture.</summary>
    Image CaptureScreen();

    /// <summary>A rectangle (top-left origin) of the frame drawn so far, clipped to the screen.</summary>
    Image CaptureScreen(PixelRect rect);

    /// <summary>Ends the frame and shows it.</summary>
    void EndFrame();

    /// <summary>
    /// True when the screen goes on showing the last frame ended on it, so that a frame the same as that one need not
    /// be drawn at all; false (the default) when the coming frame must be drawn whatever it holds, as on a screen that
    /// is read back or that has to be painted afresh.
    /// </summary>
    bool RetainsLastFrame => false;
}
