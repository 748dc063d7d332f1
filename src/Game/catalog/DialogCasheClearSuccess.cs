using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>The scene notice that the content was cleared; OK goes to stage select.</summary>
public sealed class DialogCasheClearSuccess : Component
{
    /// <summary>The notice when the game is not in Japanese.</summary>
    public const string ExplainEnglish = "Cache deleted.";

    internal Text? TextExplain { get; set; }

    internal Button? BtnOK { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!LanguageImages.IsJapanese(StatusManager.LanguageStr) && TextExplain is not null) TextExplain.Value = ExplainEnglish;
        BtnOK?.OnClick.AddListener(() => StatusManager.Instance?.ChangeScene(SceneName.SelectStageRe2));
    }
}
