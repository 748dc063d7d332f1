using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.ScreenFitting;

/// <summary>Binds a screen's canvas to its camera when it starts.</summary>
public sealed class SetCanvasScale : Component
{
    private StatusManager? _statusManager;

    /// <summary>The canvas to bind; set on the layout.</summary>
    internal Canvas? TargetCanvas { get; set; }

    /// <summary>The camera to bind it to; null binds it to the camera rendering at the moment. Set on the layout.</summary>
    internal Camera? TargetCamera { get; set; }

    /// <summary>The status manager found at start.</summary>
    internal StatusManager? BoundStatusManager => _statusManager;

    /// <inheritdoc/>
    protected override void Start()
    {
        _statusManager = GameObject.Find("StatusManager")?.GetComponent<StatusManager>();
        if (TargetCanvas is not null) StatusManager.SetCanvasAcceptValFunc(TargetCanvas, TargetCamera);
    }
}
