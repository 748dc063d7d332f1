/*
 * Registers the window's button and panel art and a builder for the support mail window under its
 * component's ResourcePath. Build stacks a title, a bilingual hint and three text fields on the
 * panel from DialogFrame, with the button at the bottom. The address, subject and body start empty
 * and are handed to CanvasDialogSupportMail, which also receives the canvas, camera and button.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Title.Support;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>The window of the support mail to copy: the address, the subject, the body and a close button.</summary>
public static class CanvasDialogSupportMailLayout
{
    private const string CloseArt = "Prefabs/Art/SupportMail/BtnClose";

    private static readonly Vector2 PanelSize = new(600, 1040);

    /// <summary>Registers the window and its art in the current world.</summary>
    public static void Register()
    {
        // Build must pass this same size to WithCamera, since the size forms the panel's art path.
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 76, 38f, ButtonBlue, "閉じる", 32, Color32.White, "supportMailClose"));
        EngineResources.Register(CanvasDialogSupportMail.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        Label(animeRoot, "textTitle", "お問い合わせ / Support", 32, DialogFrame.AccentColor, new Vector2(560, 48), new Vector2(0, 480));
        // The rows are packed closely: this one spans y 452 to 408, the address 403 to 373 and the
        // subject 371 to 341. Making one taller means moving those below it.
        Label(animeRoot, "textHint", "メールを送れませんでした。以下をメールでお送りください。\nNo mail program took the mail: please send this by mail.",
              16, DialogFrame.TextColor, new Vector2(560, 44), new Vector2(0, 430));
        var address = Label(animeRoot, "textAddress", "", 20, DialogFrame.TextColor, new Vector2(560, 30), new Vector2(0, 388));
        var subject = Label(animeRoot, "textSubject", "", 20, DialogFrame.TextColor, new Vector2(560, 30), new Vector2(0, 356));
        // Spans y 340 to -360, starting 1 unit under the subject and ending 62 above the button's
        // top at -422.
        var body = Label(animeRoot, "textBody", "", 14, DialogFrame.TextColor, new Vector2(560, 700), new Vector2(0, -10));
        // Keeps a short mail at the top of the tall box, right under the subject.
        body.Alignment = TextAnchor.UpperLeft;
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(220, 76), new Vector2(0, -460));
        root.AddComponent<CanvasDialogSupportMail>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnClose = close;
            d.TextAddress = address;
            d.TextSubject = subject;
            d.TextBody = body;
        });
    }
}
