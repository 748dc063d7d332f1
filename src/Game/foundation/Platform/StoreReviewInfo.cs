namespace Nurie.Game.Foundation.Platform;

/// <summary>What the store hands out for one review flow.</summary>
/// <param name="Id">The flow's number, counted per store.</param>
public sealed record StoreReviewInfo(int Id);
