using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;
using Nurie.Engine.Rendering;

namespace Nurie.Desktop;

/// <summary>Writes the last frame of the run as a PNG: frame N of a run of N frames, else the frame in which the quit came.</summary>
internal static class ScreenshotWriter
{
    /// <summary>In the window: read back from the screen just before the last frame is shown.</summary>
    public static void Install(EngineLoop loop, RaylibBackend backend, string path, long? lastFrame)
    {
        backend.Presenting += renderer =>
        {
            if (IsLast(loop, lastFrame)) Write(renderer.CaptureScreen(), path);
        };
    }

    /// <summary>Headless: the render pass's CPU output draws the last frame's list once, at the end of that frame.</summary>
    public static void InstallHeadless(EngineLoop loop, string path, long? lastFrame)
    {
        loop.AddHook(FramePhase.EndOfFrame, () =>
        {
            if (IsLast(loop, lastFrame)) Write(RenderPipeline.Of(loop).Output.Capture(), path);
        });
    }

    private static bool IsLast(EngineLoop loop, long? lastFrame) => lastFrame is { } n ? loop.FrameCount >= n : loop.QuitRequested;

    private static void Write(Image frame, string path)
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
