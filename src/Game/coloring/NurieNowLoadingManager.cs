using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Coloring;

/// <summary>The overlay over the picture while it is set up; reports a set-up that has not finished in time.</summary>
public sealed class NurieNowLoadingManager : Component
{
    /// <summary>Scaled seconds the overlay waits for the picture before it reports the load error.</summary>
    public const float LoadTimeOutSeconds = 12f;

    /// <summary>The message of the load error, followed by the picture number.</summary>
    public const string LoadErrorMessage = "load error nurie";

    /// <summary>True once the load error has been reported.</summary>
    public bool IsLoadError { get; private set; }

    /// <summary>The bottom of the picture area; the overlay is placed at its origin.</summary>
    public RectTransform? RtTargetBottom { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        Place();
        StartRoutine(WaitFunc);
    }

    private void Place()
    {
        if (RtTargetBottom is null) return;
        GameObject.SetParent(RtTargetBottom.GameObject, worldPositionStays: false);
        GameObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    private async Task WaitFunc(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        Place();
        var v2 = FindObjectOfType<NurieManagerV2>();
        var loader = FindObjectOfType<Nurie.Game.Catalog.LoadNuriePartsDataManager>();
        bool loaded = await Frames.Until(() => v2 is { IsInit: true } or { IsSaveBroken: true }, ct).WithTimeout(LoadTimeOutSeconds, TimeKind.Scaled, ct);
        // A picture that set up without one of its assets is a failed load too, told by this one dialog.
        if (loader is { LoadFailure: { } failure })
        {
            Log.Error("the picture set up without an asset: " + failure);
            loaded = false;
        }
        if (!loaded)
        {
            IsLoadError = true;
            var go = Nurie.Engine.Core.Resources.Instantiate(CanvasDialogCommon.ResourcePath);
            go.Name = "CanvasDialogCommon";
            go.SetActive(true);
            var dialog = go.GetComponent<CanvasDialogCommon>()!;
            dialog.SetMsgFunc(LoadErrorMessage + (v2?.NurieNum ?? 0), false);
            if (dialog.BtnClose is { } close)
            {
                close.GameObject.SetActive(true);
                close.OnClick.RemoveAllListeners();
                close.OnClick.AddListener(() => StatusManager.Instance?.ChangeScene(SceneName.SelectStageRe2));
            }
            return;
        }
        if (v2!.IsSaveBroken) return;
        var display = FindObjectOfType<NurieDisplayAreaManager>();
        if (display is not null) await Frames.Until(() => display.IsViewSettled, ct);
        Destroy(GameObject);
    }
}
