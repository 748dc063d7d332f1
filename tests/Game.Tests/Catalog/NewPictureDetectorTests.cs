/*
 * Checks how NewPictureDetector.Find compares the stage lists kept from an earlier start with the
 * ones just downloaded. The stages are written in the fixture's short form, a gallery name
 * followed by picture numbers with a release mark, and the results are compared by picture number
 * and order.
 */
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

public sealed class NewPictureDetectorTests
{
    static readonly DateTime Day = GalleryFixture.Day;

    static StageClass[] Lists(params StageClass[] stages) => stages;

    [Fact]
    public void ThePicturesTheCopiesLackAreNewInTypeOrderThenServerOrder()
    {
        // The copies stand in another order than the downloads, and the server gives 12 before 11,
        // so the expected result can come neither from the order of the copies nor from sorting by
        // number.
        StageClass[] previous =
        [
            GalleryFixture.Stage("premium", "G1: 20001R"),
            GalleryFixture.Stage("normal", "G1: 1R 2R"),
            GalleryFixture.Stage("special", "G1: 10001R"),
        ];
        StageClass[] current =
        [
            GalleryFixture.Stage("normal", "G1: 1R 2R", "G2: 12R 11R"),
            GalleryFixture.Stage("special", "G1: 10001R 10002R"),
            GalleryFixture.Stage("premium", "G1: 20001R"),
        ];

        var found = NewPictureDetector.Find(previous, current, Day);

        Assert.Equal([12, 11, 10002], found.Select(p => p.NurieNum));
        Assert.All(found, p => Assert.True(p.IsNew));
        // Picture 1 is in both lists, so its flag stays off.
        Assert.False(current[0].GalleryList![0].NurieInfoList![0].IsNew);
    }

    /// <summary>
    /// With no copies there is nothing to compare with, so a first run does not report the whole
    /// gallery as new.
    /// </summary>
    [Fact]
    public void TheFirstRunFindsNothing() =>
        Assert.Empty(NewPictureDetector.Find([], Lists(GalleryFixture.Stage("normal", "G1: 1R")), Day));

    [Fact]
    public void OnlyTypesWithBothACopyAndADownloadTakePart()
    {
        // Campaign has only a copy and special only a download, so 10001 is not reported although
        // no copy holds it.
        var previous = Lists(GalleryFixture.Stage("normal", "G1: 1R"), GalleryFixture.Stage("campaign", "G1: 50001R"));
        var current = Lists(GalleryFixture.Stage("normal", "G1: 1R 2R"), GalleryFixture.Stage("special", "G1: 10001R"));

        var found = NewPictureDetector.Find(previous, current, Day);

        Assert.Equal([2], found.Select(p => p.NurieNum));
    }

    [Fact]
    public void AMatchIsByNumberAcrossGalleriesOfTheType()
    {
        // Picture 5 moves from G2 to G1 and changes places with 1; neither makes it new.
        var previous = Lists(GalleryFixture.Stage("normal", "G1: 1R", "G2: 5R"));
        var current = Lists(GalleryFixture.Stage("normal", "G1: 5R 1R"));

        Assert.Empty(NewPictureDetector.Find(previous, current, Day));
    }

    [Fact]
    public void AnUnreleasedPictureOfAListIsNotCounted()
    {
        // Picture 2 is unreleased in the copy and released in the download, so it counts as new; 3
        // is not released on Day and is left out.
        var previous = Lists(GalleryFixture.Stage("normal", "G1: 1R 2F"));
        var current = Lists(GalleryFixture.Stage("normal", "G1: 1R 2R 3S"));

        var found = NewPictureDetector.Find(previous, current, Day);

        Assert.Equal([2], found.Select(p => p.NurieNum));
    }
}
