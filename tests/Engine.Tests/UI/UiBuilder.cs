/*
 * Builds the canvases, cameras, images and buttons that UI tests put their scenes together from,
 * and simulates a tap. The builders nest: CameraCanvas starts from OverlayCanvas, and Button from
 * Image. They take no host, while Tap needs one because it feeds the pointer and runs a frame.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Image = Nurie.Engine.UI.Image;

namespace Nurie.Engine.Tests.UI;

/// <summary>Small builders for UI test scenes.</summary>
internal static class UiBuilder
{
    public static Canvas OverlayCanvas(string name, int sortingOrder = 0, float? match = null)
    {
        var go = new GameObject(name, isUi: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // The scaler is added only if a match is given. A match of 0 still counts as given,
        // because the pattern tests for null and not for zero.
        if (match is { } m) go.AddComponent<CanvasScaler>().MatchWidthOrHeight = m;
        return canvas;
    }

    public static Camera Camera(string name, Vector3 position, float orthographicSize, float depth = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Depth = depth;
        return camera;
    }

    public static Canvas CameraCanvas(string name, Camera camera, float planeDistance = 100f, int sortingOrder = 0, float? match = null)
    {
        var canvas = OverlayCanvas(name, sortingOrder, match);
        // OverlayCanvas leaves the render mode at its default, so it is switched here, together
        // with the camera and distance that go with the new mode.
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = planeDistance;
        return canvas;
    }

    /// <summary>A centred image of the given size at an anchored position (canvas units from the parent's centre).</summary>
    public static Image Image(GameObject parent, string name, Vector2 size, Vector2 position, Color color)
    {
        var go = new GameObject(name, isUi: true);
        // The parent is set before size and position, and without keeping the world position, so
        // the values below are relative to the parent.
        go.SetParent(parent, worldPositionStays: false);
        var rect = go.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Button Button(GameObject parent, string name, Vector2 size, Vector2 position, List<string> clicks)
    {
        var image = Image(parent, name, size, position, Color.White);
        var button = image.GameObject.AddComponent<Button>();
        // Each click adds the button's name, so several buttons can share one list and it still
        // tells which were clicked and in what order.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>A press and a release at one point, both seen by the next frame.</summary>
    public static void Tap(HeadlessHost host, Vector2 point)
    {
        // Both events are queued before the single Step. A drag needs a Step between press and
        // release instead, so that the moves are seen.
        host.Pointer.Press(point.X, point.Y);
        host.Pointer.Release(point.X, point.Y);
        host.Step();
    }
}
