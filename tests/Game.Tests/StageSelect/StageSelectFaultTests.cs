/*
 * Opens stage select while content or save files are missing or damaged, and checks what the
 * player is told and what still works. A fault is set on the test's own content server before
 * StageSelectStage.Open, which is then given that server's address; tests without a content fault
 * leave the address out. Open's callback prepares the save data that the scene reads as it starts.
 * After that the tests tap tiles or change galleries and follow the result, in some cases into the
 * game scene.
 */
using System.Text.Json.Nodes;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Faults;

namespace Nurie.Game.Tests.StageSelect;

public sealed class StageSelectFaultTests : IDisposable
{
    const string NormalListPath = "/nurie/release/selectStage/json/normal_gallery.txt";
    const string FirstCatalogPath = "/nurie/release/selectStage/aas/nurie1-10/Android/catalog_0.json";
    const string BonusTablePath = "/nurie/release/dailyBonus/json/dailyBonus.txt";

    /// <summary>
    /// xUnit creates the class anew for each case and disposes it afterwards, so a fault set in one
    /// case does not reach the next.
    /// </summary>
    readonly FaultyContentServer _server = new(TestContent.Shared.Root);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The Training row has no path, because there the missing list is itself the failure; its
    /// status of 0 is not used.
    /// </summary>
    public static TheoryData<string, StageType, string?, int, string> Stops => new()
    {
        // what fails, stage type, faulty path, status, message
        { "no list for the stage type", StageType.Training, null, 0, StageSelectTexts.NoGallery },
        { "the gallery's catalog", StageType.Normal, FirstCatalogPath, 404, StageSelectTexts.CatalogFailed },
        { "the daily-bonus table", StageType.Special, BonusTablePath, 500, StageSelectTexts.BonusTableMissing },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void WhatStopsStageSelectIsToldAndTheBackButtonLeadsToTheTitle(string what, StageType stageType, string? path, int status, string message)
    {
        if (path is not null) _server.Set(path, Fault.Status(status));
        // Saved gallery 1 makes the Normal case ask for the catalog of pictures 1 to 10, the one
        // set to fail.
        using var stage = StageSelectStage.Open(stageType, data => data.SetLastPlayGalleryNum(stageType.ToString(), 1), _server.BaseUrl);

        Assert.False(stage.Controller.IsInit, what);
        Assert.Equal(message, stage.Controller.FailureMessage);
        var dialog = Assert.Single(stage.Game.Dialogs);
        // Told as an ordinary message: the dialog must not be marked as an error.
        Assert.Equal((message, false), (dialog.Message, dialog.IsError));
        Assert.False(stage.IsActive("goNowLoading"));

        stage.CloseDialog();
        // The first visit of the special galleries also shows their notice; a player closes it first.
        if (stageType == StageType.Special)
        {
            stage.RunGameSeconds(1.2);
            stage.Click("CanvasDialogSpecialGalleryFirstTransition/Canvas/AnimeRootGo/btnClose");
        }
        stage.Click("Header/btnBack");
        // Reaching the title is the check here; no assertion follows.
        stage.Game.RunUntil(() => stage.Scene == nameof(SceneName.TitleV2));
    }

    [Fact]
    public void AFailedTileImageIsToldOnceAndTheRowIsStillBuilt()
    {
        // Two images of different kinds fail, the frame of picture 3 and the name of picture 5,
        // yet one message is expected for both.
        _server.Set("/nurie/release/selectStage/aas/nurie1-10/Android/nurie3/images/nurie3_waku.png", Fault.Status(404));
        _server.Set("/nurie/release/selectStage/aas/nurie1-10/Android/nurie5/images/textStageName5.png", Fault.Status(404));
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1), _server.BaseUrl);

