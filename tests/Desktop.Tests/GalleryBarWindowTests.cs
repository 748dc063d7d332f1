/*
 * Checks a tap on the gallery bar by comparing window screenshots with images captured from a
 * headless run of the same content. Plan walks that headless game first and returns a BarPlan with
 * the tap points, the areas to compare and the expected images. The test then starts the window,
 * polls screenshots against the plan, and taps at the planned points. Both runs use one data
 * folder, so the plan has to finish, and put the selected gallery back to the first, before the
 * window starts.
 */
using System.Numerics;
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
        using var run = WindowRun.OpenOrSkip("bar-smoke", output);
        run.WriteContent();
        var plan = Plan(run.Content, run.DataDir);
        run.Start(run.FolderArgs);

        // Each tap is made (again) only while the screen before it still shows.
        WaitFor(() =>
        {
            // One screenshot serves both checks in a round. The goal is tested first, and the
            // empty string only ends the wait, as null means try again.
            var now = run.Screens.Take().Image;
            if (Matches(now, plan.BarFirst, plan.BarArea, out _)) return "";
            if (Matches(now, plan.Title, plan.StartArea, out _)) run.Tap(plan.Start);
            return null;
        }, "stage select with the first gallery's button raised");
        var seated = WaitFor(() =>
        {
            var now = run.Screens.Take();
            if (Matches(now.Image, plan.BarSecond, plan.BarArea, out _)) return now;
            // While the bar is moving it matches neither image, so nothing is tapped until a later
            // shot shows one of the two resting states.
            if (Matches(now.Image, plan.BarFirst, plan.BarArea, out _)) run.Tap(plan.SecondButton);
            return null;
        }, "the second gallery's button to rise and take the marker");
        string kept = SmokeRun.FreshScreenshotPath("gallery-bar.png");
        File.Copy(seated.Path, kept);
        output.WriteLine("Screenshot: " + kept);
        var store = new SaveStore(run.DataDir);
        const string Saved = "lastPlayGalleryNum_Normal.es";
        // The bar can show the new gallery before the file is written, so the save is polled for
        // too. Exists comes first so that Load is not called on a missing file.
        WaitFor(() => store.Exists(Saved) && store.Load<int>(Saved) == 2 ? "" : null, "the second gallery to be saved as the one shown");

        run.CloseAndExpectCleanEnd();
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
        // Point and area are read before the tap, while the title's button is still there to be
        // found.
        var (start, startArea) = host.Invoke(() => (ScreenPoints.Centre(GameObject.Find("btnStart")!), GameScenePlan.AreaOf("btnStart")));
        host.Tap(start);
        UntilSeated(host, 1);
        var barFirst = GameScenePlan.Capture(host, "the bar");
        // The bar's area is measured once, with the first gallery selected, and serves for
        // comparing both bar images.
        var (second, barArea) = host.Invoke(() => (ScreenPoints.Centre(GameObject.Find("btnGallery2/btnGallery")!), GameScenePlan.AreaOf("ScrollViewBottomGallery")));
        host.Tap(second);
        UntilSeated(host, 2);
        var barSecond = GameScenePlan.Capture(host, "the bar after the tap");
        // The window starts where a player starts: on the first gallery.
        host.Invoke(() => DataManager.Instance!.SetLastPlayGalleryNum(nameof(StageType.Normal), 1));
        return new BarPlan(title, start, startArea, barFirst, second, barArea, barSecond);
    }

    /// <summary>
    /// Waits for the bar to be shown, the marker to hang under the wanted button and the catalogue
    /// to be loaded. For gallery 2 the marker's parent must be btnGallery2/btnGallery/trTarget.
    /// Capturing earlier could record a state that the window does not rest in.
    /// </summary>
    private static void UntilSeated(HeadlessHost host, int galleryNum) =>
        host.StepUntil(() => GameObject.FindObjectOfType<SelectStageBottomBtnManagerV2>() is { IsShown: true }
            && GameObject.Find("imageSelectChara")?.Parent == GameObject.Find("btnGallery" + galleryNum + "/btnGallery/trTarget")
            && GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true, IsLoadCatalog: true }, StepTimeOutSeconds);

    private sealed record BarPlan(Image Title, Vector2 Start, PixelArea StartArea, Image BarFirst, Vector2 SecondButton, PixelArea BarArea, Image BarSecond);
}
