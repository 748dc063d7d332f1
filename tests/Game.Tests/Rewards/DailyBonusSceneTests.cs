/*
 * Plays the daily bonus in a running game, from the check for a new day to the stamp, the reward
 * and the change to the next sheet. A test first moves the clock, then triggers a check by
 * reloading the title, returning from the background or using the title's button, and waits for
 * the sheet before it reads the results. BonusStage holds the game, its clock and the saved
 * counters, so each test disposes the stage it gets. Sheet indexes and day offsets count from 0,
 * while the number shown on a sheet counts from 1.
 */
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;

namespace Nurie.Game.Tests.Rewards;

public sealed class DailyBonusSceneTests
{
    [Fact]
    public void EightDaysInARowStampEightBoxesOnTwoSheetsWithTheirRewards()
    {
        using var stage = BonusStage.Start();
        // Day 0 is the day BonusStage.Start sets up, so only later days move the clock and reload
        // the title.
        for (int day = 0; day < 8; day++)
        {
            if (day > 0)
            {
                stage.SetDay(day);
                stage.ReloadTitle();
            }
            stage.UntilSheet();
            // Seven days fill a sheet: day 6 gives 6 / 7 + 1 = "001" with seven figures, and day 7
            // gives "002" with one.
            Assert.Equal((day / 7 + 1).ToString("D3", System.Globalization.CultureInfo.InvariantCulture), stage.SheetNumber());
            // Today's figure comes 4 s after the stamp.
            stage.Game.RunFor(DailyBonusManager.StampKumaDelaySeconds + 0.5);
            Assert.Equal(day % 7 + 1, stage.Figures());
            stage.CloseSheet();
            // The close sends a particle to the title's button of the reward: the ink counter, or the special start button.
            var reward = BonusStage.Table.SheetList![day / 7].DailyItemList![day % 7];
            string target = reward.RewordType == "ink" ? InkCounters.ObjectName : "btnStart2";
            Assert.True(stage.Game.Invoke(() => GameObject.Find(target)!.GetComponentInChildren<Nurie.Engine.Particles.ParticleSystem>() is not null),
                "day " + (day + 1) + ": no particle was sent to " + target);
        }

        // The eighth stamp is the first on sheet index 1. The expected ink is the sum of days 0 to
        // 6 of sheet 0 and day 0 of sheet 1, as InkOf takes a sheet and its first and last day,
        // both included.
        Assert.Equal((1, 1), (stage.SheetIndex, stage.Stamps(1)));
        Assert.Equal(BonusStage.InkOf(0, 0, 6) + BonusStage.InkOf(1, 0, 0), stage.Ink);
        var pictures = BonusStage.PicturesOf(0);
        Assert.NotEmpty(pictures);
        Assert.All(pictures, n => Assert.True(stage.Game.Invoke(() => stage.Data.GetUnLockSpecialNurieNum(n)), "picture " + n + " is not open"));
        // Nine hours turn the UTC start into Japan time before the date is cut off, because the
        // saved stamp date is a Japanese one.
        Assert.Equal(BonusStage.FirstDayUtc.AddHours(9).AddDays(7).Date, stage.LastStampDate);
    }

    [Fact]
    public void ASkippedDayIsNotMadeUpAClockTurnedBackStampsNothingAndTwoTriggersStampOnce()
    {
        using var stage = BonusStage.Start();
        stage.UntilSheet();
        stage.CloseSheet();

        // Three days away: one stamp.
        stage.SetDay(3);
        stage.ReloadTitle();
        stage.UntilSheet();
        stage.CloseSheet();
        // Days 1 and 2 were missed, so the count goes from 1 to 2 and not to 4.
        Assert.Equal(2, stage.Stamps(0));

        // The clock turned back a day before the last stamp: nothing.
        stage.SetDay(2);
        stage.ReloadTitle();
        Assert.False(stage.IsSheetOpen);
        Assert.Equal(2, stage.Stamps(0));
        // The saved date stays at day 3. Had it followed the clock back to day 2, day 3 could be
        // stamped a second time.
        Assert.Equal(BonusStage.FirstDayUtc.AddHours(9).AddDays(3).Date, stage.LastStampDate);

        // A new day, and the title's button pressed in the frame the scene load's check starts: one stamp, one sheet.
        stage.SetDay(4);
        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        // Waiting for both the running check and the title's name makes sure the calls below land
        // inside the new scene's check, not before or after it.
        stage.Game.RunUntil(() => DailyBonusManager.Instance!.IsChecking && SceneManagerName() == nameof(SceneName.TitleV2));
        stage.Game.Invoke(() => DailyBonusManager.Instance!.DspDailyBonusSheetFunc());
        stage.Game.Invoke(() => DailyBonusManager.Instance!.DspDailyBonusSheetFunc());
        stage.UntilSheet();
        // One more second gives a second sheet time to show up before the dialogs are counted.
        stage.Game.RunFor(1);
        Assert.Single(stage.Game.Invoke(() => EngineObject.FindObjectsOfType<CanvasDialogDailyBonus>()));
        Assert.Equal(3, stage.Stamps(0));
        // Stamps fell on days 0, 3 and 4, yet they pay the first three rewards of the sheet: a
        // reward goes by its box, not by the calendar.
        Assert.Equal(BonusStage.InkOf(0, 0, 2), stage.Ink);
    }

