using Nurie.Game.Catalog;

namespace Nurie.Game.Rewards;

/// <summary>
/// The day's outcome of one daily-bonus check, as saved: the sheet index and the stamps it held before today
/// (today's box is <see cref="StampNum"/> + 1 on a new day), today's reward and its type for the title's particle.
/// </summary>
/// <param name="Kind">What the check found.</param>
/// <param name="SheetIndex">The saved sheet index read before today's stamp.</param>
/// <param name="StampNum">The stamps that sheet held before today's stamp.</param>
/// <param name="Sheet">The sheet shown (null when nothing is shown).</param>
/// <param name="RewardType">"ink", "illust", or empty when today gave nothing.</param>
public sealed record DailyBonusDay(DailyBonusDayKind Kind, int SheetIndex, int StampNum, SheetClass? Sheet, string RewardType)
{
    /// <summary>The reward type of ink, for the title's particle.</summary>
    public const string InkRewardType = "ink";

    /// <summary>The reward type of a special picture, for the title's particle.</summary>
    public const string IllustRewardType = "illust";

    /// <summary>True when today's stamp was given.</summary>
    public bool IsNewDay => Kind == DailyBonusDayKind.Stamped;

    /// <summary>True when today's stamp completed its sheet.</summary>
    public bool CompletedSheet => IsNewDay && Sheet?.DailyItemList is { } items && StampNum >= items.Count - 1;
}
