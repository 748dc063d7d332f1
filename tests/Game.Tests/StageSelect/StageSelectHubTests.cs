/*
 * Checks what the stage-select hub shows when the player comes back to it, with or without a
 * freshly cleared picture. A test first stores a clear with HandOverClear, then opens the hub by
 * ReturnFromGame or Enter, and finally looks objects up by path or reads the saved data. The saved
 * effect flag links these steps: it is 1 while a clear effect is pending and 0 once the hub has
 * played it. Game objects are touched inside Game.Invoke, and time passes only when a test runs
 * frames.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Particles;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

public sealed class StageSelectHubTests : IDisposable
{
    /// <summary>
    /// Name of the outer object, which is shown as soon as the hub is ready. The panel that scales
    /// in is its child "dialog", so paths to texts and buttons start with Dialog + "/dialog".
    /// </summary>
    private const string Dialog = "DialogStageClearTime";
    private const string StarsBlue = "GameClearParticleRoot/" + ParticleManager.StarsBlueName;

    /// <summary>
    /// xUnit builds a new instance of the class for each fact and each data row, so a case gets its
    /// own game and Dispose ends it. No saved flag or count carries over from one case to the next.
    /// </summary>
    private readonly HubStage _stage = HubStage.Start();

    public void Dispose() => _stage.Dispose();

    private static int NurieNum => Coloring.GameStage.SmallPicture.NurieNum;

    /// <summary>
    /// Times are cut to whole seconds, not rounded: 42.8 shows as 00:00:42. A best time of 0 means
    /// there is none, so it shows dashes and gives no record. 30.5 against 30 reads the same on
    /// screen, yet it is slower and so no record. 90061.5 is 86400 + 3600 + 60 + 1.5, one day, one
    /// hour, one minute and one second, hence the day part "1." in front.
    /// </summary>
    [Theory]
    [InlineData(42.8f, 0f, "00:00:42", "--:--:--", false)]
    [InlineData(29.9f, 30f, "00:00:29", "00:00:30", true)]
    [InlineData(30.5f, 30f, "00:00:30", "00:00:30", false)]
    [InlineData(90061.5f, 0f, "1.01:01:01", "--:--:--", false)]
    public void AReturnFromAClearPlaysTheEffectAndShowsTheTimeBesideThePreviousBest(float clearTime, float bestTime, string shownTime, string shownBest, bool isNewRecord)
    {
        _stage.HandOverClear(NurieNum, clearTime, bestTime);
        _stage.ReturnFromGame();

        Assert.True(_stage.IsShown(Dialog));
        Assert.Equal(shownTime, _stage.TextOf(Dialog + "/dialog/textClearTime"));
        Assert.Equal(shownBest, _stage.TextOf(Dialog + "/dialog/textBestTime"));
        Assert.Equal(isNewRecord, _stage.IsShown(Dialog + "/dialog/txtImgNewRecord"));
        Assert.Equal(!isNewRecord, _stage.IsShown(Dialog + "/dialog/txtImgLetsChallenge"));
        Assert.True(_stage.Game.Invoke(() => GameObject.Find(StarsBlue)!.GetComponent<ParticleSystem>()!.IsPlaying));
        // Playing the effect uses up the flag, so entering the hub again does not replay it.
        Assert.Equal(0, _stage.Game.Invoke(() => _stage.Data.GetIsPlayClearEffectFunc(NurieNum)));
        Assert.False(_stage.IsShown("NowLoading"));
    }

    [Fact]
    public void ThePanelScalesInAfterASecond()
    {
        _stage.HandOverClear(NurieNum, 42.8f, 0f);
        _stage.ReturnFromGame();
        // Reads the inner panel's scale afresh on every call. The outer object is already active
        // while this is still 0.
        float Scale() => _stage.Game.Invoke(() => GameObject.Find(Dialog + "/dialog")!.Transform.LocalScale.X);

        Assert.Equal(0f, Scale());
        // The two runs add up. At 0.9 seconds the one-second delay is not over and the scale is
        // still 0; at 1.9 seconds the scaling has to be finished.
        _stage.RunGameSeconds(0.9);
        Assert.Equal(0f, Scale());
        _stage.RunGameSeconds(1.0);
        Assert.Equal(1f, Scale(), 3);
    }

    [Fact]
    public void AReturnWithoutAClearShowsNothing()
    {
        // Same times as in the cases that show the dialog, so the flag alone makes the difference.
        _stage.HandOverClear(NurieNum, 42.8f, 0f, effectFlag: 0);
        _stage.ReturnFromGame();

        Assert.False(_stage.IsShown(Dialog));
        Assert.False(_stage.IsShown(StarsBlue));
    }

    [Fact]
    public void FromTheTitleAPendingEffectWaitsForTheNextReturnFromTheGame()
    {
        _stage.HandOverClear(NurieNum, 42.8f, 0f);
        // Enter does not come from the game scene, so the hub has to leave the flag at 1 instead
        // of dropping the pending effect.
        _stage.Enter();

        Assert.False(_stage.IsShown(Dialog));
        Assert.False(_stage.IsShown(StarsBlue));
        Assert.Equal(1, _stage.Game.Invoke(() => _stage.Data.GetIsPlayClearEffectFunc(NurieNum)));

        _stage.ReturnFromGame();
        Assert.True(_stage.IsShown(Dialog));
        Assert.Equal(0, _stage.Game.Invoke(() => _stage.Data.GetIsPlayClearEffectFunc(NurieNum)));
    }

    /// <summary>
    /// The saved count is raised only when the announcement is shown: 0 becomes 1 and 2 becomes 3.
    /// At 3 the limit is reached, so nothing is shown and the count stays. Without the flag a count
    /// of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, 1)]
    [InlineData(2, true, true, 3)]
    [InlineData(3, true, false, 3)]
    [InlineData(0, false, false, 0)]
    public void ClosingTheDialogShowsTheColorEditAnnouncementAtMostThreeTimes(int announced, bool flag, bool shown, int announcedAfter)
    {
        _stage.HandOverClear(NurieNum, 42.8f, 0f);
        _stage.Game.Invoke(() => _stage.Data.SetDspColorEditModeAnnounceCntFunc(announced));
        _stage.ReturnFromGame();
        // The clear sets the flag after the game scene's start has cleared it.
        _stage.Game.Invoke(() => StatusManager.IsShowDialogColorEditAnnounce = flag);
        _stage.RunGameSeconds(2);
        // Read before the click as a baseline, so that the half second found afterwards can only
        // come from the replay.
        var starsDelay = _stage.Game.Invoke(() => GameObject.Find(StarsBlue)!.GetComponent<ParticleSystem>()!.StartDelay);
        Assert.Equal(0f, starsDelay);

        _stage.Click(Dialog + "/dialog/btnClose");

        Assert.False(_stage.IsShown(Dialog));
        Assert.Equal(shown, _stage.IsShown("DialogUnlcokColorEditAnnounce"));
        Assert.Equal(announcedAfter, _stage.Game.Invoke(() => _stage.Data.GetDspColorEditModeAnnounceCntFunc()));
        // Showing the announcement clears the flag. In the third row the limit blocks it, so the
        // flag stays true; in the last row it was false from the start.
        Assert.Equal(flag && !shown, _stage.Game.Invoke(() => StatusManager.IsShowDialogColorEditAnnounce));
        // The announcement replays the effect with "StarsBlue" half a second late.
        Assert.Equal(shown ? 0.5f : 0f, _stage.Game.Invoke(() => GameObject.Find(StarsBlue)?.GetComponent<ParticleSystem>()?.StartDelay ?? 0f));
    }

    [Theory]
    // the campaign's link, the button that leaves the dialog, the links handed to the opener
    [InlineData("file:///c", "btnOpenUrl", 0)]
    [InlineData("https://example.com/entry", "btnOpenUrl", 1)]
    [InlineData("https://example.com/entry", "btnClose", 0)]
    [InlineData("https://example.com/entry", "btnCross", 0)]
    public void TheCampaignClearDialogRunsTheEffectOnceHoweverItIsLeft(string jumpUrl, string button, int opened)
    {
        _stage.HandOverClear(NurieNum, 42.8f, 0f);
        _stage.Game.Invoke(() =>
        {
            StatusManager.Campaign.JumpUrl = jumpUrl;
            StatusManager.IsCampaignGallery = true;
        });
        _stage.ReturnFromGame();
        Assert.True(_stage.IsShown(IClearCampaignDialog.ObjectName));
        Assert.False(_stage.IsShown(Dialog));

        // Ends the dialog's opening animation at once and steps a frame, so that the click meets
        // the button in its final place.
        _stage.Game.Invoke(() => Nurie.Engine.Tweens.Tween.CompleteAll());
        _stage.Game.Host.Step();
        var path = IClearCampaignDialog.ObjectName + "/Canvas/AnimeRootGo/" + button;
        _stage.Game.Click(path);
        _stage.Game.Host.Step(2);

        Assert.False(_stage.Game.Exists(IClearCampaignDialog.ObjectName));
        Assert.True(_stage.IsShown(Dialog));
        Assert.Equal(0, _stage.Game.Invoke(() => _stage.Data.GetIsPlayClearEffectFunc(NurieNum)));
        // Only btnOpenUrl may hand the link over, and only for the https address: the file link
        // counts 0 although the same button is pressed. The dialog closes and the effect runs in
        // each case.
        Assert.Equal(opened, _stage.Game.OpenedUrls.Count(u => u == jumpUrl));
    }

    [Fact]
    public void TheCampaignClearDialogComesFirstAndTheEffectFollowsWhenItCloses()
    {
        // Has to be registered before the return, because the hub creates the dialog from this
        // resource path while it sets itself up.
        _stage.Game.Invoke(() => Nurie.Engine.Core.Resources.Register(IClearCampaignDialog.ResourcePath, root => root.AddComponent<StandInClearCampaignDialog>()));
        _stage.HandOverClear(NurieNum, 42.8f, 0f);
        _stage.Game.Invoke(() => StatusManager.IsCampaignGallery = true);
        _stage.ReturnFromGame();

        Assert.True(_stage.IsShown(IClearCampaignDialog.ObjectName));
        Assert.False(_stage.IsShown(Dialog));
        Assert.False(_stage.IsShown(StarsBlue));
        // The flag is still 1 behind the open campaign dialog; it is used up only when the action
        // given to Init runs.
        Assert.Equal(1, _stage.Game.Invoke(() => _stage.Data.GetIsPlayClearEffectFunc(NurieNum)));

        _stage.Game.Invoke(() => GameObject.Find(IClearCampaignDialog.ObjectName)!.GetComponent<StandInClearCampaignDialog>()!.Close());
        _stage.Game.Host.Step();

        Assert.True(_stage.IsShown(Dialog));
        Assert.True(_stage.IsShown(StarsBlue));
        Assert.Equal(0, _stage.Game.Invoke(() => _stage.Data.GetIsPlayClearEffectFunc(NurieNum)));
    }

    [Fact]
    public void TheHubWaitsForTheControllerBehindItsLoadingImage()
    {
        _stage.HandOverClear(NurieNum, 42.8f, 0f);
        _stage.ControllerReadyAtStart = false;
        // Waiting for the hub here would never end, since the controller is held back as not
        // ready.
        _stage.ReturnFromGame(waitInit: false);
        _stage.RunGameSeconds(1);

        Assert.False(_stage.Hub!.IsInit);
        Assert.True(_stage.IsShown("NowLoading"));
        Assert.False(_stage.IsShown(Dialog));

        var controller = _stage.Controller;
        // Nothing else changes between the two groups of checks, so the hub's progress is owed to
        // this property.
        _stage.Game.Invoke(() => controller.IsInit = true);
        _stage.UntilHubReady();
        Assert.False(_stage.IsShown("NowLoading"));
        Assert.True(_stage.IsShown(Dialog));
    }

    /// <summary>
    /// The gallery name doubles as the save key. What GetLastPlayGalleryNum returns under it here
    /// is the picture's number, not the number of a gallery.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, "normalGallery")]
    [InlineData(StageType.Special, "specialGallery")]
    [InlineData(StageType.Premium, "premiumGallery")]
    public void TheSetUpSavesTheLastPlayedPictureAsTheFirstGenerationLevelOfTheStageType(StageType stageType, string galleryName)
    {
        _stage.HandOverClear(NurieNum, 42.8f, 0f, effectFlag: 0);
        // Set before Enter, because the hub picks its gallery name from this static value during
        // set-up.
        _stage.Game.Invoke(() => Nurie.Game.Catalog.GalleryManagerV2.SelectStageType = stageType);
        _stage.Enter();

        Assert.Equal(galleryName, _stage.Hub!.GalleryName);
        Assert.Equal(NurieNum, _stage.Game.Invoke(() => _stage.Data.GetLastPlayGalleryNum(galleryName)));
    }

    /// <summary>A stand-in for the campaign's clear dialog: it keeps the action and runs it when closed.</summary>
    private sealed class StandInClearCampaignDialog : Component, IClearCampaignDialog
    {
        /// <summary>
        /// Null until Init is called; Close then only destroys the object.
        /// </summary>
        private Action? _action;

        public void Init(Action action) => _action = action;

        public void Close()
        {
            _action?.Invoke();
            Destroy(GameObject);
        }
    }
}
