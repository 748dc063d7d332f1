using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;

namespace Nurie.Game.Title.Campaign;

/// <summary>The notice that the partner app's link unlocked its gallery; its close button removes it.</summary>
public sealed class DialogUnlockWendlarkGallery : Component
{
    /// <summary>The canvas scaler's match on the scene's main camera.</summary>
    public const float MainCameraMatch = 0.428f;

    private const float PopInSeconds = 0.75f;
    private const float PopInDelaySeconds = 0.25f;

    internal Canvas? DialogCanvas { get; set; }
    internal Button? BtnClose { get; set; }
    internal GameObject? AnimeRoot { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        // On a scene without a main camera (the game scene) the notice keeps the camera of its own.
        if (DialogCanvas is { } canvas && GameObject.Find("Main Camera")?.GetComponent<Camera>() is { } main)
        {
            canvas.WorldCamera = main;
            if (canvas.GameObject.GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = MainCameraMatch;
        }
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (AnimeRoot is not { } root) return;
        root.Transform.KillTweens();
        root.Transform.LocalScale = Vector3.Zero;
        root.Transform.ScaleTo(1f, PopInSeconds).SetDelay(PopInDelaySeconds).SetEase(Ease.OutBack).SetLink(root);
    }
}
