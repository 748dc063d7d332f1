using System.Diagnostics;
using System.Numerics;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Rendering;
using Nurie.Engine.Storage;
using Nurie.Game;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Desktop.Tests;

/// <summary>
/// Stage select's gallery bar in the real window under Xvfb: the title's start, then a tap on the second gallery's
/// button, which rises with the marker on it. Leaves the screenshot gallery-bar.png.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class GalleryBarWindowTests(ITestOutputHelper output)
{
    private const double WaitSeconds = 40;

    // A pixel counts as the same when each channel is this close; an area when this share of its pixels are.
    private const int Tolerance = 24;
    private const double MatchFraction = 0.97;

    private static string NurieDll => Path.Combine(AppContext.BaseDirectory, "nurie.dll");

    [Fact]
    public void TheGalleryBarSelectsTheSecondGalleryInTheRealWindow()
    {
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed (apt-get install xdotool; scripts/setup does it)");
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var xdo = new XdoTool(xvfb.Display);
        string work = Path.Combine(Path.GetTempPath(), "nurie-bar-smoke-" + Guid.NewGuid().ToString("N"));
        string content = Path.Combine(work, "content"), dataDir = Path.Combine(work, "data"), shot = Path.Combine(work, "shots", "bar.png");
        Process? game = null;
        var log = new System.Text.StringBuilder();
        try
        {
            StudioTree.Write(content, seed: 1, StudioPictures.Generator);
            var plan = Plan(content, dataDir);
            int height = Program.WindowHeightPixels;

            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
            foreach (var arg in new[] { NurieDll, "--data-dir", dataDir, "--content-dir", content, "--language", "Japanese", "--screenshot", shot })
                start.ArgumentList.Add(arg);
            start.Environment["DISPLAY"] = xvfb.Display;
            start.Environment.Remove("NURIE_HEADLESS");
            start.Environment.Remove("NURIE_DEBUG");
            game = Process.Start(start)!;
            game.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (log) log.AppendLine(e.Data); };
            game.BeginOutputReadLine();
            string window = WaitFor(() => xdo.FindWindow(GameInfo.Title), "the window to open");
            int taken = 0;
            (string Path, Image Image) Take()
            {
                for (int press = 0; press < 3; press++)
                {
                    xdo.Key("F12");
                    string next = ScreenshotWriter.NumberedPath(shot, taken + 1);
                    if (TryWaitFor(() => Decode(next), 3) is not null) break;
                }
                while (File.Exists(ScreenshotWriter.NumberedPath(shot, taken + 1))) taken++;
                string newest = ScreenshotWriter.NumberedPath(shot, taken);
                return (newest, Decode(newest) ?? throw new TimeoutException("No screenshot was written to " + newest));
            }

            // Each tap is made (again) while the screen before it still shows.
            WaitFor(() => Matches(Take().Image, plan.Title, plan.StartArea) ? "" : null, "the title");
            WaitFor(() =>
            {
                var now = Take().Image;
                if (Matches(now, plan.BarFirst, plan.BarArea)) return "";
                if (Matches(now, plan.Title, plan.StartArea)) xdo.Tap(window, plan.Start, height);
                return null;
            }, "stage select with the first gallery's button raised");
            var seated = WaitFor(() =>
            {
                var now = Take();
                if (Matches(now.Image, plan.BarSecond, plan.BarArea)) return now.Path;
                if (Matches(now.Image, plan.BarFirst, plan.BarArea)) xdo.Tap(window, plan.SecondButton, height);
                return null;
            }, "the second gallery's button to rise and take the marker");
            string kept = SmokeRun.FreshScreenshotPath("gallery-bar.png");
            File.Copy(seated, kept);
            output.WriteLine("Screenshot: " + kept);
            var store = new SaveStore(dataDir);
            const string Saved = "lastPlayGalleryNum_Normal.es";
            WaitFor(() => store.Exists(Saved) && store.Load<int>(Saved) == 2 ? "" : null, "the second gallery to be saved as the one shown");

            XWindowClose.Request(xvfb.Display, window);
            Assert.True(game.WaitForExit(30_000), "The game did not end when its window was closed.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (game is not null)
            {
                if (!game.HasExited) game.Kill(entireProcessTree: true);
                game.WaitForExit();
                lock (log) output.WriteLine(log.ToString());
                game.Dispose();
            }
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    }

    // The same screens headless at the window's size on the same content and data: where to tap and what the bar looks like.
    private static BarPlan Plan(string contentDir, string dataDir)
    {
        var (options, error) = DesktopOptions.Parse(["--headless", "--data-dir", dataDir, "--content-dir", contentDir, "--language", "Japanese"], _ => null);
        if (options is null) throw new InvalidOperationException(error);
        var content = Task.Run(() => EmbeddedContent.StartAsync(options)).GetAwaiter().GetResult()
            ?? throw new InvalidOperationException("the content server did not start on " + contentDir);
        bool logWasEnabled = Log.Enabled;
        try
        {
            IDisposable? mixer = null;
            using var game = HeadlessGame.Install(Program.SettingsFor(options, content.BaseUrl), dataDir,
                screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels,
                prepare: h => mixer = DesktopPlatform.Install(h.Loop, options));
            using var platform = mixer;
            var host = game.Host;
            game.Boot();
            host.StepUntil(() => StatusManager.IsInit && host.ActiveSceneName == nameof(SceneName.TitleV2)
                && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true }, WaitSeconds);
            var title = Capture(host);
            var (startPoint, startArea) = host.Invoke(() => (ScreenPoints.Centre(GameObject.Find("btnStart")!), AreaOf("btnStart")));
            host.Tap(startPoint);
            UntilSeated(host, 1);
            var barFirst = Capture(host);
            var (second, barArea) = host.Invoke(() => (ScreenPoints.Centre(GameObject.Find("btnGallery2/btnGallery")!), AreaOf("ScrollViewBottomGallery")));
            host.Tap(second);
            UntilSeated(host, 2);
            var barSecond = Capture(host);
            // The window starts where a player starts: on the first gallery.
            host.Invoke(() => DataManager.Instance!.SetLastPlayGalleryNum(nameof(StageType.Normal), 1));
            return new BarPlan(title, startPoint, startArea, barFirst, second, barArea, barSecond);
        }
        finally
        {
            Log.Enabled = logWasEnabled;
            Task.Run(() => content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    private static void UntilSeated(HeadlessHost host, int galleryNum) =>
        host.StepUntil(() => GameObject.FindObjectOfType<SelectStageBottomBtnManagerV2>() is { IsShown: true }
            && GameObject.Find("imageSelectChara")?.Parent == GameObject.Find("btnGallery" + galleryNum + "/btnGallery/trTarget")
            && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true, IsLoadCatalog: true }, WaitSeconds);

    private static Image Capture(HeadlessHost host)
    {
        var capture = host.Invoke(() => ScreenCapture.CaptureAsync());
        host.StepUntil(() => capture.IsCompleted, WaitSeconds);
        return capture.GetAwaiter().GetResult();
    }

    private static PixelArea AreaOf(string path)
    {
        var corners = ScreenPoints.Corners(GameObject.Find(path)!);
        int left = Math.Max(0, (int)MathF.Ceiling(corners.Min(c => c.X))), right = Math.Min(Program.WindowWidthPixels, (int)MathF.Floor(corners.Max(c => c.X)));
        int bottom = Math.Max(0, (int)MathF.Ceiling(corners.Min(c => c.Y))), top = Math.Min(Program.WindowHeightPixels, (int)MathF.Floor(corners.Max(c => c.Y)));
        return new PixelArea(left, bottom, right - left, top - bottom);
    }

    private static bool Matches(Image shot, Image expected, PixelArea area)
    {
        int same = 0, all = 0;
        for (int y = area.Y; y < area.Y + area.Height; y++)
        for (int x = area.X; x < area.X + area.Width; x++)
        {
            all++;
            var a = shot.GetPixelLowerLeft(x, y);
            var b = expected.GetPixelLowerLeft(x, y);
            if (Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance) same++;
        }
        return all > 0 && same >= MatchFraction * all;
    }

    private static Image? Decode(string file)
    {
        try
        {
            return File.Exists(file) ? Image.Decode(File.ReadAllBytes(file)) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    private static T WaitFor<T>(Func<T?> attempt, string what) where T : class =>
        TryWaitFor(attempt, WaitSeconds) ?? throw new TimeoutException($"Waited {WaitSeconds} s for {what}.");

    private static T? TryWaitFor<T>(Func<T?> attempt, double seconds) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (attempt() is { } result) return result;
            if (clock.Elapsed.TotalSeconds > seconds) return null;
            Thread.Sleep(100);
        }
    }

    private sealed record BarPlan(Image Title, Vector2 Start, PixelArea StartArea, Image BarFirst, Vector2 SecondButton, PixelArea BarArea, Image BarSecond);
}
