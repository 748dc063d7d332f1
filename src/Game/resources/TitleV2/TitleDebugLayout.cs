using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;
using Nurie.Game.Debug;
using Nurie.Game.Foundation;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;

namespace Nurie.Game.Resources.TitleV2;

/// <summary>
/// The title's debug tools, built only in debug mode: a "DEBUG" button in the free bottom-left corner opens a menu
/// of the reset and switch buttons and of the status sheet. Each panel sits over the whole title and has its
/// own close button. Canvas units are those of the title.
/// </summary>
public static class TitleDebugLayout
{
    /// <summary>The root of the title's debug objects.</summary>
    public const string RootName = StatusManager.DebugRootName;

    private const string PlateArt = "TitleV2/Art/DebugPlate";
    private const string ToggleArt = "TitleV2/Art/DebugToggle";
    private const string PanelArt = "TitleV2/Art/DebugPanel";

    private static readonly Vector2 MenuPanelSize = new(600, 920);
    private static readonly Vector2 SheetPanelSize = new(600, 1060);
    private static readonly Vector2 MenuButtonSize = new(270, 100);
    private static readonly Vector2 StepButtonSize = new(64, 56);
    private static readonly Vector2 DebugButtonSize = new(150, 64);
    private static readonly Vector2 CloseButtonSize = new(220, 76);
    private static readonly Vector2 DialogPanelSize = new(520, 360);
    private static readonly Vector2 ToggleSize = new(64, 56);
    private static readonly Vector2 CheckmarkSize = new(40, 34);

    // Every plate has art of its own size, so its rounded corners are not stretched.
    private static readonly Vector2[] PlateSizes = [MenuButtonSize, StepButtonSize, DebugButtonSize, CloseButtonSize, CheckmarkSize];

    private static readonly Color DebugColor = Color.FromBytes(70, 80, 96);
    private static readonly Color StepColor = Color.FromColor32(ButtonBlue);
    private static readonly Color TextColor = Color.FromColor32(DarkInk);

    /// <summary>Registers the debug tools' art in the current world.</summary>
    public static void Register()
    {
        foreach (var size in PlateSizes)
            UiArt.Register(PlateOf(size), () => UiArt.RoundedRect((int)size.X, (int)size.Y, 14f, Color32.White, "debugPlate"));
        UiArt.Register(ToggleArt, () => UiArt.Panel((int)ToggleSize.X, (int)ToggleSize.Y, 14f, Color32.White, new Color32(70, 80, 96, 255), 4f, "debugToggle"));
        foreach (var size in new[] { MenuPanelSize, SheetPanelSize, DialogPanelSize })
            UiArt.Register(PanelOf(size), () => UiArt.Panel((int)size.X, (int)size.Y, 28f, Cream, new Color32(70, 80, 96, 255), 5f, "debugPanel"));
    }

    /// <summary>Builds the debug root over the title's canvas, bound to its camera.</summary>
    public static void Build(Camera camera)
    {
        var root = new GameObject(RootName, isUi: true) { Tag = NurieManager.DebugTag };
        var canvas = root.AddComponent<Canvas>(c => c.SortingOrder = 20);
        StatusManager.SetCanvasAcceptValFunc(canvas, camera);

        // Left of the bottom rows, where no title button lies; the panels it opens come after it, over it.
        var open = Plate(root, "btnDebugMenu", "DEBUG", DebugColor, DebugButtonSize, new Vector2(-210, -450), 24);
        var menu = BuildMenu(root, out var btnSheet);
        var sheet = BuildStatusSheet(root);
        btnSheet.GameObject.AddComponent<DEBUGBtnDspStatusSheet>(b => b.DebugStatusSheetGO = sheet);
        open.OnClick.AddListener(() => menu.SetActive(true));
    }

