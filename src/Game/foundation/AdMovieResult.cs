namespace Nurie.Game.Foundation;

/// <summary>How a requested rewarded video ended, as its caller hears it.</summary>
public enum AdMovieResult
{
    /// <summary>Watched: the ink was granted and its notice has been closed.</summary>
    Rewarded,

    /// <summary>Closed before its end: nothing granted.</summary>
    ClosedEarly,

    /// <summary>Skipped: nothing granted.</summary>
    Skipped,

    /// <summary>The video could not be shown: nothing granted.</summary>
    FailedToOpen,

    /// <summary>No video was ready (or one was already showing): nothing shown.</summary>
    NoneAvailable,
}
