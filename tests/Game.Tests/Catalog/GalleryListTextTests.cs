/*
 * Checks how GalleryListText turns JSON into a StageClass, both for a server's reply and for the
 * copy saved from it. Most inputs are written in GalleryFixture's short notation and serialised by
 * Json; raw JSON is used where the shape itself is the case. ReadDownloaded drops pictures not
 * released by the given day and returns the text to save, which ReadLocalCopy must read back
 * unchanged. Bad text gives a failed result, while a stage type that cannot be requested throws.
 */
using Nurie.Engine.Data;
using Nurie.Game.Catalog;
using Nurie.Game.Tests.Foundation;

namespace Nurie.Game.Tests.Catalog;

public sealed class GalleryListTextTests
{
    static string Json(StageClass stage) => JsonRecords.Serialize(stage);

    [Fact]
    public void ADownloadedListIsFilteredStampedAndWrittenForItsCopy()
    {
        // 20001 is released at the day's first moment and stays; 20002 comes a day later and goes.
        // Gallery 2 loses its only picture, 20011, and so disappears as a whole.
        var text = Json(GalleryFixture.Stage("premium", "G1: 20001R 20002F", "G2: 20011F"));

        var result = GalleryListText.ReadDownloaded(text, "premium", GalleryFixture.Day);

        Assert.True(result.IsSuccess);
        Assert.Equal(["G1: 20001"], GalleryFixture.Describe(result.Stage!));
        Assert.Equal([20002, 20011], result.DroppedNurieNums);
        var copy = JsonRecords.Deserialize<StageClass>(result.LocalCopyJson!);
        var picture = Assert.Single(Assert.Single(copy.GalleryList!).NurieInfoList!);
        // The fixture leaves these three picture fields unset, so their values can only come from
        // ReadDownloaded, which copies them down from the list and the gallery.
        Assert.Equal(("premium", 1, "normal"), (picture.StageType, picture.GalleryNum, picture.GalleryType));
    }

    /// <summary>
    /// Each text is read as the reply to a request for "normal". The type must match exactly, so
    /// "Normal" and "../normal" fail like any other type.
    /// </summary>
    public static TheoryData<string, string?> BadReplies => new()
    {
        { "another stage type chooses no file name", Json(GalleryFixture.Stage("special", "G1: 1R")) },
        { "a stage type spelt otherwise", Json(GalleryFixture.Stage("Normal", "G1: 1R")) },
        { "a path for a stage type", Json(GalleryFixture.Stage("../normal", "G1: 1R")) },
        { "no stage type", """{"GalleryList":[]}""" },
        { "not JSON", "<html>503</html>" },
        { "the JSON literal null", "null" },
        { "no text", null },
        { "a list of the wrong JSON type", """{"StageType":"normal","GalleryList":{}}""" },
        { "no gallery list", """{"StageType":"normal"}""" },
        { "a release date that is not a date", Json(GalleryFixture.Stage("normal", "G1: 1X")) },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void AReplyThatIsNotAWholeListOfTheRequestedTypeFails(string because, string? text)
    {
        var result = GalleryListText.ReadDownloaded(text, "normal", GalleryFixture.Day);

        Assert.False(result.IsSuccess, because);
        Assert.NotNull(result.Error);
        // A failed result carries neither a stage nor a text to save, so a caller cannot keep half
        // a list.
        Assert.Null(result.Stage);
        Assert.Null(result.LocalCopyJson);
    }

    [Fact]
    public void AnArrivedEmptyListIsValid()
    {
        // An empty gallery list is a valid reply, unlike a missing one, which is among the bad
        // replies above.
        var result = GalleryListText.ReadDownloaded("""{"StageType":"campaign","PlayType":"","GalleryList":[]}""", "campaign", GalleryFixture.Day);

        Assert.True(result.IsSuccess);
        Assert.Empty(result.Stage!.GalleryList!);
    }

    [Fact]
    public void ALocalCopyReadsBackAsItWasSaved()
    {
        // All three pictures are released by the day, so the filter removes nothing.
        var saved = GalleryListText.ReadDownloaded(Json(GalleryFixture.Stage("normal", "G1: 1R 2P", "G2: 11R")), "normal", GalleryFixture.Day);

        var copy = GalleryListText.ReadLocalCopy(saved.LocalCopyJson, "normal");

        Assert.True(copy.IsSuccess);
        // Comparing the serialised text covers the serialised fields at once. A list read from its
        // copy has no new copy to save.
        Assert.Equal(saved.LocalCopyJson, Json(copy.Stage!));
        Assert.Null(copy.LocalCopyJson);
    }

    /// <summary>
    /// In order: another type, no list, a null gallery, a bad date deep inside, and JSON that is
    /// cut off.
    /// </summary>
    [Theory]
    [InlineData("""{"StageType":"special","GalleryList":[]}""")]
    [InlineData("""{"StageType":"normal"}""")]
    [InlineData("""{"StageType":"normal","GalleryList":[null]}""")]
    [InlineData("""{"StageType":"normal","GalleryList":[{"NurieInfoList":[{"ReleaseDateTime":"soon"}]}]}""")]
    [InlineData("""{"StageType":"normal","GalleryList":[""")]
    public void AnInvalidLocalCopyFailsSoTheCallerDeletesIt(string text) =>
        Assert.False(GalleryListText.ReadLocalCopy(text, "normal").IsSuccess);

    [Fact]
    public void DatesAreReadTheSameUnderAnotherCulture()
    {
        // Built before the culture changes, so only the reading runs under ja-JP. Picture 2 is
        // released one second after midnight and is dropped: the filter compares times, not just
        // dates.
        var text = Json(GalleryFixture.Stage("normal", "G1: 1R 2S"));
        using var culture = new CultureScope("ja-JP");

        var result = GalleryListText.ReadDownloaded(text, "normal", GalleryFixture.Day);

        Assert.Equal(["G1: 1"], GalleryFixture.Describe(result.Stage!));
    }

    [Theory]
    [InlineData("collaboration")]
    [InlineData("Normal")]
    [InlineData("")]
    public void OnlyTheFourListedTypesCanBeRequested(string type)
    {
        // A type outside the four is the caller's mistake, so it throws where bad text would only
        // give a failed result.
        Assert.Throws<ArgumentException>(() => GalleryListText.ReadDownloaded("{}", type, GalleryFixture.Day));
        Assert.Throws<ArgumentException>(() => GalleryListText.ReadLocalCopy("{}", type));
    }
}