    [Fact]
    public void AReturnFromTheBackgroundStampsANewDayAndNothingOnTheSameDay()
    {
        using var stage = BonusStage.Start();
        stage.UntilSheet();
        stage.CloseSheet();

        // Still the first day, so this check must find nothing to stamp.
        Resume(stage);
        Assert.False(stage.IsSheetOpen);

        stage.SetDay(1);
        Resume(stage);
        stage.UntilSheet();
        Assert.Equal(2, stage.Stamps(0));
    }

    [Fact]
    public void ClosingACompletedSheetBeforeSevenSecondsSlidesNothingInLater()
    {
        // With six stamps already set, the new day's stamp is the seventh and completes the sheet.
        using var stage = StageOnTheDayAfter(sheetIndex: 0, stamps: 6);
        stage.CloseSheet();
        // Covers the whole delay and slide, so a next sheet that was still scheduled would have
        // appeared by now.
        stage.Game.RunFor(DailyBonusManager.NextSheetDelaySeconds + DailyBonusManager.SlideSeconds);

        Assert.False(stage.IsSheetOpen);
        Assert.False(stage.Game.Exists(DailyBonusManager.NewSheetName));
        // The saved index has moved on to 1 even though its sheet was never shown.
        Assert.Equal((1, 0), (stage.SheetIndex, stage.Stamps(1)));
    }

    [Fact]
    public void TheTitleButtonOnADayAlreadyStampedShowsTheSheetWithoutAStamp()
    {
        using var stage = BonusStage.Start();
        stage.UntilSheet();
        stage.CloseSheet();
        // Taken after the first day's reward, so any later difference would be a reward paid
        // twice.
        int ink = stage.Ink;

        stage.Game.RunFor(BtnDspDailyBonusSheetAppears);
        stage.Game.Click("btnDspDailyBonusSheet");
        stage.UntilSheet();
        // Runs past the moment a new figure would come in, so that the count of one figure below
        // means something.
        stage.Game.RunFor(DailyBonusManager.StampKumaDelaySeconds + 0.5);

        Assert.Equal((1, 1, ink), (stage.Figures(), stage.Stamps(0), stage.Ink));
        stage.CloseSheet();
        Assert.False(stage.IsSheetOpen);

        // Pressed while a scene load's check runs: that check finds no new day, then shows the sheet.
        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        stage.Game.RunUntil(() => DailyBonusManager.Instance!.IsChecking && SceneManagerName() == nameof(SceneName.TitleV2));
        stage.Game.Invoke(() => DailyBonusManager.Instance!.DspDailyBonusSheetFunc());
        stage.UntilSheet();
        Assert.Equal((1, ink), (stage.Stamps(0), stage.Ink));
    }

    [Fact]
    public void AChangeOfSceneWhileTodaysStampIsAnimatedKeepsItsRewardOnce()
    {
        using var stage = BonusStage.Start();
        // Waits only for the dialog object and not for UntilSheet, so that the scene changes while
        // the stamp is still being shown.
        stage.Game.RunUntil(() => GameObject.Find(BonusStage.Dialog) is not null);
        stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        stage.Game.RunUntil(() => SceneManagerName() == nameof(SceneName.SelectStageRe2));
        stage.UntilCheckEnds();
        // Stays in the other scene for longer than the next sheet's delay, so any step left over
        // from the dialog has had its time to run.
        stage.Game.RunFor(DailyBonusManager.NextSheetDelaySeconds + 1);
        stage.ReloadTitle();

        Assert.False(stage.IsSheetOpen);
        // One stamp and one reward remain: leaving the scene did not lose them, and the title's
        // reload on the same day did not add another.
        Assert.Equal((0, 1, BonusStage.InkOf(0, 0, 0)), (stage.SheetIndex, stage.Stamps(0), stage.Ink));
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("English")]
    public void TheServerDayTurnsAt1500UtcWhateverTheLanguage(string language)
    {
        using var stage = BonusStage.Start();
        stage.Game.Invoke(() => StatusManager.LanguageStr = language);
        stage.UntilSheet();
        stage.CloseSheet();
        var day = BonusStage.FirstDayUtc.Date;

        // The last seconds of the old day, less the real seconds the reload may take before its time request.
        stage.SetClock(day.AddHours(15).AddSeconds(-OldDayMarginSeconds));
        stage.ReloadTitle();
        Assert.False(stage.IsSheetOpen);

        stage.SetClock(day.AddHours(15));
        stage.ReloadTitle();
        stage.UntilSheet();
        Assert.Equal(2, stage.Stamps(0));
        // 15:00 UTC is 00:00 of the next date in Japan, so the saved date is one day ahead of the
        // UTC date.
        Assert.Equal(day.AddDays(1), stage.LastStampDate);
    }

