using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>
/// The base of dialogs loaded by resource path: binds the dialog's canvas to its camera and the screen, and pops
/// its "AnimeRootGo" child in from nothing whenever the dialog is shown.
/// </summary>
public class TarvelleDialog : Component, IModalDialog
{
    /// <summary>The child that pops in, when the layout does not name one.</summary>
    public const string AnimeRootName = "AnimeRootGo";

    /// <summary>How long the pop-in grows, in seconds of scaled time.</summary>
    public const float PopInSeconds = 0.75f;

    /// <summary>How long the pop-in waits at scale 0 before it grows, in seconds of scaled time.</summary>
    public const float PopInDelaySeconds = 0.25f;

    private Canvas? _canvas;
    private Camera? _baseCamera;
    private GameObject? _animeRootGo;
    private StatusManager? _statusManager;

    /// <summary>The dialog's canvas; the canvas on the dialog's own object unless the layout sets one.</summary>
    internal Canvas? DialogCanvas { get => _canvas; set => _canvas = value; }

    /// <summary>The camera the canvas draws with; the first camera among the children unless the layout sets one.</summary>
    internal Camera? BaseCamera { get => _baseCamera; set => _baseCamera = value; }

    /// <summary>
    /// The object that pops in. Set on the layout it pops in at the first showing; found by name at start it pops
    /// in only from the next showing, because showing comes before the start.
    /// </summary>
    internal GameObject? AnimeRootGo { get => _animeRootGo; set => _animeRootGo = value; }

    /// <summary>The status manager found when the canvas was last bound.</summary>
    internal StatusManager? BoundStatusManager => _statusManager;

    /// <summary>Finds the status manager again and, when <paramref name="canvas"/> is given, binds it to <paramref name="myCamera"/> (the camera rendering at the moment when null).</summary>
    public void SetCanvasAcceptValFunc(Canvas? canvas, Camera? myCamera)
    {
        _statusManager = FindStatusManager();
        if (canvas is not null) StatusManager.SetCanvasAcceptValFunc(canvas, myCamera);
    }

    /// <summary>Restarts the pop-in: scale 0, then to 1 with an out-back ease after the delay; any earlier tween of the object is killed.</summary>
    public void EnableAnimationFunc()
    {
        if (_animeRootGo is null || _animeRootGo.IsDestroyed) return;
        var transform = _animeRootGo.Transform;
        transform.KillTweens();
        transform.LocalScale = System.Numerics.Vector3.Zero;
        transform.ScaleTo(1f, PopInSeconds).SetDelay(PopInDelaySeconds).SetEase(Ease.OutBack).SetLink(_animeRootGo);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (_animeRootGo is not null) EnableAnimationFunc();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Looks up what the layout left unset and binds the canvas, first to the camera rendering now, then to the dialog's own.</summary>
    protected override void Start()
    {
        _animeRootGo ??= GameObject.FindChild(AnimeRootName);
        _canvas ??= GetComponent<Canvas>();
        _statusManager = FindStatusManager();
        if (_canvas is not null) SetCanvasAcceptValFunc(_canvas, null);
        if (_baseCamera is null)
        {
            _baseCamera = FirstChildCamera(GameObject);
            Log.Info("1 _baseCamera : " + (_baseCamera?.Name ?? "null"));
        }
        Log.Info("2 _baseCamera : " + (_baseCamera?.Name ?? "null"));
        SetCanvasAcceptValFunc(_canvas, _baseCamera);
    }

    /// <summary>The first camera on a child of <paramref name="go"/> or below, in hierarchy order; the object's own camera does not count.</summary>
    protected static Camera? FirstChildCamera(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        foreach (var child in go.Children)
            if (child.GetComponentInChildren<Camera>(includeInactive: true) is { } camera) return camera;
        return null;
    }

    private static StatusManager? FindStatusManager() => GameObject.Find("StatusManager")?.GetComponent<StatusManager>();
}
