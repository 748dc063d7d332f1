using System.Diagnostics;
using System.Numerics;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Storage;
using Nurie.Game;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using static Nurie.Desktop.Tests.Support.WindowScreens;

namespace Nurie.Desktop.Tests;

/// <summary>
/// Stage select's gallery bar in the real window under Xvfb: the title's start, then a tap on the second gallery's
/// button, which rises with the marker on it. Leaves the screenshot gallery-bar.png.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class GalleryBarWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void TheGalleryBarSelectsTheSecondGalleryInTheRealWindow()
    {
        Assert.SkipWhen(XdoTool.FindProgram() is null, "xdotool is not installed (apt-get install xdotool; scripts/setup does it)");
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var xdo = new XdoTool(xvfb.Display);
        string work = Path.Combine(Path.GetTempPath(), "nurie-bar-smoke-" + Guid.NewGuid().ToString("N"));
        string content = Path.Combine(work, "content"), dataDir = Path.Combine(work, "data"), shots = Path.Combine(work, "shots");
        Process? game = null;
        var log = new System.Text.StringBuilder();
        try
        {
            StudioTree.Write(content, seed: 1, StudioPictures.Generator);
            var plan = Plan(content, dataDir);
            int height = Program.WindowHeightPixels;
            game = StartGame(xvfb.Display, ["--data-dir", dataDir, "--content-dir", content, "--language", "Japanese", "--screenshot", Path.Combine(shots, "game.png")], log);
            string window = WaitFor(() => xdo.FindWindow(GameInfo.Title), "the window to open");
            var screenshots = new WindowScreens(xdo, Path.Combine(shots, "game.png"));

            // Each tap is made (again) only while the screen before it still shows.
            WaitFor(() =>
            {
                var now = screenshots.Take().Image;
                if (Matches(now, plan.BarFirst, plan.BarArea, out _)) return "";
                if (Matches(now, plan.Title, plan.StartArea, out _)) xdo.Tap(window, plan.Start, height);
                return null;
            }, "stage select with the first gallery's button raised");
            var seated = WaitFor(() =>
            {
                var now = screenshots.Take();
                if (Matches(now.Image, plan.BarSecond, plan.BarArea, out _)) return now;
                if (Matches(now.Image, plan.BarFirst, plan.BarArea, out _)) xdo.Tap(window, plan.SecondButton, height);
                return null;
            }, "the second gallery's button to rise and take the marker");
            string kept = SmokeRun.FreshScreenshotPath("gallery-bar.png");
            File.Copy(seated.Path, kept);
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
            WindowScreens.EndGame(game, log, output);
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    }

    // The same screens headless: where to tap, and the bar before and after the tap.
    private static BarPlan Plan(string contentDir, string dataDir)
    {
        using var plan = WindowPlanGame.Start(contentDir, dataDir);
        var host = plan.Host;
        plan.Game.Boot();
        host.StepUntil(() => StatusManager.IsInit && host.ActiveSceneName == nameof(SceneName.TitleV2)
            && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true }, StepTimeOutSeconds);
        var title = GameScenePlan.Capture(host, "the title");
        var (start, startArea) = host.Invoke(() => (ScreenPoints.Centre(GameObject.Find("btnStart")!), GameScenePlan.AreaOf("btnStart")));
        host.Tap(start);
        UntilSeated(host, 1);
        var barFirst = GameScenePlan.Capture(host, "the bar");
        var (second, barArea) = host.Invoke(() => (ScreenPoints.Centre(GameObject.Find("btnGallery2/btnGallery")!), GameScenePlan.AreaOf("ScrollViewBottomGallery")));
        host.Tap(second);
        UntilSeated(host, 2);
        var barSecond = GameScenePlan.Capture(host, "the bar after the tap");
        // The window starts where a player starts: on the first gallery.
        host.Invoke(() => DataManager.Instance!.SetLastPlayGalleryNum(nameof(StageType.Normal), 1));
        return new BarPlan(title, start, startArea, barFirst, second, barArea, barSecond);
    }

    private static void UntilSeated(HeadlessHost host, int galleryNum) =>
        host.StepUntil(() => GameObject.FindObjectOfType<SelectStageBottomBtnManagerV2>() is { IsShown: true }
            && GameObject.Find("imageSelectChara")?.Parent == GameObject.Find("btnGallery" + galleryNum + "/btnGallery/trTarget")
            && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true, IsLoadCatalog: true }, StepTimeOutSeconds);

    private sealed record BarPlan(Image Title, Vector2 Start, PixelArea StartArea, Image BarFirst, Vector2 SecondButton, PixelArea BarArea, Image BarSecond);
}
