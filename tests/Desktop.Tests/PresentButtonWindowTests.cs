using System.Diagnostics;
using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Game;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using Nurie.Game.StageSelect;

namespace Nurie.Desktop.Tests;

/// <summary>
/// The present button in the real window under Xvfb: stage select's video image is tapped, the offer's yes plays the
/// video, and its ink notice pops in. It leaves the screenshots of the offer, the video and the notice.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class PresentButtonWindowTests(ITestOutputHelper output)
{
    private const string OfferPath = CanvasDialogAdMovieInk.ObjectName + "/Canvas/AnimeRootGo/";
    private const string NoticeOk = "CanvasDialogGetInkFromAdMovieSp/Canvas/AnimeRootGo/btnClose";

    // Long enough for a screenshot of the video in the middle of it.
    private const string VideoSeconds = "6";

    private const double PopInSettleSeconds = 1.2;

    private const int ExitTimeOutMilliseconds = 30_000;

    [Fact]
    public void ThePresentButtonOffersAVideoThatBringsInkInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("present-smoke", output);
        run.WriteContent();
        // The plan plays its own install, so the window starts as a fresh one with the full stock.
        var plan = PresentPlan.Make(run.Content, Path.Combine(run.Work, "plan"));
        // The bonus sheet of a first day would cover the title the plan saw.
        HeadlessGame.ClaimEveryBonusDay(run.DataDir);
        run.Start([.. run.FolderArgs, "--video-seconds", VideoSeconds]);

        run.Screens.WaitForScreen(plan.Title, plan.StartArea, "the title", output.WriteLine);
        // Each tap is made again while the screen it was made on still shows.
        TapUntil(run.Screens, run.Xdo, run.Window, WindowRun.Height, plan.Start, plan.Title, plan.StartArea, plan.StageSelect, plan.PresentArea, "stage select's video image");
        var offer = TapUntil(run.Screens, run.Xdo, run.Window, WindowRun.Height, plan.Present, plan.StageSelect, plan.PresentArea, plan.Offer, plan.YesArea, "the offer");
        Keep(offer.Path, "present-offer.png");

        run.Tap(plan.Yes);
        var video = WindowScreens.WaitFor(() => run.Screens.Take() is var shot && IsCovered(shot.Image) ? shot : null, "the video to play");
        Keep(video.Path, "video-overlay.png");
        var notice = run.Screens.WaitForScreen(plan.Notice, plan.NoticeArea, "the ink notice", output.WriteLine);
        Keep(notice.Path, "ink-from-video.png");
        var store = new SaveStore(run.DataDir);
        Assert.Equal((3, 0), (store.Load<int>("totalInkNum.es"), store.Load<int>("cntNum" + AdMovieManager.PresentStockName + ".es")));

        run.CloseAndExpectCleanEnd(ExitTimeOutMilliseconds);
    }

    // Taps until the window shows the next screen, again whenever the screen tapped on still shows after a while.
    private static Shot TapUntil(WindowScreens screens, XdoTool xdo, string window, int height, Vector2 tap,
                                 Image from, PixelArea fromArea, Image to, PixelArea toArea, string what)
    {
        xdo.Tap(window, tap, height);
        var tapped = Stopwatch.StartNew();
        return WindowScreens.WaitFor(() =>
        {
            var shot = screens.Take();
            if (WindowScreens.Matches(shot.Image, to, toArea, out _)) return shot;
            if (tapped.Elapsed.TotalSeconds > 3 && WindowScreens.Matches(shot.Image, from, fromArea, out _))
            {
                xdo.Tap(window, tap, height);
                tapped.Restart();
            }
            return null;
        }, what);
    }

    // The video's cover is dark over the whole window, corners and middle alike.
    private static bool IsCovered(Image shot) =>
        new[] { (3, 3), (shot.Width - 3, 3), (3, shot.Height - 3), (shot.Width / 2, shot.Height / 2) }
            .All(p => shot.GetPixelLowerLeft(p.Item1, p.Item2) is { R: < 70, G: < 70, B: < 90 });

    private void Keep(string shot, string name)
    {
        string path = SmokeRun.FreshScreenshotPath(name);
        File.Copy(shot, path);
        output.WriteLine("Screenshot: " + path);
    }

    /// <summary>Where the window test taps and what it sees there, from the same screens played headless at the window's size.</summary>
    private sealed record PresentPlan(Image Title, Vector2 Start, PixelArea StartArea, Image StageSelect, Vector2 Present, PixelArea PresentArea,
                                      Image Offer, Vector2 Yes, PixelArea YesArea, Image Notice, PixelArea NoticeArea)
    {
        public static PresentPlan Make(string contentDir, string dataDir)
        {
            var (options, error) = DesktopOptions.Parse(
                ["--headless", "--data-dir", dataDir, "--content-dir", contentDir, "--language", "Japanese"], _ => null);
            if (options is null) throw new InvalidOperationException(error);
            var content = Task.Run(() => EmbeddedContent.StartAsync(options)).GetAwaiter().GetResult()
                ?? throw new InvalidOperationException("the content server did not start on " + contentDir);
            // The game turns the process's one log off outside debug mode; the next game in this process expects it as it was.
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
                GameScenePlan.RunUntil(host, () => StatusManager.IsInit && GalleryManagerV2.IsInit && host.ActiveSceneName == nameof(SceneName.TitleV2)
                    && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true }, "the title");
                var title = GameScenePlan.Capture(host, "the title");
                var (start, startArea) = host.Invoke(() => (GameScenePlan.Centre("btnStart"), GameScenePlan.AreaOf("btnStart")));

                host.Tap(start);
                GameScenePlan.RunUntil(host, () => host.ActiveSceneName == nameof(SceneName.SelectStageRe2)
                    && GameObject.FindObjectOfType<StageSelectManager>() is { IsInit: true }
                    && GameObject.FindObjectOfType<BtnAdMovieToPresent>() is { IsShowingOffer: true }, "stage select's video image");
                host.RunFor(GameScenePlan.RowRestSeconds);
                var stageSelect = GameScenePlan.Capture(host, "stage select");
                const string Present = "Canvas/btnAdMovieToPresent";
                var (present, presentArea) = host.Invoke(() => (GameScenePlan.Centre(Present), GameScenePlan.AreaOf(Present)));

                host.Tap(present);
                host.RunFor(PopInSettleSeconds);
                var offer = GameScenePlan.Capture(host, "the offer");
                var (yes, yesArea) = host.Invoke(() => (GameScenePlan.Centre(OfferPath + "btnYes"), GameScenePlan.AreaOf(OfferPath + "btnYes")));

                host.Tap(yes);
                GameScenePlan.RunUntil(host, () => GameObject.Find(NoticeOk) is not null, "the ink notice");
                host.RunFor(PopInSettleSeconds);
                var notice = GameScenePlan.Capture(host, "the ink notice");
                var noticeArea = host.Invoke(() => GameScenePlan.AreaOf(NoticeOk));
                return new PresentPlan(title, start, startArea, stageSelect, present, presentArea, offer, yes, yesArea, notice, noticeArea);
            }
            finally
            {
                Log.Enabled = logWasEnabled;
                Task.Run(() => content.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            }
        }
    }
}
