namespace Nurie.Game.Catalog;

/// <summary>The block of ten pictures (1-10, 11-20, ...) whose content catalog holds a picture.</summary>
/// <param name="First">The block's first picture number.</param>
/// <param name="Last">The block's last picture number, <paramref name="First"/> + 9.</param>
public readonly record struct NurieCatalogBlock(int First, int Last)
{
    const int BlockSize = 10;

    /// <summary>"nurie" + first + "-" + last: the catalog's folder, for example "nurie11-20".</summary>
    public string FolderName => "nurie" + First + "-" + Last;

    /// <summary>
    /// The block that holds <paramref name="nurieNum"/>. A picture of a campaign gallery takes the block of
    /// floor(N / 10) × 10 + 1 instead, so one whose number ends in 0 takes the following block (50010 → 50011-50020).
    /// </summary>
    public static NurieCatalogBlock Of(int nurieNum, bool isCampaignGallery = false)
    {
        if (isCampaignGallery)
            nurieNum = (int)Math.Floor(nurieNum / (double)BlockSize) * BlockSize + 1;
        // Quotient clamped at 0 before the step back for multiples of ten, as the catalogs were cut.
        var quotient = Math.Max(nurieNum / (double)BlockSize, 0);
        if (nurieNum % BlockSize == 0)
            quotient -= 1;
        var block = (int)Math.Floor(quotient);
        return new NurieCatalogBlock(block * BlockSize + 1, block * BlockSize + BlockSize);
    }
}
