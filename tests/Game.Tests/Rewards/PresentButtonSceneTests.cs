using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Rewards;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Coloring;
using Nurie.Game.Tests.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Rewards;

/// <summary>The present button on stage select and in the game scene, with the content server's clock moved.</summary>
public sealed class PresentButtonSceneTests
{
    static readonly AdNetworkSettings EarlyClose = VideoStage.Network([AdLoadOutcome.Fill], [AdShowOutcome.EarlyClose]);

    // Each step moves the server's clock to the given seconds after the last refill (after watching a video first,
    // when it says so), and the saved stock follows.
    public static TheoryData<bool, (string What, bool WatchFirst, long Elapsed, int Stock)[]> Refills => new()
    {
        {
            false,
            [
                ("595 s after a video emptied the stock nothing is back", true, 595, 0),
                ("600 s after it one offer is back", false, 600, 1),
                ("a clock turned back refills nothing and loses nothing", false, -2400, 1),
                ("another 600 s bring the second", false, 600, 2),
                ("never above 2", false, 1200, 2),
            ]
        },
        {
            true,
            [
                ("in debug mode 20 s bring one offer", true, 20, 1),
                ("and 20 s more the second", false, 20, 2),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public async Task TheStockRefillsByServerTime(bool debug, (string What, bool WatchFirst, long Elapsed, int Stock)[] steps)
    {
        using var stage = await PresentStage.OpenAsync(debug);
        // Between steps the clock stands far back, so that no check of the button's own refills while a step is
        // prepared, however long that takes.
        stage.MoveClockWhileHeld(-100_000);
        // A fresh install gets the full stock at its first check.
        Assert.Equal(2, stage.Stock);
        Assert.Equal(debug ? 20f : 600f, stage.Game.Invoke(() => stage.Button.RefillPeriodSeconds));
        foreach (var (what, watchFirst, elapsed, stock) in steps)
        {
            if (watchFirst)
            {
                stage.WatchVideo();
                Assert.Equal(0, stage.Stock);
            }
            var before = stage.RefillTime;
            // The reply comes a moment later on the server's clock, so a step is never short and at most a second
            // or two long: the row short of a period keeps a margin.
            long offset = (long)Math.Ceiling((before - PresentStage.ServerNow(0)).TotalSeconds) + elapsed;
            var seen = stage.MoveClock(offset);
            Assert.True(stock == stage.Stock, $"{what}: the stock is {stage.Stock}, not {stock}");
            bool refilled = stage.Game.Invoke(() => stage.Button.ServerTime - before).TotalSeconds >= stage.Game.Invoke(() => stage.Button.RefillPeriodSeconds);
            Assert.Equal(refilled ? stage.Game.Invoke(() => stage.Button.ServerTime) : before, stage.RefillTime);
            stage.MoveClockWhileHeld(-100_000);
        }
    }

    [Fact]
    public async Task TheServerTimeIsJapanTimeWhateverTheLanguages()
    {
        // The game starts in Japanese on an English device: the two differ.
        using var stage = await PresentStage.OpenAsync(deviceLanguage: "English");
        Assert.Equal("Japanese", stage.Game.Invoke(() => StatusManager.LanguageStr));
        var seen = stage.UntilCheckedAt(0);
        Assert.InRange(stage.Game.Invoke(() => stage.Button.ServerTime), seen, seen.AddSeconds(30));
    }

    [Fact]
    public async Task ARewardWhileATimeRequestIsOutIsNeverOverwritten()
    {
        using var stage = await PresentStage.OpenAsync();
        Assert.Equal(2, stage.Stock);

        // Within the period: the stock the reward left stays 0, and the button shows no offer.
        WatchWhileARequestIsHeld(stage, offset: 0);
        Assert.Equal((0, 0), (stage.Stock, stage.Shown));
        Assert.False(stage.IsShowingOffer);
        stage.CloseNotice();

        // A period later: one offer on the 0 the reward left, not one on the 1 read before it.
        stage.MoveClock(650);
        Assert.Equal(1, stage.Stock);
        WatchWhileARequestIsHeld(stage, offset: 1300);
        Assert.Equal(1, stage.Stock);
        stage.CloseNotice();
    }

    [Fact]
    public async Task OverlappingChecksRegainOneOfferPerPeriod()
    {
        using var stage = await PresentStage.OpenAsync();
        stage.WatchVideo();
        stage.Gate.Close();
        stage.Game.Invoke(() =>
        {
            _ = stage.Button.CheckBtnAdMovieCoroutineFunc();
            _ = stage.Button.CheckBtnAdMovieCoroutineFunc();
        });
        stage.Game.RunUntil(() => stage.Gate.Held >= 2, 4);
        stage.MoveClockWhileHeld(700);
        var seen = PresentStage.ServerNow(700);
        stage.Gate.Open();
        stage.UntilChecked(seen);
        stage.Game.RunFor(0.5);
        Assert.Equal(1, stage.Stock);
    }

    [Theory]
    [InlineData(TimeAnswer.NotANumber)]
    [InlineData(TimeAnswer.ServerError)]
    [InlineData(TimeAnswer.Stall)]
    public async Task AFailedCheckSavesNothingAndIsTriedAgainFiveSecondsLater(TimeAnswer fault)
    {
        using var stage = await PresentStage.OpenAsync();
        stage.WatchVideo();
        var refillTime = stage.RefillTime;
        stage.Gate.Answer = fault;
        stage.MoveClockWhileHeld(700);
        int requests = stage.Gate.Requests;
        stage.Game.RunFor(11);
        Assert.InRange(stage.Gate.Requests - requests, 2, 3);
        Assert.Equal((0, refillTime), (stage.Stock, stage.RefillTime));

        stage.Gate.Answer = TimeAnswer.Forward;
        stage.UntilCheckedAt(700);
        Assert.Equal(1, stage.Stock);
    }

    [Fact]
    public async Task WithNoVideoReadyTheButtonShowsTheClearCountAndIgnoresTaps()
    {
        using var stage = await PresentStage.OpenAsync(mobileAds: VideoStage.NoFill, secondAds: VideoStage.NoFill);
        Assert.False(stage.Game.Invoke(() => AdManager.CanShowAdMovie));
        Assert.Equal(2, stage.Stock);
        Assert.Equal(0, stage.Shown);
        Assert.Same(stage.Game.Invoke(() => EngineResources.Load<Sprite>(BtnAdMovieToPresent.ClearStatusSpritePath)), stage.ButtonSprite);
        var count = stage.Game.Invoke(() => GameObject.FindObjectOfType<StageSelectManager>()!.GetClearNurieNumInGalleryFunc());
        Assert.Matches(@"^\d+/\d+$", count);
        Assert.Equal(count + "まいクリア", stage.ClearStatusText);

        stage.TapButton();
        stage.Game.RunFor(0.5);
        Assert.False(stage.IsOfferOpen);
        Assert.Equal(2, stage.Stock);
    }

    [Fact]
    public async Task YesPlaysAVideoThatBringsThreeInkAndNoDoesNothing()
    {
        using var stage = await PresentStage.OpenAsync();
        stage.Game.RunUntil(() => stage.Button.IsShowingOffer);
        Assert.Equal("", stage.ClearStatusText);

        stage.TapButton();
        Assert.True(stage.IsOfferOpen);
        Assert.Equal("虹色バケツを３つゲットできます",
            stage.Game.Invoke(() => GameObject.Find(PresentStage.OfferName + "/Canvas/AnimeRootGo/textRewardExplainInkNum")!.GetComponent<Text>()!.Value));
        // The button shows the clear count at once.
        Assert.False(stage.IsShowingOffer);
        Assert.EndsWith("まいクリア", stage.ClearStatusText);
        stage.Answer(yes: false);
        Assert.False(stage.IsOfferOpen);
        Assert.Equal((2, 0), (stage.Stock, stage.Ink));
        // The next check, a span later, brings the video image back.
        stage.Game.RunFor(BtnAdMovieToPresent.CheckUpdateSpanSeconds + 1);
        Assert.True(stage.IsShowingOffer);

        stage.TapButton();
        stage.Answer(yes: true);
        Assert.False(stage.IsOfferOpen);
        stage.CloseNotice();
        Assert.Equal((0, 3), (stage.Stock, stage.Ink));
        Assert.Equal("003", stage.Game.Invoke(() => GameObject.Find("inkManager/" + InkManager.InkTextName)!.GetComponent<Text>()!.Value));
        stage.Game.RunFor(BtnAdMovieToPresent.CheckUpdateSpanSeconds + 1);
        Assert.False(stage.IsShowingOffer);
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("English")]
    public async Task TheOfferSpeaksTheGamesLanguage(string language)
    {
        using var stage = await PresentStage.OpenAsync();
        stage.Game.Invoke(() => StatusManager.LanguageStr = language);
        stage.TapButton();
        var (yes, no, text) = stage.Game.Invoke(() =>
        {
            var root = GameObject.Find(PresentStage.OfferName + "/Canvas/AnimeRootGo")!;
            return (root.FindChild("btnYes")!.GetComponent<UiImage>()!, root.FindChild("btnNo")!.GetComponent<UiImage>()!,
                    root.FindChild("txtExplain")!.GetComponent<Text>()!.Value);
        });
        var englishYes = stage.Game.Invoke(() => EngineResources.Load<Sprite>(DialogShowAdMovieLocalization.BtnYesEnglishResource)!);
        var englishNo = stage.Game.Invoke(() => EngineResources.Load<Sprite>(InkDialogTexts.BtnNoEnglishResource)!);
        bool english = language == "English";
        Assert.Equal(english, ReferenceEquals(englishYes, stage.Game.Invoke(() => yes.Sprite)));
        Assert.Equal(english, ReferenceEquals(englishNo, stage.Game.Invoke(() => no.Sprite)));
        if (english) Assert.Equal(englishYes.NativeSize, stage.Game.Invoke(() => yes.RectTransform.SizeDelta));
        Assert.Equal(english ? "To those who saw video ads\n\"Rainbow color ink\" gift" : Nurie.Game.Resources.Prefabs.CanvasDialogAdMovieInkLayout.ExplainJapanese, text);
    }

    [Fact]
    public async Task AGalleryChangeBringsTheClearCountOfTheNewGallery()
    {
        using var stage = await PresentStage.OpenAsync(mobileAds: VideoStage.NoFill, secondAds: VideoStage.NoFill);
        var (other, cleared) = stage.Game.Invoke(() =>
        {
            var galleries = GalleryManagerV2.Instance!;
            var gallery = galleries.SelectStageClass!.GalleryList!.First(g => g.GalleryNum != galleries.SelectGalleryNum && g.NurieInfoList is { Count: > 1 });
            // One picture of the other gallery cleared, so its count differs from the shown one's.
            DataManager.Instance!.SetIsStageClearFunc(gallery.NurieInfoList![0].NurieNum, 1);
            return (gallery.GalleryNum, "1/" + gallery.NurieInfoList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "まいクリア");
        });
        Assert.StartsWith("0/", stage.ClearStatusText);
        int shown = stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectGalleryNum);
        // There and back once first, so that the measured change finds both galleries' content loaded and takes
        // little of the span.
        Change(stage, other);
        Change(stage, shown);
        var last = stage.Game.Invoke(() => stage.Button.CheckedCount);
        stage.Game.RunUntil(() => stage.Button.CheckedCount > last);
        // The count follows the change at once, before the button's own next check is due.
        Change(stage, other, BtnAdMovieToPresent.CheckUpdateSpanSeconds - 1, () => stage.ClearStatusText == cleared);
    }

    static void Change(PresentStage stage, int galleryNum, double timeOutSeconds = HeadlessGame.DefaultTimeOutSeconds, Func<bool>? then = null)
    {
        var change = stage.Game.Invoke(() => GameObject.FindObjectOfType<SelectStageManagerV2>()!.ChangeGallery(StageType.Normal, galleryNum));
        stage.Game.RunUntil(() => change.IsCompleted && (then?.Invoke() ?? true), timeOutSeconds);
    }

    [Fact]
    public async Task AVideoWatchedSinceTheLastCheckLeavesNoOfferToTap()
    {
        using var stage = await PresentStage.OpenAsync();
        var last = stage.Game.Invoke(() => stage.Button.CheckedCount);
        stage.Game.RunUntil(() => stage.Button.CheckedCount > last);
        // Within the span before the next check: a video from elsewhere (the bonus sheet's, say) empties the stock.
        stage.WatchVideo();
        Assert.True(stage.IsShowingOffer);
        stage.TapButton();
        Assert.False(stage.IsOfferOpen);
        Assert.False(stage.IsShowingOffer);
        Assert.Equal((0, 3), (stage.Stock, stage.Ink));
    }

    [Fact]
    public async Task InTheGameSceneAVideoClosedEarlyGivesNoInkAndThePictureItsTapsBack()
    {
        using var stage = await PresentStage.OpenAsync(mobileAds: EarlyClose, secondAds: VideoStage.NoFill);
        var game = EnterPicture(stage);
        stage.Game.RunUntil(() => stage.Button.IsShowingOffer);

        stage.TapButton();
        Assert.True(stage.IsOfferOpen);
        Assert.False(stage.Game.Invoke(() => NurieManager.IsCanTouchBlockParts));
        stage.Answer(yes: true);
        stage.Game.RunFor(1);
        Assert.Equal((2, 0), (stage.Stock, stage.Ink));
        Assert.True(stage.Game.Invoke(() => NurieManager.IsCanTouchBlockParts));
        game.Tap(0);
        Assert.NotEqual(-1, game.ColorNums()[0]);
    }

    [Fact]
    public async Task InTheGameSceneWithAnEmptyStockTheNameImageIsLoadedOnce()
    {
        using var stage = await PresentStage.OpenAsync();
        stage.WatchVideo();
        // The released normal picture with the longest name.
        var released = stage.Game.Invoke(() => GalleryManagerV2.Instance!.StageClassList.First(c => c.StageType == "normal").GalleryList!
            .SelectMany(g => g.NurieInfoList!).Select(n => n.NurieNum).ToHashSet());
        var picture = TestContent.Shared.Manifest.Pictures.Where(p => p.StageType == "normal" && released.Contains(p.NurieNum))
            .MaxBy(p => Nurie.Engine.Graphics.Image.Decode(TestContent.Shared.ReadAsset(p.NurieNum, NurieAssetAddresses.NameImage(p.NurieNum))).Width)!;
        var game = EnterPicture(stage, picture);
        stage.Game.RunUntil(() => stage.Button.ImageNurieName is { GameObject.ActiveSelf: true });
        stage.Game.RunFor(3 * BtnAdMovieToPresent.CheckUpdateSpanSeconds);
        var (loads, active, size, drawn) = stage.Game.Invoke(() =>
        {
            var name = stage.Button.ImageNurieName!;
            return (stage.Button.NurieNameLoadCount, name.GameObject.ActiveSelf, name.RectTransform.SizeDelta,
                    name.RectTransform.SizeDelta.X * name.Transform.LocalScale.X);
        });
        Assert.Equal(1, loads);
        Assert.True(active);
        var png = Nurie.Engine.Graphics.Image.Decode(TestContent.Shared.ReadAsset(game.NurieNum, NurieAssetAddresses.NameImage(game.NurieNum)));
        Assert.Equal(new System.Numerics.Vector2(png.Width, png.Height), size);
        // Drawn within the button, whatever the name's length.
        Assert.InRange(drawn, 1f, stage.Game.Invoke(() => stage.Button.NurieNameMaxWidth));
        Assert.Equal((0, 0), (stage.Stock, stage.Shown));
    }

    static GameStage EnterPicture(PresentStage stage, Nurie.ContentStudio.Tree.Records.ManifestPicture? picture = null)
    {
        picture ??= GameStage.SmallPicture;
        stage.Game.EnterGameScene(picture);
        var game = GameStage.Attach(stage.Game, picture);
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<BtnAdMovieToPresent>() is { IsInit: true } b && b.ServerTime != DateTime.MinValue);
        return game;
    }

    // Holds the next time request, watches a video while it is out, then lets it through with the clock at offset
    // and waits for its reply.
    static void WatchWhileARequestIsHeld(PresentStage stage, long offset)
    {
        stage.Gate.Close();
        stage.Game.RunUntil(() => stage.Gate.Held >= 1, 10);
        stage.MoveClockWhileHeld(offset);
        stage.Game.Invoke(() => AdMovieManager.Instance!.ShowAdMovieFunc());
        stage.Game.RunUntil(() => stage.Stock == 0, 2);
        var seen = PresentStage.ServerNow(offset);
        // The server's time has whole seconds: a reply given before the reward in the same second also reads as seen,
        // so the check waited for is one replied after the gate opens.
        var before = stage.Game.Invoke(() => stage.Button.CheckedCount);
        stage.Gate.Open();
        stage.Game.RunUntil(() => stage.Button.CheckedCount > before);
        stage.UntilChecked(seen);
    }
}
