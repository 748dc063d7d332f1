using Nurie.Engine.Core;
using Nurie.Engine.Particles;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Coloring;
using Nurie.Game.Tests.StageSelect;
using Nurie.Game.Tests.Title;

namespace Nurie.Game.Tests.Road;

/// <summary>
/// The main road a player walks, headless against the real content on loopback, every step a pointer event: the
/// title's start button, stage select's tile, the picture painted to its clear, OK, and stage select again with the
/// clear effect, the clear-time dialog and the cleared tile; then the same picture once more.
/// </summary>
public sealed class MainRoadTests
{
    private const string Dialog = "DialogStageClearTime";

    // The best time held before the second clear: far above any clear (faster) or below the first one (slower).
    private const float SlowBest = 3600f;
    private const float FastBest = 1f;

    private static readonly string Future = Nurie.ContentStudio.Tree.TreePlan.FutureReleaseDateTime;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FromTheTitleToAClearAndBackThenTheSamePictureFasterOrSlower(bool faster)
    {
        var picture = GameStage.SmallPictureNotFirst;
        using var title = TitleStage.Start();
        var game = title.Game;
        // A player who played this picture last: stage select shows its gallery and rests on its tile.
        game.Invoke(() =>
        {
            DataManager.Instance!.SetLastPlayGalleryNum(nameof(StageType.Normal), picture.GalleryNum);
            DataManager.Instance!.SetLastPlayStageNum(picture.NurieNum);
        });
        game.RunUntil(() => GameObject.Find("btnStart") is { } b && b.Transform.LocalScale.X >= 1f);
        title.Click("btnStart");
        var select = StageSelectStage.Attach(game);

        Assert.Null(select.Controller.FailureMessage);
        var released = TestContent.Shared.Manifest.Pictures.Where(p => p.StageType == "normal" && p.ReleaseDateTime != Future).ToArray();
        Assert.Equal(released.Select(p => p.GalleryNum).Distinct().Order(),
            game.Invoke(() => GalleryManagerV2.Instance!.SelectStageClass!.GalleryList!.Select(g => g.GalleryNum).ToArray()));
        Assert.Equal(released.Where(p => p.GalleryNum == picture.GalleryNum).Select(p => p.NurieNum), select.TileNums());

        float firstTime = PlayToTheClearAndBack(select, picture);
        Assert.True(firstTime >= 1.2f);
        Assert.True(game.Invoke(() => GameObject.Find("GameClearParticleRoot/StarsBlue")!.GetComponent<ParticleSystem>()!.IsPlaying));
        AssertDialog(select, firstTime, ClearTimeRule.NoBestTimeText, newRecord: false);
        CloseDialog(select);
        AssertClearedTile(select, picture.NurieNum, firstTime);

        // The same picture again, from a reset as the reset offer starts it, against a best time set to be beaten or not.
        float best = faster ? SlowBest : FastBest;
        game.Invoke(() =>
        {
            DataManager.Instance!.SetStageClearBestTimeFunc(picture.NurieNum, best);
            StatusManager.Instance!.IsGameResetStart = true;
        });
        float secondTime = PlayToTheClearAndBack(select, picture);
        AssertDialog(select, secondTime, ClearTimeRule.FormatClearTime(best), newRecord: faster);
        CloseDialog(select);
        AssertClearedTile(select, picture.NurieNum, faster ? secondTime : best);
    }

    // Taps the picture's tile, paints it to its clear after 1.2 s, taps OK and waits until stage select is back
    // with the clear-time dialog; returns the clear's time.
    private static float PlayToTheClearAndBack(StageSelectStage select, Nurie.ContentStudio.Tree.Records.ManifestPicture picture)
    {
        var game = select.Game;
        select.TapTile(picture.NurieNum);
        var play = GameStage.Attach(game, picture);
        play.RunGameSeconds(1.2);
        play.PaintSolution();
        game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        play.Click("GameClearRoot/btnOK");
        select.UntilSettled();
        game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true }
            && GameObject.Find(Dialog) is { ActiveInHierarchy: true });
        return game.Invoke(() => select.Data.GetStageClearTimeFunc(picture.NurieNum));
    }

    private static void AssertDialog(StageSelectStage select, float clearTime, string bestText, bool newRecord)
    {
        var game = select.Game;
        Assert.Equal(ClearTimeRule.FormatClearTime(clearTime), TextOf(game, Dialog + "/dialog/textClearTime"));
        Assert.Equal(bestText, TextOf(game, Dialog + "/dialog/textBestTime"));
        Assert.Equal(newRecord, select.IsActive(Dialog + "/dialog/txtImgNewRecord"));
        Assert.Equal(!newRecord, select.IsActive(Dialog + "/dialog/txtImgLetsChallenge"));
    }

    private static void CloseDialog(StageSelectStage select)
    {
        select.Game.RunUntil(() => GameObject.Find(Dialog + "/dialog")!.Transform.LocalScale.X >= 1f);
        select.Click(Dialog + "/dialog/btnClose");
        Assert.False(select.IsActive(Dialog));
        // The first clears go on to the colour-edit announcement, which a player closes too.
        if (select.IsActive("DialogUnlcokColorEditAnnounce")) select.Click("DialogUnlcokColorEditAnnounce/panel/btnClose");
        Assert.False(select.IsActive("DialogUnlcokColorEditAnnounce"));
    }

    private static void AssertClearedTile(StageSelectStage select, int nurieNum, float bestTime)
    {
        var tile = select.Tile(nurieNum);
        select.Game.RunUntil(() => tile.IsShowClearImage);
        Assert.True(select.IsActive("nurie" + nurieNum + "/imageWakuClear"));
        Assert.Equal(ClearTimeRule.FormatClearTime(bestTime), select.Game.Invoke(() => tile.TextBestTime!.GameObject.ActiveInHierarchy ? tile.TextBestTime.Value : null));
        // The other tiles of the gallery stay uncleared.
        Assert.All(select.Tiles().Where(t => t.NurieNum != nurieNum), t => Assert.False(select.Game.Invoke(() => t.ImageWakuClear!.GameObject.ActiveSelf)));
    }

    private static string TextOf(HeadlessGame game, string path) => game.Invoke(() => GameObject.Find(path)!.GetComponent<Text>()!.Value);
}
