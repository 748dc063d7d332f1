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
        if (ImageExplain is { } image)
        {
            var sprite = isJapanese ? _spriteExplainJP : Nurie.Engine.Core.Resources.Load<Sprite>(InkDialogTexts.ShortageExplainEnglishResource);
            if (sprite is not null)
            {
                image.Sprite = sprite;
                image.SetNativeSize();
            }
        }
        if (TextBtnClose is { } close) close.Value = InkDialogTexts.ShortageCloseText(StatusManager.LanguageStr, _strBtnCloseJP);
    }
}
