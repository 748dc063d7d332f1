using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Title.Campaign;

/// <summary>
/// The campaign's dialog of the game scene, drawn by the scene's "dialogCamera"; its close button removes it.
/// Shown in any other scene it removes itself.
/// </summary>
public sealed class DialogGameClearCampaign : Component, IModalDialog
{
    /// <summary>The camera the dialog's canvas is fitted with.</summary>
    public const string DialogCameraName = "dialogCamera";

    /// <summary>The canvas's distance in front of that camera, in world units.</summary>
    public const float PlaneDistance = 50f;

    private StatusManager? _statusManager;

    internal Canvas? DialogCanvas { get; set; }
    internal Button? BtnClose { get; set; }
    internal GameObject? AnimeRootGo { get; set; }

    /// <summary>The status manager found when the dialog started.</summary>
    internal StatusManager? BoundStatusManager => _statusManager;

    /// <inheritdoc/>
    protected override void Start()
    {
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
        _statusManager = GameObject.Find("StatusManager")?.GetComponent<StatusManager>();
        if (DialogCanvas is not { } canvas) return;
        StatusManager.SetCanvasAcceptValFunc(canvas, GameObject.Find(DialogCameraName)?.GetComponent<Camera>());
        canvas.PlaneDistance = PlaneDistance;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!SceneManager.ActiveSceneName.Contains("Game", StringComparison.Ordinal))
        {
            DestroyImmediate(GameObject);
            return;
        }
        CampaignPopIn.Play(AnimeRootGo);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (AnimeRootGo is { IsDestroyed: false } root)
        {
            root.Transform.KillTweens();
            root.Transform.LocalScale = Vector3.Zero;
        }
        StopAllRoutines();
    }
}
