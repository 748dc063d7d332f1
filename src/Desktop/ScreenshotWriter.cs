using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Rendering;

namespace Nurie.Desktop;

/// <summary>
/// Writes the last frame of the run as a PNG: frame N of a run of N frames, else the frame in which the quit came.
/// It wraps the render pass's screen, so the frame is read back as drawn, just before it is shown.
/// </summary>
internal sealed class ScreenshotWriter(IScreenRenderer inner, EngineLoop loop, string path, long? lastFrame) : IScreenRenderer
{
    private bool _written;

    /// <summary>Wraps the current screen of <paramref name="loop"/>'s render pass; install it after the window's screen is set.</summary>
    public static void Install(EngineLoop loop, string path, long? lastFrame)
    {
        var pipeline = RenderPipeline.Of(loop);
        pipeline.Output = new ScreenshotWriter(pipeline.Output, loop, path, lastFrame);
    }

    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    public void BeginFrame(Color32 clear) => inner.BeginFrame(clear);

    public void Draw(DrawList list) => inner.Draw(list);

    public Image CaptureScreen() => inner.CaptureScreen();

    public Image CaptureScreen(PixelRect rect) => inner.CaptureScreen(rect);

    public void EndFrame()
    {
        bool last = lastFrame is { } n ? loop.FrameCount >= n : loop.QuitRequested;
        if (last && !_written)
        {
            _written = true;
            Write(inner.CaptureScreen());
        }
        inner.EndFrame();
    }

    private void Write(Image frame)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, frame.EncodePng());
            Log.Info($"screenshot {frame.Width}x{frame.Height} written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the screenshot could not be written to {path}: {e.Message}");
        }
    }
}
