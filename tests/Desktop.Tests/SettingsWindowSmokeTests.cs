using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using static Nurie.Desktop.Tests.Support.WindowScreens;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Tweens;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.StageSelect;
using Nurie.Game.Title;

namespace Nurie.Desktop.Tests;

/// <summary>
/// In the real window under Xvfb: the version notice of a newer published patch, the title settings, the store's
/// review prompt opened from them and stage select's simple sound settings, each left as a screenshot. Where to tap
/// and which pixel shows that a screen is up are found headless in this process at the window's size.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class SettingsWindowSmokeTests(ITestOutputHelper output)
{
    // The settings button slides in 2 s after the title is up, for 1 s.
    private const double SettingButtonRestSeconds = BtnTitleSetting.SlideDelaySeconds + BtnTitleSetting.SlideSeconds + 0.5;

    // A dialog's panel pops in 0.25 s after it opens, over 0.75 s.
    private const double PopInSeconds = TarvelleDialog.PopInDelaySeconds + TarvelleDialog.PopInSeconds + 0.3;


    private static readonly Color32 Pink = new(238, 128, 152, 255);
    private static readonly Color32 ButtonBlue = new(110, 182, 228, 255);

    [Fact]
    public void TheSettingsTheVersionNoticeAndTheReviewPromptShowInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("settings-smoke", output);
        run.AfterGame = () =>
        {
            string gameLog = Path.Combine(run.DataDir, "nurie.log");
            if (File.Exists(gameLog)) output.WriteLine(string.Join("\n", File.ReadLines(gameLog).Where(l => !l.Contains(" INFO ", StringComparison.Ordinal)).TakeLast(40)));
        };
        run.WriteContent();
        File.WriteAllText(Path.Combine(run.Content, "www", "nurie", "version_android.json"), "{\"version\":\"1.0.1\"}");
        var plan = Plan.Make();
        // The bonus sheet of a first day would cover the title the plan saw.
        HeadlessGame.ClaimEveryBonusDay(run.DataDir);
        run.Start(run.FolderArgs);

        Keep(Until(run.Screens, plan.NoticeOk, Pink, "the version notice", PopInSeconds), "version-notice.png");
        run.TapUntil(plan.NoticeClose, plan.NoticeOk, Pink, shown: false, "the notice to close");

        Thread.Sleep(TimeSpan.FromSeconds(SettingButtonRestSeconds));
        Keep(run.TapUntil(plan.TitleSetting, plan.SettingsBgm, Pink, shown: true, "the title settings"), "title-settings.png");
        run.TapUntil(plan.Review, plan.Rate, ButtonBlue, shown: true, "the store's review prompt");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        Keep(run.Screens.Take().Path, "review-prompt.png");
        run.TapUntil(plan.NotNow, plan.Rate, ButtonBlue, shown: false, "the review prompt to close");
        run.TapUntil(plan.SettingsClose, plan.SettingsBgm, Pink, shown: false, "the title settings to close");

        run.TapUntil(plan.Start, plan.StageSetting, ButtonBlue, shown: true, "stage select");
        run.TapUntil(plan.StageSetting, plan.SimpleSe, Pink, shown: true, "the sound settings");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        Keep(run.Screens.Take().Path, "sound-settings.png");

        run.CloseAndExpectCleanEnd();
    }


    private static string Until(WindowScreens screenshots, Vector2 probe, Color32 colour, string what, double settleSeconds)
    {
        WindowScreens.WaitFor(() => IsColour(screenshots.Take().Image, probe, colour) ? "" : null, what);
        Thread.Sleep(TimeSpan.FromSeconds(settleSeconds));
        return screenshots.Take().Path;
    }


    private void Keep(string shot, string name) => WindowScreens.Keep(shot, name, output);

    private void Keep(Shot shot, string name) => Keep(shot.Path, name);

    /// <summary>Screen points (pixels from the lower left) of the buttons tapped and of a pixel that shows each screen is up.</summary>
    private sealed record Plan(Vector2 NoticeOk, Vector2 NoticeClose, Vector2 TitleSetting, Vector2 SettingsBgm, Vector2 Review, Vector2 Rate,
                               Vector2 NotNow, Vector2 SettingsClose, Vector2 Start, Vector2 StageSetting, Vector2 SimpleSe)
    {
        // The same screens headless at the window's size; the layouts do not depend on the content.
        public static Plan Make()
        {
            bool logWasEnabled = Nurie.Engine.Logging.Log.Enabled;
            try
            {
                using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(), screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels);
                game.Boot();
                game.UntilTitle();
                game.Invoke(() =>
                {
                    var notice = Nurie.Engine.Core.Resources.Instantiate(DialogVerUp.ResourcePath);
                    notice.Name = DialogVerUp.ObjectName;
                    notice.GetComponent<DialogVerUp>()!.SetUp(forced: false);
                });
                game.Invoke(() => Tween.CompleteAll());
                game.Step();
                var (noticeOk, noticeClose) = game.Invoke(() => (Probe("DialogVerUp/Canvas/AnimeRootGo/btnOK"), Centre("DialogVerUp/Canvas/AnimeRootGo/btnClose")));
                game.Click("DialogVerUp/Canvas/AnimeRootGo/btnClose");
                game.Invoke(() => Tween.CompleteAll());
                game.Step(2);
                var titleSetting = game.Invoke(() => Centre("btnTitleSetting"));
                game.Tap(titleSetting);
                const string panel = "TitleSettingRoot/DialogTitleSetting/panel/";
                var (bgm, review, close, start) = game.Invoke(() =>
                    (Probe(panel + "btnBGMRow/btnBGM"), Centre(panel + "LinkRoot/btnReview"), Centre(panel + "btnClose"), Centre("btnStart")));
                game.Tap(review);
                game.RunUntil(() => EngineObject.FindObjectOfType<CanvasStoreReview>() is not null);
                game.Invoke(() => Tween.CompleteAll());
                game.Step();
                var (rate, notNow) = game.Invoke(() =>
                {
                    var prompt = EngineObject.FindObjectOfType<CanvasStoreReview>()!.GameObject;
                    return (Probe(prompt.FindChild("Canvas/AnimeRootGo/btnRate")!), ScreenPoints.Centre(prompt.FindChild("Canvas/AnimeRootGo/btnNotNow")!));
                });
                game.Tap(notNow);
                game.Step(2);
                game.Tap(close);
                game.Step();
                game.Tap(start);
                game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });
                var stageSetting = game.Invoke(() => Centre("btnSetting"));
                var stageProbe = game.Invoke(() => Probe("btnSetting"));
                game.Tap(stageSetting);
                game.RunUntil(() => GameObject.Find(CanvasDialogSetting.ObjectName) is not null);
                game.Invoke(() => Tween.CompleteAll());
                game.Step();
                var se = game.Invoke(() => Probe(CanvasDialogSetting.ObjectName + "/Canvas/AnimeRootGo/btnSERow/btnSE"));
                return new Plan(noticeOk, noticeClose, titleSetting, bgm, review, rate, notNow, close, start, stageProbe, se);
            }
            finally
            {
                Nurie.Engine.Logging.Log.Enabled = logWasEnabled;
            }
        }

        private static Vector2 Centre(string path) => ScreenPoints.Centre(GameObject.Find(path) ?? throw new InvalidOperationException("no " + path));

        // A point in the left part of a button, clear of its label, where its face shows its fill.
        private static Vector2 Probe(string path) => Probe(GameObject.Find(path) ?? throw new InvalidOperationException("no " + path));

        private static Vector2 Probe(GameObject go)
        {
            var corners = ScreenPoints.Corners(go);
            return new Vector2(corners[0].X + (corners[2].X - corners[0].X) * 0.12f, (corners[0].Y + corners[2].Y) / 2f);
        }
    }

}
