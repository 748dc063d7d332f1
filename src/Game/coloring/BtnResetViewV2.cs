using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Coloring;

/// <summary>The button that returns the picture's view to the fitted default.</summary>
public sealed class BtnResetViewV2 : Component
{
    /// <summary>The picture camera; set by the layout.</summary>
    public Camera? Camera { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        var display = FindObjectOfType<NurieDisplayAreaManager>();
        GameObject.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            if (Camera?.GetComponent<TouchCameraController>() is not { } controller || display is null) return;
            Camera.OrthographicSize = controller.ZoomLimit + DisplayAreaFit.ResetButtonAboveLimit;
            controller.RecomputeBoundaries();
            Camera.Transform.Position = display.DefNurieAreaPosV3;
        });
    }
}
