/*
 * Swaps three review images for English resources once, at start, so a language change while the
 * dialog is open does not reach them.
 */
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>The review dialog's images in English, when the game is not in Japanese.</summary>
public sealed class DialogReviewLocalization : Component
{
    internal UiImage? TxtReview { get; set; }
    internal UiImage? BtnYes { get; set; }
    internal UiImage? BtnNo { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        // Returning here keeps the layout's own images, which serve as the Japanese version.
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(TxtReview, "english/dialog/review/txtReview");
        LanguageImages.ShowResource(BtnYes, "english/dialog/review/btn/btnYes");
        LanguageImages.ShowResource(BtnNo, "english/dialog/review/btn/btnNo");
    }
}
