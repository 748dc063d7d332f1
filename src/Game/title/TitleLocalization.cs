using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>The title screen's language companion: English button faces and title art when the game is not in Japanese.</summary>
public sealed class TitleLocalization : Component
{
    /// <summary>The normal start button's English face.</summary>
    public const string BtnStartResource = "english/title/btn/btnStart";

    /// <summary>The special start button's English face.</summary>
    public const string BtnStart2Resource = "english/title/btn/btnStart2";

    /// <summary>The premium start button's English face.</summary>
    public const string BtnPremiumStartResource = "english/title/btn/btnStartPremium";

    /// <summary>The tutorial button's English face.</summary>
    public const string BtnTutorialResource = "english/title/btn/btnTutorial";

    /// <summary>The recommendation button's English face.</summary>
    public const string BtnRecommendResource = "english/title/btn/btnRecommend";

    /// <summary>The cache-clear button's English face.</summary>
    public const string BtnCacheClearResource = "english/title/btn/btnCacheClear";

    /// <summary>The English title art.</summary>
    public const string TitleBGResource = "english/title/titleBG";

    internal UiImage? BtnStart { get; set; }

    internal UiImage? BtnStart2 { get; set; }

    internal UiImage? BtnPremiumStart { get; set; }

    internal UiImage? BtnTutorial { get; set; }

    internal UiImage? BtnRecommend { get; set; }

    internal UiImage? BtnCacheClear { get; set; }

    internal UiImage? TitleBG { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(BtnStart, BtnStartResource);
        LanguageImages.ShowResource(BtnStart2, BtnStart2Resource);
        LanguageImages.ShowResource(BtnPremiumStart, BtnPremiumStartResource);
        LanguageImages.ShowResource(BtnTutorial, BtnTutorialResource);
        LanguageImages.ShowResource(BtnRecommend, BtnRecommendResource);
        LanguageImages.ShowResource(BtnCacheClear, BtnCacheClearResource);
        LanguageImages.ShowResource(TitleBG, TitleBGResource);
    }
}
