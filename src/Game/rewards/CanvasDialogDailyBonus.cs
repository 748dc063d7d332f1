using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Rewards;

/// <summary>The daily-bonus sheet dialog: binds its canvas, and ends the bonus's pending delays when it goes.</summary>
public sealed class CanvasDialogDailyBonus : Component, IModalDialog
{
    /// <summary>The dialog's canvas; set on the layout.</summary>
    public Canvas? DialogCanvas { get; set; }

    /// <summary>The camera it is drawn with, or null for the camera rendering when it starts; set on the layout.</summary>
    public Camera? BaseCamera { get; set; }

    /// <summary>The particle effect sent to a title button when the sheet closes; set on the layout.</summary>
    public GameObject? GoParticle2 { get; set; }

    /// <summary>Binds <paramref name="canvas"/> to <paramref name="myCamera"/> when the canvas exists.</summary>
    public static void SetCanvasAcceptValFunc(Canvas? canvas, Camera? myCamera)
    {
        if (canvas is not null) StatusManager.SetCanvasAcceptValFunc(canvas, myCamera);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        SetCanvasAcceptValFunc(DialogCanvas, BaseCamera);
        Log.Info("2 _baseCamera : " + (BaseCamera?.Name ?? "null"));
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => DailyBonusManager.Instance?.StopKumaStampCoroutinFunc();
}
