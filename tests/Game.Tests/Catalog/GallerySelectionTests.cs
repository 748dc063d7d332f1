/*
 * Checks how GallerySelection chooses the gallery to show, finds one by its number and names its
 * catalog. The lists are built in memory, without a game or a server. A gallery counts as open if
 * it is in the list and has pictures, and the first open one stands in for a saved number that
 * cannot be shown.
 */
using Nurie.Game.Catalog;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.Catalog;

public class GallerySelectionTests
{
    static GalleryClass Gallery(int galleryNum, string type, params int[] nurieNums) => new()
    {
        GalleryNum = galleryNum,
        GalleryType = type,
        NurieInfoList = [.. nurieNums.Select(n => new NurieInfoClass { NurieNum = n, GalleryType = type, GalleryNum = galleryNum })],
    };

    // The release filter removed gallery 2, so positions and numbers disagree from the second on.
    static StageClass Normal() => new()
    {
        StageType = "normal",
        GalleryList = [Gallery(1, "normal", 1, 2), Gallery(3, "normal", 21, 22), Gallery(4, "normal")],
    };

    /// <summary>
    /// A saved number is used only if that gallery is open; otherwise the choice falls to gallery
    /// 1, the first open one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(2, 1)] // removed
    [InlineData(4, 1)] // no pictures
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    public void TheSavedGalleryIsShownWhenOpenElseTheFirstOpenOne(int saved, int shown) =>
        Assert.Equal(shown, GallerySelection.ChooseGalleryNum(Normal(), saved));

    /// <summary>
    /// Gallery 3 is second in the list. Counting by position would reach gallery 4, which has no
    /// pictures.
    /// </summary>
    [Fact]
    public void GalleriesAreFoundByNumberNotPosition() =>
        Assert.Equal(21, GallerySelection.FindGallery(Normal(), 3)!.NurieInfoList![0].NurieNum);

    /// <summary>
    /// The limit is inclusive: 2 is kept with a maximum of 2, but 3 with a maximum of 2 falls back
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 1)]
    [InlineData(3, 3, 3)]
    public void ASpecialGalleryBeyondTheShownOnesFallsBackToTheFirst(int saved, int shownGalleryMaxNum, int shown)
    {
        var stage = new StageClass
        {
            StageType = "special",
            GalleryList = [Gallery(1, "special", 10001, 10002), Gallery(2, "collaboration", 70001), Gallery(3, "special", 10011, 10012)],
        };

        Assert.Equal(shown, GallerySelection.ChooseGalleryNum(stage, saved, shownGalleryMaxNum));
    }

    /// <summary>
    /// Null stands for no stage at all. Any other number gives a stage whose only gallery is empty;
    /// the 5 itself is not used.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void NoOpenGalleryGivesNone(int? galleries)
    {
        var stage = galleries is null ? null : new StageClass { GalleryList = [Gallery(1, "normal")] };
        Assert.Null(GallerySelection.ChooseGalleryNum(stage, 1));
    }

    /// <summary>
    /// Normal galleries give their first picture's number. A campaign gallery gives 50011 whether
    /// it begins at 50011 or 50012.
    /// </summary>
    [Theory]
    [InlineData("normal", 11, 11)]
    [InlineData("normal", 1, 1)]
    [InlineData("campaign", 50012, 50011)]
    [InlineData("campaign", 50011, 50011)]
    public void TheCatalogIsNamedByTheFirstPicture(string type, int first, int expected) =>
        Assert.Equal(expected, GallerySelection.CatalogFirstNurieNum(Gallery(1, type, first, first + 1)));

    /// <summary>
    /// An empty gallery gives null, so callers have to allow for no number.
    /// </summary>
    [Fact]
    public void AGalleryWithoutPicturesHasNoCatalog() =>
        Assert.Null(GallerySelection.CatalogFirstNurieNum(Gallery(1, "normal")));
}
