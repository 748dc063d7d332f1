using System.Diagnostics;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Graphics;
using Nurie.Game.Foundation;

namespace Nurie.Desktop.Tests;

/// <summary>The daily-bonus sheet in the real window: today's stamp completes the first sheet and the next slides in.</summary>
public sealed class BonusSheetWindowTests(ITestOutputHelper output)
{
    // The sheet's centre, between its two rows of boxes: canvas (0, 60) on the width-matched canvas, 0.9 pixels a unit.
    private const int SheetX = 288, SheetY = 458;

    // The seventh box's centre: canvas (144, -70).
    private const int SeventhBoxX = 418, SeventhBoxY = 575;

    // The next sheet slides in from 7 s to 8.5 s after the sheet opened, so frames until this long after it was
    // first seen hold the next sheet at rest at their end.
    private const double WatchSeconds = 11;

    private static string NurieDll => Path.Combine(AppContext.BaseDirectory, "nurie.dll");

    [Fact]
    public void TodaysStampAndTheNextSheetSlidingInAreDrawnInTheRealWindow()
    {
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed (apt-get install xdotool; scripts/setup does it)");
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var xdo = new XdoTool(xvfb.Display);
        string work = Path.Combine(Path.GetTempPath(), "nurie-bonus-smoke-" + Guid.NewGuid().ToString("N"));
        string dataDir = Path.Combine(work, "data"), shot = Path.Combine(work, "shots", "bonus.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        // Yesterday (Japan's day) gave the sheet's sixth stamp: today's is its last.
        var files = DataManager.CreateFiles(dataDir);
        files.SaveES2IntFunc("isFirstDailyBonusCheck", 1);
        files.SaveES2DateTimeFunc("lastPlayAppDateTime", DateTime.UtcNow.AddHours(9).Date.AddDays(-1));
        files.SaveES2IntFunc("dailyBonusStampNum0", 6);

        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in new[] { NurieDll, "--data-dir", dataDir, "--content-dir", TestContent.Shared.Root, "--language", "Japanese", "--screenshot", shot })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = xvfb.Display;
        start.Environment.Remove("NURIE_HEADLESS");
        start.Environment.Remove("NURIE_DEBUG");
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) output.WriteLine(e.Data); };
        game.BeginOutputReadLine();
        try
        {
            int taken = 0;
            Image Take()
            {
                string next = ScreenshotWriter.NumberedPath(shot, taken + 1);
                // A press the window missed is made again.
                for (int press = 0; press < 3 && !File.Exists(next); press++)
                {
                    xdo.Key("F12");
                    var clock = Stopwatch.StartNew();
                    while (!File.Exists(next) && clock.Elapsed.TotalSeconds < 3) Thread.Sleep(30);
                }
                taken++;
                while (File.Exists(ScreenshotWriter.NumberedPath(shot, taken + 1))) taken++;
                string newest = ScreenshotWriter.NumberedPath(shot, taken);
                Thread.Sleep(100);
                return Image.Decode(File.ReadAllBytes(newest));
            }

            var clock = Stopwatch.StartNew();
            while (xdo.FindWindow(GameInfo.Title) is null)
            {
                Assert.True(clock.Elapsed.TotalSeconds < 60, "the window did not open");
                Thread.Sleep(100);
            }
            // Frames back to back from the title on, so the slide 7 s after the sheet opened is never missed.
            var first = Take();
            while (!IsSheet(first))
            {
                Assert.True(clock.Elapsed.TotalSeconds < 90, "the bonus sheet did not open in the window");
                first = Take();
            }
            var shown = clock.Elapsed.TotalSeconds;
            // Presses back to back, each writing the frame it lands in; the frames are read once the slide is over.
            int firstNumber = taken;
            while (clock.Elapsed.TotalSeconds - shown < WatchSeconds) xdo.Key("F12");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var frames = new List<(Image Image, int Number)>();
            for (int number = firstNumber; File.Exists(ScreenshotWriter.NumberedPath(shot, number)); number++)
                frames.Add((Image.Decode(File.ReadAllBytes(ScreenshotWriter.NumberedPath(shot, number))), number));

            // Today's box (the seventh) is stamped with a sparkle of stars around it.
            var stamping = frames.MaxBy(f => Sparkle(f.Image));
            Assert.True(IsSheet(stamping.Image), "the sheet is not drawn where it belongs");
            Assert.True(Sparkle(stamping.Image) > 20, "no frame shows today's stamp with its sparkle");
            File.Copy(ScreenshotWriter.NumberedPath(shot, stamping.Number), SmokeRun.FreshScreenshotPath("bonus-sheet.png"));

            // The frame that differs most from both the completed sheet and the next sheet at rest is mid-slide.
            var after = frames[^1].Image;
            var middle = frames.MaxBy(f => Math.Min(Difference(first, f.Image), Difference(f.Image, after)));
            double moved = Math.Min(Difference(first, middle.Image), Difference(middle.Image, after));
            output.WriteLine($"{frames.Count} frames; frame {middle.Number} differs by {moved:P1} from both sheets at rest");
            // Both sheets in part on the screen: far from either at rest (the slide's wind-up alone moves them little).
            Assert.True(moved > 0.25, "no frame shows the next sheet sliding in");
            File.Copy(ScreenshotWriter.NumberedPath(shot, middle.Number), SmokeRun.FreshScreenshotPath("bonus-next-sheet.png"));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    }

    // The sheet's paper where no box or label lies.
    private static bool IsSheet(Image image)
    {
        var c = image.GetPixel(SheetX, SheetY);
        return c.R > 245 && c.G > 240 && c.B > 232;
    }

    // Star-yellow pixels around the seventh box.
    private static int Sparkle(Image image)
    {
        int count = 0;
        for (int y = SeventhBoxY - 110; y <= SeventhBoxY + 110; y++)
            for (int x = SeventhBoxX - 110; x <= Math.Min(image.Width - 1, SeventhBoxX + 110); x++)
            {
                var c = image.GetPixel(x, y);
                if (c.R > 235 && c.G > 180 && c.G < 240 && c.B < 150) count++;
            }
        return count;
    }

    // The share of pixels, sampled on a grid, whose colours differ clearly.
    private static double Difference(Image a, Image b)
    {
        int differ = 0, total = 0;
        for (int y = 0; y < a.Height; y += 8)
            for (int x = 0; x < a.Width; x += 8, total++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) differ++;
            }
        return (double)differ / total;
    }
}
