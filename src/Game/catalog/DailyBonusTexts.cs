namespace Nurie.Game.Catalog;

/// <summary>Texts of the common dialog that the daily-bonus table's download shows.</summary>
public static class DailyBonusTexts
{
    /// <summary>Shown (not in error mode: the bonus goes on with its built-in sheet) when the table is not a table.</summary>
    public const string TableUnreadable = "ログインボーナスのデータを読み込めませんでした。";
}
