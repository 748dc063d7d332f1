using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Input;
using Nurie.Engine.Logging;
using Nurie.Engine.Rendering;

namespace Nurie.Desktop;

/// <summary>
/// Writes the last frame of the run as a PNG: frame N of a run of N frames, else the frame in which the quit came.
/// While it runs, <see cref="FrameKey"/> writes the frame it goes down in beside that file, numbered from 1
/// ("shot.png" gives "shot-1.png", "shot-2.png", ...). It wraps the render pass's screen, so each frame is read
/// back as drawn, just before it is shown.
/// </summary>
internal sealed class ScreenshotWriter(IScreenRenderer inner, EngineLoop loop, string path, long? lastFrame) : IScreenRenderer
{
    /// <summary>The key that writes the current frame as the next numbered screenshot.</summary>
    public const Key FrameKey = Key.F12;

    private bool _written;
    private bool _keyPressed;
    private int _numbered;

    /// <summary>Wraps the current screen of <paramref name="loop"/>'s render pass; install it after the window's screen is set.</summary>
    public static void Install(EngineLoop loop, string path, long? lastFrame)
    {
        var pipeline = RenderPipeline.Of(loop);
        var writer = new ScreenshotWriter(pipeline.Output, loop, path, lastFrame);
        pipeline.Output = writer;
        loop.AddHook(FramePhase.EarlyUpdate, () => writer._keyPressed |= Keyboard.WentDown(FrameKey));
    }

    /// <summary>The file of numbered screenshot <paramref name="number"/> beside <paramref name="path"/>.</summary>
    public static string NumberedPath(string path, int number) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-" + number + Path.GetExtension(path));

    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    // A frame to be written must be drawn, even when the screen already shows it.
    public bool RetainsLastFrame => inner.RetainsLastFrame && !_keyPressed && !IsLastFrame;

    private bool IsLastFrame => lastFrame is { } n ? loop.FrameCount >= n : loop.QuitRequested;

    public void BeginFrame(Color32 clear) => inner.BeginFrame(clear);

    public void Draw(DrawList list) => inner.Draw(list);

    public Image CaptureScreen() => inner.CaptureScreen();

    public Image CaptureScreen(PixelRect rect) => inner.CaptureScreen(rect);

    public void EndFrame()
    {
        if (_keyPressed)
        {
            _keyPressed = false;
            Write(inner.CaptureScreen(), NumberedPath(path, ++_numbered));
        }
        if (IsLastFrame && !_written)
        {
            _written = true;
            Write(inner.CaptureScreen(), path);
        }
        inner.EndFrame();
    }

    private static void Write(Image frame, string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Through a temporary file, so a reader that polls for the file never sees half of it.
            string temporary = file + ".tmp";
            File.WriteAllBytes(temporary, frame.EncodePng());
            File.Move(temporary, file, overwrite: true);
            Log.Info($"screenshot {frame.Width}x{frame.Height} written to {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the screenshot could not be written to {file}: {e.Message}");
        }
    }
}
