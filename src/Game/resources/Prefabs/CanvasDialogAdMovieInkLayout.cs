/*
 * Assembles the video offer as a tree of UI objects when its resource is built. Register hands
 * over the panel, the art and Build under their resource paths; Build then makes the frame, fills
 * the animated root from top to bottom and attaches the components that run the dialog. Those
 * components come last because they receive references to the canvas, camera, buttons and text
 * made before them. Art paths are the only link between the two methods, so a path used in Build
 * must be registered here.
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
/// The present button's video offer: the ink's drops, the explanation, how much ink a video brings, and yes and no.
/// It has its own camera above the screens' dialogs.
/// </summary>
public static class CanvasDialogAdMovieInkLayout
{
    /// <summary>The Japanese explanation, one line per "\n".</summary>
    public const string ExplainJapanese = "動画広告を見てくれた方に\n「虹色インク」をプレゼント";

    private const string BtnYesArt = "Prefabs/Art/AdMovieInk/BtnYes";
    private const string BtnNoArt = "Prefabs/Art/AdMovieInk/BtnNo";
    private const string DropArt = "Prefabs/Art/AdMovieInk/Drop";

    private static readonly Vector2 PanelSize = new(560, 500);
    /// <summary>
    /// The art for both buttons is drawn with the literal numbers 200 and 80, so a change here
    /// needs the same change in Register.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(200, 80);

    /// <summary>Registers the offer and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(BtnYesArt, () => UiArt.TextButton(200, 80, 40f, Pink, "はい", 32, Color32.White, "adMovieInkYes"));
        UiArt.Register(BtnNoArt, () => UiArt.TextButton(200, 80, 40f, Grey, "いいえ", 32, Color32.White, "adMovieInkNo"));
        UiArt.Register(DropArt, () => UiArt.Circle(64, Color32.White, "adMovieInkDrop"));
        EngineResources.Register(CanvasDialogAdMovieInk.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        DialogFrame.RainbowDrops(animeRoot, DropArt, 44, 60, 180);
        var explain = Label(animeRoot, "txtExplain", ExplainJapanese, 30, DialogFrame.TextColor, new Vector2(520, 120), new Vector2(0, 80));
        explain.LineSpacing = 1.2f;
        // The text starts empty, and the component for it sits on the same object as the Text.
        var reward = Label(animeRoot, "textRewardExplainInkNum", "", 26, DialogFrame.AccentColor, new Vector2(520, 50), new Vector2(0, -20));
        reward.GameObject.AddComponent<TextRewardExplainInkNum>();

        // Centres at -120 and 120 with a width of 200 leave a gap of 40 between the buttons and 60
        // to each side of the 560 wide panel.
        var yes = DialogFrame.ImageButton(animeRoot, "btnYes", BtnYesArt, ChoiceSize, new Vector2(-120, -150));
        var no = DialogFrame.ImageButton(animeRoot, "btnNo", BtnNoArt, ChoiceSize, new Vector2(120, -150));
        root.AddComponent<CanvasDialogAdMovieInk>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnYes = yes;
            d.BtnNo = no;
        });
        // The buttons' words are part of their sprites, so localization gets their Image
        // components, while the explanation is real text and is passed as Text.
        root.AddComponent<DialogShowAdMovieLocalization>(l =>
        {
            l.BtnYes = yes.GetComponent<UiImage>();
            l.BtnNo = no.GetComponent<UiImage>();
            l.TxtExplain = explain;
        });
    }
}
