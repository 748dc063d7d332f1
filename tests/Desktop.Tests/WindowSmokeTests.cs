/*
 * Starts the built game as a separate process in a window on a private Xvfb display, lets it run a
 * fixed number of frames and judges it by its exit code, its log and the screenshot it leaves. One
 * test runs the demo, the other boots the game to its title with freshly written studio content.
 * Both go through RunNurie, which sets up the environment, collects the output and enforces the
 * time limit. Each test makes its own display and temporary folder, so they share no state.
 */
using System.Diagnostics;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Graphics;

namespace Nurie.Desktop.Tests;

public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    /// <summary>
    /// The limit covers the whole run, start-up included, not only the frames.
    /// </summary>
    private const int ExitTimeOutMilliseconds = 120_000;
    private const int DemoFrames = 120;
    private const int GameFrames = 180;

    private static string NurieDll => Path.Combine(AppContext.BaseDirectory, "nurie.dll");

    [Fact]
    public void TheDemoRunsInTheRealWindowAndLeavesAScreenshot()
    {
        // Declared outside the try, so the display is stopped only after the finally block has run
        // and the game has ended.
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        string screenshot = SmokeRun.FreshScreenshotPath("demo.png");
        // The random name keeps runs apart. The folder is not created here, which is why the
        // clean-up first asks whether it exists.
        string dataDir = Path.Combine(Path.GetTempPath(), "nurie-smoke-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (exitCode, log) = RunNurie(xvfb.Display, dataDir,
                "--demo", "--debug", "--frames", DemoFrames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--screenshot", screenshot, "--data-dir", dataDir, "--language", "Japanese");
            output.WriteLine(log);

            Assert.Equal(0, exitCode);
            Assert.True(File.Exists(screenshot), "No screenshot was written to " + screenshot);
            var image = Image.Decode(File.ReadAllBytes(screenshot));
            Assert.Equal((576, 1024), (image.Width, image.Height));
            // Guards against a blank or barely drawn frame, which would still have the right size.
            Assert.True(DistinctColours(image) > 50, "The screenshot is nearly one flat colour.");
            Assert.Contains("frame ms median", log, StringComparison.Ordinal);
            // The 120 is DemoFrames written out, so the two must change together.
            Assert.Contains("after 120 frames, exit code 0", log, StringComparison.Ordinal);
            output.WriteLine("Screenshot: " + screenshot);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void TheGameBootsInTheRealWindowToTheTitle()
    {
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        string screenshot = SmokeRun.FreshScreenshotPath("title.png");
        string work = Path.Combine(Path.GetTempPath(), "nurie-smoke-" + Guid.NewGuid().ToString("N"));
        string content = Path.Combine(work, "content");
        string dataDir = Path.Combine(work, "data");
        try
        {
            // The content must be on disk before the game starts, because its path is passed as
            // --content-dir below.
            StudioTree.Write(content, seed: 1, StudioPictures.Generator);
            var (exitCode, log) = RunNurie(xvfb.Display, dataDir,
                "--debug", "--frames", GameFrames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--screenshot", screenshot, "--data-dir", dataDir, "--content-dir", content, "--language", "Japanese");
            output.WriteLine(log);

            Assert.Equal(0, exitCode);
            // The text stops before the port number, so whichever port the server took will match.
            Assert.Contains("content server embedded at http://127.0.0.1:", log, StringComparison.Ordinal);
            Assert.Contains("ChangeScene sceneName : TitleV2", log, StringComparison.Ordinal);
            // The title music was asked for and nothing refused to play (the window plays silently where the machine has no audio output).
            Assert.DoesNotContain("ChangeBGMFunc: the music of", log, StringComparison.Ordinal);
            Assert.DoesNotContain("could not be played", log, StringComparison.Ordinal);
            Assert.DoesNotContain("did not play after", log, StringComparison.Ordinal);
            var image = Image.Decode(File.ReadAllBytes(screenshot));
            Assert.Equal((576, 1024), (image.Width, image.Height));
            // The title is set up, not behind its loading overlay: the left end of the pink start button
            // (canvas (-120, 20) on a width-matched 640-unit canvas, 0.9 pixels a unit).
            var start = image.GetPixel(180, 494);
            // The probe follows from the 576 by 1024 picture: 576 / 640 = 0.9, x = 288 - 120 * 0.9
            // = 180, and y = 512 - 20 * 0.9 = 494, counted from the top. Each channel may be off
            // by 11 at most, so red passes from 227 to 249.
            Assert.True(Math.Abs(start.R - 238) < 12 && Math.Abs(start.G - 128) < 12 && Math.Abs(start.B - 152) < 12,
                $"The start button is not drawn where it belongs: {start}");
            output.WriteLine("Screenshot: " + screenshot);
        }
        finally
        {
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game to its end and returns its exit code with standard output followed by standard
    /// error, so lines of the two streams are not in order of time. Fails the test itself on a
    /// time-out or on sound card complaints.
    /// </summary>
    private static (int ExitCode, string Log) RunNurie(string display, string dataDir, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(NurieDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        start.Environment["NURIE_DATA_DIR"] = dataDir;
        // A value inherited from the test run's environment would otherwise reach the game and
        // could keep it from opening its window.
        start.Environment.Remove("NURIE_HEADLESS");

        using var process = Process.Start(start)!;
        // Both streams are read while the game runs; if one were left unread, its pipe could fill
        // up and block the game until the time-out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ExitTimeOutMilliseconds))
        {
            // The whole tree is killed so that no child keeps the output pipe open, as reading
            // stdout.Result in the message waits for its end.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"nurie did not end within {ExitTimeOutMilliseconds / 1000} s.\n{stdout.Result}");
        }
        process.WaitForExit();
        // The audio library's complaints about a missing sound card are kept off the terminal.
        Assert.DoesNotContain(stderr.Result.Split('\n'), l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Counts the colours on a grid of every fourth pixel each way: 144 * 256 = 36,864 samples for
    /// a 576 by 1024 picture.
    /// </summary>
    private static int DistinctColours(Image image)
    {
        var seen = new HashSet<Color32>();
        for (int y = 0; y < image.Height; y += 4)
        for (int x = 0; x < image.Width; x += 4)
            seen.Add(image.GetPixel(x, y));
        return seen.Count;
    }
}
