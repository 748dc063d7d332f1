namespace Nurie.Game.Catalog;

/// <summary>Texts of the common dialog that the daily-bonus table's download shows.</summary>
public static class DailyBonusTexts
{
    /// <summary>Shown (not in error mode: the game goes on, with no stamp in this run) when the table is not a table.</summary>
    public const string TableUnreadable = "ログインボーナスのデータを読み込めませんでした。";
}
