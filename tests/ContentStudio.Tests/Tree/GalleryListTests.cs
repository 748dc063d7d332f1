/*
 * Checks the four gallery lists of the shared tree against the rules the game applies to
 * numbering, types, dates and colors. ReleaseFilter repeats the game's date filter, so the tests
 * can tell which galleries show on a given day. ParseRelease and IsRgba read the two text formats
 * strictly. The release tests take the first picture's date for the whole gallery, which holds
 * because ListFollowsTheGamesRules demands one date per gallery.
 */
using System.Globalization;
using Nurie.ContentStudio.Tree;

namespace Nurie.ContentStudio.Tests.Tree;

public sealed class GalleryListTests(TreeFixture tree) : IClassFixture<TreeFixture>
{
    // The game reads release dates as Japan clock time; a zone or offset would be shifted to local time.
    const string ReleaseFormat = "yyyy-MM-dd'T'HH:mm:ss";

    [Theory]
    [InlineData("normal", 1, 9999, "normal")]
    [InlineData("special", 10001, 19999, "special")]
    [InlineData("premium", 20001, 29999, "premium")]
    [InlineData("campaign", 50001, 59999, "campaign")]
    public void ListFollowsTheGamesRules(string stageType, int lowest, int highest, string galleryType)
    {
        var list = tree.GalleryList(stageType);

        Assert.Equal(stageType, list.StageType);
        Assert.NotNull(list.GalleryList);
        Assert.True(list.GalleryList.Count >= 2, "a released gallery and a future one");
        for (var position = 1; position <= list.GalleryList.Count; position++)
        {
            var gallery = list.GalleryList[position - 1];
            // GalleryNum counts from 1 through the whole list, across gallery types.
            Assert.Equal(position, gallery.GalleryNum);
            Assert.False(gallery.IsAllClear);
            Assert.NotNull(gallery.NurieInfoList);
            Assert.InRange(gallery.NurieInfoList.Count, 1, 10);
            // Collaboration galleries may stand in a list of another type; they skip this check
            // but still have to keep to the list's number range.
            if (gallery.GalleryType != "collaboration")
                Assert.Equal(galleryType, gallery.GalleryType);

            var first = gallery.NurieInfoList[0].NurieNum;
            for (var i = 0; i < gallery.NurieInfoList.Count; i++)
            {
                var picture = gallery.NurieInfoList[i];
                Assert.Equal(i + 1, picture.PosNum);
                // Numbers run without gaps from the first picture, so position 3 of a gallery
                // starting at 11 is picture 13.
                Assert.Equal(first + i, picture.NurieNum);
                // A gallery must not cross a block of ten, or its pictures would be spread over
                // two asset catalogs. 11 to 20 share block 11, while a gallery from 15 to 24 would
                // fail at 21.
                Assert.Equal(ContentBlocks.BlockFirst(first), ContentBlocks.BlockFirst(picture.NurieNum));
                Assert.InRange(picture.NurieNum, lowest, highest);
                Assert.False(picture.IsNew);
                Assert.False(string.IsNullOrWhiteSpace(picture.NurieName));
                // The exact format refuses a zone suffix, an offset or a fraction of a second.
                Assert.True(DateTime.TryParseExact(picture.ReleaseDateTime, ReleaseFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
                    $"picture {picture.NurieNum}: release date '{picture.ReleaseDateTime}'");
                // With one date per gallery, the release filter keeps or drops it as a whole.
                Assert.Equal(gallery.NurieInfoList[0].ReleaseDateTime, picture.ReleaseDateTime);
                // Null and an empty list both mean no colors of its own; a list with a single
                // color is refused.
                Assert.True(picture.BGColorStrArr is null or { Count: 0 } || (picture.BGColorStrArr.Count >= 2 && picture.BGColorStrArr.All(IsRgba)),
                    $"picture {picture.NurieNum}: background colors");
            }
        }
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("special")]
    [InlineData("premium")]
    [InlineData("campaign")]
    public void AllButTheLastGalleryAreReleasedAndPositionsSurviveTheReleaseFilter(string stageType)
    {
        var galleries = tree.GalleryList(stageType).GalleryList!;
        var dates = galleries.Select(g => ParseRelease(g.NurieInfoList![0].ReleaseDateTime!)).ToList();
        // Dates may repeat but not go back, so galleries released later stand later in the list.
        Assert.Equal(dates.Order(), dates);

        // Has to lie on or after the last released gallery's date and before
        // TreePlan.FutureReleaseDateTime, or the counts below no longer hold.
        var someServerDay = new DateTime(2026, 12, 26);
        var shown = ReleaseFilter(galleries, someServerDay);

        Assert.Equal(galleries.Count - 1, shown.Count);
        // The filter does not renumber, so the hidden gallery has to be the last one; hiding the
        // second of three would leave 1, 3.
        Assert.Equal(Enumerable.Range(1, shown.Count), shown.Select(g => g.GalleryNum));
        // The filter drops dates later than the server day, so a gallery already shows at the
        // exact moment of its release.
        Assert.Equal(galleries.Count, ReleaseFilter(galleries, ParseRelease(TreePlan.FutureReleaseDateTime)).Count);
    }

    [Fact]
    public void PictureNumbersAreUniqueAcrossTheFourLists()
    {
        var numbers = StageTypes.All.SelectMany(t => tree.GalleryList(t).GalleryList!).SelectMany(g => g.NurieInfoList!).Select(p => p.NurieNum).ToList();

        // Asset addresses carry the picture number but not the list it came from, so a shared
        // number would make two pictures claim the same address.
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        Assert.True(numbers.Count(n => n <= 9999) >= 40, "at least four normal galleries of ten");
    }

    [Fact]
    public void SpecialListStartsWithOtherKindsThenSpecialGalleriesFrom10001()
    {
        var galleries = tree.GalleryList("special").GalleryList!;

        var kinds = galleries.Select(g => g.GalleryType).ToList();
        Assert.Equal("collaboration", kinds[0]);
        // Counting the other kinds and finding the first special gallery give the same number only
        // when none of the others comes later. With two others in front both are 2; a third one
        // further down would make it 3 against 2.
        Assert.Equal(kinds.Count(k => k != "special"), kinds.FindIndex(k => k == "special"));
        var special = galleries.Where(g => g.GalleryType == "special").ToList();
        Assert.True(special.Count >= 3);
        var numbers = special.SelectMany(g => g.NurieInfoList!).Select(p => p.NurieNum);
        // Special galleries hold ten pictures each without gaps, whatever stands before them:
        // three of them cover 10001 to 10030.
        Assert.Equal(Enumerable.Range(10001, special.Count * 10), numbers);
    }

    [Fact]
    public void ListsAreUtf8WithReadableJapaneseNames()
    {
        var text = System.Text.Encoding.UTF8.GetString(tree.Release("selectStage/json/normal_gallery.txt"));

        Assert.Contains("\"NurieName\":\"りんご\"", text);
        // Escaped names would parse to the same text, but the file is meant to hold the characters
        // themselves as UTF-8.
        Assert.DoesNotContain("\\u", text);
    }

    static bool IsRgba(string value)
    {
        var parts = value.Split(',');
        // NumberStyles.None refuses signs and spaces, so the lower bound of 0 needs no check:
        // "255,240,200,255" passes, "255, 240,200,255" does not.
        return parts.Length == 4 && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v <= 255);
    }

    static DateTime ParseRelease(string value) => DateTime.ParseExact(value, ReleaseFormat, CultureInfo.InvariantCulture);

    // The game's release filter: drop every number released after the server day, from every gallery,
    // then drop the galleries left empty; positions are not renumbered.
    static List<GameRecords.GalleryClass> ReleaseFilter(List<GameRecords.GalleryClass> galleries, DateTime serverDay)
    {
        // Numbers are gathered over all galleries first, so a late number is dropped wherever it
        // occurs.
        var dropped = galleries.SelectMany(g => g.NurieInfoList!)
            .Where(p => ParseRelease(p.ReleaseDateTime!) > serverDay).Select(p => p.NurieNum).ToHashSet();
        // Galleries that stay are returned as they are, with any dropped pictures still in their
        // NurieInfoList; the callers look only at gallery counts and numbers.
        return [.. galleries.Where(g => g.NurieInfoList!.Any(p => !dropped.Contains(p.NurieNum)))];
    }
}
