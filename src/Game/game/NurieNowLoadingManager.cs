using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Game.Foundation;

namespace Nurie.Game.Game;

/// <summary>The overlay over the picture while it is set up; reports a set-up that has not finished in time.</summary>
public sealed class NurieNowLoadingManager : Component
{
    /// <summary>Scaled seconds the overlay waits for the picture before it reports the load error.</summary>
    public const float LoadTimeOutSeconds = 12f;

    /// <summary>The message of the load error, followed by the picture number.</summary>
    public const string LoadErrorMessage = "load error nurie";

    /// <summary>True once the load error has been reported.</summary>
    public bool IsLoadError { get; private set; }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(WaitFunc);

    private async Task WaitFunc(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        var v2 = FindObjectOfType<NurieManagerV2>();
        bool loaded = await Frames.Until(() => v2 is { IsInit: true }, ct).WithTimeout(LoadTimeOutSeconds, TimeKind.Scaled, ct);
        if (!loaded)
        {
            IsLoadError = true;
            StatusManager.Instance?.ShowCommonDialogFunc(LoadErrorMessage + (v2?.NurieNum ?? 0), false);
            return;
        }
        Destroy(GameObject);
    }
}