        Assert.True(stage.Controller.IsInit);
        Assert.Equal(Enumerable.Range(1, 10), stage.TileNums());
        Assert.Equal([StageSelectTexts.TileImageFailed], stage.Game.Dialogs.Select(d => d.Message));
        // The failed tile stays in the row without a sprite, while its neighbour has loaded
        // normally.
        Assert.Null(stage.Game.Invoke(() => stage.Tile(3).ImageNurie!.Sprite));
        Assert.NotNull(stage.Game.Invoke(() => stage.Tile(4).ImageNurie!.Sprite));
    }

    [Fact]
    public void ADamagedPictureSaveIsToldAndItsTileReadsAsNotPlayed()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1);
            data.SetIsStageClearFunc(2, 1);
            // The clear has to be on disk before the file is overwritten; a write still pending
            // could replace the junk text with a good save.
            data.FlushSaves();
            File.WriteAllText(data.Files.Store.PathOf(SaveKeys.PerPicture("isStageClear_", 2) + ".es"), "not a save file");
        });

        Assert.True(stage.Controller.IsInit);
        Assert.Equal(Enumerable.Range(1, 10), stage.TileNums());
        Assert.Equal([StageSelectTexts.SaveUnreadable], stage.Game.Dialogs.Select(d => d.Message));
        // Picture 2 was saved as cleared, so a hidden clear frame shows that the unreadable value
        // counts as not cleared.
        Assert.False(stage.IsActive("nurie2/imageWakuClear"));
    }

    [Fact]
    public void ASecondTapWhileTheSceneChangesDoesNothing()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1));

        // Both taps happen inside one Invoke, so the second arrives before the change to the game
        // scene has finished. The first must win, both in the hub's selection and in the picture
        // that the game scene loads.
        var selected = stage.Game.Invoke(() =>
        {
            stage.Tile(4).OnClick();
            stage.Tile(7).OnClick();
            return GameObject.FindObjectOfType<StageSelectManager>()!.SelectNurieNum;
        });
        Assert.Equal(4, selected);
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<NurieManagerV2>() is { IsInit: true });

        Assert.Equal(4, stage.Game.Invoke(() => stage.Data.GetLastPlayStageNum()));
        Assert.Equal(4, stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.CurrentNurieInfo!.NurieNum));
    }

    /// <summary>
    /// The picture is saved as cleared in both cases; false leaves it without an image file, true
    /// gives it one that cannot be decoded. Both must end in the same recovery state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClearImageThatIsMissingOrCannotBeReadIsMadeAgain(bool damaged)
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1);
            data.SetIsStageClearFunc(3, 1);
            if (damaged) File.WriteAllText(Path.Combine(Application.PersistentDataPath, "nurieClearImg3.png"), "not a picture");
        });
        var tile = stage.Tile(3);

        // The recovery button may turn up after Open has returned, so the state is checked once it
        // is active.
        stage.Game.RunUntil(() => tile.ImageBtnRecovery!.GameObject.ActiveSelf);
        // Instead of the clear image the tile shows its plain frame, with the recovery button at
        // its set alpha, and the save data marks the image as one that can be made again.
        stage.Game.Invoke(() =>
        {
            Assert.False(tile.IsShowClearImage);
            Assert.True(tile.IsRequestedWaku);
            Assert.Equal(SelectStageAssetAddresses.Frame(3), tile.ImageNurie!.Sprite!.Texture.Name);
            Assert.Equal(SelectStageNurieClassV2.RecoveryAlpha, tile.ImageBtnRecovery!.Alpha, 3);
            Assert.True(DataManager.Instance!.GetCanRecoveryNurieClearImageGenFunc(3));
        });
        Assert.Empty(stage.Game.Dialogs);

        // A tap on a tile in this state leads to the dialog for making the image.
        stage.Game.Invoke(() => tile.OnClick());
        stage.Game.RunUntil(() => GameObject.Find("DialogNurieClearImageGen") is { ActiveInHierarchy: true });
    }

    // The release filter removes gallery 2, so gallery 3 is the second in the list.
    internal static string NormalListWithoutGallery2()
    {
        var list = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.Shared.AppFolder, "release", "selectStage", "json", "normal_gallery.txt")))!;
        // Index 1 is gallery 2. Each of its pictures gets a future release time, because the
        // gallery drops out when none of its pictures is released.
        foreach (var picture in list["GalleryList"]![1]!["NurieInfoList"]!.AsArray())
            picture!["ReleaseDateTime"] = Nurie.ContentStudio.Tree.TreePlan.FutureReleaseDateTime;
        return list.ToJsonString();
    }

    /// <summary>
    /// Saved gallery 3 must be found although it now sits at index 1; saved gallery 2 is gone, so
    /// the first gallery is shown.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 1)]
    public void AfterTheReleaseFilterRemovedAGalleryItIsFoundByItsNumber(int saved, int shown)
    {
        _server.Set(NormalListPath, Fault.Body(NormalListWithoutGallery2()));
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), saved), _server.BaseUrl);

        Assert.Equal([1, 3, 4], stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectStageClass!.GalleryList!.Select(g => g.GalleryNum).ToArray()));
        Assert.Equal(shown, stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectGalleryNum));
        // Galleries hold ten pictures each here: gallery 3 starts at (3 - 1) * 10 + 1 = 21,
        // gallery 1 at 1.
        int first = (shown - 1) * 10 + 1;
        Assert.Equal(Enumerable.Range(first, 10), stage.TileNums());

        stage.TapTile(first);
        // The wait also ends on a set-up error, so that a failure is reported by the assertion
        // below with its cause.
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<NurieManagerV2>() is { IsInit: true } or { SetUpError: not null });
        Assert.Null(stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.SetUpError));
        Assert.Equal(first, stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.CurrentNurieInfo!.NurieNum));
    }

    [Fact]
    public void TwoGalleryChangesNeverInterleaveTheirTiles()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1));

        var done = stage.Game.Invoke(() =>
        {
            var controller = stage.Controller;
            // The change to gallery 2 is deliberately not awaited, so the change to gallery 3 is
            // requested while it may still be running.
            controller.ChangeGallery(StageType.Normal, 2);
            return controller.ChangeGallery(StageType.Normal, 3);
        });
        stage.Game.RunUntil(() => done.IsCompleted);
        // Leaves time for late tiles of gallery 2 to appear before the row is checked.
        stage.RunGameSeconds(0.5);

        Assert.Equal(Enumerable.Range(21, 10), stage.TileNums());
        Assert.Equal(3, stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectGalleryNum));
        Assert.False(stage.IsActive("goNowLoading"));
        var tiles = stage.Tiles();
        // Asking for the gallery already shown completes at once and must leave the tiles as they
        // are.
        Assert.True(stage.Game.Invoke(() => stage.Controller.ChangeGallery(StageType.Normal, 3).IsCompleted));
        stage.RunGameSeconds(0.2);
        Assert.Equal(tiles, stage.Tiles());
    }
}
