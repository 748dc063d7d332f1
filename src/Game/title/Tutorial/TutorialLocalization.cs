using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title.Tutorial;

/// <summary>The tutorial's explanation images in English, when the game is not in Japanese.</summary>
public sealed class TutorialLocalization : Component
{
    /// <summary>The English first explanation.</summary>
    public const string TxtExplainResource = "english/tutorial/txtExplain1";

    /// <summary>The English second explanation.</summary>
    public const string ImgExplain2Resource = "english/tutorial/imgExplain2";

    /// <summary>The English heading.</summary>
    public const string HeaderTitleResource = "english/tutorial/headerTitle";

    /// <summary>The English second page.</summary>
    public const string Page2Resource = "english/tutorial/page2";

    internal UiImage? TxtExplaine { get; set; }
    internal UiImage? ImgExplain2 { get; set; }
    internal UiImage? HeaderTitle { get; set; }
    internal UiImage? Page2Image { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(TxtExplaine, TxtExplainResource);
        LanguageImages.ShowResource(ImgExplain2, ImgExplain2Resource);
        LanguageImages.ShowResource(HeaderTitle, HeaderTitleResource);
        LanguageImages.ShowResource(Page2Image, Page2Resource);
    }
}
