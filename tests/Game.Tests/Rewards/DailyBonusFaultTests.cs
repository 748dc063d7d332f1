/*
 * Checks how the daily bonus copes with failing, stalled or odd server answers. Each test sets
 * faults on a FaultyContentServer before it starts the game, because the bonus check already runs
 * on the way to the title. It then waits for the sheet or for the end of the check, and compares
 * what is on screen with what the save holds. Stamps and ink are read from DataManager, so a
 * reward shown but not saved, or saved but not shown, is noticed.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Data;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using Nurie.Game.Tests.Faults;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Rewards;

public sealed class DailyBonusFaultTests
{
    const string TablePath = "/nurie/release/dailyBonus/json/dailyBonus.txt";
    const string IconFolder = "/nurie/release/dailyBonus/aas/Android/";
    const string TimePath = "/appli/api/release/time.php";

    static DailyItemClass Ink(int amount) => new() { RewordType = "ink", RewordNum = amount };

    static DailyItemClass Picture(int nurieNum) => new() { RewordType = "spNurie", RewordNum = nurieNum };

    /// <summary>
    /// Makes a table of a single sheet whose stamps follow the order of the arguments. The count is
    /// not checked here, which lets a test build a sheet of the wrong length; the usable tables
    /// below have seven rewards.
    /// </summary>
    static string TableOf(params DailyItemClass[] items) =>
        JsonRecords.Serialize(new DailyBonusClass { SheetType = "normal", SheetList = [new SheetClass { SheetNum = 1, DailyItemList = [.. items] }] });

    /// <summary>
    /// The last value is the dialog message expected, with null for none: a failed download stays
    /// silent here, while a table that arrives with six rewards is reported as unreadable.
    /// </summary>
    public static TheoryData<string, Fault, string?> NoTables => new()
    {
        { "the download failed", Fault.Status(500), null },
        { "a sheet of six rewards", Fault.Body(TableOf(Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))), DailyBonusTexts.TableUnreadable },
    };

    [Theory]
    [MemberData(nameof(NoTables))]
    public void WithoutATableInThisRunNoDayIsClaimedAndNoSheetOpens(string because, Fault fault, string? message)
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(TablePath, fault);
        using var game = HeadlessGame.Start(server.BaseUrl, dailyBonus: true);
        game.UntilTitle();
        // Waits for the table's manager as well as the check, so that the request for the sheet
        // below is made after the faulty answer has been dealt with.
        game.RunUntil(() => DailyBonusManagerV2.Instance!.IsInit && !DailyBonusManager.Instance!.IsChecking);
        // Asks for the sheet directly too, so that neither the automatic check nor a request by
        // hand may open it without a table.
        game.Invoke(() => DailyBonusManager.Instance!.DspDailyBonusSheetFunc());
        game.RunUntil(() => !DailyBonusManager.Instance!.IsChecking);

        Assert.False(game.Exists(DailyBonusManager.DialogName), because);
        var data = game.Invoke(() => DataManager.Instance!);
        // All four values are those of an untouched save: no first check recorded, sheet 0, no
        // stamps and no ink.
        Assert.Equal((false, 0, 0, 0), game.Invoke(() => (data.GetIsFirstDailyBonusCheckFunc(), data.GetDailyBonusSheetNumFunc(), data.GetDailyBonusStampNumFunc(0), data.GetTotalInkNumFunc())));
        // Compares the whole list, so a second message caused by the repeated request would fail
        // as well.
        Assert.Equal(message is null ? [] : [message], game.Dialogs.Select(d => d.Message));
    }

    /// <summary>
    /// The amount given and the icon are limited separately. An amount of -3 gives 0 ink but shows
    /// icon 1; 25 gives all 25 ink but shows icon 10, the highest.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(-3, 0, 1)]
    [InlineData(25, 25, 10)]
    public void AnInkAmountBelowOneGivesNothingAndOneAboveTheIconsIsGivenAsItStands(int amount, int given, int icon)
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(TablePath, Fault.Body(TableOf(Ink(amount), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))));
        using var game = HeadlessGame.Start(server.BaseUrl, dailyBonus: true);
        game.UntilTitle();
        game.RunUntil(() => GameObject.Find(DailyBonusManager.DialogName) is not null && !DailyBonusManager.Instance!.IsChecking);

        Assert.Equal(given, game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc()));
        Assert.EndsWith("iconInk" + icon + ".png",
            game.Invoke(() => GameObject.Find(BonusStage.Sheet + "/iconBoxRoot/iconBox1/stamp")!.GetComponent<UiImage>()!.SpriteName));
        // The day counts as stamped even when its reward was worth nothing.
        Assert.Equal(1, game.Invoke(() => DataManager.Instance!.GetDailyBonusStampNumFunc(0)));
    }

    [Fact]
    public void ASceneLoadStartsACheckThatHasNotClaimedItsDayAgainAndAStalledTimeRequestSavesNothing()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(TimePath + "?", Fault.Stall);
        using var game = HeadlessGame.Start(server.BaseUrl, dailyBonus: true);
        game.UntilTitle();
        // The first check must already be waiting on its request before the scene changes;
        // otherwise the second request could not be put down to the scene load.
        game.RunUntil(() => server.RequestsFor(TimePath + "?") == 1);

        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        // Well before the stalled request's 5 s limit: the check was started again, not joined.
        game.RunUntil(() => server.RequestsFor(TimePath + "?") == 2, DailyBonusManager.TimeRequestLimitSeconds - 2);
        // The second request stalls too, so this check can end only by giving up, and it must
        // leave the day unclaimed.
        game.RunUntil(() => !DailyBonusManager.Instance!.IsChecking);

        Assert.False(game.Exists(DailyBonusManager.DialogName));
        Assert.False(game.Invoke(() => DataManager.Instance!.GetIsFirstDailyBonusCheckFunc()));
    }

    [Fact]
    public void IconsThatFailToLoadShowAPlaceholderAndTheStampIsStillGiven()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(IconFolder + "iconBoxTypeInk.png", Fault.Status(500));
        // Fails each ink icon, so the result does not depend on the amount the real table gives
        // for the first stamp.
        for (int k = 1; k <= DailyBonusManager.InkIconCount; k++) server.Set(IconFolder + "iconInk" + k + ".png", Fault.Status(500));
        using var game = HeadlessGame.Start(server.BaseUrl, dailyBonus: true);
        game.UntilTitle();
        game.RunUntil(() => GameObject.Find(DailyBonusManager.DialogName) is not null && !DailyBonusManager.Instance!.IsChecking);

        // Gives the word none for an image without a sprite name, so a missing placeholder shows
        // up as a plain mismatch.
        string Sprite(string path) => game.Invoke(() => GameObject.Find(BonusStage.Sheet + "/iconBoxRoot/" + path)!.GetComponent<UiImage>()!.SpriteName ?? "none");
        Assert.Equal(("dailyBonusPlaceholder", "dailyBonusPlaceholder"), (Sprite("iconBox1"), Sprite("iconBox1/stamp")));
        // The range 0 to 0 covers just the first stamp of the first sheet, the one a fresh save
        // receives.
        Assert.Equal(BonusStage.InkOf(0, 0, 0), game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc()));
    }

    [Fact]
    public void TheCloseWorksWhileAStampsPictureIsStillLoading()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        int picture = BonusStage.PicturesOf(0)[0];
        server.Set(IconFolder + "No" + picture + ".png", Fault.Stall);
        using var game = HeadlessGame.Start(server.BaseUrl, dailyBonus: true);
        game.UntilTitle();
        // Waits for the dialog alone: the check cannot finish while the picture is stalled, so the
        // usual wait for its end would not fit here.
        game.RunUntil(() => GameObject.Find(DailyBonusManager.DialogName) is not null);
        game.RunFor(1);
        // Confirms the situation under test; if the fill had already ended, the close would prove
        // nothing.
        Assert.True(game.Invoke(() => DailyBonusManager.Instance!.IsChecking), "the fill should still wait for the stalled picture");

        game.Click(BonusStage.Sheet + "/btnRoot/btnClose");
        game.Step();

        Assert.False(game.Exists(DailyBonusManager.DialogName));
    }

    [Fact]
    public void AStampedSpecialPictureOpensInTheGameSceneAndAStampOfNoPictureDoesNothing()
    {
        int picture = BonusStage.PicturesOf(0)[0];
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        // Box 1 holds a picture from the real content, box 2 a number that no special gallery
        // holds, and ink fills the sheet up to seven.
        server.Set(TablePath, Fault.Body(TableOf(Picture(picture), Picture(10999), Ink(1), Ink(1), Ink(1), Ink(1), Ink(1))));
        using var game = HeadlessGame.Start(server.BaseUrl, dailyBonus: true);
        var bonus = new BonusStageView(game);
        game.UntilTitle();
        bonus.UntilSheet();
        bonus.Close();
        // Two stamps given: the title's button shows both without a new one.
        game.Invoke(() => DataManager.Instance!.SetDailyBonusStampNumFunc(0, 2));
        game.Invoke(() => DailyBonusManager.Instance!.DspDailyBonusSheetFunc());
        bonus.UntilSheet();
        game.RunFor(1);
        // Set to true beforehand so that the false expected at the end can only come from opening
        // the picture.
        game.Invoke(() => StatusManager.IsCampaignGallery = true);

        game.Click(BonusStage.Sheet + "/iconBoxRoot/iconBox2/stamp");
        // Gives a wrongly accepted press half a second to close the sheet or change the scene
        // before both are checked.
        game.RunFor(0.5);
        Assert.True(game.Exists(DailyBonusManager.DialogName), "a stamp of a picture no special gallery holds closed the sheet");
        Assert.Equal((nameof(SceneName.TitleV2), 1), (game.Scene, game.Invoke(() => DataManager.Instance!.GetLastPlayStageNum())));

        game.Click(BonusStage.Sheet + "/iconBoxRoot/iconBox1/stamp");
        game.RunUntil(() => game.Scene == nameof(SceneName.GameRe2));

        // The gallery number is looked up in the test content, so the test follows the content if
        // the picture moves to another gallery.
        var expected = TestContent.Shared.Picture(picture);
        Assert.Equal((StageType.Special, false, picture, expected.GalleryNum),
            game.Invoke(() => (GalleryManagerV2.SelectStageType, StatusManager.IsCampaignGallery, DataManager.Instance!.GetLastPlayStageNum(),
                DataManager.Instance!.GetLastPlayGalleryNum(nameof(StageType.Special)))));
    }

    // The sheet of a game this test started itself.
    sealed class BonusStageView(HeadlessGame game)
    {
        /// <summary>
        /// Both conditions are needed: the dialog exists before its boxes are filled, and the check
        /// is also idle when no sheet is open.
        /// </summary>
        public void UntilSheet() => game.RunUntil(() => GameObject.Find(DailyBonusManager.DialogName) is not null && !DailyBonusManager.Instance!.IsChecking);

        /// <summary>
        /// Lets the sheet come to rest before the press. The first stamp here gives a picture and
        /// not ink, so there is no ink explanation to close afterwards.
        /// </summary>
        public void Close()
        {
            game.RunFor(1);
            game.Click(BonusStage.Sheet + "/btnRoot/btnClose");
            game.RunUntil(() => GameObject.Find(DailyBonusManager.DialogName) is null);
        }
    }
}
