using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>Keeps the colour-edit unlock in the current language each time it is shown.</summary>
public sealed class DialogUnlockColorEditLocalization : Component
{
    /// <summary>The English explanation's resource.</summary>
    public const string ExplainEnglishResource = "english/dialog/unlockColorEdit/explain1";

    private Sprite? _spriteExplainJP;
    private string _strBtnUseJP = "";
    private string _strBtnCloseJP = "";

    /// <summary>The explanation image and the two buttons' texts; set on the layout.</summary>
    public UiImage? ImageExplain { get; set; }

    /// <inheritdoc cref="ImageExplain"/>
    public Text? TextBtnUse { get; set; }

    /// <inheritdoc cref="ImageExplain"/>
    public Text? TextBtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _spriteExplainJP = ImageExplain?.Sprite;
        _strBtnUseJP = TextBtnUse?.Value ?? "";
        _strBtnCloseJP = TextBtnClose?.Value ?? "";
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        bool isJapanese = LanguageImages.IsJapanese(StatusManager.LanguageStr);
        if (isJapanese) LanguageImages.ShowSprite(ImageExplain, _spriteExplainJP);
        else LanguageImages.ShowResource(ImageExplain, ExplainEnglishResource);
        if (TextBtnUse is { } use) use.Value = isJapanese ? _strBtnUseJP : "Use";
        if (TextBtnClose is { } close) close.Value = isJapanese ? _strBtnCloseJP : "Close";
    }
}

/// <summary>Keeps the unlock's reset offer in the current language each time it is shown.</summary>
public sealed class DialogUnLockColorEditEndLocalization : Component
{
    private static readonly string[] English = ["You can choose 4 colors freely.", "Do you reset and try again?", "Reset", "Close"];
    private string[] _japanese = [];

    /// <summary>The two explanations and the two buttons' texts, in that order; set on the layout.</summary>
    public List<Text> Texts { get; } = [];

    /// <inheritdoc/>
    protected override void Awake() => _japanese = [.. Texts.Select(t => t.Value)];

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        bool isJapanese = LanguageImages.IsJapanese(StatusManager.LanguageStr);
        for (int i = 0; i < Texts.Count && i < English.Length; i++) Texts[i].Value = isJapanese ? _japanese[i] : English[i];
    }
}

/// <summary>Puts the colour-edit announcement in the language of the moment it first starts, once.</summary>
public sealed class DialogUnLockColorEditAnnounceLocalization : Component
{
    /// <summary>The English title's and explanations' resources.</summary>
    public static readonly string[] EnglishResources =
        ["english/dialog/colorEditAnnounce/titleText", "english/dialog/colorEditAnnounce/explain1", "english/dialog/colorEditAnnounce/explain2"];

    /// <summary>The title and the two explanation images, in that order; set on the layout.</summary>
    public List<UiImage> Images { get; } = [];

    /// <summary>The close button's text; set on the layout.</summary>
    public Text? TextBtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        for (int i = 0; i < Images.Count && i < EnglishResources.Length; i++) LanguageImages.ShowResource(Images[i], EnglishResources[i]);
        if (TextBtnClose is { } close) close.Value = "Close";
    }
}
