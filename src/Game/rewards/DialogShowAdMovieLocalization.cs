using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Rewards;

/// <summary>The video offer's language companion: English buttons and text when the game is not in Japanese.</summary>
public sealed class DialogShowAdMovieLocalization : Component
{
    /// <summary>The offer's explanation in English.</summary>
    public const string ExplainEnglish = "To those who saw video ads\n\"Rainbow color ink\" gift";

    /// <summary>The English image of the offer's yes button.</summary>
    public const string BtnYesEnglishResource = "english/dialog/btnYes";

    /// <summary>The yes button's image; set on the layout.</summary>
    internal UiImage? BtnYes { get; set; }

    /// <summary>The no button's image; set on the layout.</summary>
    internal UiImage? BtnNo { get; set; }

    /// <summary>The explanation text; set on the layout.</summary>
    internal Text? TxtExplain { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (InkDialogTexts.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(BtnYes, BtnYesEnglishResource);
        LanguageImages.ShowResource(BtnNo, InkDialogTexts.BtnNoEnglishResource);
        if (TxtExplain is { } text) text.Value = ExplainEnglish;
    }
}
