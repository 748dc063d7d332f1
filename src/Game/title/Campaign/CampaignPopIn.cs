using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;

namespace Nurie.Game.Title.Campaign;

/// <summary>What the partner and campaign dialogs share: the binding to the scene's main camera and the pop-in.</summary>
public static class CampaignPopIn
{
    /// <summary>The canvas scaler's match on the scene's main camera.</summary>
    public const float MainCameraMatch = 0.428f;

    /// <summary>How long a page grows, in seconds of scaled time.</summary>
    public const float PopInSeconds = 0.75f;

    /// <summary>How long a dialog's first page waits at scale 0 before it grows, in seconds of scaled time.</summary>
    public const float PopInDelaySeconds = 0.25f;

    /// <summary>
    /// Binds <paramref name="canvas"/> to the object "Main Camera" with the match above. On a scene without one
    /// (the game scene) the dialog keeps the camera of its own.
    /// </summary>
    public static void BindToMainCamera(Canvas? canvas)
    {
        if (canvas is null || GameObject.Find("Main Camera")?.GetComponent<Camera>() is not { } main) return;
        canvas.WorldCamera = main;
        if (canvas.GameObject.GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = MainCameraMatch;
    }

    /// <summary>Sets <paramref name="root"/> to scale 0 and grows it to 1 with an out-back ease after <paramref name="delaySeconds"/>.</summary>
    public static void Play(GameObject? root, float delaySeconds = PopInDelaySeconds)
    {
        if (root is null || root.IsDestroyed) return;
        root.Transform.KillTweens();
        root.Transform.LocalScale = Vector3.Zero;
        root.Transform.ScaleTo(1f, PopInSeconds).SetDelay(delaySeconds).SetEase(Ease.OutBack).SetLink(root);
    }
}
