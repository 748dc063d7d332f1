using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Common.Dialog;

/// <summary>
/// The common dialog: its own camera, and a canvas with a dimmed blocker over the whole screen (so no tap reaches
/// what lies below), a rounded panel that pops in, the message "Text" and the buttons "btnClose" and "btnOK".
/// </summary>
public static class CanvasDialogCommonLayout
{
    /// <summary>Above every screen canvas, which keeps order 0.</summary>
    public const int SortingOrder = 100;

    // Above the screens' cameras (depth 0), so the dialog draws over them; it draws no world objects.
    private const float CameraDepth = 50f;

    private const string PanelArt = "Common/Dialog/Art/Panel";
    private const string ButtonArt = "Common/Dialog/Art/Button";

    private static readonly Vector2 PanelSize = new(560, 440);
    private static readonly Vector2 MessageSize = new(480, 250);
    private static readonly Vector2 MessagePosition = new(0, 55);
    private static readonly Vector2 ButtonSize = new(260, 88);
    private static readonly Vector2 ButtonPosition = new(0, -142);

    private static readonly Color BlockerColor = new(0.08f, 0.06f, 0.12f, 0.55f);
    private static readonly Color MessageColor = Color.FromBytes(64, 58, 72);
    private static readonly Color CloseColor = Color.FromBytes(110, 182, 228);
    private static readonly Color QuitColor = Color.FromBytes(238, 128, 152);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(PanelArt, () => UiArt.Panel((int)PanelSize.X, (int)PanelSize.Y, 36f,
            new Color32(255, 252, 247, 255), new Color32(244, 170, 190, 255), 6f, "dialogPanel"));
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect((int)ButtonSize.X, (int)ButtonSize.Y, ButtonSize.Y / 2f, Color32.White, "dialogButton"));
        EngineResources.Register(CanvasDialogCommon.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var cameraGo = Child(root, "Camera", isUi: false);
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c =>
        {
            c.Depth = CameraDepth;
            c.ClearFlags = CameraClearFlags.Depth;
            c.CullingMask = 0;
        });

        // The canvas is a sibling of the camera: a canvas places itself in front of its camera, and would chase a camera below it.
        var canvasGo = Child(root, "Canvas", isUi: true);
        var canvas = canvasGo.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceCamera;
            c.WorldCamera = camera;
            c.PlaneDistance = 1f;
            c.SortingOrder = SortingOrder;
        });
        canvasGo.AddComponent<CanvasScaler>();

        var blocker = Stretched(Child(canvasGo, "Blocker", isUi: true));
        blocker.AddComponent<UiImage>(i => i.Color = BlockerColor);

        var animeRoot = Child(canvasGo, TarvelleDialog.AnimeRootName, isUi: true);
        animeRoot.RectTransform!.SizeDelta = PanelSize;
        Stretched(Child(animeRoot, "Panel", isUi: true)).AddComponent<UiImage>(i => i.Sprite = EngineResources.Load<Sprite>(PanelArt));

        var messageGo = Child(animeRoot, "Text", isUi: true);
        Place(messageGo, MessageSize, MessagePosition);
        var message = messageGo.AddComponent<Text>(t =>
        {
            t.FontSize = 30;
            t.LineSpacing = 1.15f;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = MessageColor;
            t.RaycastTarget = false;
        });

        var close = ButtonWithLabel(animeRoot, "btnClose", "閉じる", CloseColor);
        var quit = ButtonWithLabel(animeRoot, "btnOK", "OK", QuitColor);

        root.AddComponent<CanvasDialogCommon>(d =>
        {
            d.DialogCanvas = canvas;
            d.DialogCamera = camera;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.MessageText = message;
            d.CloseButton = close;
            d.AppQuitButton = quit;
        });
    }

    private static Button ButtonWithLabel(GameObject parent, string name, string label, Color color)
    {
        var go = Child(parent, name, isUi: true);
        Place(go, ButtonSize, ButtonPosition);
        go.AddComponent<UiImage>(i =>
        {
            i.Sprite = EngineResources.Load<Sprite>(ButtonArt);
            i.Color = color;
        });
        var button = go.AddComponent<Button>();
        var labelGo = Stretched(Child(go, "Label", isUi: true));
        labelGo.AddComponent<Text>(t =>
        {
            t.Value = label;
            t.FontSize = 34;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = Color.White;
            t.RaycastTarget = false;
        });
        return button;
    }

    private static GameObject Child(GameObject parent, string name, bool isUi)
    {
        var go = new GameObject(name, isUi);
        go.SetParent(parent, worldPositionStays: false);
        return go;
    }

    private static GameObject Stretched(GameObject go)
    {
        var rect = go.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    private static void Place(GameObject go, Vector2 size, Vector2 position)
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
