/*
 * Taps the debug menu's buttons on a running title scene and checks the saved data, live settings
 * and labels they change. Each test starts its own DebugTitleStage and opens the menu before
 * tapping in it. Starting data is written either in the start callback, before the game runs, or
 * through Game.Invoke once it is up. The reset tests also store values that a button must not
 * touch, so a reset that reaches too far fails as well.
 */
using Nurie.Engine.Core;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Debug;

/// <summary>The debug menu's reset and switch buttons on the title, tapped as a tester does.</summary>
public sealed class DebugButtonTests
{
    const string Menu = "DebugMenu/panel/";

    // A picture number no gallery of the content holds.
    const int OutsideTheModel = 9999;

    // The first picture of each stage type's lists, and one number outside them.
    static int[] PicturesOfEachType(DebugTitleStage stage) => stage.Game.Invoke(() =>
        GalleryManagerV2.Instance!.StageClassList
            .Select(s => s.GalleryList!.SelectMany(g => g.NurieInfoList!).First().NurieNum)
            .Append(OutsideTheModel)
            .ToArray());

    [Fact]
    public void TheClearResetClearsTheResultsOfEveryPictureOfTheGalleryModelAndKeepsTheRest()
    {
        using var stage = DebugTitleStage.Start();
        var pictures = PicturesOfEachType(stage);
        // These two checks guard the test data. Without a picture in each number range, the loops
        // below would pass without having covered that stage type. The outside number, 9999,
        // satisfies neither.
        Assert.Contains(pictures, n => n > 50000);
        Assert.Contains(pictures, n => n is > 20000 and < 50000);
        var data = stage.Data;
        stage.Game.Invoke(() =>
        {
            foreach (int n in pictures)
            {
                // Each value differs from its cleared state, so both a reset and a missing reset
                // can be seen afterwards.
                data.SetIsStageClearFunc(n, 1);
                data.SetIsPlayClearEffectFunc(n, 1);
                data.SetStageClearTimeFunc(n, 12f);
                data.SetStageClearBestTimeFunc(n, 10f);
                data.SetStagePlayTimeFunc(n, 30f);
                data.SetStageClearBlockPartsColorFunc(n, "0,1,2");
                data.SetNuriePlayingStatusFunc(n, 1);
                data.SetIsDspColorEditModeFunc(n, 1);
                // Three bytes will do, because only the file's existence is checked later.
                File.WriteAllBytes(Path.Combine(Application.PersistentDataPath, "nurieClearImg" + n + ".png"), [1, 2, 3]);
            }
        });
        stage.OpenMenu();
        stage.Tap(Menu + "btnResetClearData");

        foreach (int n in pictures)
        {
            var (clear, effect, time, best, play) = stage.Game.Invoke(() => (data.GetIsStageClearFunc(n), data.GetIsPlayClearEffectFunc(n),
                data.GetStageClearTimeFunc(n), data.GetStageClearBestTimeFunc(n), data.GetStagePlayTimeFunc(n)));
            // The number outside the lists keeps its values, which shows that the reset walks the
            // gallery model instead of wiping all saved results.
            if (n == OutsideTheModel) Assert.Equal((1, 1, 12f, 10f, 30f), (clear, effect, time, best, play));
            else Assert.Equal((0, 0, 0f, 0f, 0f), (clear, effect, time, best, play));
            // Left as they were, in or outside the model.
            Assert.Equal("0,1,2", stage.Game.Invoke(() => data.GetStageClearBlockPartsColorFunc(n)));
            Assert.Equal(1, stage.Game.Invoke(() => data.GetNuriePlayingStatusFunc(n)));
            Assert.True(stage.Game.Invoke(() => data.GetIsDspColorEditModeFunc(n)));
            Assert.True(File.Exists(Path.Combine(stage.Game.DataPath, "nurieClearImg" + n + ".png")));
        }
    }

