namespace Nurie.Game.StageSelect;

/// <summary>The common dialog's texts for what stops stage select; each leaves the back button to the title usable.</summary>
public static class StageSelectTexts
{
    /// <summary>No gallery list for the chosen stage type, or no gallery of it with pictures.</summary>
    public const string NoGallery = "ギャラリーを読み込めませんでした。\nタイトルにもどってお試しください。";

    /// <summary>The shown gallery's catalog of tile images cannot be loaded.</summary>
    public const string CatalogFailed = "ぬりえの画像を読み込めませんでした。\n通信環境の良い場所でタイトルからお試しください。";

    /// <summary>A tile's frame or name image cannot be loaded; the tile is shown without it.</summary>
    public const string TileImageFailed = "一部のぬりえの画像を読み込めませんでした。";

    /// <summary>The daily-bonus table that opens special pictures is missing.</summary>
    public const string BonusTableMissing = "ログインボーナスのデータがないため、スペシャルギャラリーを表示できません。\nタイトルにもどってお試しください。";

    /// <summary>A picture's saved progress cannot be read; its tile is shown as not played.</summary>
    public const string SaveUnreadable = "ぬりえのセーブデータを読み込めませんでした。";
}
