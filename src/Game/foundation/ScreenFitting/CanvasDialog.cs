using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.ScreenFitting;

/// <summary>
/// Binds its own canvas each time it is shown, once the status manager exists: to the camera of its child
/// "Camera", or to the camera rendering at the moment when it has no such child.
/// </summary>
public sealed class CanvasDialog : Component
{
    /// <inheritdoc/>
    protected override void OnEnable() => StartRoutine(async ct =>
    {
        await Frames.Until(() => StatusManager.Instance is not null, ct);
        if (GetComponent<Canvas>() is { } canvas)
            StatusManager.SetCanvasAcceptValFunc(canvas, GameObject.FindChild("Camera")?.GetComponent<Camera>());
    });
}
