using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.StageSelect;

/// <summary>What the clear-time dialog shows for a clear and the best time held before it.</summary>
public static class ClearTimeDialogText
{
    /// <summary>This clear's time in whole seconds, "00:00:42"; days and a point in front from one day on.</summary>
    public static string ClearTimeText(float clearTime) => ClearTimeRule.FormatClearTime(clearTime);

    /// <summary>
    /// True when the new-record caption shows: this clear's untruncated time is below the previous best, which the
    /// clear hands over truncated to whole seconds and as 0 at a first clear, so a first clear is never a record.
    /// </summary>
    public static bool IsNewRecord(float clearTime, float bestTime) => clearTime < bestTime;
}
