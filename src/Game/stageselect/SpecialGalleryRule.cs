using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.StageSelect;

/// <summary>Which special pictures may be played and how many special galleries the gallery bar shows.</summary>
public static class SpecialGalleryRule
{
    /// <summary>The special picture that is open without any stamp.</summary>
    public const int AlwaysOpenNurieNum = 10001;

    /// <summary>Special pictures per special gallery.</summary>
    public const int PicturesPerGallery = 10;

    /// <summary>
    /// The picture numbers that stamps have opened: every "spNurie" reward of the sheets before
    /// <paramref name="sheetIndex"/> and of the first <paramref name="stampNum"/> rewards of that sheet.
    /// A sheet index past the table walks every sheet; a missing table opens nothing.
    /// </summary>
    public static IReadOnlySet<int> OpenedByStamps(DailyBonusClass? table, int sheetIndex, int stampNum)
    {
        var opened = new HashSet<int>();
        var sheets = table?.SheetList;
        if (sheets is null) return opened;
        for (int s = 0; s < sheets.Count && s <= sheetIndex; s++)
        {
            var items = sheets[s]?.DailyItemList;
            if (items is null) continue;
            int walked = s < sheetIndex ? items.Count : Math.Clamp(stampNum, 0, items.Count);
            for (int i = 0; i < walked; i++)
            {
                if (items[i] is { RewordType: DailyBonusSheets.SpecialPictureReward } item)
                    opened.Add(item.RewordNum);
            }
        }
        return opened;
    }

    /// <summary>
    /// The picture numbers that stamps have opened by the saved "dailyBonusSheet" index and that sheet's
    /// saved stamp count.
    /// </summary>
    public static IReadOnlySet<int> OpenedBySavedStamps(DailyBonusClass? table, DataManager data)
    {
        int sheetIndex = data.GetDailyBonusSheetNumFunc();
        return OpenedByStamps(table, sheetIndex, data.GetDailyBonusStampNumFunc(sheetIndex));
    }

    /// <summary>
    /// Sets <see cref="NurieInfoClass.CanPlaySpNurie"/> on every picture of <paramref name="specialStage"/>:
    /// pictures of galleries of another kind are open (and each such kind adds one gallery, however many it has), special ones when <paramref name="openedByStamps"/>
    /// holds them, and picture 10001 always.
    /// </summary>
    public static SpecialGalleryOutcome Apply(StageClass? specialStage, IReadOnlySet<int> openedByStamps)
    {
        var openSpecial = new HashSet<int> { AlwaysOpenNurieNum };
        var otherKinds = new HashSet<string?>(StringComparer.Ordinal);
        foreach (var gallery in specialStage?.GalleryList ?? [])
        {
            if (gallery is null) continue;
            var pictures = gallery.NurieInfoList ?? [];
            bool otherKind = gallery.GalleryType != StageTypeNames.Special;
            if (otherKind) otherKinds.Add(gallery.GalleryType);
            foreach (var picture in pictures)
            {
                if (picture is null) continue;
                bool open = otherKind || picture.NurieNum == AlwaysOpenNurieNum || openedByStamps.Contains(picture.NurieNum);
                picture.CanPlaySpNurie = open;
                if (open && !otherKind) openSpecial.Add(picture.NurieNum);
            }
        }
        int count = openSpecial.Count;
        int specialGalleries = Math.Max(1, (count + PicturesPerGallery - 1) / PicturesPerGallery);
        return new SpecialGalleryOutcome(count, specialGalleries + otherKinds.Count, otherKinds.Count);
    }
}
