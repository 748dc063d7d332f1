namespace Nurie.ContentStudio.Tree;

/// <summary>Which catalog folders ("nurie{first}-{last}") hold a picture, by the game's block-of-ten rules.</summary>
public static class ContentBlocks
{
    /// <summary>The first picture of the block of ten that holds <paramref name="nurieNum"/>: 10 gives 1, 11 gives 11.</summary>
    public static int BlockFirst(int nurieNum)
    {
        if (nurieNum < 1)
            throw new ArgumentOutOfRangeException(nameof(nurieNum), nurieNum, "picture numbers start at 1");
        return (nurieNum - 1) / 10 * 10 + 1;
    }

    /// <summary>
    /// The first picture of the block a campaign gallery asks for: floor(N / 10) * 10 + 1, so a campaign
    /// picture whose number ends in 0 is looked up in the next block.
    /// </summary>
    public static int CampaignBlockFirst(int nurieNum) => nurieNum / 10 * 10 + 1;

    /// <summary>
    /// The first pictures of every picture catalog that must hold <paramref name="nurieNum"/>: its own block,
    /// and for a campaign picture also the block the campaign rule picks when that differs.
    /// </summary>
    public static IReadOnlyList<int> PictureCatalogBlocks(int nurieNum, bool isCampaign)
    {
        var own = BlockFirst(nurieNum);
        if (!isCampaign)
            return [own];
        var campaign = CampaignBlockFirst(nurieNum);
        return campaign == own ? [own] : [own, campaign];
    }

    /// <summary>The folder name of the block starting at <paramref name="first"/>: "nurie{first}-{first + 9}".</summary>
    public static string FolderName(int first) => FormattableString.Invariant($"nurie{first}-{first + 9}");
}
