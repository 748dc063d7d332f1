/*
 * Builds the introduction dialog in code and makes it available under a resource path. Register
 * stores the panel, the button art and Build under their keys, so it has to run before the dialog
 * is requested by that path. Build fills the given root with two equally sized pages under one
 * canvas, then hands the references to DialogIntroCampaign. The layout itself hides neither page
 * and attaches no click handler.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Resources.Prefabs;
using Nurie.Game.Title;
using Nurie.Game.Title.Campaign;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Campaign;

/// <summary>
/// The collaboration's introduction: page 1 tells of the partner app, page 2 offers to install it. The close
/// button sits above both pages, so either page can be left.
/// </summary>
public static class DialogIntroCampaignLayout
{
    private const string NextArt = "Campaign/Art/BtnNext";
    private const string InstallArt = "Campaign/Art/BtnInstall";
    private const string CrossArt = "Campaign/Art/BtnCross";

    private static readonly Vector2 PanelSize = new(560, 520);
    private static readonly Vector2 WideButton = new(300, 80);
    private static readonly Vector2 CrossSize = new(64, 64);

    /// <summary>Registers the introduction and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        // The 300 by 80 repeats WideButton and the 40 is half the height, so a change of
        // WideButton has to be made here and for the install art too.
        UiArt.Register(NextArt, () => UiArt.TextButton(300, 80, 40f, ButtonBlue, "つぎへ / Next", 28, Color32.White, "introNext"));
        UiArt.Register(InstallArt, () => UiArt.TextButton(300, 80, 40f, Pink, "インストール / Install", 23, Color32.White, "introInstall"));
        UiArt.Register(CrossArt, () => UiArt.TextButton(64, 64, 32f, Grey, "×", 40, Color32.White, "introCross"));
        EngineResources.Register(CampaignIntroManager.DialogIntroCampaignPath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, _, page1) = DialogFrame.WithCamera(root, PanelSize);
        Message(page1, "ウェンドラークとコラボ中！\nウェンドラークを遊ぶと\nコラボギャラリーが開きます。\n\nA collaboration with Wendlark:\nplay it to open its gallery!");
        var next = DialogFrame.ImageButton(page1, "btnNext", NextArt, WideButton, new Vector2(0, -170));

        // WithCamera supplies only the first page, so the second gets its own panel image, with
        // the same size and centre.
        var page2 = Place(Child(canvas.GameObject, "AnimeRootGo2"), PanelSize, Vector2.Zero);
        Image(Stretched(Child(page2, "Panel")), Color.White, DialogFrame.PanelArt(PanelSize));
        Message(page2, "ウェンドラークのページを\nひらきます。\n\nThe page of Wendlark\nopens in your browser.");
        var install = DialogFrame.ImageButton(page2, "btnInstall", InstallArt, WideButton, new Vector2(0, -170));

        // The parent is the canvas, not a page, so the button does not depend on either page being
        // active. The offset is (280 - 44, 260 - 44) = (236, 216); with a half-size of 32 it stays
        // 12 units inside the panel's top and right edges.
        var close = DialogFrame.ImageButton(canvas.GameObject, "btnClose", CrossArt, CrossSize,
            new Vector2(PanelSize.X / 2 - 44, PanelSize.Y / 2 - 44));
        root.AddComponent<DialogIntroCampaign>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimeRoot = page1;
            d.AnimeRoot2 = page2;
            d.BtnClose = close;
            d.BtnNext = next;
            d.BtnInstall = install;
        });
    }

    /// <summary>
    /// Both pages share this box: 300 high and centred at 60, it ends at -90, clear of the page
    /// button, whose top is at -130.
    /// </summary>
    private static void Message(GameObject page, string text) =>
        Label(page, "textMessage", text, 28, DialogFrame.TextColor, new Vector2(500, 300), new Vector2(0, 60)).LineSpacing = 1.15f;
}