    [Fact]
    public void CompletingSheetIndex178SlidesTheNextSheetInAfterSevenSecondsAndItsCloseSendsTheTitlesParticle()
    {
        // Index 178 is the sheet numbered 179, so completing it leads to index 179, shown as
        // "180".
        using var stage = StageOnTheDayAfter(sheetIndex: 178, stamps: 6);

        // Brackets the delay: nothing one second before NextSheetDelaySeconds, and the sheet no
        // more than half a second after it.
        stage.Game.RunFor(DailyBonusManager.NextSheetDelaySeconds - 1);
        Assert.False(stage.Game.Exists(BonusStage.NewSheet));
        stage.Game.RunUntil(() => GameObject.Find(BonusStage.NewSheet) is not null, 1.5);
        stage.Game.RunFor(DailyBonusManager.SlideSeconds + 0.5);

        // The completed sheet is gone and the new one keeps its own object name, so the calls
        // below must pass NewSheet.
        Assert.False(stage.Game.Exists(BonusStage.Sheet));
        Assert.True(stage.Game.Invoke(() => GameObject.Find(BonusStage.NewSheet)!.Transform.LocalPosition).Length() < 0.5f,
            "the next sheet did not come to rest where the completed one was");
        Assert.Equal(("180", 0), (stage.SheetNumber(BonusStage.NewSheet), stage.Figures(BonusStage.NewSheet)));
        Assert.Equal((179, 0), (stage.SheetIndex, stage.Stamps(179)));
        stage.CloseSheet(BonusStage.NewSheet);
        Assert.False(stage.IsSheetOpen);
        Assert.True(stage.Game.Invoke(() => GameObject.Find(InkCounters.ObjectName)!.GetComponentInChildren<Nurie.Engine.Particles.ParticleSystem>() is not null),
            "the slid-in sheet's close sent no particle to the ink counter");
    }

    [Fact]
    public void CompletingSheetIndex179SlidesNothingIn()
    {
        // Completing index 179 still moves the saved index to 180, but no sheet follows, so the
        // completed one stays open.
        using var stage = StageOnTheDayAfter(sheetIndex: 179, stamps: 6);
        stage.Game.RunFor(DailyBonusManager.NextSheetDelaySeconds + 2);

        Assert.True(stage.IsSheetOpen);
        Assert.False(stage.Game.Exists(BonusStage.NewSheet));
        Assert.Equal((180, 0), (stage.SheetIndex, stage.Stamps(180)));
    }

    [Fact]
    public void AtSheetIndex180ANewDaySavesItsDateShowsNothingAndTheTitleButtonHides()
    {
        using var stage = BonusStage.Start();
        stage.UntilSheet();
        stage.CloseSheet();
        // Writes the index that completing sheet index 179 leaves behind, without playing through
        // the sheets before it.
        stage.Game.Invoke(() => stage.Data.SetDailyBonusSheetNumFunc(180));
        int ink = stage.Ink;

        stage.SetDay(1);
        stage.ReloadTitle();
        stage.Game.RunFor(BtnDspDailyBonusSheetAppears);

        Assert.False(stage.IsSheetOpen);
        // The date is saved although nothing is stamped or paid, so the ink must equal the amount
        // read before.
        Assert.Equal((BonusStage.FirstDayUtc.AddHours(9).AddDays(1).Date, ink), (stage.LastStampDate, stage.Ink));
        Assert.False(stage.Game.Exists("btnDspDailyBonusSheet"));
    }

    static void Resume(BonusStage stage)
    {
        // Each state gets its own step so that the game sees the pause before the return. Waiting
        // for the check to end keeps a caller from finding no sheet merely because the check is
        // still running.
        stage.Game.Host.SetPaused(true);
        stage.Game.Host.Step();
        stage.Game.Host.SetPaused(false);
        stage.Game.Host.Step();
        stage.UntilCheckEnds();
    }

    // The title's button comes in after its delay and slide.
    const double BtnDspDailyBonusSheetAppears = 4;

    const int OldDayMarginSeconds = 20;

    static string SceneManagerName() => Nurie.Engine.Scenes.SceneManager.ActiveSceneName;

    // The first day stamped and closed, the counters set to the sheet and stamps given, then the next day's sheet open.
    static BonusStage StageOnTheDayAfter(int sheetIndex, int stamps)
    {
        var stage = BonusStage.Start();
        // The caller owns the stage once it is returned, so it is disposed here only when the
        // setup fails; otherwise the game would be left running.
        try
        {
            // The first day's stamp has to be finished before the counters are overwritten, or it
            // could land on top of the values given.
            stage.UntilSheet();
            stage.CloseSheet();
            stage.Game.Invoke(() =>
            {
                stage.Data.SetDailyBonusSheetNumFunc(sheetIndex);
                stage.Data.SetDailyBonusStampNumFunc(sheetIndex, stamps);
            });
            stage.SetDay(1);
            stage.ReloadTitle();
            stage.UntilSheet();
            return stage;
        }
        catch
        {
            stage.Dispose();
            throw;
        }
    }
}
