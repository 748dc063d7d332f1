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
/// The common dialog: its own camera, and a canvas with a dimmed blocker over the whole screen (so no tap reaches
/// what lies below), a rounded panel that pops in, the message "Text" and the buttons "btnClose" and "btnOK".
/// </summary>
public static class CanvasDialogCommonLayout
{
    private const string ButtonArt = "Common/Dialog/Art/Button";
    private const int LabelFontSize = 34;

    private static readonly Vector2 PanelSize = new(560, 440);
    private static readonly Vector2 MessageSize = new(480, 250);
    private static readonly Vector2 MessagePosition = new(0, 55);
    private static readonly Vector2 ButtonSize = new(260, 88);
    private static readonly Vector2 ButtonPosition = new(0, -142);

    private static readonly Color CloseColor = Color.FromColor32(ButtonBlue);
    private static readonly Color QuitColor = Color.FromColor32(Pink);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect((int)ButtonSize.X, (int)ButtonSize.Y, ButtonSize.Y / 2f, Color32.White, "dialogButton"));
        EngineResources.Register(CanvasDialogCommon.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        var message = Label(animeRoot, "Text", "", 30, DialogFrame.TextColor, MessageSize, MessagePosition);
        message.LineSpacing = 1.15f;

        var close = Button(animeRoot, "btnClose", "閉じる", CloseColor, ButtonSize, ButtonPosition, ButtonArt, LabelFontSize);
        var quit = Button(animeRoot, "btnOK", "OK", QuitColor, ButtonSize, ButtonPosition, ButtonArt, LabelFontSize);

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
}
