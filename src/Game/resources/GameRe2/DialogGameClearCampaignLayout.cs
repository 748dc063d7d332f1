using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Resources.Prefabs;
using Nurie.Game.Title.Campaign;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.GameRe2;

/// <summary>
/// The campaign's dialog of the game scene: what a picture of the campaign gallery leads to, with its close
/// button. Its canvas is a root of its own, so that the scene's "dialogCamera" draws it above the scene.
/// </summary>
public static class DialogGameClearCampaignLayout
{
    /// <summary>The dialog's resource.</summary>
    public const string ResourcePath = "GameRe2/DialogGameClearCampaign";

    /// <summary>The dialog's object.</summary>
    public const string ObjectName = "DialogGameClearCampaign";

    /// <summary>The dialog's text.</summary>
    public const string Message =
        "キャンペーンのぬりえです！\nできあがったら、ギャラリーで\nキャンペーンに応募できます。\n\nA picture of the campaign:\nfinish it, then enter the campaign\nin the gallery!";

    private const string CloseArt = "GameRe2/Art/Campaign/BtnClose";
    private const string CaptionArt = "GameRe2/Art/Campaign/TxtCampaign";

    private static readonly Vector2 PanelSize = new(560, 520);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 84, 42f, ButtonBlue, "OK", 36, Color32.White, "gameCampaignClose"));
        UiArt.Register(CaptionArt, () => UiArt.TextImage("キャンペーン / Campaign", 30, Pink, "txtCampaign"));
        EngineResources.Register(ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var canvasGo = Child(root, "Canvas");
        var canvas = canvasGo.AddComponent<Canvas>(c => c.RenderMode = RenderMode.ScreenSpaceCamera);
        canvasGo.AddComponent<CanvasScaler>();
        var animeRoot = DialogFrame.Contents(canvasGo, PanelSize);
        var caption = Image(Place(Child(animeRoot, "imageCampaignText"), Vector2.Zero, new Vector2(0, 200)), Color.White, CaptionArt);
        caption.SetNativeSize();
        caption.GameObject.AddComponent<CampaignImageText>();
        Label(animeRoot, "textMessage", Message, 28, DialogFrame.TextColor, new Vector2(500, 300), new Vector2(0, 40)).LineSpacing = 1.15f;
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(220, 84), new Vector2(0, -180));
        root.AddComponent<DialogGameClearCampaign>(d =>
        {
            d.DialogCanvas = canvas;
            d.BtnClose = close;
            d.AnimeRootGo = animeRoot;
        });
    }
}
