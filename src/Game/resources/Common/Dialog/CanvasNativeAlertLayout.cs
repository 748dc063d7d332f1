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
/// A native alert drawn in the window: a plain box with a title, a message and one button, above the game's
/// dialogs (below a playing video), with a dimmed blocker over the whole screen.
/// </summary>
public static class CanvasNativeAlertLayout
{
    /// <summary>Above the game's dialogs, below the rewarded video.</summary>
    public const int SortingOrder = 900;

    private const float CameraDepth = 80f;
    private const string ButtonArt = "Common/Dialog/Art/NativeAlert/Button";

    private static readonly Vector2 PanelSize = new(520, 340);

    /// <summary>Registers the alert and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect(220, 80, 40f, Color32.White, "alertButton"));
        EngineResources.Register(CanvasNativeAlert.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera) = DialogFrame.CanvasWithCamera(root, SortingOrder, CameraDepth);
        var box = DialogFrame.Contents(canvas.GameObject, PanelSize);
        var title = Label(box, "textTitle", "", 34, DialogFrame.TextColor, new Vector2(460, 56), new Vector2(0, 110));
        var message = Label(box, "textMessage", "", 26, DialogFrame.TextColor, new Vector2(460, 120), new Vector2(0, 10));
        message.LineSpacing = 1.2f;
        var button = Button(box, "btnClose", "", Color.FromColor32(ButtonBlue), new Vector2(220, 80), new Vector2(0, -110), ButtonArt, 32);
        root.AddComponent<CanvasNativeAlert>(a =>
        {
            a.DialogCanvas = canvas;
            a.AlertCamera = camera;
            a.TitleText = title;
            a.MessageText = message;
            a.CloseButton = button;
            a.CloseLabel = button.GameObject.FindChild("Label")!.GetComponent<Text>();
        });
    }
}
