/*
 * Assembles two separate dialogs for the data repair, each registered under its own resource path
 * with its own build method. Both methods follow the same order: frame, badge, texts and buttons
 * on the animated root, then the dialog component and its localization component on the root,
 * which take references to what was just made. The button art holds no words; LayoutKit's Button
 * puts a text child on top, and LabelOf finds that child again for localization. The two dialogs
 * share the art, so a change to it shows in both.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>The data repair's two dialogs: the confirmation with yes and no, and the notice after the repair.</summary>
public static class CanvasDialogCacheClearLayout
{
    /// <summary>The confirmation's title.</summary>
    public const string Title = "データ修復 / Data repair";

    private const string YesArt = "Prefabs/Art/CacheClear/BtnYes";
    private const string NoArt = "Prefabs/Art/CacheClear/BtnNo";
    /// <summary>
    /// The art is a plain circle, used for the dots of the badge.
    /// </summary>
    private const string WrenchArt = "Prefabs/Art/CacheClear/Dot";

    private static readonly Vector2 PanelSize = new(560, 520);
    /// <summary>
    /// The notice has its own panel size, so Register passes both sizes to RegisterPanel, and each
    /// build method gives its own to WithCamera.
    /// </summary>
    private static readonly Vector2 NoticePanelSize = new(520, 360);
    private static readonly Vector2 ChoiceSize = new(200, 80);

    /// <summary>Registers both dialogs and their art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        DialogFrame.RegisterPanel(NoticePanelSize);
        UiArt.Register(YesArt, () => UiArt.RoundedRect(200, 80, 40f, Pink, "cacheClearYes"));
        UiArt.Register(NoArt, () => UiArt.RoundedRect(200, 80, 40f, Grey, "cacheClearNo"));
        // White lets the color given to each Image show, so one circle serves for all three dots.
        UiArt.Register(WrenchArt, () => UiArt.Circle(40, Color32.White, "cacheClearDot"));
        EngineResources.Register(CanvasDialogCacheClear.ResourcePath, BuildConfirmation);
        EngineResources.Register(CanvasDialogCacheClearAfter.ResourcePath, BuildNotice);
    }

    private static void BuildConfirmation(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        Badge(animeRoot, PanelSize);
        Label(animeRoot, "textTitle", Title, 34, DialogFrame.AccentColor, new Vector2(500, 60), new Vector2(0, 180));
        var explain = Label(animeRoot, "txtExplainCacheClear", DataRepairTexts.ExplainJapanese, 24, DialogFrame.TextColor, new Vector2(500, 220), new Vector2(0, 30));
        explain.LineSpacing = 1.2f;
        // The color is white so that the registered pink or grey face keeps its color. The
        // explicit 30 equals what Button would work out for a height of 80, but stays fixed if
        // ChoiceSize changes.
        var yes = Button(animeRoot, "btnYes", DataRepairTexts.BtnYesJapanese, Color.White, ChoiceSize, new Vector2(-120, -170), YesArt, 30);
        var no = Button(animeRoot, "btnClose", DataRepairTexts.BtnNoJapanese, Color.White, ChoiceSize, new Vector2(120, -170), NoArt, 30);
        root.AddComponent<CanvasDialogCacheClear>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnYes = yes;
            // The "no" answer is the dialog's close button, and its object is named "btnClose"
            // accordingly.
            d.BtnClose = no;
        });
        root.AddComponent<DialogCacheClearLocalization>(l =>
        {
            l.TxtExplainCacheClear = explain;
            // Localization needs the Text components, which Button does not return, so they are
            // looked up below each button.
            l.TextBtnYes = LabelOf(yes);
            l.TextBtnNo = LabelOf(no);
        });
    }

    private static void BuildNotice(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, NoticePanelSize);
        Badge(animeRoot, NoticePanelSize);
        var explain = Label(animeRoot, "txtExplainCacheClear", DataRepairTexts.RepairedJapanese, 30, DialogFrame.TextColor, new Vector2(460, 120), new Vector2(0, 50));
        // The single button reuses the pink face of the confirmation's yes, centred because it has
        // no partner.
        var close = Button(animeRoot, "btnClose", DataRepairTexts.BtnCloseJapanese, Color.White, ChoiceSize, new Vector2(0, -100), YesArt, 30);
        root.AddComponent<CanvasDialogCacheClearAfter>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnClose = close;
        });
        root.AddComponent<DialogCacheClearAfterLocalization>(l =>
        {
            l.TxtExplainCacheClear = explain;
            l.TextBtnClose = LabelOf(close);
        });
    }

    // Three dots of the palette in the panel's top corners: the dialogs' own mark.
    private static void Badge(GameObject animeRoot, Vector2 panelSize)
    {
        Color[] dots = [Color.FromColor32(RainbowBlue), Color.FromColor32(RainbowGreen), Color.FromColor32(RainbowYellow)];
        // The first dot's centre lies 40 from the left edge and 36 below the top, and each next
        // one 28 further right, which leaves 6 between dots 22 wide. On the 560 by 520 panel that
        // gives x of -240, -212 and -184 at y 224; on the notice, -220, -192 and -164 at y 144.
        for (int i = 0; i < dots.Length; i++)
            Image(Place(Child(animeRoot, "dot" + (i + 1)), new Vector2(22, 22), new Vector2(-panelSize.X / 2 + 40 + i * 28, panelSize.Y / 2 - 36)), dots[i], WrenchArt);
    }

    /// <summary>
    /// Depends on LayoutKit's Button naming its text child "Label". A missing child or a child
    /// without Text throws with the button's name, so a renamed child shows up while the dialog is
    /// built and not later as a null in localization.
    /// </summary>
    private static Text LabelOf(Button button) =>
        button.GameObject.FindChild("Label")?.GetComponent<Text>() ?? throw new InvalidOperationException(button.GameObject.Name + " has no label");
}
