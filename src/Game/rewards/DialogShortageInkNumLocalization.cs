using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Rewards;

/// <summary>
/// Keeps the ink-shortage notice in the current language: it takes the layout's Japanese image and close text when
/// created, and sets the English or the Japanese ones each time the notice is shown.
/// </summary>
public sealed class DialogShortageInkNumLocalization : Component
{
    private Sprite? _spriteExplainJP;
    private string _strBtnCloseJP = "";

    /// <summary>The explanation image; set on the layout.</summary>
    public UiImage? ImageExplain { get; set; }

    /// <summary>The close button's text; set on the layout.</summary>
    public Text? TextBtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _spriteExplainJP = ImageExplain?.Sprite;
        _strBtnCloseJP = TextBtnClose?.Value ?? "";
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        bool isJapanese = InkDialogTexts.IsJapanese(StatusManager.LanguageStr);
        if (isJapanese) LanguageImages.ShowSprite(ImageExplain, _spriteExplainJP);
        else LanguageImages.ShowResource(ImageExplain, InkDialogTexts.ShortageExplainEnglishResource);
        if (TextBtnClose is { } close) close.Value = InkDialogTexts.ShortageCloseText(StatusManager.LanguageStr, _strBtnCloseJP);
    }
}
