/*
 * Assembles the two campaign dialogs from one shared set of parts: the same panel size, heading,
 * close button and corner cross. Register ties each build method to its resource path and
 * registers the art both draw on. Each method fills the animated root first and then adds its
 * dialog component to the root, handing over the canvas, camera and buttons. The messages hold
 * Japanese and English together, and no localization component is attached here.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.StageSelect;
using Nurie.Game.Title.Campaign;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>
/// The campaign's two dialogs: the notice on entering the campaign gallery, with a link to the campaign's page,
/// and the one after a campaign picture is cleared, with a link to its entry page.
/// </summary>
public static class CanvasDialogCampaignLayout
{
    /// <summary>The open notice's resource.</summary>
    public const string OpenResourcePath = SelectStageManagerV2.OpenCampaignPath;

    private const string CloseArt = "Prefabs/Art/Campaign/BtnClose";
    private const string CrossArt = "Prefabs/Art/Campaign/BtnCross";
    private const string MoreArt = "Prefabs/Art/Campaign/BtnMore";
    private const string EntryArt = "Prefabs/Art/Campaign/BtnEntry";

    /// <summary>
    /// One size serves both dialogs, so it is registered once, and Cross can work out its corner
    /// from it without a parameter.
    /// </summary>
    private static readonly Vector2 PanelSize = new(560, 520);
    /// <summary>
    /// The three wide faces are drawn with the literal numbers 300 and 80 in Register; keep them
    /// equal to this size.
    /// </summary>
    private static readonly Vector2 WideButton = new(300, 80);
    private static readonly Vector2 CrossSize = new(64, 64);

    /// <summary>Registers both dialogs and their art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(CloseArt, () => UiArt.TextButton(300, 80, 40f, Grey, "とじる / Close", 28, Color32.White, "campaignClose"));
        UiArt.Register(CrossArt, () => UiArt.TextButton(64, 64, 32f, Grey, "×", 40, Color32.White, "campaignCross"));
        UiArt.Register(MoreArt, () => UiArt.TextButton(300, 80, 40f, Pink, "くわしく / More", 28, Color32.White, "campaignMore"));
        UiArt.Register(EntryArt, () => UiArt.TextButton(300, 80, 40f, Pink, "応募する / Enter", 28, Color32.White, "campaignEntry"));
        EngineResources.Register(OpenResourcePath, BuildOpen);
        EngineResources.Register(IClearCampaignDialog.ResourcePath, BuildClear);
    }

    private static void BuildOpen(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        Heading(animeRoot, "キャンペーン開催中！\n\nThe campaign is on:\ncolor its pictures while it lasts!");
        // The link's component sits on the button's own object and the dialog gets no reference to
        // this button, unlike the entry button in BuildClear, which is passed to the dialog as
        // BtnOpenUrl.
        DialogFrame.ImageButton(animeRoot, "btnJumpCampaignUrl", MoreArt, WideButton, new Vector2(0, -90)).GameObject.AddComponent<BtnJumpCampaignUrl>();
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, WideButton, new Vector2(0, -190));
        var cross = Cross(animeRoot);
        root.AddComponent<CanvasDialogOpenCampaign>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            // Both ways out go into one array, so the dialog gets the wide button and the cross as
            // equals.
            d.BtnCloseArr = [close, cross];
        });
    }

    private static void BuildClear(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        Heading(animeRoot, "キャンペーンのぬりえが\nできあがりました！\n\nYou finished a picture\nof the campaign!");
        var open = DialogFrame.ImageButton(animeRoot, "btnOpenUrl", EntryArt, WideButton, new Vector2(0, -90));
        // With a height of 80, centres at -90 and -190 leave 20 between the two buttons and 30
        // below the lower one on a panel that ends at -260.
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, WideButton, new Vector2(0, -190));
        var cross = Cross(animeRoot);
        root.AddComponent<CanvasDialogClearCampaign>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnOpenUrl = open;
            d.BtnCloseArr = [close, cross];
        });
    }

    /// <summary>
    /// The box is 240 high around y 100, so it ends at -20, above the first button's top edge at
    /// -50. Its upper right corner runs under the cross, which still gets its taps because Label
    /// turns raycasts off.
    /// </summary>
    private static void Heading(GameObject panel, string text) =>
        Label(panel, "textMessage", text, 28, DialogFrame.TextColor, new Vector2(500, 240), new Vector2(0, 100)).LineSpacing = 1.15f;

    /// <summary>
    /// The centre comes to (236, 216) on the 560 by 520 panel; with half a button being 32, that
    /// leaves 12 to the top and right edges.
    /// </summary>
    private static Button Cross(GameObject panel) =>
        DialogFrame.ImageButton(panel, "btnCross", CrossArt, CrossSize, new Vector2(PanelSize.X / 2 - 44, PanelSize.Y / 2 - 44));
}
