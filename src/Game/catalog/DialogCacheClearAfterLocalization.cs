using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>The repair notice's language companion: English texts whenever it is shown and the game is not in Japanese, the layout's Japanese ones otherwise.</summary>
public sealed class DialogCacheClearAfterLocalization : Component
{
    private string _strExplainCacheClearJP = "";
    private string _strBtnCloseJP = "";

    internal Text? TxtExplainCacheClear { get; set; }

    internal Text? TextBtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _strExplainCacheClearJP = TxtExplainCacheClear?.Value ?? "";
        _strBtnCloseJP = TextBtnClose?.Value ?? "";
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        bool japanese = LanguageImages.IsJapanese(StatusManager.LanguageStr);
        if (TxtExplainCacheClear is not null) TxtExplainCacheClear.Value = japanese ? _strExplainCacheClearJP : DataRepairTexts.RepairedEnglish;
        if (TextBtnClose is not null) TextBtnClose.Value = japanese ? _strBtnCloseJP : DataRepairTexts.BtnCloseEnglish;
    }
}
