/*
 * Makes a fresh copy of the dialog's prefab for a request, resets its position and scale,
 * activates it and only then hands it the request; no reference is kept, so a later call neither
 * reuses nor closes an earlier dialog.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>Shows each request as one more copy of the resource "Common/Dialog/CanvasDialogCommon" at the scene root.</summary>
public sealed class CanvasDialogCommonPresenter : ICommonDialogPresenter
{
    /// <inheritdoc/>
    public void Show(CommonDialogRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!EngineResources.HasPrefab(CanvasDialogCommon.ResourcePath))
        {
            // Without the layout nothing appears on screen, so the log keeps the message; the
            // caller gets a normal return, not an exception.
            Log.Error("The common dialog's layout is not registered; its message was: " + request.Message);
            return;
        }
        var go = EngineResources.Instantiate(CanvasDialogCommon.ResourcePath);
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        go.SetActive(true);
        go.GetComponent<CanvasDialogCommon>()?.Show(request);
    }
}
