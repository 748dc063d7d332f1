using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>
/// The frame of a small dialog: a canvas above the screens with a dimmed blocker over the whole screen (so no
/// tap reaches what lies below) and a rounded panel, the "AnimeRootGo" that pops in.
/// </summary>
internal static class DialogFrame
{
    /// <summary>Above every screen canvas and the screens' own dialogs.</summary>
    public const int SortingOrder = 100;

    // Above the screens' cameras (depth 0), so the dialog draws over them; it draws no world objects.
    private const float CameraDepth = 50f;

    private static readonly Color BlockerColor = Dim.WithAlpha(0.55f);
    public static readonly Color TextColor = Color.FromColor32(DarkInk);
    public static readonly Color AccentColor = Color.FromColor32(Pink);

    /// <summary>The art path of a panel of <paramref name="size"/>; registered by <see cref="RegisterPanel"/>.</summary>
    public static string PanelArt(Vector2 size) => $"Prefabs/Art/Panel{(int)size.X}x{(int)size.Y}";

    /// <summary>Registers the art of a panel of <paramref name="size"/>.</summary>
    public static void RegisterPanel(Vector2 size) =>
        UiArt.Register(PanelArt(size), () => UiArt.Panel((int)size.X, (int)size.Y, 36f, Cream, Rose, 6f, "dialogPanel"));

    /// <summary>
    /// A dialog with its own camera: the camera and the canvas are siblings under <paramref name="root"/> (a canvas
    /// places itself in front of its camera, and would chase a camera below it).
    /// </summary>
    public static (Canvas Canvas, Camera Camera, GameObject AnimeRoot) WithCamera(GameObject root, Vector2 panelSize)
    {
        var (canvas, camera) = CanvasWithCamera(root, SortingOrder, CameraDepth);
        return (canvas, camera, Contents(canvas.GameObject, panelSize));
    }

    /// <summary>
    /// A canvas "Canvas" drawn by its own camera "Camera" of <paramref name="cameraDepth"/>, siblings under
    /// <paramref name="root"/>; a larger depth and sorting order draw above the others.
    /// </summary>
    public static (Canvas Canvas, Camera Camera) CanvasWithCamera(GameObject root, int sortingOrder, float cameraDepth)
    {
        var cameraGo = Child(root, "Camera", isUi: false);
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c =>
        {
            c.Depth = cameraDepth;
            c.ClearFlags = CameraClearFlags.Depth;
            c.CullingMask = 0;
        });
        var canvasGo = Child(root, "Canvas");
        var canvas = canvasGo.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceCamera;
            c.WorldCamera = camera;
            c.PlaneDistance = 1f;
            c.SortingOrder = sortingOrder;
        });
        canvasGo.AddComponent<CanvasScaler>();
        return (canvas, camera);
    }

    /// <summary>The dimmed blocker over the whole screen and a panel of <paramref name="panelSize"/> that pops in, on <paramref name="canvasGo"/>.</summary>
    public static GameObject Contents(GameObject canvasGo, Vector2 panelSize)
    {
        Stretched(Child(canvasGo, "Blocker")).AddComponent<UiImage>(i => i.Color = BlockerColor);
        var animeRoot = Place(Child(canvasGo, TarvelleDialog.AnimeRootName), panelSize, Vector2.Zero);
        Image(Stretched(Child(animeRoot, "Panel")), Color.White, PanelArt(panelSize));
        return animeRoot;
    }

    /// <summary>A dialog whose canvas is <paramref name="root"/> itself, drawn with the camera rendering when it is bound.</summary>
    public static (Canvas Canvas, GameObject AnimeRoot) OnRoot(GameObject root, Vector2 panelSize)
    {
        var canvas = root.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceCamera;
            c.PlaneDistance = 1f;
            c.SortingOrder = SortingOrder;
        });
        root.AddComponent<CanvasScaler>();
        return (canvas, Contents(root, panelSize));
    }

    /// <summary>A button whose face is the image at <paramref name="art"/>.</summary>
    public static Button ImageButton(GameObject parent, string name, string art, Vector2 size, Vector2 position)
    {
        var go = Place(Child(parent, name), size, position);
        Image(go, Color.White, art, raycast: true);
        return go.AddComponent<Button>();
    }
}
