/*
 * Runs the daily-bonus rule against real save data in a headless game: the saved sheet and that
 * sheet's own stamp count decide which special pictures are open.
 */
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

public class SavedStampsTests
{
    [Fact]
    public void TheSavedSheetAndItsStampCountChooseTheWalkedRewards()
    {
        using var game = HeadlessGame.Start();
        game.UntilTitle();
        var table = new DailyBonusClass
        {
            SheetList =
            [
                new SheetClass { DailyItemList = [Sp(10002), Ink(), Ink()] },
                new SheetClass { DailyItemList = [Ink(), Sp(10011), Sp(10012)] },
            ],
        };

        var opened = game.Invoke(() =>
        {
            var data = DataManager.Instance!;
            data.SetDailyBonusSheetNumFunc(1);
            // Sheet 0 gets a different count from sheet 1: using its 3 stamps for sheet 1 would
            // also open 10012 and fail the test.
            data.SetDailyBonusStampNumFunc(0, 3);
            data.SetDailyBonusStampNumFunc(1, 2);
            return SpecialGalleryRule.OpenedBySavedStamps(table, data);
        });

        // Sheet 0 counts in full; two stamps on sheet 1 reach index 1, 10011.
        Assert.Equal([10002, 10011], opened.Order());
    }

    static DailyItemClass Sp(int nurieNum) => new() { RewordType = "spNurie", RewordNum = nurieNum };

    static DailyItemClass Ink() => new() { RewordType = "ink", RewordNum = 1 };
}
