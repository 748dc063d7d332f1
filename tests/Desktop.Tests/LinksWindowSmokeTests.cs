/*
 * Walks the real window through a chain of dialogs and scenes, guided by points that a headless
 * run of the same walk has measured first. Plan.Make goes through the game in this process and
 * records where each button lies; the test then taps those points in the window and reads pixel
 * colours there to tell whether a screen has come or gone. Both walks must visit the screens in
 * the same order, so a step changed in one needs the same change in the other.
 */
using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using static Nurie.Desktop.Tests.Support.WindowScreens;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Tweens;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using Nurie.Game.Title;
using Nurie.Game.Title.Campaign;
using Nurie.Game.Title.Support;

namespace Nurie.Desktop.Tests;

/// <summary>
/// In the real window under Xvfb: the partner gallery's notice after a start with the partner's link, the tutorial,
/// the campaign's notice on entering its gallery and the support mail's copy window (no mail program takes mail under Xvfb), each left as a screenshot. Where to
/// tap and which pixel shows a screen is up are found headless in this process at the window's size.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class LinksWindowSmokeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Waited after a dialog's colour first appears, because the pixel can match while the dialog
    /// is still growing and the screenshot or next tap would come too early.
    /// </summary>
    private const double PopInSeconds = 1.3;
    private const string PartnerLink = "tobblehalvrine://wendlark";

    /// <summary>
    /// The plate colours expected at the probed points. A restyled button needs its new colour
    /// here, or the waits run out.
    /// </summary>
    private static readonly Color32 ButtonBlue = new(110, 182, 228, 255);
    private static readonly Color32 Mint = new(96, 186, 160, 255);
    private static readonly Color32 Pink = new(238, 128, 152, 255);

    [Fact]
    public void TheNoticeOfAPartnerLinkTheTutorialAndTheSupportMailShowInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("links-smoke", output);
        run.WriteContent();
        // Made before the window's game starts, so the headless game has been disposed by then.
        var plan = Plan.Make();
        HeadlessGame.ClaimEveryBonusDay(run.DataDir);
        // The link goes in on the command line here, while the headless walk posts the same link
        // before booting; both therefore meet the partner's notice first.
        run.Start(["--open-url", PartnerLink, .. run.FolderArgs]);

        WindowScreens.WaitFor(() => IsColour(run.Screens.Take().Image, plan.NoticeClose, ButtonBlue) ? "" : null, "the partner gallery's notice");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        Keep(run.Screens.Take().Path, "partner-unlocked.png");
        // The same point serves as button and probe: it is tapped until its blue is gone, which
        // means the notice has closed.
        run.TapUntil(plan.NoticeClose, plan.NoticeClose, ButtonBlue, shown: false, "the notice to close");

        // The headless walk can wait for the tutorial button to reach full scale. The window
        // offers no such check, so a fixed pause stands in its place.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Keep(run.TapUntil(plan.Tutorial, plan.TutorialBack, Mint, shown: true, "the tutorial"), "tutorial.png");
        run.TapUntil(plan.TutorialBack, plan.TutorialBack, Mint, shown: false, "the title again");

        Thread.Sleep(TimeSpan.FromSeconds(2));
        run.TapUntil(plan.Campaign, plan.CampaignMore, Pink, shown: true, "the campaign's notice");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        Keep(run.Screens.Take().Path, "campaign-open.png");
        // Closing the notice is confirmed by the blue of the settings button on the screen behind
        // it, the next thing to be tapped.
        run.TapUntil(plan.CampaignClose, plan.StageSetting, ButtonBlue, shown: true, "the campaign gallery");
        run.TapUntil(plan.StageSetting, plan.Inquiry, ButtonBlue, shown: true, "the sound settings");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        run.TapUntil(plan.Inquiry, plan.MailClose, ButtonBlue, shown: true, "the support mail to copy");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        Keep(run.Screens.Take().Path, "support-mail.png");

        run.CloseAndExpectCleanEnd();
    }



    private void Keep(string shot, string name) => WindowScreens.Keep(shot, name, output);

    private void Keep(Shot shot, string name) => Keep(shot.Path, name);

    /// <summary>Screen points (pixels from the lower left) of the buttons tapped and of the pixels that show each screen is up.</summary>
    private sealed record Plan(Vector2 NoticeClose, Vector2 Tutorial, Vector2 TutorialBack, Vector2 Campaign, Vector2 CampaignMore, Vector2 CampaignClose,
                               Vector2 StageSetting, Vector2 Inquiry, Vector2 MailClose)
    {
        /// <summary>
        /// Each step taps the point it has just measured, since the next screen exists only after
        /// that tap. Points are read on the game's thread through Invoke, and only once the screen
        /// has finished its setup or its animations.
        /// </summary>
        public static Plan Make()
        {
            // The headless game may change this process-wide switch, so the value is put back at
            // the end, even after a failure.
            bool logWasEnabled = Nurie.Engine.Logging.Log.Enabled;
            try
            {
                // The size must match the real window, or the measured points would not fall on
                // the same pixels there.
                using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(), screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels);
                game.Invoke(() => UrlReceiver.Post(PartnerLink));
                game.Boot();
                game.UntilTitle();
                game.RunUntil(() => GameObject.Find("DialogUnlockWendlarkGallery") is not null);
                // Jumps the running animations to their end and steps a frame, so the close button
                // is measured at its final place and size rather than partway through the pop-in.
                game.Invoke(() => Tween.CompleteAll());
                game.Step();
                var noticeClose = game.Invoke(() => Probe("DialogUnlockWendlarkGallery/Canvas/AnimeRootGo/btnClose"));
                game.Tap(noticeClose);
                game.Step(2);
                // The button can exist before it has grown; measuring waits until its horizontal
                // scale reaches 1.
                game.RunUntil(() => GameObject.Find("btnTutorial") is { } b && b.Transform.LocalScale.X >= 1f);
                var tutorial = game.Invoke(() => Centre("btnTutorial"));
                game.Tap(tutorial);
                game.RunUntil(() => game.Scene == nameof(SceneName.Tutorial));
                game.Step(2);
                var back = game.Invoke(() => Probe("header/btnBack"));
                game.Tap(back);
                // Going back builds the title anew, so its setup has to finish before the campaign
                // button is looked for.
                game.RunUntil(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true });
                // This helper opens the campaign's notice and closes it again, giving back the
                // three points used for that; the walk then goes on in stage select.
                var (campaign, more, campaignClose) = CampaignNoticePlan.OpenAndClose(game);
                game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });
                var stageSetting = game.Invoke(() => Probe("btnSetting"));
                game.Tap(stageSetting);
                game.RunUntil(() => GameObject.Find(CanvasDialogSetting.ObjectName) is not null);
                game.Invoke(() => Tween.CompleteAll());
                game.Step();
                var inquiry = game.Invoke(() => Probe(CanvasDialogSetting.ObjectName + "/Canvas/AnimeRootGo/btnInquiry"));
                game.Tap(inquiry);
                game.RunUntil(() => GameObject.Find(CanvasDialogSupportMail.ObjectName) is not null);
                game.Invoke(() => Tween.CompleteAll());
                game.Step();
                var mailClose = game.Invoke(() => Probe(CanvasDialogSupportMail.ObjectName + "/Canvas/AnimeRootGo/btnClose"));
                return new Plan(noticeClose, tutorial, back, campaign, more, campaignClose, stageSetting, inquiry, mailClose);
            }
            finally
            {
                Nurie.Engine.Logging.Log.Enabled = logWasEnabled;
            }
        }

        private static Vector2 Centre(string path) => GameScenePlan.Centre(path);

        /// <summary>
        /// Used for buttons whose colour is checked as well as tapped: the point has to lie on the
        /// plain plate, where a centre could fall on the label.
        /// </summary>
        private static Vector2 Probe(string path) => GameScenePlan.FaceProbe(path);
    }
}
