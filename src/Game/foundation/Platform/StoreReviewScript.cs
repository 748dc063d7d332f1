namespace Nurie.Game.Foundation.Platform;

/// <summary>How the local store review answers its two steps; both succeed unless a test says otherwise.</summary>
/// <param name="RequestError">The end of every review-information request.</param>
/// <param name="LaunchError">The end of every launch, given before any prompt is shown when it is not <see cref="StoreReviewError.None"/>.</param>
public sealed record StoreReviewScript(StoreReviewError RequestError = StoreReviewError.None, StoreReviewError LaunchError = StoreReviewError.None);
