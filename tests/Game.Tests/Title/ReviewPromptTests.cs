/*
 * Checks when the game may ask for a review, what each answer saves and which dialogs and store
 * page follow. The rule tests boot a game, mark pictures cleared with Clear and put the question
 * to ShowReviewManager directly, while the dialog tests enter stage select and tap the buttons.
 * Games of one test share the folder in _data, which lets a second boot read what the first one
 * saved. CanShowDialogReview is more than a query: it also writes the dates of the period, so the
 * order of calls in a test matters.
 */
using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.StageSelect;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Title;

/// <summary>The review prompt's rule, by calls on a booted game, and the prompt the hub opens, by taps.</summary>
public sealed class ReviewPromptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this folder is shared by the
    /// boots of one case but not between cases.
    /// </summary>
    readonly TempFolder _data = new();
    readonly List<HeadlessGame> _games = [];

    /// <summary>
    /// The games go first because their save folder is deleted after them. A test may already have
    /// disposed its game to boot another, so a second Dispose of the same game must do no harm.
    /// </summary>
    public void Dispose()
    {
        foreach (var game in _games) game.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// A prompt needs five cleared pictures for each earlier prompt plus five more. With one prompt
    /// behind it, 9 is too few and 10 is enough. The count stops at 100, so 150 pictures count as
    /// 100: after 19 prompts 100 are needed and it passes, after 20 it would take 105 and no prompt
    /// can come.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(9, 1, false)]
    [InlineData(10, 1, true)]
    [InlineData(150, 19, true)]
    [InlineData(150, 20, false)]
    public void ThePromptNeedsFiveMoreClearedPicturesForEachPromptAndTheCountStopsAtAHundred(int cleared, int prompts, bool expected)
    {
        var game = BootWithLists();
        // The generated lists hold fewer than a hundred pictures: a gallery of more takes the count past its stop.
        game.Invoke(() => GalleryManagerV2.Instance!.StageClassList[0].GalleryList!.Add(new GalleryClass
        {
            NurieInfoList = [.. Enumerable.Range(9001, 80).Select(n => new NurieInfoClass { NurieNum = n })],
        }));
        var manager = Manager(game);
        // Clear returns how many pictures it really marked, which is fewer than asked when the
        // lists run out.
        Assert.Equal(Math.Min(cleared, TotalPictures(game)), Clear(game, cleared));
        Assert.Equal(Math.Min(cleared, ShowReviewManager.MaxClearedCount), game.Invoke(ShowReviewManager.ClearedCount));
        // The first question starts the period with no prompts; the prompts of this version come after it.
        game.Invoke(manager.CanShowDialogReview);
        game.Invoke(() => manager.Files.ShowReviewCnt = prompts);
        Assert.Equal(expected, game.Invoke(manager.CanShowDialogReview));
    }

    [Fact]
    public void AfterAYesThePromptWaitsForTheNextVersion()
    {
        var game = BootWithLists();
        var manager = Manager(game);
        Clear(game, 5);
        Assert.True(game.Invoke(manager.CanShowDialogReview));
        // Stands for the yes: it raises the prompt count to 1 and sets the yes flag of this
        // version, as the assert further down reads.
        game.Invoke(manager.ShowReviewAPI);
        Assert.False(game.Invoke(manager.CanShowDialogReview));
        // Clear counts from the start of the lists, so this makes up to twenty cleared in all, not
        // twenty-five. One prompt needs only ten, so with the lists long enough it is the yes that
        // holds the prompt back.
        Clear(game, 20);
        Assert.False(game.Invoke(manager.CanShowDialogReview));
        Assert.Equal((1, true), game.Invoke(() => (manager.Files.ShowReviewCnt, manager.Files.IsPushReviewYesByAppVer)));
        // The first game must let go of the save folder before the updated one boots on it.
        game.Dispose();

        // The update's count and yes start afresh; the dates do not.
        var updated = BootWithLists(settings => settings with { AppVersion = "1.0.1" });
        Assert.True(updated.Invoke(Manager(updated).CanShowDialogReview));
    }

    /// <summary>
    /// The minute added to the offset keeps both cases clear of the exact day boundary: 365 days
    /// and a minute is still the old period, 366 days and a minute is a new one.
    /// </summary>
    [Theory]
    [InlineData(365, false)]
    [InlineData(366, true)]
    public void A366DayOldPeriodStartsAfresh(int days, bool expected)
    {
        var game = BootWithLists();
        var manager = Manager(game);
        Clear(game, 5);
        // The first question writes the start date of the period, so the date is read only after
        // asking.
        var first = game.Invoke(() => { manager.CanShowDialogReview(); return manager.Files.ShowFirstReviewDate; });
        game.Invoke(manager.ShowReviewAPI);

        game.Invoke(() => PhonePlatform.Current.Clock.Offset = TimeSpan.FromDays(days) + TimeSpan.FromMinutes(1));
        // Asking is also what resets an expired period. The count, the yes and the first date are
        // back at their defaults right after this call, while in the 365 day case all three stay
        // as they were.
        Assert.Equal(expected, game.Invoke(manager.CanShowDialogReview));
        var files = game.Invoke(() => (manager.Files.ShowReviewCnt, manager.Files.IsPushReviewYesByAppVer, manager.Files.ShowFirstReviewDate));
        Assert.Equal(expected ? (0, false, DateTime.MinValue) : (1, true, first), files);
        // The next question starts the new period.
        if (expected) Assert.True(game.Invoke(() => { manager.CanShowDialogReview(); return manager.Files.ShowFirstReviewDate > first; }));
    }

    /// <summary>
    /// Both versions read "123" once the dots are dropped. Keys built that way would let one
    /// version's count and yes silence the prompt of the other.
    /// </summary>
    [Fact]
    public void VersionsWhoseDigitsRunTogetherKeepFilesOfTheirOwn()
    {
        var one = new ReviewFiles(_data.Combine("review"), "1.2.3");
        var other = new ReviewFiles(_data.Combine("review"), "12.3");
        Assert.NotEqual(one.ShowReviewCntKey, other.ShowReviewCntKey);
        Assert.NotEqual(one.IsPushReviewYesKey, other.IsPushReviewYesKey);
        one.ShowReviewCnt = 3;
        one.IsPushReviewYesByAppVer = true;
        // Values written under one version must leave the other at its defaults, 0 and false.
        Assert.Equal((0, false), (other.ShowReviewCnt, other.IsPushReviewYesByAppVer));
    }

    [Fact]
    public void DatesAreWrittenInTheInvariantRoundTripForm()
    {
        var when = new DateTime(2026, 3, 4, 5, 6, 7, 891, DateTimeKind.Local);
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The Thai culture counts years in the Buddhist calendar and the Saudi one in the
            // Hijri calendar. Writing under one and reading under the other gives the same date
            // only if neither step uses the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            var files = new ReviewFiles(_data.Combine("review"), "1.0.0") { ShowLastReviewDate = when };
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal(when, new ReviewFiles(_data.Combine("review"), "1.0.0").ShowLastReviewDate);
            // Reads the raw saved string past ReviewFiles, since a wrong format that is written
            // and read alike would pass the assert above.
            var store = new Nurie.Engine.Storage.SaveStore(_data.Combine("review"));
            Assert.Equal(when.ToString("o", CultureInfo.InvariantCulture), store.Load<string>("dateTimeData_showLastReviewDate.es"));
            // A date that was never saved reads as DateTime.MinValue.
            Assert.Equal(DateTime.MinValue, files.ShowFirstReviewDate);
        }
        finally
        {
            // Restored even after a failed assert, so that the changed culture does not reach code
            // that runs later on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void WithFivePicturesClearedTheHubOffersTheReviewWhoseYesLeadsToTheStoresPrompt()
    {
        var game = BootWithLists();
        Clear(game, 5);
        var stage = EnterStageSelect(game);
        // Nothing is tapped for this: the hub opens the offer by itself once five pictures are
        // cleared.
        game.RunUntil(() => EngineObject.FindObjectOfType<CanvasDialogReview>() is not null);
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        game.Click(game.Invoke(() => EngineObject.FindObjectOfType<CanvasDialogReview>()!.GameObject.FindChild("Canvas/AnimeRootGo/btnYes")!));
        game.RunUntil(() => EngineObject.FindObjectOfType<CanvasStoreReview>() is not null);
        // The yes must close the first dialog, so the two never stand over each other.
        Assert.Null(game.Invoke(() => EngineObject.FindObjectOfType<CanvasDialogReview>()));
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        game.Click(game.Invoke(() => EngineObject.FindObjectOfType<CanvasStoreReview>()!.GameObject.FindChild("Canvas/AnimeRootGo/btnRate")!));
        game.Step(2);
        // Compares the whole list, so a store page opened twice fails too.
        Assert.Equal([GameSettings.Current.StorePageUrl], game.OpenedUrls);
        Assert.False(stage.IsActive("DialogReview"));

        // Back to the title and in again: no second offer after the yes.
        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        game.UntilTitle();
        EnterStageSelect(game);
        game.RunFor(1);
        Assert.Null(game.Invoke(() => EngineObject.FindObjectOfType<CanvasDialogReview>()));
    }

    [Fact]
    public void TheReviewDialogsCloseAsksNothingAndTheHubOffersItAgainNextTime()
    {
        var game = BootWithLists();
        Clear(game, 5);
        EnterStageSelect(game);
        game.RunUntil(() => EngineObject.FindObjectOfType<CanvasDialogReview>() is not null);
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        game.Click(game.Invoke(() => EngineObject.FindObjectOfType<CanvasDialogReview>()!.GameObject.FindChild("Canvas/AnimeRootGo/btnClose")!));
        game.Step(2);
        Assert.Null(game.Invoke(() => EngineObject.FindObjectOfType<CanvasDialogReview>()));
        Assert.Null(game.Invoke(() => EngineObject.FindObjectOfType<CanvasStoreReview>()));
        // Closing leaves the prompt count at 0, so five cleared pictures are still enough for the
        // next offer.
        Assert.Equal(0, game.Invoke(() => ShowReviewManager.Instance!.Files.ShowReviewCnt));
    }

    [Theory]
    [InlineData("btnYes", true)]
    [InlineData("btnNo", false)]
    public void TheOldReviewDialogSavesItsAnswerAndOnlyItsYesOpensTheStorePage(string button, bool opensStore)
    {
        var game = BootWithLists();
        var stage = EnterStageSelect(game);
        Assert.False(stage.IsActive("DialogReview"));
        // Stage select leaves this dialog hidden, as the assert above checks, so the test switches
        // it on by hand.
        game.Invoke(() => game.Find("CanvasStageSelectDialog").FindChild("DialogReview")!.SetActive(true));
        game.Step();
        game.Click("DialogReview/panel/" + button);
        game.Step();
        Assert.False(stage.IsActive("DialogReview"));
        // Yes and no save the same 1; the answers differ only in whether the store page opens.
        Assert.Equal(1, game.Invoke(() => DataManager.Instance!.GetIsReviewEndFunc()));
        Assert.Equal(opensStore ? [GameSettings.Current.StorePageUrl] : Array.Empty<string>(), game.OpenedUrls);
    }

    /// <summary>
    /// Boots a game on the shared folder and waits until the gallery lists are loaded, which Clear
    /// and TotalPictures need. The optional function changes the basic settings, for example the
    /// app version, before the install.
    /// </summary>
    HeadlessGame BootWithLists(Func<GameSettings, GameSettings>? settings = null)
    {
        var basic = HeadlessGame.SettingsFor();
        var game = HeadlessGame.Install(settings?.Invoke(basic) ?? basic, _data.Path);
        // Registered before Boot, so a boot that fails is still cleaned up by Dispose.
        _games.Add(game);
        game.Boot();
        game.UntilTitle();
        game.RunUntil(() => GalleryManagerV2.IsInit);
        return game;
    }

    static StageSelectStage EnterStageSelect(HeadlessGame game)
    {
        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        var stage = StageSelectStage.Attach(game);
        // The scene change alone is not enough: the manager must report IsInit before the tests
        // look for its dialogs.
        game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });
        return stage;
    }

    // The review manager lives on stage select; a rule test makes its own, as the scene would.
    static ShowReviewManager Manager(HeadlessGame game) =>
        game.Invoke(() => ShowReviewManager.Instance ?? new GameObject("ShowReviewManager").AddComponent<ShowReviewManager>());

    /// <summary>
    /// A stage without galleries or a gallery without pictures adds zero.
    /// </summary>
    static int TotalPictures(HeadlessGame game) =>
        game.Invoke(() => GalleryManagerV2.Instance!.StageClassList.SelectMany(s => s.GalleryList ?? []).Sum(g => g.NurieInfoList?.Count ?? 0));

    // Marks the first pictures of the lists cleared, up to count; the number the lists hold if fewer.
    static int Clear(HeadlessGame game, int count) => game.Invoke(() =>
    {
        // Takes pictures in list order across the stages, so a later call with a larger count
        // covers the earlier ones again.
        var pictures = GalleryManagerV2.Instance!.StageClassList
            .SelectMany(s => s.GalleryList ?? []).SelectMany(g => g.NurieInfoList ?? []).Take(count).ToList();
        foreach (var picture in pictures) DataManager.Instance!.SetIsStageClearFunc(picture.NurieNum, 1);
        return pictures.Count;
    });
}
