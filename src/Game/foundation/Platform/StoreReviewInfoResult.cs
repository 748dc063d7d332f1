namespace Nurie.Game.Foundation.Platform;

/// <summary>The end of a review-information request: the information, or the error without it.</summary>
/// <param name="Error">How the request ended.</param>
/// <param name="Info">The information; null unless <paramref name="Error"/> is <see cref="StoreReviewError.None"/>.</param>
public sealed record StoreReviewInfoResult(StoreReviewError Error, StoreReviewInfo? Info);
