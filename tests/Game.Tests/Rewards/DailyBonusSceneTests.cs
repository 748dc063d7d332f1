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
        for (int day = 0; day < 8; day++)
        {
            if (day > 0)
            {
                stage.SetDay(day);
                stage.ReloadTitle();
            }
            stage.UntilSheet();
            Assert.Equal((day / 7 + 1).ToString("D3", System.Globalization.CultureInfo.InvariantCulture), stage.SheetNumber());
            // Today's figure comes 4 s after the stamp.
            stage.Game.RunFor(DailyBonusManager.StampKumaDelaySeconds + 0.5);
            Assert.Equal(day % 7 + 1, stage.Figures());
            stage.CloseSheet();
        }

        Assert.Equal((1, 1), (stage.SheetIndex, stage.Stamps(1)));
        Assert.Equal(BonusStage.InkOf(0, 0, 6) + BonusStage.InkOf(1, 0, 0), stage.Ink);
        var pictures = BonusStage.PicturesOf(0);
        Assert.NotEmpty(pictures);
        Assert.All(pictures, n => Assert.True(stage.Game.Invoke(() => stage.Data.GetUnLockSpecialNurieNum(n)), "picture " + n + " is not open"));
        Assert.Equal(BonusStage.FirstDayUtc.AddHours(9).AddDays(7).Date, stage.LastStampDate);
    }
}