    private static GameObject BuildMenu(GameObject root, out Button btnSheet)
    {
        var menu = Cover(root, "DebugMenu");
        var panel = Place(Child(menu, "panel"), MenuPanelSize, Vector2.Zero);
        Image(panel, Color.White, PanelOf(MenuPanelSize));
        Label(panel, "textTitle", "DEBUG", 40, TextColor, new Vector2(500, 60), new Vector2(0, 410));

        int slot = 0;
        Button Next(string name, string label, Color? color = null) =>
            Plate(panel, name, label, color ?? DebugColor, MenuButtonSize, MenuSlot(slot++), 22);

        btnSheet = Next("btnDspStatusSheet", "Status Sheet", Color.FromColor32(Pink));
        Next("btnDspDialogLogin", "Dialog Login").GameObject.AddComponent<DebugBtnDspDialogLogin>(b => b.DialogDspLogin = BuildLoginDialog(root));
        var push = Next("btnPushNotification", "");
        push.GameObject.AddComponent<DebugBtnPushNotification>(b => b.Text = LabelOf(push));
        Next("btnResetCampaing", "Reset Campaing\n(first bonus check)").GameObject.AddComponent<DebugBtnResetCampaing>();
        Next("btnResetClearData", "Reset Clear Data").GameObject.AddComponent<DebugBtnResetClearData>();
        Next("btnResetLastPlayDateTime", "Reset Last Play\nDate Time").GameObject.AddComponent<DebugBtnResetLastPlayDateTime>();
        Next("btnClearEditColor", "Clear Edit Color").GameObject.AddComponent<DebugClearEditColor>();
        Next("btnResetDailyBonusSheetNum", "Reset Bonus\nSheet Num").GameObject.AddComponent<DebugResetDailyBonusSheetNum>();
        Next("btnResetDailyBonusStampNum", "Reset Bonus\nStamp Num").GameObject.AddComponent<DebugResetDailyBonusStampNum>();
        var collabo = Next("btnUnlockCollaborationGallery", "");
        collabo.GameObject.AddComponent<DebugUnlockCollaborationGallery>(b => b.Text = LabelOf(collabo));
        Next("btnSetFPS30", "FPS 30").GameObject.AddComponent<DebugBtnSetFPS>(b => b.TargetFPS = 30);
        Next("btnSetFPS60", "FPS 60").GameObject.AddComponent<DebugBtnSetFPS>(b => b.TargetFPS = 60);
        var language = Next("btnChangeLanguage", "Language\nJA / EN");
        language.GameObject.AddComponent<DebugChangeLanguage>(b => b.Button = language);
        var close = Next("btnClose", "Close", StepColor);
        close.OnClick.AddListener(() => menu.SetActive(false));
        menu.SetActive(false);
        return menu;
    }

    // Two columns of seven, top to bottom.
    private static Vector2 MenuSlot(int slot) => new(slot % 2 == 0 ? -142 : 142, 320 - (slot / 2) * 116);

    private static GameObject BuildLoginDialog(GameObject root)
    {
        var dialog = Cover(root, "DialogDspLogin");
        var panel = Place(Child(dialog, "panel"), DialogPanelSize, Vector2.Zero);
        Image(panel, Color.White, PanelOf(DialogPanelSize));
        Label(panel, "textTitle", "DEBUG\nLogin", 36, TextColor, new Vector2(480, 110), new Vector2(0, 90));
        Label(panel, "textBody", "No account service on the desktop.", 22, TextColor, new Vector2(480, 60), new Vector2(0, -10));
        var close = Plate(panel, "btnClose", "Close", StepColor, CloseButtonSize, new Vector2(0, -110), 26);
        close.OnClick.AddListener(() => dialog.SetActive(false));
        dialog.SetActive(false);
        return dialog;
    }

    private static GameObject BuildStatusSheet(GameObject root)
    {
        var sheet = Cover(root, "DebugStatusSheet");
        var panel = Place(Child(sheet, "panel"), SheetPanelSize, Vector2.Zero);
        Image(panel, Color.White, PanelOf(SheetPanelSize));
        Label(panel, "textTitle", "DEBUG STATUS", 36, TextColor, new Vector2(500, 56), new Vector2(0, 480));

        // The sheet looks its parts up by path from its own object: the rows hang from it, the panel only draws.
        CountRow(sheet, "sheetNum", "daily bonus sheet", 385);
        CountRow(sheet, "stampNum", "stamps on the sheet", 270);
        var ink = StepperRow(sheet, "DebugInkNumManager", "total ink", 155, [300, 10, 1], toggle: false);
        var special = StepperRow(sheet, "DebugUnlockSpecialNurieNumManager", "unLockSpecialNurie", 40, [10, 1], toggle: true);
        var colorEdit = StepperRow(sheet, "DebugUnlockColorEditNurieNumManager", "unLockColorEditNurie", -75, [10, 1], toggle: true);
        var dspColorEdit = StepperRow(sheet, "DebugDspColorEditNurieNumManager", "isDspColorEditNurie", -190, [10, 1], toggle: true);
        var clear = StepperRow(sheet, "DebugClearNurieNumManager", "isStageClear_", -305, [10, 1], toggle: true);
        var close = Plate(sheet, "btnClose", "Close", StepColor, CloseButtonSize, new Vector2(0, -440), 28);

        sheet.AddComponent<DebugLoginBonusStatusSheetManager>(m =>
        {
            m.BtnClose = close;
            m.DebugInkNumManager = ink.AddComponent<DebugInkNumManager>();
            m.DebugUnlockSpecialNurieNumManager = special.AddComponent<DebugUnlockSpecialNurieNumManager>();
            m.DebugUnlockColorEditNurieNumManager = colorEdit.AddComponent<DebugUnlockColorEditNurieNumManager>();
            m.DebugDspColorEditNurieNumManager = dspColorEdit.AddComponent<DebugDspColorEditNurieNumManager>();
            m.DebugClearNurieNumManager = clear.AddComponent<DebugClearNurieNumManager>();
        });
        // Its button sits in the hidden menu and hides it only once the menu opens.
        sheet.SetActive(false);
        return sheet;
    }

