namespace Nurie.Game.Foundation.Dialogs;

/// <summary>How a rewarded video on the overlay ended.</summary>
public enum RewardedVideoEnd
{
    /// <summary>Watched to its end.</summary>
    Completed,

    /// <summary>Closed before its end.</summary>
    ClosedEarly,

    /// <summary>Skipped.</summary>
    Skipped,
}
