using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>
/// The title's settings dialog: the music and sound-effect switches (the sound manager's saved switches), the
/// push switch, the language button, the links and a close. Its switch images follow the saved switches each
/// time it is shown.
/// </summary>
public sealed class DialogTitleSetting : Component
{
    /// <summary>The part of the on sprite's name that marks a switch as on.</summary>
    public const string OnMark = "_on";

    private DataManager? _dataManager;
    private SoundManager? _soundManager;

    /// <summary>The sound-effect switch; set on the layout.</summary>
    internal Button? BtnSE { get; set; }

    /// <summary>The music switch; set on the layout.</summary>
    internal Button? BtnBGM { get; set; }

    /// <summary>The push switch; set on the layout.</summary>
    internal Button? BtnPush { get; set; }

    /// <summary>The close button; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <summary>The switch image of "on" (its name contains "_on"); set on the layout.</summary>
    internal Sprite? ToggleSpriteOn { get; set; }

    /// <summary>The switch image of "off"; set on the layout.</summary>
    internal Sprite? ToggleSpriteOff { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => RefreshSwitches();

    /// <inheritdoc/>
    protected override void OnEnable() => RefreshSwitches();

    /// <inheritdoc/>
    protected override void Start()
    {
        _dataManager = EngineObject.FindObjectOfType<DataManager>();
        _soundManager = EngineObject.FindObjectOfType<SoundManager>();
        BtnClose?.OnClick.AddListener(OnClickClose);
        BtnSE?.OnClick.AddListener(OnClickSE);
        BtnBGM?.OnClick.AddListener(OnClickBGM);
        RefreshSwitches();
    }

    private void OnClickClose()
    {
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        GameObject.SetActive(false);
    }

    // The switch turns first, so turning effects on plays the click and turning them off plays none.
    private void OnClickSE()
    {
        _soundManager ??= EngineObject.FindObjectOfType<SoundManager>();
        _soundManager?.SetIsSEFunc();
        var image = BtnSE?.GameObject.GetComponent<UiImage>();
        if (!IsOn(image))
        {
            LanguageImages.ShowSprite(image, ToggleSpriteOn);
            _soundManager?.PlayClickSEFunc(GameObject);
        }
        else
        {
            LanguageImages.ShowSprite(image, ToggleSpriteOff);
        }
    }

    private void OnClickBGM()
    {
        _soundManager ??= GameObject.Find("SoundManager")?.GetComponent<SoundManager>();
        _soundManager?.SetIsBGMFunc();
        _soundManager?.PlayClickSEFunc(GameObject);
        var image = BtnBGM?.GameObject.GetComponent<UiImage>();
        LanguageImages.ShowSprite(image, IsOn(image) ? ToggleSpriteOff : ToggleSpriteOn);
    }

    private static bool IsOn(UiImage? image) => image?.Sprite?.Name.Contains(OnMark, StringComparison.Ordinal) == true;

    // The sprites are shared, not copied: every switch shows one of the two.
    private void RefreshSwitches()
    {
        var data = _dataManager ?? GameObject.Find("DataManager")?.GetComponent<DataManager>();
        if (data is null) return;
        ShowSwitch(BtnSE, SavedReads.OrDefault(data.GetIsPlaySEFunc, 1, "GetIsPlaySEFunc") == 1);
        ShowSwitch(BtnBGM, SavedReads.OrDefault(data.GetIsPlayBGMFunc, 1, "GetIsPlayBGMFunc") == 1);
        if (BtnPush?.GameObject.GetComponent<UiImage>() is { } push) push.SetNativeSize();
    }

    private void ShowSwitch(Button? button, bool on) =>
        LanguageImages.ShowSprite(button?.GameObject.GetComponent<UiImage>(), on ? ToggleSpriteOn : ToggleSpriteOff);
}
