/*
 * Checks the title's buttons: the start buttons that lead to stage select, the entrance animation
 * and its skip button, the settings dialog and the daily bonus button. Each test case gets a new
 * TitleStage, and those that depend on the entrance or on changed saved data call Reload first.
 * Start buttons are judged by the static state they leave behind, the selected stage type and the
 * campaign flag, once the scene has changed. Animated buttons are judged by comparing position,
 * alpha and scale with the rest values that their own classes publish.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using Nurie.Game.StageSelect;
using Nurie.Game.Title;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Title;

/// <summary>The title's buttons, tapped as a player does, each on a game of its own.</summary>
public sealed class TitleButtonTests : IDisposable
{

    readonly TitleStage _stage = TitleStage.Start();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The flag is first set to the opposite of what is expected, so each case passes only if the
    /// button writes it; a value left alone would fail.
    /// </summary>
    [Theory]
    [InlineData("btnStart", StageType.Normal, false)]
    [InlineData("btnStart2", StageType.Special, false)]
    [InlineData("btnStartPremium", StageType.Premium, false)]
    [InlineData("btnCampaignGallery", StageType.Campaign, true)]
    public void EachStartButtonOpensStageSelectForItsStageType(string button, StageType stageType, bool isCampaignGallery)
    {
        _stage.Reload();
        // The flag a campaign visit left behind: the title's own start buttons clear it.
        _stage.Game.Invoke(() => StatusManager.IsCampaignGallery = !isCampaignGallery);
        // The buttons grow in, so the click waits until this one exists and has reached full
        // scale.
        _stage.Game.RunUntil(() => GameObject.Find(button) is { } b && b.Transform.LocalScale.X >= 1f);

        _stage.Click(button);
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));

        Assert.Equal(stageType, _stage.Game.Invoke(() => GalleryManagerV2.SelectStageType));
        Assert.Equal(isCampaignGallery, _stage.Game.Invoke(() => StatusManager.IsCampaignGallery));
        // The change must also record where the player came from, not only the new scene.
        Assert.Equal((SceneName.TitleV2, SceneName.SelectStageRe2), _stage.Game.Invoke(() => (StatusManager.Instance!.OldSceneName, StatusManager.Instance.CurrentSceneName)));
    }

    /// <summary>
    /// The flag afterwards follows from the button's stage type alone: Campaign gives true and the
    /// other types give false, whatever the flag and the earlier scene were. The rows with GameRe2
    /// and None show that the old scene has no say.
    /// </summary>
    [Theory]
    // the flag before, the scene before, the button's stage type, the flag after
    [InlineData(false, SceneName.TitleV2, StageType.Campaign, true)]
    [InlineData(true, SceneName.TitleV2, StageType.Normal, false)]
    [InlineData(true, SceneName.SelectStageRe2, StageType.Special, false)]
    [InlineData(true, SceneName.GameRe2, StageType.Normal, false)]
    [InlineData(true, SceneName.GameRe2, StageType.Premium, false)]
    [InlineData(false, SceneName.GameRe2, StageType.Campaign, true)]
    [InlineData(true, SceneName.None, StageType.Normal, false)]
    public void TheCampaignFlagIsKeptOnlyForTheCampaign(bool before, SceneName oldScene, StageType stageType, bool after)
    {
        // The stage type is set in the callback of AddComponent, and OnClick is called directly
        // below, so this button needs no picture or place on the screen.
        var button = _stage.Game.Invoke(() => new GameObject("btnStartTest").AddComponent<BtnGoToSelectStageV2>(b => b.StageType = stageType));
        _stage.Game.Invoke(() =>
        {
            StatusManager.IsCampaignGallery = before;
            // Set in the same call as the click, so no frame runs in between that could change
            // either value.
            StatusManager.Instance!.OldSceneName = oldScene;
            button.OnClick();
        });
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        Assert.Equal(after, _stage.Game.Invoke(() => StatusManager.IsCampaignGallery));
        // The campaign's notice opens over the campaign gallery only.
        _stage.Game.RunUntil(() => GameObject.FindObjectOfType<SelectStageManagerV2>() is { IsInit: true } || GameObject.Find("CanvasDialogOpenCampaign") is not null);
        Assert.Equal(after, _stage.Exists("CanvasDialogOpenCampaign"));
    }

    /// <summary>
    /// Training has no gallery list, so the test asks only that the scene changes and the type is
    /// kept; it does not wait for the manager to be ready.
    /// </summary>
    [Fact]
    public void AStartButtonOfATypeWithoutAGalleryListStillOpensStageSelect()
    {
        var button = _stage.Game.Invoke(() => new GameObject("btnStartTraining").AddComponent<BtnGoToSelectStageV2>(b => b.StageType = StageType.Training));
        _stage.Game.Invoke(button.OnClick);
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        Assert.Equal(StageType.Training, _stage.Game.Invoke(() => GalleryManagerV2.SelectStageType));
    }

    [Fact]
    public void ATapOnTheSkipButtonPutsEveryAnimatedButtonAtItsEndAtOnce()
    {
        _stage.Reload();
        // The objects are fetched before the tap and kept, so the same ones are measured
        // afterwards.
        var setting = _stage.Find("btnTitleSetting");
        var bonus = _stage.Find("btnDspDailyBonusSheet");
        var campaign = _stage.Find("btnCampaignGallery");
        Assert.True(_stage.Exists("btnAnimeSkip"), "the skip button is there at first");

        // A bare spot of the screen, left of the start buttons, is the skip button's.
        _stage.Tap(new System.Numerics.Vector2(40, 440));
        // All four values are read in one call, so they belong to the same moment and show that
        // the buttons jump to the end together.
        var (settingX, bonusX, bonusAlpha, campaignScale) = _stage.Game.Invoke(() =>
            (setting.Transform.LocalPosition.X, bonus.Transform.LocalPosition.X, bonus.GetComponent<UiImage>()!.Color.A, campaign.Transform.LocalScale.X));

        Assert.Equal(BtnTitleSetting.RestLocalX, settingX, 3);
        Assert.Equal(BtnDspDailyBonusSheet.RestLocalX, bonusX, 3);
        Assert.Equal(1f, bonusAlpha, 3);
        Assert.Equal(BtnCampaignGallery.GrownScale, campaignScale, 3);
        Assert.False(_stage.Exists("btnAnimeSkip"));
        // The campaign button rests at its grown size from then on.
        _stage.RunGameSeconds(1);
        Assert.Equal(BtnCampaignGallery.GrownScale, _stage.Game.Invoke(() => campaign.Transform.LocalScale.X), 3);
    }

    [Fact]
    public void WithoutATapTheSkipButtonGoesAfterItsMomentAndTheButtonsComeInByThemselves()
    {
        _stage.Reload();
        var setting = _stage.Find("btnTitleSetting");
        var bonus = _stage.Find("btnDspDailyBonusSheet");
        var startX = _stage.Game.Invoke(() => setting.Transform.LocalPosition.X);

        // Just past the skip button's life, with a tenth of a second to spare. The other buttons
        // must not have begun by then: the settings button is where it started and the bonus
        // button is still fully transparent.
        _stage.RunGameSeconds(BtnShowBtnAnimeSkip.LifeSeconds + 0.1);
        Assert.False(_stage.Exists("btnAnimeSkip"));
        Assert.Equal(startX, _stage.Game.Invoke(() => setting.Transform.LocalPosition.X), 3);
        Assert.Equal(0f, _stage.Game.Invoke(() => bonus.GetComponent<UiImage>()!.Color.A), 3);

        // Delay plus fade is the full length of the bonus button's entrance. Time has already
        // passed since the reload, so this wait ends after the animation and not right on its last
        // frame.
        _stage.RunGameSeconds(BtnDspDailyBonusSheet.AppearDelaySeconds + BtnDspDailyBonusSheet.FadeSeconds);
        Assert.Equal(BtnTitleSetting.RestLocalX, _stage.Game.Invoke(() => setting.Transform.LocalPosition.X), 3);
        Assert.Equal(BtnDspDailyBonusSheet.RestLocalX, _stage.Game.Invoke(() => bonus.Transform.LocalPosition.X), 3);
        Assert.Equal(1f, _stage.Game.Invoke(() => bonus.GetComponent<UiImage>()!.Color.A), 3);
    }

    [Fact]
    public void TheSettingsButtonOpensTheHiddenSettingsDialog()
    {
        Assert.False(_stage.Exists("DialogTitleSetting"));
        // Brings the settings button to its resting place at once, so the click does not chase a
        // moving button.
        _stage.Game.Invoke(() => Tween.CompleteTweensOf(GameObject.Find("btnTitleSetting")!));

        _stage.Click("btnTitleSetting");
        Assert.True(_stage.Exists("DialogTitleSetting"));

        _stage.Click("btnClose");
        Assert.False(_stage.Exists("DialogTitleSetting"));
    }

    [Fact]
    public void TheDailyBonusButtonLooksAgainWhenTheGameReturnsToTheTitle()
    {
        var manager = _stage.Game.Invoke(() => GameObject.FindObjectOfType<DailyBonusManager>()!);
        try
        {
            // One sheet is left, 179 of 180, so the button must show after the reload.
            _stage.Game.Invoke(() => { manager.MaxSheetNum = 180; DataManager.Instance!.SetDailyBonusSheetNumFunc(179); });
            _stage.Reload();
            var button = _stage.Find("btnDspDailyBonusSheet");
            _stage.Game.Host.Step(5);
            Assert.True(_stage.Game.Invoke(() => button.ActiveSelf));

            // The last sheet was stamped while the game was away.
            _stage.Game.Invoke(() => DataManager.Instance!.SetDailyBonusSheetNumFunc(180));
            // Only a pause and a return happen here, with no reload, so the button has to read the
            // saved sheet again on resuming. The step in between lets the game notice the pause
            // before it ends.
            _stage.Game.Host.SetPaused(true);
            _stage.Game.Host.Step();
            _stage.Game.Host.SetPaused(false);
            _stage.Game.Host.Step(5);

            Assert.False(_stage.Game.Invoke(() => button.ActiveSelf));
        }
        finally
        {
            // Puts both numbers to 0 even when an assert has failed.
            _stage.Game.Invoke(() =>
            {
                manager.MaxSheetNum = 0;
                DataManager.Instance!.SetDailyBonusSheetNumFunc(0);
            });
        }
    }

    /// <summary>
    /// The button shows only while the sheet number is below the limit: 179 of 180 leaves one, 180
    /// leaves none, and a number past the limit, such as 250, hides it too.
    /// </summary>
    [Theory]
    [InlineData(0, 180, true)]
    [InlineData(179, 180, true)]
    [InlineData(180, 180, false)]
    [InlineData(250, 180, false)]
    public void TheDailyBonusButtonIsShownWhileASheetIsLeft(int sheetNum, int maxSheetNum, bool shown) =>
        Assert.Equal(shown, BtnDspDailyBonusSheet.IsShownFunc(sheetNum, maxSheetNum));

    [Theory]
    [InlineData(179, true)]
    [InlineData(180, false)]
    public void TheDailyBonusButtonFollowsTheSavedSheetAgainstTheManagersSheetLimit(int savedSheet, bool shown)
    {
        try
        {
            // The limit is not set by the test but read from the manager in the scene; the two
            // cases sit right on either side of it.
            Assert.Equal(180, _stage.Game.Invoke(() => GameObject.FindObjectOfType<DailyBonusManager>()!.MaxSheetNum));
            _stage.Game.Invoke(() => DataManager.Instance!.SetDailyBonusSheetNumFunc(savedSheet));
            _stage.Reload();
            var button = _stage.Find("btnDspDailyBonusSheet");
            // Waits for the expected state and then runs on for half a second, so a button that
            // reaches it only for a moment still fails.
            _stage.Game.RunUntil(() => button.ActiveSelf == shown);
            _stage.RunGameSeconds(0.5);
            Assert.Equal(shown, _stage.Game.Invoke(() => button.ActiveSelf));
        }
        finally
        {
            _stage.Game.Invoke(() => DataManager.Instance!.SetDailyBonusSheetNumFunc(0));
        }
    }
}