    // A caption over "btnBack", the number "Text" and "btnNext".
    private static void CountRow(GameObject sheet, string name, string caption, float y)
    {
        var row = Place(Child(sheet, name), new Vector2(560, 104), new Vector2(0, y));
        Label(row, "textCaption", caption, 22, TextColor, new Vector2(540, 34), new Vector2(0, 32));
        Plate(row, "btnBack", "-1", StepColor, StepButtonSize, new Vector2(-130, -18), 24);
        Label(row, "Text", "0", 32, TextColor, new Vector2(160, 56), new Vector2(0, -18));
        Plate(row, "btnNext", "+1", StepColor, StepButtonSize, new Vector2(130, -18), 24);
    }

    // A caption over the back buttons (largest step outermost), the number "Text", the next buttons and, for a
    // flag, its "Toggle" at the right end.
    private static GameObject StepperRow(GameObject sheet, string name, string caption, float y, int[] steps, bool toggle)
    {
        var row = Place(Child(sheet, name), new Vector2(560, 104), new Vector2(0, y));
        Label(row, "textCaption", caption, 22, TextColor, new Vector2(540, 34), new Vector2(0, 32));
        const float rowY = -18f, pitch = 70f;
        float centre = toggle ? -45f : 0f;
        for (int i = 0; i < steps.Length; i++)
        {
            float offset = 100f + (steps.Length - 1 - i) * pitch;
            Plate(row, "btnBack" + steps[i], "-" + steps[i], StepColor, StepButtonSize, new Vector2(centre - offset, rowY), 20);
            Plate(row, "btnNext" + steps[i], "+" + steps[i], StepColor, StepButtonSize, new Vector2(centre + offset, rowY), 20);
        }
        Label(row, "Text", "0", 30, TextColor, new Vector2(130, 56), new Vector2(centre, rowY));
        if (toggle) BuildToggle(row, new Vector2(225, rowY));
        return row;
    }

    // A box that shows a check mark while on.
    private static void BuildToggle(GameObject row, Vector2 position)
    {
        var go = Place(Child(row, "Toggle"), ToggleSize, position);
        Image(go, Color.White, ToggleArt, raycast: true);
        var mark = Image(Place(Child(go, "Checkmark"), CheckmarkSize, Vector2.Zero), Color.FromColor32(Pink), PlateOf(CheckmarkSize));
        go.AddComponent<Toggle>(t => t.Graphic = mark);
    }

    // A dim cover over the whole title that takes its taps, so nothing under a debug panel reacts.
    private static GameObject Cover(GameObject root, string name)
    {
        var cover = Stretched(Child(root, name));
        Image(cover, Dim, raycast: true);
        return cover;
    }

    private static Button Plate(GameObject parent, string name, string label, Color color, Vector2 size, Vector2 position, int fontSize) =>
        LayoutKit.Button(parent, name, label, color, size, position, PlateOf(size), fontSize);

    private static string PlateOf(Vector2 size) => $"{PlateArt}{size.X}x{size.Y}";

    private static string PanelOf(Vector2 size) => $"{PanelArt}{size.X}x{size.Y}";

    private static Text LabelOf(Button button) => button.GameObject.FindChild("Label")!.GetComponent<Text>()!;
}
