namespace Nurie.Game.Foundation.Platform;

/// <summary>What the remote configuration knows of its last fetch.</summary>
/// <param name="LastFetchStatus">How the last fetch ended.</param>
/// <param name="FailureReason">Why it failed, when it did.</param>
/// <param name="FetchTime">When the last successful fetch ended (UTC); the minimum date before any.</param>
/// <param name="ThrottledEndTime">Until when fetches are refused (UTC), after a throttled fetch.</param>
public sealed record RemoteFetchInfo(RemoteFetchStatus LastFetchStatus, RemoteFetchFailure FailureReason, DateTime FetchTime, DateTime ThrottledEndTime)
{
    /// <summary>Before any fetch has ended.</summary>
    public static RemoteFetchInfo None { get; } = new(RemoteFetchStatus.Pending, RemoteFetchFailure.None, DateTime.MinValue, DateTime.MinValue);
}
