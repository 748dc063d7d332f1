using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Resources.Prefabs;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Common.Dialog;

/// <summary>
/// The version-up notice: a box with the message, an OK that opens the store page and a close button, on a
/// canvas of its own above every screen and its dialogs, so any scene can show it.
/// </summary>
public static class DialogErrorPrefabLayout
{
    /// <summary>Above the screens' dialogs and the common dialog, below the native alerts.</summary>
    public const int SortingOrder = 800;

    /// <summary>Where the box sits, in canvas units above the centre.</summary>
    public const float BoxY = 216f;

    private const float CameraDepth = 70f;
    private const string ButtonArt = "Common/Dialog/Art/VerUp/Button";
    private const string CloseArt = "Common/Dialog/Art/VerUp/Close";

    private static readonly Vector2 PanelSize = new(540, 340);
    private static readonly Vector2 ButtonSize = new(210, 80);

    /// <summary>Registers the notice and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect((int)ButtonSize.X, (int)ButtonSize.Y, ButtonSize.Y / 2f, Color32.White, "verUpButton"));
        UiArt.Register(CloseArt, () => UiArt.Circle(64, Color32.White, "verUpClose"));
        EngineResources.Register(DialogVerUp.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera) = DialogFrame.CanvasWithCamera(root, SortingOrder, CameraDepth);
        var box = DialogFrame.Contents(canvas.GameObject, PanelSize);
        box.RectTransform!.AnchoredPosition = new Vector2(0, BoxY);
        var text = Label(box, "Text", "", 24, DialogFrame.TextColor, new Vector2(540, 130), new Vector2(0, 30));
        text.LineSpacing = 1.2f;
        var ok = Button(box, "btnOK", "OK", Color.FromColor32(Pink), ButtonSize, new Vector2(0, -100), ButtonArt, 32);
        var close = Button(box, "btnClose", "×", Color.FromColor32(Grey), new Vector2(64, 64), new Vector2(PanelSize.X / 2 - 44, PanelSize.Y / 2 - 44), CloseArt, 36);
        root.AddComponent<DialogVerUp>(d =>
        {
            d.NoticeCanvas = canvas;
            d.NoticeCamera = camera;
            d.Text = text;
            d.BtnOK = ok;
            d.BtnClose = close;
        });
    }
}
