/*
 * Assembles the sound settings with two switches of the same make, one for BGM and one for SE.
 * Register supplies the panel, the art and Build under their resource paths. Build places the
 * heading, the switch rows, the inquiry button and the close button, then hands the dialog
 * component each switch's Button and Image together with the ON and OFF sprites. This code only
 * sets the first look of the switches and reads no saved setting.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Title;
using Nurie.Game.Title.Support;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>The simple sound settings: a heading, the music and effect switches and a close button in the corner.</summary>
public static class CanvasDialogSettingLayout
{
    private const string HeadingArt = "Prefabs/Art/Setting/TxtSoundSetting";
    private const string OnArt = "Prefabs/Art/Setting/SpOn";
    private const string OffArt = "Prefabs/Art/Setting/SpOff";
    private const string CloseArt = "Prefabs/Art/Setting/BtnClose";
    private const string InquiryArt = "Prefabs/Art/Setting/BtnInquiry";

    private static readonly Vector2 PanelSize = new(520, 420);
    /// <summary>
    /// The row's rectangle and both switch faces take their size from here, so ON and OFF can
    /// replace each other without a change of shape.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(140, 64);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(HeadingArt, () => UiArt.TextImage("サウンド設定", 40, Ink, "txtSoundSetting"));
        // Half the height as the corner radius, 32 for a height of 64, gives fully round ends.
        UiArt.Register(OnArt, () => UiArt.TextButton((int)SwitchSize.X, (int)SwitchSize.Y, SwitchSize.Y / 2f, Pink, "ON", 28, Color32.White, "setting_on"));
        UiArt.Register(OffArt, () => UiArt.TextButton((int)SwitchSize.X, (int)SwitchSize.Y, SwitchSize.Y / 2f, Grey, "OFF", 28, Color32.White, "setting_off"));
        UiArt.Register(CloseArt, () => UiArt.TextButton(64, 64, 32f, Grey, "×", 40, Color32.White, "settingClose"));
        UiArt.Register(InquiryArt, () => UiArt.TextButton(300, 56, 28f, ButtonBlue, "お問い合わせ", 26, Color32.White, "btnInquiry"));
        EngineResources.Register(CanvasDialogSetting.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        var heading = Image(Place(Child(animeRoot, "txtSoundSetting"), Vector2.Zero, new Vector2(0, 130)), Color.White, HeadingArt);
        // The object was placed with a zero size, so this call gives it its extent from the
        // sprite. It has to follow Image, which loads that sprite.
        heading.SetNativeSize();
        // Rows 80 high at y 20 and -90 leave 30 between them, and the second ends at -130, above
        // the inquiry button's top edge at -144.
        var (btnBGM, imageBGM) = SwitchRow(animeRoot, "BGM", "btnBGM", 20);
        var (btnSE, imageSE) = SwitchRow(animeRoot, "SE", "btnSE", -90);
        // The inquiry button carries its own component and is not passed to the dialog.
        DialogFrame.ImageButton(animeRoot, "btnInquiry", InquiryArt, new Vector2(300, 56), new Vector2(0, -172)).GameObject.AddComponent<BtnInquiry>();
        // Works out to (216, 166) on the 520 by 420 panel, 12 from the top and right edges for a
        // button 64 wide.
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(64, 64), new Vector2(PanelSize.X / 2 - 44, PanelSize.Y / 2 - 44));
        root.AddComponent<CanvasDialogSetting>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnClose = close;
            d.BtnBGM = btnBGM;
            d.BtnSE = btnSE;
            d.ImageBGM = imageBGM;
            d.ImageSE = imageSE;
            // Both faces are loaded by the paths used in Register, so the dialog holds the two
            // sprites and needs no path itself.
            d.SpOn = EngineResources.Load<Sprite>(OnArt);
            d.SpOff = EngineResources.Load<Sprite>(OffArt);
        });
        // The heading is an image with its words drawn in, so localization gets the Image.
        root.AddComponent<DialogSimpleSettingLocalization>(l => l.TxtSoundSetting = heading);
    }

    /// <summary>
    /// Makes one row with the label on the left and the switch on the right, and returns the
    /// switch's button with the image that shows its state. Only y differs in placement: the
    /// label's box ends at x 0 and the switch starts at 40, within a row that reaches to 210.
    /// </summary>
    private static (Button Button, UiImage Image) SwitchRow(GameObject parent, string label, string name, float y)
    {
        var row = Place(Child(parent, name + "Row"), new Vector2(420, 80), new Vector2(0, y));
        Label(row, "textLabel", label, 32, DialogFrame.TextColor, new Vector2(200, 60), new Vector2(-100, 0));
        var go = Place(Child(row, name), SwitchSize, new Vector2(110, 0));
        // Starts with the ON face for both switches. Raycast is on because this image is the
        // switch's tap area, and Image leaves it off by default.
        var image = Image(go, Color.White, OnArt, raycast: true);
        return (go.AddComponent<Button>(), image);
    }
}
