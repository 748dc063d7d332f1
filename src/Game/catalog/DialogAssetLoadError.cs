using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>A scene dialog for content that cannot be read: it clears the downloaded content at once; OK shows the success notice.</summary>
public sealed class DialogAssetLoadError : Component
{
    /// <summary>The explanation when the game is not in Japanese.</summary>
    public const string ExplainEnglish = "Data reading error.\nDelete the cache.\n\n* There is no effect on user data.";

    /// <summary>The notice shown next; set on the layout.</summary>
    internal GameObject? DialogCacheClearSuccess { get; set; }

    internal Text? TextExplain { get; set; }

    internal Button? BtnOK { get; set; }

    /// <summary>The clearing started when the dialog started; null before.</summary>
    internal Task<bool>? Clearing { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        DialogCacheClearSuccess?.SetActive(false);
        if (!LanguageImages.IsJapanese(StatusManager.LanguageStr) && TextExplain is not null) TextExplain.Value = ExplainEnglish;
        Clearing = ContentBundleCache.ClearAsync(DestroyToken);
        BtnOK?.OnClick.AddListener(() =>
        {
            DialogCacheClearSuccess?.SetActive(true);
            GameObject.SetActive(false);
        });
    }
}
