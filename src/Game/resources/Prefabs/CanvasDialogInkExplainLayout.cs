/*
 * Assembles the ink explanation with two independent groups of controls: the close button, which
 * belongs to the dialog component on the root, and the tutorial's yes and no, which belong to a
 * component on their own "TutorialSelect" object. Register supplies the panel, the art and Build
 * under their paths. Build creates the objects first and attaches the root's components last,
 * since these take references to them. The choice's buttons are placed relative to their group, so
 * the group can be moved or hidden as a whole.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Rewards;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>
/// The ink explanation: what rainbow ink is for, a close button in the panel's corner and, below the text,
/// the offer of the tutorial ("TutorialSelect", with yes and no).
/// </summary>
public static class CanvasDialogInkExplainLayout
{
    /// <summary>The Japanese explanation, one line per "\n".</summary>
    public const string ExplainJapanese =
        "虹色インクを使うと、クリアしたイラストを\n好きな4色でぬりなおせるようになります。\nアイテムのように使えます。\n\n虹色インクの使い方は\nチュートリアルを見てね。";

    private const string BtnYesArt = "Prefabs/Art/InkExplain/BtnTutorial";
    private const string BtnNoArt = "Prefabs/Art/InkExplain/BtnNo";
    private const string CloseArt = "Prefabs/Art/InkExplain/BtnClose";
    private const string DropArt = "Prefabs/Art/InkExplain/Drop";

    private static readonly Vector2 PanelSize = new(580, 660);
    /// <summary>
    /// The yes and no faces are drawn at a literal 200 by 80 in Register, so both places must
    /// change together.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(200, 80);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(BtnYesArt, () => UiArt.TextButton(200, 80, 40f, Pink, "チュートリアル", 22, Color32.White, "inkExplainYes"));
        UiArt.Register(BtnNoArt, () => UiArt.TextButton(200, 80, 40f, Grey, "いいえ", 32, Color32.White, "inkExplainNo"));
        UiArt.Register(CloseArt, () => UiArt.TextButton(64, 64, 32f, Grey, "×", 40, Color32.White, "inkExplainClose"));
        // Drawn white so that each drop can take its color from its Image.
        UiArt.Register(DropArt, () => UiArt.Circle(72, Color32.White, "inkExplainDrop"));
        EngineResources.Register(CanvasDialogInkExplain.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        // A rainbow of drops over the title: the currency's mark.
        Color[] drops = [Color.FromColor32(Pink), Color.FromColor32(RainbowYellow), Color.FromColor32(RainbowGreen), Color.FromColor32(RainbowBlue), Color.FromColor32(RainbowPurple)];
        // Five drops at x -100, -50, 0, 50 and 100 are centred on the panel; at 40 wide they stand
        // 10 apart. Another color in the array would need a new starting x to keep the row
        // centred.
        for (int i = 0; i < drops.Length; i++)
            Image(Place(Child(animeRoot, "drop" + (i + 1)), new Vector2(40, 40), new Vector2(-100 + i * 50, 270)), drops[i], DropArt);
        Label(animeRoot, "textTitle", "虹色インク / Rainbow ink", 34, DialogFrame.AccentColor, new Vector2(520, 60), new Vector2(0, 210));

        // The height of 0 does not matter for the text, which has a size of its own. Placed at -70
        // under a parent at 100, the text is centred on y 30 of the panel and reaches from -120 to
        // 180, where the title's box begins.
        var textRoot = Place(Child(animeRoot, "textRoot"), new Vector2(540, 0), new Vector2(0, 100));
        var text = Label(textRoot, "txtExplainCacheClear", ExplainJapanese, 22, DialogFrame.TextColor, new Vector2(540, 300), new Vector2(0, -70));
        text.LineSpacing = 1.2f;

        // The numbers are half the 580 by 660 panel less 44, which leaves 12 between the button
        // and the edges. They are written out, so a new PanelSize needs new ones.
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(64, 64), new Vector2(246, 286));

        var choice = Place(Child(animeRoot, "TutorialSelect"), new Vector2(540, 100), new Vector2(0, -250));
        var yes = DialogFrame.ImageButton(choice, "btnYes", BtnYesArt, ChoiceSize, new Vector2(-120, 0));
        var no = DialogFrame.ImageButton(choice, "btnNo", BtnNoArt, ChoiceSize, new Vector2(120, 0));
        // Only this component gets yes and no as buttons; the dialog below is given the close
        // button alone.
        choice.AddComponent<BtnDialogInkExplain>(b => { b.BtnYes = yes; b.BtnNo = no; });

        root.AddComponent<CanvasDialogInkExplain>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnClose = close;
        });
        root.AddComponent<DialogInkExplainLocalization>(l =>
        {
            // The words of yes and no are drawn into their sprites, so localization gets the
            // images, not texts.
            l.BtnYes = yes.GetComponent<UiImage>();
            l.BtnNo = no.GetComponent<UiImage>();
            l.TxtExplainCacheClear = text;
        });
    }
}
