using Nurie.Engine.Graphics;

namespace Nurie.TestSupport;

/// <summary>
/// A screen that keeps its last frame, as the window does, drawing through <paramref name="inner"/>; it counts the
/// frames it is given, so a test sees which frames the render pass left undrawn.
/// </summary>
public sealed class KeepingScreen(IScreenRenderer inner) : IScreenRenderer
{
    /// <summary>The frames begun on this screen.</summary>
    public int Frames { get; private set; }

    /// <summary>False to make the screen one that must be painted afresh every frame.</summary>
    public bool Retains { get; set; } = true;

    public bool RetainsLastFrame => Retains;

    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    public void BeginFrame(Color32 clear)
    {
        Frames++;
        inner.BeginFrame(clear);
    }

    public void Draw(DrawList list) => inner.Draw(list);

    public Image CaptureScreen() => inner.CaptureScreen();

    public Image CaptureScreen(PixelRect rect) => inner.CaptureScreen(rect);

    public void EndFrame() => inner.EndFrame();
}
