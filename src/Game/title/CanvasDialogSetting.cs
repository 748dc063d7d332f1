/*
 * Lets the player toggle music and effects through SoundManager, while the images are drawn from
 * what DataManager reports. Start connects the buttons and draws both switches once; each click
 * then toggles one setting and redraws both. No on or off state is kept here, so the toggle has to
 * come before the redraw.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>The simple sound-settings dialog of the screens other than the title: music and effect switches and a close.</summary>
public sealed class CanvasDialogSetting : TarvelleDialog
{
    /// <summary>The dialog's resource.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogSetting";

    /// <summary>The dialog's object name while it is open.</summary>
    public const string ObjectName = "CanvasDialogSetting";

    internal Button? BtnClose { get; set; }
    internal Button? BtnSE { get; set; }
    internal Button? BtnBGM { get; set; }
    internal UiImage? ImageBGM { get; set; }
    internal UiImage? ImageSE { get; set; }
    internal Sprite? SpOn { get; set; }
    internal Sprite? SpOff { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
        // Only x changes, so a button at (120, -80, 0) moves to (0, -80, 0); a layout without this
        // child is left as it is.
        if (GameObject.FindChild("root/btnInquiry") is { } inquiry)
        {
            var position = inquiry.Transform.LocalPosition;
            inquiry.Transform.LocalPosition = new Vector3(0f, position.Y, position.Z);
        }
        BtnBGM?.OnClick.AddListener(() =>
        {
            SoundManager.Instance?.SetIsBGMFunc();
            ShowSwitches();
        });
        BtnSE?.OnClick.AddListener(() =>
        {
            SoundManager.Instance?.SetIsSEFunc();
            ShowSwitches();
        });
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        if (DataManager.Instance is not { } data) return;
        // The fallback of 1 is the value that shows as on; a setting of 0 shows the off sprite.
        Show(ImageBGM, SavedReads.OrDefault(data.GetIsPlayBGMFunc, 1, "GetIsPlayBGMFunc") == 1);
        Show(ImageSE, SavedReads.OrDefault(data.GetIsPlaySEFunc, 1, "GetIsPlaySEFunc") == 1);
    }

    private void Show(UiImage? image, bool on)
    {
        if (image is not null) image.Sprite = on ? SpOn : SpOff;
    }
}
