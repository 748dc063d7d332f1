/*
 * Runs the stage-select screen in a headless game and compares it with the content manifest and
 * the saved data. Most tests call StageSelectStage.Open, whose callback writes the save state
 * before the scene changes; the screen reads that state during set-up, so later writes would come
 * too late. Checks then read tiles, the controller or the scroll row through Game.Invoke, after
 * running frames where a glide or an image load has to finish. One test goes through a whole
 * picture and back, and one compares a pixel of the drawn frame.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Coloring;

namespace Nurie.Game.Tests.StageSelect;

public class StageSelectSceneTests
{
    /// <summary>
    /// Release date that the content plan gives to pictures which are not out yet.
    /// </summary>
    static readonly string Future = Nurie.ContentStudio.Tree.TreePlan.FutureReleaseDateTime;

    /// <summary>
    /// A gallery counts as released as soon as one of its pictures has a release date other than
    /// Future. Sorted ascending, because the test compares the whole sequence and not just its
    /// members.
    /// </summary>
    static int[] ReleasedGalleries(string stageType) => [.. TestContent.Shared.Manifest.Pictures
        .Where(p => p.StageType == stageType && p.ReleaseDateTime != Future).Select(p => p.GalleryNum).Distinct().Order()];

    /// <summary>
    /// Left in manifest order on purpose: the tiles are expected in this order, and the position of
    /// a picture in this array gives its place in the row.
    /// </summary>
    static int[] PicturesOf(string stageType, int galleryNum) => [.. TestContent.Shared.Manifest.Pictures
        .Where(p => p.StageType == stageType && p.GalleryNum == galleryNum).Select(p => p.NurieNum)];

    [Fact]
    public void NormalStageSelectShowsTheReleasedGalleriesAndTheTilesOfTheSavedOne()
    {
        // Gallery 2 is saved so that the screen has to follow the save data; falling back to the
        // first gallery would fail the tile comparison.
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 2));

        Assert.True(stage.Controller.IsInit);
        var galleries = stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectStageClass!.GalleryList!.Select(g => g.GalleryNum).ToArray());
        Assert.Equal(ReleasedGalleries("normal"), galleries);
        Assert.Equal(PicturesOf("normal", 2), stage.TileNums());
        Assert.All(stage.Tiles(), tile => stage.Game.Invoke(() =>
        {
            Assert.True(tile.IsInit);
            Assert.True(tile.IsRequestedWaku);
            Assert.Equal(SelectStageAssetAddresses.Frame(tile.NurieNum), tile.ImageNurie!.Sprite!.Texture.Name);
            Assert.Equal(SelectStageAssetAddresses.NameImage(tile.NurieNum), tile.ImageNurieName!.Sprite!.Texture.Name);
            // A picture without a clear still has the dashes as its best-time text, but the text
            // object is inactive.
            Assert.False(tile.TextBestTime!.GameObject.ActiveSelf);
            Assert.Equal("--:--:--", tile.TextBestTime.Value);
            Assert.False(tile.ImageWakuClear!.GameObject.ActiveSelf);
            Assert.False(tile.BtnColorEdit!.GameObject.ActiveSelf);
        }));
        Assert.False(stage.IsActive("goNowLoading"));
        Assert.Empty(stage.Game.Dialogs);
    }

    [Fact]
    public void ATappedTileOpensItsPictureAndItsClearComesBackAsClearImageAndBestTime()
    {
        var picture = GameStage.SmallPictureNotFirst;
        // The row rests on the picture played last, so that its tile is on screen.
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), picture.GalleryNum);
            data.SetLastPlayStageNum(picture.NurieNum);
        });

        stage.TapTile(picture.NurieNum);
        // Wraps the game that is already running instead of starting another, so both helpers
        // drive the same frames and save data, and disposing the stage ends both.
        var game = GameStage.Attach(stage.Game, picture);
        Assert.Equal(picture.NurieNum, stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.CurrentNurieInfo!.NurieNum));
        Assert.Equal(picture.NurieNum, stage.Game.Invoke(() => stage.Data.GetLastPlayStageNum()));
        Assert.Equal(picture.GalleryNum, stage.Game.Invoke(() => stage.Data.GetLastPlayGalleryNum(nameof(StageType.Normal))));

        game.PaintSolution();
        // The button appears only some frames after the last area is painted, so clicking straight
        // away would find nothing.
        stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        game.Click("GameClearRoot/btnOK");
        // The button leads back to stage select, which is set up anew. The tile is therefore
        // looked up only after this wait.
        stage.UntilSettled();
        var tile = stage.Tile(picture.NurieNum);
        // A tile can be ready before its clear image is, so the controller being settled is not
        // enough for the checks below.
        stage.Game.RunUntil(() => tile.IsShowClearImage);

        float best = stage.Game.Invoke(() => stage.Data.GetStageClearBestTimeFunc(picture.NurieNum));
        stage.Game.Invoke(() =>
        {
            Assert.Equal(new System.Numerics.Vector2(400, 400), tile.ImageNurie!.RectTransform.SizeDelta);
            Assert.Equal("nurieClearImg" + picture.NurieNum, tile.ImageNurie.Sprite!.Texture.Name);
            Assert.True(tile.TextBestTime!.GameObject.ActiveSelf);
            Assert.Equal(Nurie.Game.Coloring.Rules.ClearTimeRule.FormatClearTime(best), tile.TextBestTime.Value);
            Assert.True(tile.ImageWakuClear!.GameObject.ActiveSelf);
            Assert.False(tile.ImageChallangeText!.GameObject.ActiveSelf);
            Assert.False(tile.ImageBtnRecovery!.GameObject.ActiveSelf);
            Assert.True(tile.BtnColorEdit!.GameObject.ActiveSelf);
            // The reverse of an unplayed tile: a cleared one shows its clear image and has not
            // asked for the frame image.
            Assert.False(tile.IsRequestedWaku);
        });
        Assert.True(stage.Game.Invoke(() => stage.Data.GetIsDspColorEditModeFunc(picture.NurieNum)));
        // Row positions count from 1 while IndexOf counts from 0, so the first picture of the
        // gallery is expected at 1.
        Assert.Equal(Array.IndexOf(PicturesOf("normal", picture.GalleryNum), picture.NurieNum) + 1, stage.Game.Invoke(() => GameObject.FindObjectOfType<SelectStageNurieManagerV2>()!.ScrollPosNum));
        Assert.DoesNotContain(stage.Game.Dialogs, d => d.IsError);
    }

    [Fact]
    public async Task ClearedAndUnclearedTilesDrawSideBySide()
    {
        // Picture 2 just played and cleared with its clear image, picture 3 in progress, the rest not played.
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayStageNum(2);
            data.SetIsStageClearFunc(2, 1);
            data.SetStageClearBestTimeFunc(2, 65.9f);
            data.SetNuriePlayingStatusFunc(3, 1);
            // A 256 pixel square with a block of another colour from 64 to 191 on both axes. The
            // middle of the image lies inside the block, so one pixel there tells whether this
            // picture was drawn.
            var clear = Image.Filled(256, 256, new Color32(255, 214, 150, 255));
            for (int y = 64; y < 192; y++)
                for (int x = 64; x < 192; x++) clear.SetPixel(x, y, new Color32(150, 200, 240, 255));
            // The tile finds the image by this file name, which ends in the picture number, so it
            // has to exist before the screen opens.
            File.WriteAllBytes(Path.Combine(Application.PersistentDataPath, "nurieClearImg2.png"), clear.EncodePng());
        });
        var cleared = stage.Tile(2);
        stage.Game.RunUntil(() => cleared.IsShowClearImage);
        stage.RunGameSeconds(1.2);

        // 65.9 seconds is one minute and 5.9 seconds, and the fraction is cut off.
        Assert.Equal("00:01:05", stage.Game.Invoke(() => cleared.TextBestTime!.Value));
        Assert.True(stage.IsActive("nurie3/imageChallangeText"));
        Assert.False(stage.IsActive("nurie2/imageChallangeText"));
        // The capture is requested first and a frame is stepped before the await, because the test
        // drives the frames itself and the picture comes from a drawn frame.
        var capture = stage.Game.Invoke(() => Nurie.Engine.Rendering.ScreenCapture.CaptureAsync());
        stage.Game.Host.Step();
        var frame = await capture;
        // Writes the frame to disk for viewing only when the variable holds a path; the result of
        // the test does not depend on it.
        if (Environment.GetEnvironmentVariable("NURIE_STAGE_SELECT_SCREENSHOT") is { Length: > 0 } path)
            File.WriteAllBytes(path, frame.EncodePng());

        var centre = stage.Game.Invoke(() => ScreenPoints.Centre(GameObject.Find("nurie2/imageNurie")!));
        // The pixel is read with y counted from the lower edge, matching the point that
        // ScreenPoints.Centre gives.
        Assert.Equal(new Color32(150, 200, 240, 255), frame.GetPixelLowerLeft((int)centre.X, (int)centre.Y));
    }

    [Theory]
    [InlineData(5, true, 0, 5)]   // back from the clear of the picture at position 5: a glide
    [InlineData(1, false, 4, 4)]  // entering with position 1 played and position 4 in progress
    [InlineData(2, false, 0, 2)]  // set at once
    public void TheRowShowsThePictureJustPlayedOrOneInProgress(int lastPlayPos, bool fromClear, int playingPos, int pos)
    {
        using var stage = StageSelectStage.Boot();
        stage.Game.Invoke(() =>
        {
            var data = stage.Data;
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1);
            data.SetLastPlayStageNum(lastPlayPos);
            if (fromClear)
            {
                data.SetIsPlayClearEffectFunc(lastPlayPos, 1);
                // Together with the effect flag this makes the entry look like a return from a
                // cleared picture, without playing one.
                StatusManager.Instance!.CurrentSceneName = SceneName.GameRe2;
            }
            // 0 stands for no picture in progress. In the second row position 4 is in progress and
            // wins over position 1, which was played last.
            if (playingPos > 0) data.SetNuriePlayingStatusFunc(playingPos, 1);
        });
        stage.Enter(StageType.Normal);

        var row = stage.Game.Invoke(() => GameObject.FindObjectOfType<SelectStageNurieManagerV2>()!);
        // The target position is fixed once the screen is settled, while the row itself may still
        // be gliding; its actual place is checked only after 1.5 seconds.
        Assert.Equal(pos, stage.Game.Invoke(() => row.ScrollPosNum));
        stage.RunGameSeconds(1.5);
        var (expected, now) = stage.Game.Invoke(() =>
        {
            var content = row.ScrollRect!.Content!;
            // The goal is worked out from the content's real width, so the expectation follows the
            // number of tiles in the gallery. The first value of the pair is not needed here.
            var (_, goal) = TileRowScroll.Positions(pos, 440, 40, content.SizeDelta.X);
            return (goal, row.ScrollRect.HorizontalNormalizedPosition);
        });
        Assert.Equal(expected, now, 3);
        Assert.True(stage.Game.Invoke(() => row.IsShowScrollView));
        // The tile comes to rest whole in the middle of the screen.
        var (centre, width) = stage.Game.Invoke(() => (ScreenPoints.Centre(GameObject.Find("nurie" + pos)!), stage.Game.Host.Backend.ScreenWidth));
        // Checks the outcome on screen independently of the scroll formula, with two pixels of
        // play on either side.
        Assert.InRange(centre.X, width / 2f - 2f, width / 2f + 2f);
    }

    [Fact]
    public void PremiumGalleriesWearTheirOwnSkin()
    {
        using var stage = StageSelectStage.Open(StageType.Premium, data => data.SetLastPlayGalleryNum(nameof(StageType.Premium), 1));

        Assert.Equal(PicturesOf("premium", 1), stage.TileNums());
        stage.Game.Invoke(() =>
        {
            var controller = stage.Controller;
            Assert.Equal("imageHeaderBGPremium", controller.ImageHeaderBG!.SpriteName);
            Assert.Equal("imageCloud4Premium", controller.ImageCloud4!.SpriteName);
            Assert.All(controller.TrImageBGRoot!.GameObject.Children, bg => Assert.Equal("imageBGPreimum", bg.GetComponent<Nurie.Engine.UI.Image>()!.SpriteName));
            var tile = stage.Tiles()[0];
            Assert.Equal("imageWakuPremium", tile.ImageWaku!.SpriteName);
            Assert.Equal("imageNameBGPremium", tile.ImageNurieNameBG!.SpriteName);
            // The clear frame takes its sprite's size and still lies exactly over the tile.
            var (tileRect, clearRect) = (tile.GameObject.RectTransform!, tile.ImageWakuClear!.GameObject.RectTransform!);
            Assert.Equal((tileRect.Position, tileRect.Rect), (clearRect.Position, clearRect.Rect));
        });
    }

    [Fact]
    public void TheWheelOverTheRowMovesItOnByATile()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1);
            data.SetLastPlayStageNum(1);
        });
        // Lets the row come to rest, so that the start value is not taken in the middle of a glide
        // and the difference comes from the wheel alone.
        stage.RunGameSeconds(2);
        var (centre, start) = stage.Game.Invoke(() =>
            (ScreenPoints.Centre(GameObject.Find("ScrollViewNurie")!), GameObject.Find("ScrollViewNurie/Content")!.RectTransform!.AnchoredPosition.X));
        // The wheel acts on what lies under the pointer, so the pointer has to be over the row
        // first.
        stage.Game.Host.Pointer.Move(centre.X, centre.Y);
        stage.Game.Host.Pointer.Wheel(1f);
        stage.Game.Host.Step();
        float moved = stage.Game.Invoke(() => GameObject.Find("ScrollViewNurie/Content")!.RectTransform!.AnchoredPosition.X) - start;
        // Moving on to the next tile shifts the content to the left, hence the negative sign. One
        // step is the tile's width plus the gap between tiles, within one unit.
        Assert.Equal(-(Nurie.Game.Resources.SelectStageRe2.SelectStageRe2Layout.TileSize.X + Nurie.Game.Resources.SelectStageRe2.SelectStageRe2Layout.TileSpacing), moved, 1f);
    }

    [Fact]
    public void DamagedHubFilesCountAsTheirDefaultsAndTheScreenBecomesReady()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1);
            // One file is read for the row's position, the other holds the clear-effect flag of
            // picture 1. Both get text that cannot be read as a save, and set-up has to go on
            // regardless.
            foreach (var key in new[] { "lastPlayStageNum.es", SaveKeys.PerPicture("isPlayEndStageClearEffect_", 1) + ".es" })
            {
                var path = data.Files.Store.PathOf(key);
                // The folder may not exist yet in a new save store; CreateDirectory does nothing
                // when it does.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, "not a save file");
            }
        });

        Assert.True(stage.Controller.IsInit);
        // The hub becomes ready separately from the controller, so it needs a wait of its own.
        // RunUntil ends in a timeout if it never does.
        stage.Game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });
    }

    [Fact]
    public void AGreyColourEditButtonWithoutInkOpensTheShortageNotice()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            // Picture 1 has to be cleared for its colour-edit button to show, and a total of 0 ink
            // is what turns that button grey.
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1);
            data.SetIsStageClearFunc(1, 1);
            data.SetTotalInkNumFunc(0);
        });
        stage.RunGameSeconds(1.2);

        Assert.Equal("btnColorEditGray", stage.Game.Invoke(() => stage.Tile(1).BtnColorEdit!.GameObject.GetComponent<Nurie.Engine.UI.Image>()!.SpriteName));
        stage.Click("nurie1/btnColorEdit");
        var hub = stage.Game.Invoke(() => GameObject.FindObjectOfType<StageSelectManager>()!);
        // The tap still records which picture was chosen, but it opens the notice and leaves the
        // scene as it is.
        Assert.Equal(1, stage.Game.Invoke(() => hub.SelectNurieNum));
        Assert.True(stage.Game.Invoke(() => hub.DialogShortageInkNumGO!.ActiveInHierarchy));
        Assert.Equal(nameof(SceneName.SelectStageRe2), stage.Scene);
    }
}
