/*
 * Swaps three labels between the Japanese texts captured from them in Awake and English literals,
 * choosing again by the current language at each enabling.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The push opt-in's texts: the layout's Japanese ones, or English ones each time it is shown in another language.</summary>
public sealed class DialogUsePushLocalization : Component
{
    private string _strExplainJP = "";
    private string _strBtnYesJP = "";
    private string _strBtnNoJP = "";

    internal Text? TextExplain { get; set; }
    internal Text? TextBtnYes { get; set; }
    internal Text? TextBtnNo { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // The capture must precede the first write in OnEnable: taken after an English showing,
        // _strBtnYesJP would hold "Yes" and the Japanese could not come back. A label still null
        // here leaves "", which would blank it in Japanese if it were assigned later.
        _strExplainJP = TextExplain?.Value ?? "";
        _strBtnYesJP = TextBtnYes?.Value ?? "";
        _strBtnNoJP = TextBtnNo?.Value ?? "";
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        bool japanese = LanguageImages.IsJapanese(StatusManager.LanguageStr);
        Set(TextExplain, japanese ? _strExplainJP : "Would you like to be notified when the application is updated, such as adding a gallery?");
        Set(TextBtnYes, japanese ? _strBtnYesJP : "Yes");
        Set(TextBtnNo, japanese ? _strBtnNoJP : "No");
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
