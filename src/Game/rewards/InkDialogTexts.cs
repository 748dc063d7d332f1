using System.Globalization;

using Nurie.Game.Foundation;

namespace Nurie.Game.Rewards;

/// <summary>
/// The texts and English resources of the ink dialogs. Japanese images and texts come from the layouts;
/// every language other than "Japanese" gets the English ones.
/// </summary>
public static class InkDialogTexts
{
    /// <summary>The language whose texts are the layouts' own.</summary>
    public const string JapaneseLanguageStr = LanguageImages.JapaneseLanguageStr;

    /// <summary>The ink explanation in English, one line per "\n".</summary>
    public const string ExplainCacheClearEnglish =
        "Rainbow color ink has been cleared\nYou can choose 4 colors of illustration freely\nIt will be like an item.\n\nHow to use iridescent ink\nPlease see the tutorial.";

    /// <summary>The English image of the explanation's yes button (to the tutorial).</summary>
    public const string BtnTutorialEnglishResource = "english/dialog/btnTutorial";

    /// <summary>The English image of the explanation's no button.</summary>
    public const string BtnNoEnglishResource = "english/dialog/btnNo";

    /// <summary>The English image of the not-enough-ink notice.</summary>
    public const string ShortageExplainEnglishResource = "english/dialog/inkShortage/explain1";

    /// <summary>The English text of the not-enough-ink notice's close button.</summary>
    public const string ShortageCloseEnglish = "Close";

    /// <summary>The fixed text of what a video brings; every video brings 3 ink, in every language.</summary>
    public const string RewardExplainInkNum = "虹色バケツを３つゲットできます";

    /// <summary>The item name the item-received dialog keeps; it is shown nowhere.</summary>
    public const string RewardItemName = "虹色リンゴ";

    /// <summary>True when <paramref name="languageStr"/> uses the layouts' Japanese images and texts.</summary>
    public static bool IsJapanese(string? languageStr) => LanguageImages.IsJapanese(languageStr);

    /// <summary>The close text of the not-enough-ink notice: the layout's Japanese one, or "Close".</summary>
    public static string ShortageCloseText(string? languageStr, string japaneseFromLayout) =>
        IsJapanese(languageStr) ? japaneseFromLayout : ShortageCloseEnglish;

    /// <summary>The item-received dialog's result: the count in decimal followed by "つ Get!".</summary>
    public static string RewardResultText(int itemNum) =>
        itemNum.ToString(CultureInfo.InvariantCulture) + "つ Get!";

    /// <summary>
    /// True in the scenes where the ink explanation may open after the first ink reward: those whose name
    /// contains "Title" or "Stage". A click on the counter opens it in every scene.
    /// </summary>
    public static bool ShowsInkExplainAfterReward(string? sceneName) =>
        sceneName is not null && (sceneName.Contains("Title", StringComparison.Ordinal) || sceneName.Contains("Stage", StringComparison.Ordinal));
}
