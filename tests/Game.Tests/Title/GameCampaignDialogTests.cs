/*
 * Checks when the game scene's campaign dialog appears, that it holds taps back until closed, and
 * that pictures of the normal gallery open without it. OpenFirstCampaignPicture walks from the
 * title through the campaign gallery into a picture and returns with the dialog fully shown. Tests
 * that do not need this road start a stage and look at, or create, the object directly. The static
 * StatusManager.IsCampaignGallery tells which gallery is in use, and one test sets it by hand.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Resources.GameRe2;
using Nurie.Game.Tests.Coloring;
using Nurie.Game.Title.Campaign;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Title;

/// <summary>The campaign's dialog of the game scene and its caption, on the road a player takes from the title.</summary>
public sealed class GameCampaignDialogTests
{
    const string Dialog = DialogGameClearCampaignLayout.ObjectName;
    const string Panel = Dialog + "/Canvas/AnimeRootGo";

    [Fact]
    public void APictureOfTheCampaignGalleryOpensOnTheDialogOfTheDialogCameraWhichHoldsTapsUntilClosed()
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        OpenFirstCampaignPicture(game);

        game.Invoke(() =>
        {
            var canvas = GameObject.Find(Dialog + "/Canvas")!.GetComponent<Canvas>()!;
            Assert.Same(GameObject.Find(DialogGameClearCampaign.DialogCameraName)!.GetComponent<Camera>(), canvas.WorldCamera);
            Assert.Equal(DialogGameClearCampaign.PlaneDistance, canvas.PlaneDistance);
            Assert.Equal(Vector3.One, GameObject.Find(Panel)!.Transform.LocalScale);
            Assert.Null(GameObject.Find(Panel + "/imageCampaignText"));
        });

        // The same point is tapped twice, first under the dialog and then after it is closed. The
        // region stays at -1 the first time and takes a colour the second, so the dialog alone
        // makes the difference.
        var region = game.Invoke(() => GameScenes.RegionTapPoint(0));
        game.Tap(region);
        game.Step(2);
        Assert.Equal(-1, ColorNumOfFirstRegion(game));

        game.Click(Panel + "/btnClose");
        game.Step(2);
        Assert.False(game.Exists(Dialog));
        game.Tap(region);
        game.Step(2);
        Assert.NotEqual(-1, ColorNumOfFirstRegion(game));
    }

    [Fact]
    public void AfterACampaignPictureThePlayersWayBackToTheNormalGalleryOpensItsPicturesWithoutTheDialog()
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        OpenFirstCampaignPicture(game);
        game.Click(Panel + "/btnClose");
        game.Step(2);

        // Two steps back are needed: this button leads from the picture to the stage select, and
        // the one tapped there leads on to the title.
        game.Click("ToolCanvas/root/btnBack");
        StageSelect.StageSelectStage.Attach(game);
        // Set up is not yet ready for taps: its header takes the first one a frame later.
        game.Step();
        game.Click("btnBack");
        title.UntilReady();
        // The start button grows into place, so the tap waits for full scale. The pattern also
        // covers the frames in which the button is not found yet.
        game.RunUntil(() => GameObject.Find("btnStart") is { } b && b.Transform.LocalScale.X >= 1f);
        game.Click("btnStart");
        var stage = StageSelect.StageSelectStage.Attach(game);
        stage.TapTile(stage.TileNums()[0]);
        game.RunUntil(() => game.Scene == nameof(SceneName.GameRe2));
        // Waits until the picture can be played, because a check right after the scene change
        // could pass merely because the dialog had not been made yet.
        game.RunUntil(GameScenes.IsPlayable, describe: GameScenes.Describe);
        Assert.False(game.Exists(Dialog));
    }

    [Fact]
    public void APictureOfAnotherGalleryHasTheDialogCameraAndNoCampaignDialog()
    {
        using var stage = GameStage.Open();
        // Finding the camera shows that the scene has what the dialog would be drawn with, so the
        // dialog's absence is not due to a missing camera.
        Assert.True(stage.Game.Invoke(() => GameObject.Find(DialogGameClearCampaign.DialogCameraName)?.GetComponent<Camera>() is not null));
        Assert.False(stage.Game.Exists(Dialog));
    }

    [Fact]
    public void TheDialogShownOutsideTheGameSceneRemovesItselfAtOnce()
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        var dialog = game.Invoke(() => Nurie.Engine.Core.Resources.Instantiate(DialogGameClearCampaignLayout.ResourcePath));
        // No frame is stepped between making the dialog and this check, so the removal has to
        // happen while it is being instantiated.
        Assert.True(game.Invoke(() => dialog.IsDestroyed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCaptionRemovesItselfInEitherGalleryAndIsNeverDrawn(bool isCampaignGallery)
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        var image = game.Invoke(() =>
        {
            // The flag is set before the component is added, so the component finds the right
            // gallery from its first moment. Any canvas of the title will do as parent.
            StatusManager.IsCampaignGallery = isCampaignGallery;
            var go = new GameObject("caption", isUi: true);
            go.SetParent(GameObject.FindObjectOfType<Canvas>()!.GameObject, worldPositionStays: false);
            var captionImage = go.AddComponent<UiImage>();
            go.AddComponent<CampaignImageText>();
            return captionImage;
        });
        game.Step();
        Assert.True(game.Invoke(() => image.GameObject.IsDestroyed));
        // In the campaign gallery the image goes off before the object goes: it is not drawn meanwhile.
        if (isCampaignGallery) Assert.False(game.Invoke(() => image.Enabled));
    }

    /// <summary>
    /// Gives -1 while the region has no colour. Index 0 is the region that the tests tap through
    /// RegionTapPoint(0).
    /// </summary>
    static int ColorNumOfFirstRegion(HeadlessGame game) =>
        game.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!.ColorNums[0]);

    // The road from the title: the campaign button, its notice closed, the first tile of the gallery, until the
    // picture can be played and the dialog has popped in. The pinch explanation is not what these tests are about.
    static void OpenFirstCampaignPicture(HeadlessGame game)
    {
        game.Invoke(() => DataManager.Instance!.SetIsDspEndPinchExplainFunc(1));
        // The button must be both active and at full scale, since it can be found by name before
        // it is ready for a tap.
        game.RunUntil(() => GameObject.Find("btnCampaignGallery") is { ActiveInHierarchy: true } b && b.Transform.LocalScale.X >= 1f);
        game.Click("btnCampaignGallery");
        game.RunUntil(() => GameObject.Find("CanvasDialogOpenCampaign") is not null);
        // Ends the notice's pop-in at once, so that its close button can be tapped after a single
        // frame instead of a wait.
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        game.Click("CanvasDialogOpenCampaign/Canvas/AnimeRootGo/btnClose");
        var stage = StageSelect.StageSelectStage.Attach(game);
        stage.UntilSettled();
        stage.TapTile(stage.TileNums()[0]);
        game.RunUntil(() => game.Scene == nameof(SceneName.GameRe2));
        // Makes sure the road really went through the campaign gallery; otherwise what the tests
        // find out about the dialog would say nothing about campaign pictures.
        Assert.True(game.Invoke(() => StatusManager.IsCampaignGallery));
        game.RunUntil(GameScenes.IsPlayable, describe: GameScenes.Describe);
        // Gives the dialog's pop-in time to end after the picture has become playable; the first
        // test expects the panel at full scale on return.
        game.RunFor(1.2);
    }
}
