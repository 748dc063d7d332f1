using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Coloring;
using static Nurie.Game.Resources.LayoutKit;

namespace Nurie.Game.Resources.Dialog;

/// <summary>
/// The broken-file dialog: its own camera and a canvas with a blocker over the whole screen, a panel that pops in,
/// the message and the buttons "btnDelete" (delete and start afresh) and "btnBack" (back to stage select).
/// </summary>
public static class CanvasDialogNurieStatusFileBrokenLayout
{
    private const string PanelArt = "Dialog/Art/BrokenPanel";
    private const string ButtonArt = "Dialog/Art/BrokenButton";

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(PanelArt, () => UiArt.Panel(580, 480, 36f, new Color32(255, 252, 247, 255), new Color32(244, 170, 190, 255), 6f, "brokenPanel"));
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect(240, 88, 44f, Color32.White, "brokenButton"));
        Nurie.Engine.Core.Resources.Register(NurieStatusFileBrokenDialog.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var cameraGo = Child(root, "Camera", isUi: false);
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c =>
        {
            c.Depth = 50f;
            c.ClearFlags = CameraClearFlags.Depth;
            c.CullingMask = 0;
        });
        var canvasGo = Child(root, "Canvas");
        var canvas = canvasGo.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceCamera;
            c.WorldCamera = camera;
            c.PlaneDistance = 1f;
            c.SortingOrder = 100;
        });
        canvasGo.AddComponent<CanvasScaler>();
        Image(Stretched(Child(canvasGo, "Blocker")), new Color(0.08f, 0.06f, 0.12f, 0.55f), raycast: true);
        var anime = Place(Child(canvasGo, TarvelleDialog.AnimeRootName), new Vector2(580, 480), Vector2.Zero);
        Image(Stretched(Child(anime, "Panel")), Color.White, PanelArt);
        var text = Label(anime, "Text", "", 26, Color.FromBytes(64, 58, 72), new Vector2(520, 240), new Vector2(0, 80));
        var delete = Button(anime, "btnDelete", "削除 / Delete", Color.FromBytes(238, 128, 152), new Vector2(240, 88), new Vector2(-130, -150), ButtonArt);
        var back = Button(anime, "btnBack", "もどる / Back", Color.FromBytes(110, 182, 228), new Vector2(240, 88), new Vector2(130, -150), ButtonArt);
        root.AddComponent<NurieStatusFileBrokenDialog>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = anime;
            d.MessageText = text;
            d.BtnDelete = delete;
            d.BtnBack = back;
        });
    }
}
