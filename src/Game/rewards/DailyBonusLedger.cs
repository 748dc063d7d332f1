using Nurie.Engine.Logging;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.Rewards;

/// <summary>
/// Claims a server day of the daily bonus in one synchronous pass over the save: the date, today's reward and the
/// sheet and stamp counters are written together before anything is animated, so a close, a scene change or a quit
/// in the middle of the sheet's animation neither loses nor repeats the day.
/// </summary>
public static class DailyBonusLedger
{
    /// <summary>
    /// Reads the saved day again and, when <paramref name="serverNow"/> begins a new one, claims it: saves the day,
    /// then gives the reward of the next stamp of the current sheet of <paramref name="table"/> and advances the
    /// counters. Sheet indexes from <paramref name="maxSheetNum"/> on are used up: the day is saved, nothing given.
    /// </summary>
    public static DailyBonusDay ClaimDay(DataManager data, DailyBonusClass table, DateTime serverNow, int maxSheetNum)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(table);
        bool isFirstCheckDone = data.GetIsFirstDailyBonusCheckFunc();
        // A damaged date reads as long ago: the day is then claimed once and the date written whole again.
        var lastDate = SavedReads.OrDefault(data.GetLastPlayAppDateFunc, DateTime.MinValue, "lastPlayAppDateTime");
        if (!DailyBonusDayRule.IsNewDay(lastDate, serverNow, isFirstCheckDone))
        {
            int sheetIndex = data.GetDailyBonusSheetNumFunc();
            return new DailyBonusDay(DailyBonusDayKind.SameDay, sheetIndex, data.GetDailyBonusStampNumFunc(sheetIndex),
                sheetIndex < maxSheetNum ? DailyBonusSheets.SheetAt(table, sheetIndex, serverNow) : null, "");
        }

        if (!isFirstCheckDone) data.SetIsFirstDailyBonusCheckFunc(1);
        data.SetLastPlayAppDateFunc(serverNow.Date);
        int s = data.GetDailyBonusSheetNumFunc();
        int c = data.GetDailyBonusStampNumFunc(s);
        if (s > maxSheetNum - 1) return new DailyBonusDay(DailyBonusDayKind.SheetsUsedUp, s, c, null, "");

        var sheet = DailyBonusSheets.SheetAt(table, s, serverNow);
        var items = sheet.DailyItemList!;
        // A count beyond the sheet's boxes (a hand-edited save) stamps the last box rather than none.
        c = Math.Clamp(c, 0, items.Count - 1);
        string rewardType = Give(data, items[c]);
        if (c >= items.Count - 1)
        {
            data.SetDailyBonusSheetNumFunc(s + 1);
            data.SetDailyBonusStampNumFunc(s + 1, 0);
        }
        else
        {
            data.SetDailyBonusStampNumFunc(s, c + 1);
        }
        return new DailyBonusDay(DailyBonusDayKind.Stamped, s, c, sheet, rewardType);
    }

    private static string Give(DataManager data, DailyItemClass item)
    {
        if (item.RewordType?.Contains(DailyBonusSheets.InkReward, StringComparison.Ordinal) == true)
        {
            Log.Info("bonusInkNum : " + item.RewordNum);
            if (item.RewordNum < 1) return "";
            data.AddTotalInkNumFunc(item.RewordNum);
            return DailyBonusDay.InkRewardType;
        }
        if (item.RewordType?.Contains(DailyBonusSheets.SpecialPictureReward, StringComparison.Ordinal) == true)
        {
            data.SetUnLockSpecialNurieNum(item.RewordNum, 1);
            return DailyBonusDay.IllustRewardType;
        }
        return "";
    }
}
