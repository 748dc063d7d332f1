using System.Numerics;
using Nurie.ContentStudio.Tree;
using Nurie.Desktop.Tests.Support;
using static Nurie.Desktop.Tests.Support.WindowScreens;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Tweens;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Resources.GameRe2;
using Nurie.Game.StageSelect;

namespace Nurie.Desktop.Tests;

/// <summary>
/// In the real window under Xvfb: a picture of the campaign gallery opens on the campaign's dialog of the game
/// scene, left as the screenshot campaign-game.png, and its button closes it. Where to tap and which pixel shows a
/// screen is up are found headless in this process at the window's size.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed class CampaignGameWindowTests(ITestOutputHelper output)
{
    private const double PopInSeconds = 1.3;
    private const string Dialog = DialogGameClearCampaignLayout.ObjectName + "/Canvas/AnimeRootGo";

    private static readonly Color32 ButtonBlue = new(110, 182, 228, 255);
    private static readonly Color32 Pink = new(238, 128, 152, 255);

    [Fact]
    public void APictureOfTheCampaignGalleryOpensOnTheCampaignsDialogInTheRealWindow()
    {
        using var run = WindowRun.OpenOrSkip("campaign-game", output);
        run.WriteContent();
        var plan = Plan.Make();
        HeadlessGame.ClaimEveryBonusDay(run.DataDir);
        SkipPinchExplain(run.DataDir);
        run.Start(run.FolderArgs);

        Thread.Sleep(TimeSpan.FromSeconds(2));
        run.TapUntil(plan.Campaign, plan.CampaignMore, Pink, shown: true, "the campaign's notice");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        run.TapUntil(plan.CampaignClose, plan.StageSetting, ButtonBlue, shown: true, "the campaign gallery");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        run.TapUntil(plan.Tile, plan.DialogClose, ButtonBlue, shown: true, "the campaign's dialog in the game scene");
        Thread.Sleep(TimeSpan.FromSeconds(PopInSeconds));
        WindowScreens.Keep(run.Screens.Take().Path, "campaign-game.png", output);
        run.TapUntil(plan.DialogClose, plan.DialogClose, ButtonBlue, shown: false, "the dialog to close");

        run.CloseAndExpectCleanEnd();
    }

    // The explanation of pinching opens over a first picture; it is not what this screenshot is about.
    private static void SkipPinchExplain(string data) => DataManager.CreateFiles(data).SaveES2IntFunc("isDspPinchExplain", 1);

    /// <summary>Screen points (pixels from the lower left) of the buttons tapped and of the pixels that show each screen is up.</summary>
    private sealed record Plan(Vector2 Campaign, Vector2 CampaignMore, Vector2 CampaignClose, Vector2 StageSetting, Vector2 Tile, Vector2 DialogClose)
    {
        public static Plan Make()
        {
            bool logWasEnabled = Nurie.Engine.Logging.Log.Enabled;
            try
            {
                using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(), screenWidth: Program.WindowWidthPixels, screenHeight: Program.WindowHeightPixels);
                SkipPinchExplain(game.DataPath);
                game.Boot();
                game.UntilTitle();
                var (campaign, more, campaignClose) = CampaignNoticePlan.OpenAndClose(game);
                game.RunUntil(() => GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true });
                game.RunFor(PopInSeconds);
                var (stageSetting, tile) = game.Invoke(() =>
                    (Probe("btnSetting"), Centre(GameObject.Find("ScrollViewNurie/Content")!.Children[0].Name + "/btnNurie")));
                game.Tap(tile);
                game.RunUntil(() => GameObject.Find(Dialog) is not null && GameObject.FindObjectOfType<NurieManager>() is { IsInit: true });
                game.Invoke(() => Tween.CompleteAll());
                game.Step();
                var dialogClose = game.Invoke(() => Probe(Dialog + "/btnClose"));
                return new Plan(campaign, more, campaignClose, stageSetting, tile, dialogClose);
            }
            finally
            {
                Nurie.Engine.Logging.Log.Enabled = logWasEnabled;
            }
        }

        private static Vector2 Centre(string path) => GameScenePlan.Centre(path);

        private static Vector2 Probe(string path) => GameScenePlan.FaceProbe(path);
    }
}
