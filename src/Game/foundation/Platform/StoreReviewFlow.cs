using Nurie.Engine.Logging;

namespace Nurie.Game.Foundation.Platform;

/// <summary>The in-app review: the request for the review information and, when it came without error, the launch of the flow with it.</summary>
public static class StoreReviewFlow
{
    /// <summary>Runs both steps on <paramref name="review"/>; an error ends it, logged and otherwise unreported.</summary>
    public static async Task RunAsync(IStoreReview review, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(review);
        var request = await review.RequestReviewFlowAsync(ct);
        if (request.Error != StoreReviewError.None || request.Info is null)
        {
            Log.Warning("the review information could not be had: " + request.Error);
            return;
        }
        var launch = await review.LaunchReviewFlowAsync(request.Info, ct);
        if (launch != StoreReviewError.None) Log.Warning("the review flow could not be launched: " + launch);
    }
}
