namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The app store's in-app review: a request for the review information, then the launch of the review flow
/// with it. Each step completes later with an error code; <see cref="StoreReviewError.None"/> is success.
/// </summary>
public interface IStoreReview
{
    /// <summary>Asks the store for the information a review flow needs.</summary>
    Task<StoreReviewInfoResult> RequestReviewFlowAsync(CancellationToken ct);

    /// <summary>Shows the review flow of <paramref name="info"/>; ends when the player has left it.</summary>
    Task<StoreReviewError> LaunchReviewFlowAsync(StoreReviewInfo info, CancellationToken ct);
}
