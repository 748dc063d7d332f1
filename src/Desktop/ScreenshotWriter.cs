using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;

namespace Nurie.Desktop;

/// <summary>Writes the last frame of the run as a PNG: frame N of a run of N frames, else the frame in which the quit came.</summary>
internal static class ScreenshotWriter
{
    public static void Install(EngineLoop loop, RaylibBackend backend, string path, long? lastFrame)
    {
        backend.Presenting += renderer =>
        {
            bool last = lastFrame is { } n ? loop.FrameCount >= n : loop.QuitRequested;
            if (last) Write(renderer.CaptureScreen(), path);
        };
    }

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
