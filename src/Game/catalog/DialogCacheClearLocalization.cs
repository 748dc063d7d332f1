/*
 * Swaps the confirmation's texts by language: Awake keeps what the layout holds, and OnEnable then
 * writes either those kept texts or the English constants.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>The confirmation's language companion: English texts whenever it is shown and the game is not in Japanese, the layout's Japanese ones otherwise.</summary>
public sealed class DialogCacheClearLocalization : Component
{
    private string _strExplainCacheClearJP = "";
    private string _strBtnYesJP = "";
    private string _strBtnNoJP = "";

    internal Text? TxtExplainCacheClear { get; set; }

    internal Text? TextBtnYes { get; set; }

    internal Text? TextBtnNo { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // Has to be read before OnEnable first writes English over the label, or the Japanese text
        // would be lost.
        _strExplainCacheClearJP = TxtExplainCacheClear?.Value ?? "";
        _strBtnYesJP = TextBtnYes?.Value ?? "";
        _strBtnNoJP = TextBtnNo?.Value ?? "";
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Read again on each enable, so a language changed while the dialog was hidden takes
        // effect at its next showing.
        bool japanese = LanguageImages.IsJapanese(StatusManager.LanguageStr);
        // The Japanese case assigns too, which undoes an earlier English showing.
        if (TxtExplainCacheClear is not null) TxtExplainCacheClear.Value = japanese ? _strExplainCacheClearJP : DataRepairTexts.ExplainEnglish;
        if (TextBtnYes is not null) TextBtnYes.Value = japanese ? _strBtnYesJP : DataRepairTexts.BtnYesEnglish;
        if (TextBtnNo is not null) TextBtnNo.Value = japanese ? _strBtnNoJP : DataRepairTexts.BtnNoEnglish;
    }
}
