using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Game;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Game;
using Nurie.Game.Tests.TestSupport;

namespace Nurie.Game.Tests.StageSelect;

public class StageSelectSceneTests
{
    static readonly string Future = Nurie.ContentStudio.Tree.TreePlan.FutureReleaseDateTime;

    static int[] ReleasedGalleries(string stageType) => [.. TestContent.Shared.Manifest.Pictures
        .Where(p => p.StageType == stageType && p.ReleaseDateTime != Future).Select(p => p.GalleryNum).Distinct().Order()];

    static int[] PicturesOf(string stageType, int galleryNum) => [.. TestContent.Shared.Manifest.Pictures
        .Where(p => p.StageType == stageType && p.GalleryNum == galleryNum).Select(p => p.NurieNum)];

    [Fact]
    public void NormalStageSelectShowsTheReleasedGalleriesAndTheTilesOfTheSavedOne()
    {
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
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), picture.GalleryNum));

        stage.TapTile(picture.NurieNum);
        var game = GameStage.Attach(stage.Game, picture);
        Assert.Equal(picture.NurieNum, stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.CurrentNurieInfo!.NurieNum));
        Assert.Equal(picture.NurieNum, stage.Game.Invoke(() => stage.Data.GetLastPlayStageNum()));
        Assert.Equal(picture.GalleryNum, stage.Game.Invoke(() => stage.Data.GetLastPlayGalleryNum(nameof(StageType.Normal))));

        game.PaintSolution();
        stage.Game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        game.Click("GameClearRoot/btnOK");
        stage.UntilSettled();
        var tile = stage.Tile(picture.NurieNum);
        stage.Game.RunUntil(() => tile.IsShowClearImage);

        float best = stage.Game.Invoke(() => stage.Data.GetStageClearBestTimeFunc(picture.NurieNum));
        stage.Game.Invoke(() =>
        {
            Assert.Equal(new System.Numerics.Vector2(400, 400), tile.ImageNurie!.RectTransform.SizeDelta);
            Assert.Equal("nurieClearImg" + picture.NurieNum, tile.ImageNurie.Sprite!.Texture.Name);
            Assert.True(tile.TextBestTime!.GameObject.ActiveSelf);
            Assert.Equal(Nurie.Game.Game.Rules.ClearTimeRule.FormatClearTime(best), tile.TextBestTime.Value);
            Assert.True(tile.ImageWakuClear!.GameObject.ActiveSelf);
            Assert.False(tile.ImageChallangeText!.GameObject.ActiveSelf);
            Assert.False(tile.ImageBtnRecovery!.GameObject.ActiveSelf);
            Assert.True(tile.BtnColorEdit!.GameObject.ActiveSelf);
            Assert.False(tile.IsRequestedWaku);
        });
        Assert.True(stage.Game.Invoke(() => stage.Data.GetIsDspColorEditModeFunc(picture.NurieNum)));
        Assert.Equal(Array.IndexOf(PicturesOf("normal", picture.GalleryNum), picture.NurieNum) + 1, stage.Game.Invoke(() => GameObject.FindObjectOfType<SelectStageNurieManagerV2>()!.ScrollPosNum));
        Assert.DoesNotContain(stage.Game.Dialogs, d => d.IsError);
    }
}
