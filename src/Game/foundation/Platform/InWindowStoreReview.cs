using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation.Dialogs;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The store review as an in-window prompt (the resource "Common/Dialog/CanvasStoreReview") with "Rate", which
/// opens the store page of the settings through the desktop's opener, and "Not now". Its steps answer as
/// <see cref="Script"/> says.
/// </summary>
public sealed class InWindowStoreReview(StoreReviewScript script) : IStoreReview
{
    private int _nextId = 1;

    /// <summary>How the two steps answer; tests may change it between flows.</summary>
    public StoreReviewScript Script { get; set; } = script ?? throw new ArgumentNullException(nameof(script));

    /// <inheritdoc/>
    public Task<StoreReviewInfoResult> RequestReviewFlowAsync(CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var error = Script.RequestError;
        return Task.FromResult(new StoreReviewInfoResult(error, error == StoreReviewError.None ? new StoreReviewInfo(_nextId++) : null));
    }

    /// <inheritdoc/>
    public async Task<StoreReviewError> LaunchReviewFlowAsync(StoreReviewInfo info, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (Script.LaunchError != StoreReviewError.None) return Script.LaunchError;
        var prompt = EngineResources.Instantiate(CanvasStoreReview.ResourcePath).GetComponent<CanvasStoreReview>()!;
        // A prompt destroyed without an answer (a scene change) counts as "Not now".
        await Frames.Until(() => prompt.IsRated is not null || prompt.IsDestroyed, ct);
        if (prompt.IsRated == true && !PhonePlatform.Current.UrlOpener.Open(GameSettings.Current.StorePageUrl))
            Log.Warning("the store page could not be opened");
        return StoreReviewError.None;
    }
}
