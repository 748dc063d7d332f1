/*
 * Runs the debug status sheet in a headless debug run and checks each tap twice: against what the
 * sheet shows and against what DataManager reads back. A test may first write a save through the
 * callback of DebugTitleStage.Start, which runs before the game boots. OpenSheet must come before
 * the first tap or read, since it opens the menu and waits until the sheet has set itself up.
 * Saved values are read inside Game.Invoke.
 */
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Debug;

/// <summary>The debug status sheet on the title, tapped as a tester does: its limits, its steppers and its close button.</summary>
public sealed class DebugStatusSheetTests
{
    /// <summary>
    /// Prefix for the object paths given to Tap and TextOf. IsOn adds the same prefix itself, so it
    /// takes the bare stepper name.
    /// </summary>
    const string Sheet = "DebugStatusSheet/";

    /// <summary>
    /// Each row saves a count one step away from its limit, so the first tap reaches the limit and
    /// later ones push against it: 179 goes to 180 and must stay there.
    /// </summary>
    [Theory]
    [InlineData("sheetNum", 1, "btnBack", 0)]
    [InlineData("sheetNum", 179, "btnNext", 180)]
    [InlineData("stampNum", 1, "btnBack", 0)]
    [InlineData("stampNum", 6, "btnNext", 7)]
    public void TheSheetAndStampCountsStopAtTheirLimits(string row, int saved, string button, int limit)
    {
        // Stamps are saved per sheet, under a key that ends in the sheet number, so the stamp rows
        // need a known sheet to write to and read back from.
        const int sheetNum = 4;
        using var stage = DebugTitleStage.Start(data =>
        {
            var files = DataManager.CreateFiles(data);
            files.SaveES2IntFunc("dailyBonusSheet", row == "sheetNum" ? saved : sheetNum);
            files.SaveES2IntFunc("dailyBonusStampNum" + sheetNum, row == "stampNum" ? saved : 3);
        });
        stage.OpenSheet();
        for (int tap = 0; tap < 3; tap++) stage.Tap(Sheet + row + "/" + button);

        Assert.Equal(limit.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.TextOf(Sheet + row + "/Text"));
        var data = stage.Data;
        if (row == "sheetNum")
        {
            Assert.Equal(limit, stage.Game.Invoke(data.GetDailyBonusSheetNumFunc));
            // The stamp count shown follows the sheet.
            Assert.Equal(stage.Game.Invoke(() => data.GetDailyBonusStampNumFunc(limit)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                stage.TextOf(Sheet + "stampNum/Text"));
        }
        else
        {
            // Stepping the stamps must leave the sheet number as it was saved.
            Assert.Equal(sheetNum, stage.Game.Invoke(data.GetDailyBonusSheetNumFunc));
            Assert.Equal(limit, stage.Game.Invoke(() => data.GetDailyBonusStampNumFunc(sheetNum)));
        }
    }

    [Fact]
    public void TheSpecialStepperStartsAt10000AndItsNextPictureShowsUnlocked()
    {
        using var stage = DebugTitleStage.Start();
        stage.OpenSheet();
        const string special = "DebugUnlockSpecialNurieNumManager";
        Assert.Equal("10000", stage.TextOf(Sheet + special + "/Text"));
        Assert.False(stage.IsOn(special));

        // On a save with nothing prepared, 10000 is off, 10001 on and 10002 off, so the toggle has
        // to be read again for each number and cannot just keep its last state.
        stage.Tap(Sheet + special + "/btnNext1");
        Assert.Equal("10001", stage.TextOf(Sheet + special + "/Text"));
        Assert.True(stage.IsOn(special));
        stage.Tap(Sheet + special + "/btnNext1");
        Assert.Equal("10002", stage.TextOf(Sheet + special + "/Text"));
        Assert.False(stage.IsOn(special));
    }

    [Fact]
    public void AFlagStepperShowsEachPicturesSavedFlagAndNeverGoesBelowPicture1()
    {
        // Only picture 11 is saved as cleared, so it is the one step below that expects the toggle
        // on.
        using var stage = DebugTitleStage.Start(data => DataManager.CreateFiles(data).SaveES2IntFunc("nurie/nurie11/isStageClear_11", 1));
        stage.OpenSheet();
        const string clear = "DebugClearNurieNumManager";
        (string Button, string Shown, bool IsOn)[] steps =
        [
            ("btnBack1", "1", false),
            ("btnNext10", "11", true),
            ("btnNext1", "12", false),
            ("btnBack10", "2", false),
            ("btnBack1", "1", false),
            ("btnBack10", "1", false),
        ];
        // The steps build on each other and cannot be reordered: 1 stays 1, then 11, 12, 2, 1, and
        // the last step of minus 10 is held at 1 again.
        foreach (var (button, shown, isOn) in steps)
        {
            stage.Tap(Sheet + clear + "/" + button);
            Assert.Equal((shown, isOn), (stage.TextOf(Sheet + clear + "/Text"), stage.IsOn(clear)));
        }
        // Showing a flag saves nothing new.
        Assert.Equal(1, stage.Game.Invoke(() => stage.Data.GetIsStageClearFunc(11)));
        Assert.Equal(0, stage.Game.Invoke(() => stage.Data.GetIsStageClearFunc(12)));
    }

    /// <summary>
    /// Each row names a stepper, the picture number it shows when the sheet opens, and the
    /// DataManager read that must follow its toggle. The clear flag is a number, so any value but 0
    /// counts as set.
    /// </summary>
    public static TheoryData<string, int, Func<DataManager, int, bool>> Flags => new()
    {
        { "DebugUnlockSpecialNurieNumManager", 10000, (d, n) => d.GetUnLockSpecialNurieNum(n) },
        { "DebugUnlockColorEditNurieNumManager", 1, (d, n) => d.GetUnLockColorEditNurieNum(n) },
        { "DebugDspColorEditNurieNumManager", 1, (d, n) => d.GetIsDspColorEditModeFunc(n) },
        { "DebugClearNurieNumManager", 1, (d, n) => d.GetIsStageClearFunc(n) != 0 },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void EachToggleSavesItsFlagWhereTheGameReadsIt(string stepper, int nurieNum, Func<DataManager, int, bool> read)
    {
        using var stage = DebugTitleStage.Start();
        stage.OpenSheet();
        var data = stage.Data;

        stage.Tap(Sheet + stepper + "/Toggle");
        Assert.True(stage.IsOn(stepper));
        Assert.True(stage.Game.Invoke(() => read(data, nurieNum)));
        // Only the picture shown changes (10001, beside the special start, is always open).
        Assert.False(stage.Game.Invoke(() => read(data, nurieNum + 2)));

        // The second tap checks that switching off is saved too, not only switching on.
        stage.Tap(Sheet + stepper + "/Toggle");
        Assert.False(stage.IsOn(stepper));
        Assert.False(stage.Game.Invoke(() => read(data, nurieNum)));
    }

    /// <summary>
    /// Rows cover plain steps and both ends: 120 - 300 is held at 0, and 99990 + 300 at 99999.
    /// </summary>
    [Theory]
    [InlineData(120, "btnBack300", 0)]
    [InlineData(120, "btnNext10", 130)]
    [InlineData(120, "btnBack1", 119)]
    [InlineData(99990, "btnNext300", 99999)]
    [InlineData(99999, "btnNext1", 99999)]
    public void TheInkStepperSavesTheTotalWithin0And99999(int saved, string button, int expected)
    {
        using var stage = DebugTitleStage.Start(data => DataManager.CreateFiles(data).SaveES2IntFunc("totalInkNum", saved));
        stage.OpenSheet();
        Assert.Equal(saved.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.TextOf(Sheet + "DebugInkNumManager/Text"));

        stage.Tap(Sheet + "DebugInkNumManager/" + button);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.TextOf(Sheet + "DebugInkNumManager/Text"));
        Assert.Equal(expected, stage.Game.Invoke(stage.Data.GetTotalInkNumFunc));
        // The next step goes on from the total saved, not from a capped read of a larger one.
        stage.Tap(Sheet + "DebugInkNumManager/btnBack1");
        // The lower bound matters for the row that already stands at 0. The rows at 99999 must now
        // give 99998, which a stored total of 100290 would not.
        Assert.Equal(Math.Max(expected - 1, 0), stage.Game.Invoke(stage.Data.GetTotalInkNumFunc));
    }

    [Fact]
    public void CloseHidesTheSheetAndReloadsTheTitle()
    {
        using var stage = DebugTitleStage.Start();
        stage.OpenSheet();
        var title = stage.Game.Invoke(() => GameObject.FindObjectOfType<TitleManager>());

        stage.Game.Click(Sheet + "btnClose");
        // The reloaded title has the same scene name as the old one, so the wait looks for a
        // different TitleManager that has finished its setup. Without the comparison it could end
        // at once on the old title.
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true } manager && manager != title);
        Assert.Equal(nameof(SceneName.TitleV2), stage.Game.Scene);
        Assert.False(stage.Game.Exists("DebugStatusSheet"));
        // The new title's sheet waits, hidden, for its button.
        stage.OpenSheet();
        Assert.True(stage.Game.Exists("DebugStatusSheet"));
    }
}
