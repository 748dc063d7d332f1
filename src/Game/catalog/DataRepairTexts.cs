namespace Nurie.Game.Catalog;

/// <summary>The texts of the data-repair dialogs: the layouts' Japanese ones and the companions' English ones.</summary>
public static class DataRepairTexts
{
    /// <summary>The confirmation's Japanese explanation.</summary>
    public const string ExplainJapanese = "「データ修復」を行いますか?\n\nプレイできない時にお試しください。\n※ゲームデータは消えません。";

    /// <summary>The confirmation's English explanation (two blanks after "to", as it always read).</summary>
    public const string ExplainEnglish = "Are you want to  \"Data repair\"?\n\nPlease try this if you can't play.\n* Game data will not be deleted.";

    /// <summary>The yes button's Japanese text.</summary>
    public const string BtnYesJapanese = "はい";

    /// <summary>The yes button's English text.</summary>
    public const string BtnYesEnglish = "Yes";

    /// <summary>The no button's Japanese text.</summary>
    public const string BtnNoJapanese = "いいえ";

    /// <summary>The no button's English text.</summary>
    public const string BtnNoEnglish = "No";

    /// <summary>The notice's Japanese text.</summary>
    public const string RepairedJapanese = "データを修復しました。";

    /// <summary>The notice's English text.</summary>
    public const string RepairedEnglish = "Data repaired.";

    /// <summary>The notice's Japanese close button.</summary>
    public const string BtnCloseJapanese = "とじる";

    /// <summary>The notice's English close button.</summary>
    public const string BtnCloseEnglish = "Close";
}
