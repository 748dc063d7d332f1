using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring.Rules;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>
/// Fits the picture camera to the area the layout leaves free for the picture, records the default view, and
/// shows the picture as the camera sees it (zoomed and panned around that view).
/// </summary>
public sealed class NurieDisplayAreaManager : Component
{
    private Vector2 _pictureBasePosition;
    private Vector3 _pictureBaseScale = Vector3.One;

    /// <summary>The view has been fitted and <see cref="DefNurieAreaPosV3"/> recorded.</summary>
    public bool IsInit { get; private set; }

    /// <summary>Markers on the four edges of the free area and the top of the touch area; set by the layout.</summary>
    public RectTransform? RT_TargetAreaTop { get; set; }

    /// <inheritdoc cref="RT_TargetAreaTop"/>
    public RectTransform? RT_TargetAreaBottom { get; set; }

    /// <inheritdoc cref="RT_TargetAreaTop"/>
    public RectTransform? RT_TargetAreaLeft { get; set; }

    /// <inheritdoc cref="RT_TargetAreaTop"/>
    public RectTransform? RT_TargetAreaRight { get; set; }

    /// <inheritdoc cref="RT_TargetAreaTop"/>
    public RectTransform? RT_TargetTouchAreaTop { get; set; }

    /// <summary>The default camera position, world space.</summary>
    public Vector3 DefNurieAreaPosV3 { get; private set; }

    /// <summary>The picture camera, carrying the <see cref="TouchCameraController"/>; set by the layout.</summary>
    public Camera? NurieCamera { get; set; }

    /// <summary>The picture's root, moved and scaled as the camera zooms and pans; set by the layout.</summary>
    public RectTransform? NurieRoot { get; set; }

    /// <summary>The picture's canvas root, hidden for the moment of a view reset; set by the layout.</summary>
    public GameObject? GoCanvasNurieRoot { get; set; }

    /// <summary>True once the camera's size equals the controller's zoom limit exactly.</summary>
    public bool IsViewSettled => NurieCamera is { } c && Controller is { } t && c.OrthographicSize == t.ZoomLimit;

    private TouchCameraController? Controller => NurieCamera?.GetComponent<TouchCameraController>();

    /// <summary>[0] the world position of the top of the touch area, [1] that of the bottom of the picture area.</summary>
    public Vector2[] GetTargetWorldPosArr() =>
    [
        Flat(RT_TargetTouchAreaTop?.Position ?? Vector3.Zero),
        Flat(RT_TargetAreaBottom?.Position ?? Vector3.Zero),
    ];

    /// <summary>Returns the camera to the default view.</summary>
    public void ResetPosAndScale()
    {
        if (NurieCamera is not { } camera || Controller is not { } controller) return;
        camera.OrthographicSize = controller.ZoomLimit + DisplayAreaFit.ViewResetAboveLimit;
        controller.RecomputeBoundaries();
        GoCanvasNurieRoot?.SetActive(false);
        camera.Transform.Position = DefNurieAreaPosV3;
        GoCanvasNurieRoot?.SetActive(true);
    }

    /// <summary>Lets the player zoom and pan, or not.</summary>
    public void SetTouchCameraEnabled(bool enabled)
    {
        if (Controller is { } controller) controller.Enabled = enabled;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (NurieRoot is { } root)
        {
            _pictureBasePosition = root.AnchoredPosition;
            _pictureBaseScale = root.LocalScale;
        }
        StartRoutine(FitFunc);
    }

    /// <summary>
    /// Puts the picture where a capture takes it: its bottom edge on <see cref="RT_TargetAreaBottom"/> and its width
    /// the reference screen's 640 units, under that marker's parent, below the parent's other objects (the credit
    /// mark among them) as it was in its own canvas. It stays there and no longer follows the camera.
    /// </summary>
    public void PlacePictureForCapture()
    {
        if (NurieRoot is not { } root || RT_TargetAreaBottom is not { } bottom || root.SizeDelta.X <= 0f) return;
        _isPlacedForCapture = true;
        float scale = CaptureWidthUnits / root.SizeDelta.X;
        root.SetParent(bottom, worldPositionStays: false);
        root.LocalScale = new Vector3(scale, scale, 1f);
        root.LocalPosition = new Vector3(0f, CaptureWidthUnits / 2f, 0f);
        root.SetParent(bottom.Parent, worldPositionStays: true);
        root.GameObject.SetAsFirstSibling();
    }

    private const float CaptureWidthUnits = 640f;
    private bool _isPlacedForCapture;
    private bool _isHeldElsewhere;

    /// <summary>Lets the picture follow the camera, or holds it where it was put (colour-edit mode's own place).</summary>
    public void SetFollowCamera(bool follow) => _isHeldElsewhere = !follow;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (_isPlacedForCapture || _isHeldElsewhere || !IsInit || NurieRoot is not { } root || NurieCamera is not { } camera || camera.OrthographicSize <= 0f) return;
        float zoom = Controller!.ZoomLimit / camera.OrthographicSize;
        var pan = (Flat(camera.Transform.Position) - Flat(DefNurieAreaPosV3)) * camera.PixelsPerUnit / CanvasPixelsPerUnit(root);
        // Set only on a change: every set recomputes the world matrices of the picture's whole subtree.
        var scale = _pictureBaseScale * zoom;
        var position = _pictureBasePosition * zoom - pan;
        if (root.LocalScale != scale) root.LocalScale = scale;
        if (root.AnchoredPosition != position) root.AnchoredPosition = position;
    }

    private async Task FitFunc(CancellationToken ct)
    {
        IsInit = false;
        await Frames.Until(() => StatusManager.IsInit, ct);
        var v2 = FindObjectOfType<NurieManagerV2>();
        await Frames.Until(() => v2 is { IsInit: true }, ct);
        if (!StatusManager.IsDebug)
            foreach (var marker in new[] { RT_TargetAreaTop, RT_TargetAreaBottom, RT_TargetAreaLeft, RT_TargetAreaRight, RT_TargetTouchAreaTop })
                if (marker?.GameObject.GetComponent<UiImage>() is { } image) image.Enabled = false;
        if (NurieCamera is not { } camera || Controller is not { } controller) return;
        float maxZoom = DisplayAreaFit.MaxZoom(Flat(RT_TargetAreaLeft!.Position), Flat(RT_TargetAreaRight!.Position),
            Flat(RT_TargetAreaTop!.Position), Flat(RT_TargetAreaBottom!.Position));
        camera.OrthographicSize = maxZoom + DisplayAreaFit.FitStartAboveLimit;
        controller.ZoomLimit = maxZoom;
        controller.BoundaryCentre = Flat(camera.Transform.Position);
        controller.RecomputeBoundaries();
        var local = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = local with { Y = local.Y - DisplayAreaFit.FitStepDownUnits };
        while (!DisplayAreaFit.IsSettled(camera.OrthographicSize, maxZoom))
        {
            local = camera.Transform.LocalPosition;
            camera.Transform.LocalPosition = local with { Y = local.Y - DisplayAreaFit.FitStepDownUnits };
            await Frames.Next(ct);
        }
        DefNurieAreaPosV3 = camera.Transform.Position;
        controller.BoundaryCentre = Flat(DefNurieAreaPosV3);
        controller.RecomputeBoundaries();
        IsInit = true;
    }

    private static float CanvasPixelsPerUnit(RectTransform root)
    {
        var go = root.GameObject;
        while (go.Parent is { } parent) go = parent;
        float height = go.RectTransform?.Rect.Height ?? 0f;
        return height > 0f ? Nurie.Engine.Core.Screen.Height / height : 1f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
