namespace Nurie.Game.Rewards;

/// <summary>What a daily-bonus check found for the server day.</summary>
public enum DailyBonusDayKind
{
    /// <summary>No new day: nothing was saved.</summary>
    SameDay,

    /// <summary>A new day with every sheet used up: the date was saved, no stamp given.</summary>
    SheetsUsedUp,

    /// <summary>A new day: the date, today's reward and the counters were saved.</summary>
    Stamped,
}
