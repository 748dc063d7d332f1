using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Coloring;
using Nurie.Game.Resources.Prefabs;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;

namespace Nurie.Game.Resources.Dialog;

/// <summary>
/// The broken-file dialog: its own camera and a canvas with a blocker over the whole screen, a panel that pops in,
/// the message and the buttons "btnDelete" (delete and start afresh) and "btnBack" (back to stage select).
/// </summary>
public static class CanvasDialogNurieStatusFileBrokenLayout
{
    private const string ButtonArt = "Dialog/Art/BrokenButton";

    private static readonly Vector2 PanelSize = new(580, 480);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect(240, 88, 44f, Color32.White, "brokenButton"));
        Nurie.Engine.Core.Resources.Register(NurieStatusFileBrokenDialog.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, anime) = DialogFrame.WithCamera(root, PanelSize);
        var text = Label(anime, "Text", "", 26, DialogFrame.TextColor, new Vector2(520, 240), new Vector2(0, 80));
        var delete = Button(anime, "btnDelete", "削除 / Delete", Color.FromColor32(Pink), new Vector2(240, 88), new Vector2(-130, -150), ButtonArt);
        var back = Button(anime, "btnBack", "もどる / Back", Color.FromColor32(ButtonBlue), new Vector2(240, 88), new Vector2(130, -150), ButtonArt);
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