    [Fact]
    public void TheEditColorResetReachesEveryPictureOfTheGalleryModelOnly()
    {
        using var stage = DebugTitleStage.Start();
        var pictures = PicturesOfEachType(stage);
        var data = stage.Data;
        stage.Game.Invoke(() =>
        {
            foreach (int n in pictures) data.SetIsEditColorFunc(n, 1);
        });
        stage.OpenMenu();
        stage.Tap(Menu + "btnClearEditColor");

        // The flag must survive for 9999 alone, so the expected value is true there and false for
        // the listed pictures.
        foreach (int n in pictures) Assert.Equal(n == OutsideTheModel, stage.Game.Invoke(() => data.GetIsEditColorFunc(n)));
    }

    // The start claimed every day to come: only a reset makes the next check a new day.
    [Theory]
    [InlineData("btnResetLastPlayDateTime")]
    [InlineData("btnResetCampaing")]
    public void AfterABonusDateResetTheNextDailyCheckStamps(string button)
    {
        using var stage = DebugTitleStage.Start();
        var data = stage.Data;
        stage.Game.RunFor(1);
        // Confirms that the start gave no stamp, so the one awaited below can only come from the
        // check after the reset.
        Assert.Equal(0, stage.Game.Invoke(() => data.GetDailyBonusStampNumFunc(0)));
        var before = DateTime.Now;
        stage.OpenMenu();
        stage.Tap(Menu + button);
        Assert.False(stage.Game.Invoke(data.GetIsFirstDailyBonusCheckFunc));
        // This button must also set the ad movie date to the time of the tap. The range allows a
        // second either side of the clock readings.
        if (button == "btnResetLastPlayDateTime")
            Assert.InRange(stage.Game.Invoke(data.GetLastInkShowAdMovieDateFunc), before.AddSeconds(-1), DateTime.Now.AddSeconds(1));

        // The check runs after each scene load.
        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        // Waits for the stamp and its dialog together, since the reload and the check take some
        // frames.
        stage.Game.RunUntil(() => data.GetDailyBonusStampNumFunc(0) == 1 && GameObject.FindObjectOfType<CanvasDialogDailyBonus>() is not null);
        Assert.True(stage.Game.Invoke(data.GetIsFirstDailyBonusCheckFunc));
    }

    [Fact]
    public void TheBonusSheetAndStampResetsGoBackToTheFirstSheetAndNoStamps()
    {
        // Sheet 5 is current with 4 stamps and sheet 0 holds 2. The different counts show which
        // sheet a reset touched.
        using var stage = DebugTitleStage.Start(path =>
        {
            var files = DataManager.CreateFiles(path);
            files.SaveES2IntFunc("dailyBonusSheet", 5);
            files.SaveES2IntFunc("dailyBonusStampNum5", 4);
            files.SaveES2IntFunc("dailyBonusStampNum0", 2);
        });
        var data = stage.Data;
        stage.OpenMenu();
        // The stamp reset acts on the current sheet, so it has to come first: after the sheet
        // reset, sheet 0 would be current and lose its 2 stamps.
        stage.Tap(Menu + "btnResetDailyBonusStampNum");
        Assert.Equal((5, 0, 2), stage.Game.Invoke(() => (data.GetDailyBonusSheetNumFunc(), data.GetDailyBonusStampNumFunc(5), data.GetDailyBonusStampNumFunc(0))));
        stage.Tap(Menu + "btnResetDailyBonusSheetNum");
        // Only the sheet number goes back to 0; the 2 stamps stored for that sheet are still
        // there.
        Assert.Equal((0, 2), stage.Game.Invoke(() => (data.GetDailyBonusSheetNumFunc(), data.GetDailyBonusStampNumFunc(0))));
    }

