using Nurie.Game.Foundation.Dialogs;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Foundation.Platform;

/// <summary>Native alerts as in-window modal boxes: one copy of the resource "Common/Dialog/CanvasNativeAlert" per alert.</summary>
public sealed class InWindowNativeAlerts : INativeAlerts
{
    /// <inheritdoc/>
    public void Show(NativeAlertRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var go = EngineResources.Instantiate(CanvasNativeAlert.ResourcePath);
        go.GetComponent<CanvasNativeAlert>()!.Show(request);
    }
}
