using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rectangle covers the screen in canvas units (screen pixels / <see cref="ScaleFactor"/>),
/// placed again before each layout, raycast and draw. A canvas bound to a camera draws with that camera, after the
/// camera's world drawables: among the canvases of one camera the one with the larger plane distance first, then
/// lower <see cref="SortingOrder"/> first, then hierarchy order. Overlay canvases (and camera canvases without a
/// camera) draw after all cameras, by sorting order, then hierarchy order. A canvas below another canvas is part of it.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Overlay or bound to a camera.</summary>
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a <see cref="RenderMode.ScreenSpaceCamera"/> canvas is drawn and hit-tested with.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The distance in front of the camera, in world units: a smaller distance draws in front.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Order among canvases drawn at the same point: higher on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit; a <see cref="CanvasScaler"/> on the object sets it.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The camera the canvas draws with, or null when it is drawn as an overlay.</summary>
    public Camera? EffectiveCamera =>
        RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera is { } camera && IsAlive(camera) ? camera : null;

    /// <summary>The canvas's rectangle transform.</summary>
    public RectTransform RectTransform => GameObject.RectTransform ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Sizes and places every active canvas for the current screen at once, as the frame does before layout.</summary>
    public static void ForceUpdateCanvases() => RenderPipeline.Current.UpdateCanvases();

    /// <inheritdoc/>
    protected override void Awake() => _ = RectTransform;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // A canvas inside another is part of it and keeps the rectangle its layout gives it.
        if (RootOf(GameObject) == this) UpdatePlacement(RenderPipeline.Current.ScreenWidth, RenderPipeline.Current.ScreenHeight);
    }

    /// <summary>Applies the scaler, then sizes the rectangle to the screen and places it over the screen or in front of the camera.</summary>
    internal void UpdatePlacement(int screenWidth, int screenHeight)
    {
        if (GameObject.GetComponent<CanvasScaler>() is { Enabled: true } scaler) scaler.Apply(this, screenWidth, screenHeight);
        float scale = ScaleFactor > 0f ? ScaleFactor : 1f;
        var rect = RectTransform;
        var size = new Vector2(screenWidth / scale, screenHeight / scale);
        SetIfChanged(rect, size);

        Vector3 position;
        float worldScale;
        if (EffectiveCamera is { } camera)
        {
            var eye = camera.Transform.Position;
            position = new Vector3(eye.X, eye.Y, eye.Z + PlaneDistance);
            worldScale = screenHeight == 0 ? scale : scale * 2f * camera.OrthographicSize / screenHeight;
        }
        else
        {
            position = new Vector3(screenWidth / 2f, screenHeight / 2f, 0f);
            worldScale = scale;
        }
        if (rect.Position != position) rect.Position = position;
        var lossy = new Vector3(worldScale, worldScale, worldScale);
        if (rect.LossyScale != lossy) rect.SetLossyScale(lossy);
    }

    private static void SetIfChanged(RectTransform rect, Vector2 size)
    {
        var half = new Vector2(0.5f, 0.5f);
        if (rect.AnchorMin != half) rect.AnchorMin = half;
        if (rect.AnchorMax != half) rect.AnchorMax = half;
        if (rect.Pivot != half) rect.Pivot = half;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
    }

    /// <summary>The canvas this object draws on: the outermost enabled canvas among it and its ancestors.</summary>
    internal static Canvas? RootOf(GameObject go)
    {
        Canvas? root = null;
        for (var g = go; g is not null; g = g.Parent)
            if (g.GetComponent<Canvas>() is { Enabled: true } canvas) root = canvas;
        return root;
    }
}