    [Fact]
    public void TwoTapsOnThePartnerGalleryButtonLeaveTheFlagAsItWas()
    {
        using var stage = DebugTitleStage.Start();
        var data = stage.Data;
        stage.OpenMenu();
        const string button = Menu + "btnUnlockCollaborationGallery";
        Assert.Equal("Collarbor Gallery\nstate\nFalse", stage.TextOf(button + "/Label"));

        // Each tap flips the saved flag and rewrites the label to match, so two taps end where
        // they began.
        stage.Tap(button);
        Assert.True(stage.Game.Invoke(data.GetCampaignWendlarkUnlockGalleryFunc));
        Assert.Equal("Collarbor Gallery\nstate\nTrue", stage.TextOf(button + "/Label"));
        stage.Tap(button);
        Assert.False(stage.Game.Invoke(data.GetCampaignWendlarkUnlockGalleryFunc));
        Assert.Equal("Collarbor Gallery\nstate\nFalse", stage.TextOf(button + "/Label"));
    }

    /// <summary>
    /// The label starts as the bare value and a tap turns it into the three-line text with the same
    /// value, so the tap shows the switch without flipping it.
    /// </summary>
    [Theory]
    [InlineData(1, "true", "DEBUG\npush notifi\ntrue")]
    [InlineData(0, "false", "DEBUG\npush notifi\nfalse")]
    public void ThePushButtonShowsTheSavedSwitchAndSavesNothing(int saved, string shown, string afterTap)
    {
        using var stage = DebugTitleStage.Start(path => DataManager.CreateFiles(path).SaveES2IntFunc("usePushNotification", saved));
        stage.OpenMenu();
        const string button = Menu + "btnPushNotification";
        Assert.Equal(shown, stage.TextOf(button + "/Label"));
        stage.Tap(button);
        Assert.Equal(afterTap, stage.TextOf(button + "/Label"));
        Assert.Equal(saved != 0, stage.Game.Invoke(stage.Data.GetUsePushFunc));
    }

    /// <summary>
    /// Japanese goes to English and the other two go to Japanese, so an unknown language also lands
    /// on a known one.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "English")]
    [InlineData("English", "Japanese")]
    [InlineData("Klingon", "Japanese")]
    public void TheLanguageButtonSwitchesSavesAndReloadsTheTitle(string language, string next)
    {
        using var stage = DebugTitleStage.Start();
        stage.Game.Invoke(() => StatusManager.LanguageStr = language);
        // Kept so that the reloaded title can be told from this one.
        var title = stage.Game.Invoke(() => GameObject.FindObjectOfType<TitleManager>());
        stage.OpenMenu();
        stage.Game.Click(Menu + "btnChangeLanguage");
        // The old manager may still be present and initialised just after the click, so without
        // the comparison the wait could end before the reload.
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true } manager && manager != title);

        Assert.Equal(next, stage.Game.Invoke(() => StatusManager.LanguageStr));
        // The choice must be saved as well as live, or it would be lost at the next start.
        Assert.Equal(next, stage.Game.Invoke(stage.Data.GetLanguageFunc));
    }

    [Fact]
    public void TheFrameRateButtonsSetTheEnginesTarget()
    {
        using var stage = DebugTitleStage.Start();
        stage.OpenMenu();
        // Two different rates, so whatever the target was at first, at least one tap has to change
        // it.
        foreach (int rate in new[] { 30, 60 })
        {
            stage.Tap(Menu + "btnSetFPS" + rate);
            // One frame passes before the reads, giving the host's backend the chance to take over
            // the new target.
            stage.Game.Step();
            Assert.Equal(rate, stage.Game.Invoke(() => Application.TargetFrameRate));
            Assert.Equal(rate, stage.Game.Host.Backend.TargetFrameRate);
        }
    }

    [Fact]
    public void TheLoginButtonShowsItsDialogAndItsCloseHidesIt()
    {
        using var stage = DebugTitleStage.Start();
        stage.OpenMenu();
        stage.Tap(Menu + "btnDspDialogLogin");
        Assert.True(stage.Game.Exists("DialogDspLogin"));
        // The full path matters, because the menu beneath has a btnClose of its own.
        stage.Tap("DialogDspLogin/panel/btnClose");
        Assert.False(stage.Game.Exists("DialogDspLogin"));
        // The menu under it is where it was, and closes too.
        stage.Tap(Menu + "btnClose");
        Assert.False(stage.Game.Exists("DebugMenu"));
    }
}
