using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Title;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>
/// The review dialog and the art it shares with the hub's old review dialog: the request, a yes that leads to the
/// store's review and a "later" that closes it.
/// </summary>
public static class CanvasDialogReviewLayout
{
    /// <summary>The request's Japanese image.</summary>
    public const string TxtReviewArt = "Prefabs/Art/Review/TxtReview";

    /// <summary>The yes button's Japanese face.</summary>
    public const string BtnYesArt = "Prefabs/Art/Review/BtnYes";

    /// <summary>The no button's Japanese face.</summary>
    public const string BtnNoArt = "Prefabs/Art/Review/BtnNo";

    /// <summary>The panel's size, shared by both review dialogs.</summary>
    public static readonly Vector2 PanelSize = new(540, 400);

    /// <summary>The buttons' size.</summary>
    public static readonly Vector2 ButtonSize = new(200, 80);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(TxtReviewArt, () => UiArt.TextImage("ぬりえは楽しんでいますか？\nよろしければ評価をお願いします！", 30, Ink, "txtReview"));
        UiArt.Register(BtnYesArt, () => UiArt.TextButton(200, 80, 40f, Pink, "評価する", 32, Color32.White, "reviewYes"));
        UiArt.Register(BtnNoArt, () => UiArt.TextButton(200, 80, 40f, Grey, "あとで", 32, Color32.White, "reviewNo"));
        EngineResources.Register(CanvasDialogReview.ResourcePath, Build);
    }

    /// <summary>The request and the two buttons on <paramref name="panel"/>.</summary>
    public static (UiImage Text, Button Yes, Button No) Contents(GameObject panel, string noName)
    {
        var text = Image(Place(Child(panel, "txtReview"), Vector2.Zero, new Vector2(0, 60)), Color.White, TxtReviewArt);
        text.SetNativeSize();
        var yes = DialogFrame.ImageButton(panel, "btnYes", BtnYesArt, ButtonSize, new Vector2(120, -110));
        var no = DialogFrame.ImageButton(panel, noName, BtnNoArt, ButtonSize, new Vector2(-120, -110));
        return (text, yes, no);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        var (text, yes, close) = Contents(animeRoot, "btnClose");
        root.AddComponent<CanvasDialogReview>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnYes = yes;
            d.BtnClose = close;
        });
        root.AddComponent<DialogReviewLocalization>(l =>
        {
            l.TxtReview = text;
            l.BtnYes = yes.GetComponent<UiImage>();
            l.BtnNo = close.GetComponent<UiImage>();
        });
    }
}
