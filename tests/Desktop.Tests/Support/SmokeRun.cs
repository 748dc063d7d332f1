
namespace Nurie.Desktop.Tests.Support;

/// <summary>What the window smoke tests share: their private X server and where their screenshots go.</summary>
public static class SmokeRun
{
    /// <summary>The X screen the smoke tests open the window on: room for the whole 576 x 1024 window.</summary>
    public const string Screen = "720x1280x24";

    /// <summary>Starts a private Xvfb, or ends the test as skipped with the reason when none can be started.</summary>
    public static XvfbServer StartXvfbOrSkip(ITestOutputHelper output)
    {
        var xvfb = XvfbServer.TryStart(Screen, out string reason);
        if (xvfb is not null) return xvfb;
        output.WriteLine("Skipped: " + reason);
        Assert.Skip(reason);
        return null;
    }

    /// <summary>A screenshot file beside the test binaries, for a reviewer to open; an older one is removed first.</summary>
    public static string FreshScreenshotPath(string fileName)
    {
        string screenshot = Path.Combine(AppContext.BaseDirectory, "screenshots", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);
        File.Delete(screenshot);
        return screenshot;
    }
}
