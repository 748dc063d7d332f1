using System.Globalization;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.StageSelect;

/// <summary>The hub's plain rules: its first-generation gallery name, the announcement limit and the cleared count.</summary>
public static class StageSelectHubRules
{
    /// <summary>How many times in all the colour-edit announcement is shown.</summary>
    public const int ColorEditAnnounceMaxCnt = 3;

    /// <summary>"specialGallery", "premiumGallery", or "normalGallery" for every other stage type.</summary>
    public static string GalleryNameFor(StageType stageType) => stageType switch
    {
        StageType.Special => "specialGallery",
        StageType.Premium => "premiumGallery",
        _ => "normalGallery",
    };

    /// <summary>True when a clear may show the colour-edit announcement, given how often it was shown (<paramref name="announceCnt"/>).</summary>
    public static bool ShowsColorEditAnnounce(int announceCnt, bool isShowDialogColorEditAnnounce) =>
        announceCnt < ColorEditAnnounceMaxCnt && isShowDialogColorEditAnnounce;

    /// <summary>
    /// The cleared count of <paramref name="gallery"/> as "cleared/size": the pictures whose clear flag
    /// (<paramref name="isStageClear"/> of the picture number) is 1, over the gallery's real number of pictures.
    /// </summary>
    public static string ClearNurieNumText(GalleryClass gallery, Func<int, int> isStageClear)
    {
        ArgumentNullException.ThrowIfNull(gallery);
        ArgumentNullException.ThrowIfNull(isStageClear);
        var pictures = gallery.NurieInfoList ?? [];
        int cleared = pictures.Count(nurie => nurie is not null && isStageClear(nurie.NurieNum) == 1);
        return cleared.ToString(CultureInfo.InvariantCulture) + "/" + pictures.Count.ToString(CultureInfo.InvariantCulture);
    }
}
