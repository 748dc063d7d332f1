/*
 * Checks two static conversions of a picture's record without starting the game: the label built
 * from its types, number and name, and the background colours parsed from comma-separated text.
 */
using Nurie.Game.Catalog;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class PictureRecordTests
{
    /// <summary>
    /// Numbers of the other types lose their base, so special 10003 becomes 3 and premium 20007
    /// becomes 7, while normal 10000 stays whole. A collaboration picture has stage type special,
    /// and its gallery type decides the prefix.
    /// </summary>
    [Theory]
    [InlineData("normal", "normal", 12, "・No.12")]
    [InlineData("normal", "normal", 10000, "・No.10000")]
    [InlineData("special", "special", 10003, "・Sp.3")]
    [InlineData("special", "collaboration", 10021, "・コラボ.21")]
    [InlineData("premium", "premium", 20007, "・Pr.7")]
    [InlineData("campaign", "campaign", 50001, "・Tr.1")]
    public void ThePictureLabelTakesItsPrefixAndNumberFromTheRecord(string stageType, string galleryType, int nurieNum, string start)
    {
        var info = new NurieInfoClass { StageType = stageType, GalleryType = galleryType, NurieNum = nurieNum, NurieName = "ねこ" };
        Assert.Equal(start + "  「ねこ」", NurieManagerV2.TweetNurieName(info));
    }

    [Fact]
    public void BackgroundEntriesAreBytesOverTwoFiftyFiveWithSpacesAllowed()
    {
        // The second entry has a fifth field, 9, which is ignored. An empty or null list gives
        // null, not an empty array.
        var colors = NurieManagerV2.ParseBGColorArr(["255,240,200,255", " 40 , 40 ,40, 255 ,9"])!;
        Assert.True(colors[0].IsSameColor(new NurieColor(1f, 240f / 255f, 200f / 255f, 1f)));
        Assert.True(colors[1].IsSameColor(new NurieColor(40f / 255f, 40f / 255f, 40f / 255f, 1f)));
        Assert.Null(NurieManagerV2.ParseBGColorArr([]));
        Assert.Null(NurieManagerV2.ParseBGColorArr(null));
    }

    /// <summary>
    /// One good entry does not rescue the list: too few fields or a non-number in the second throws
    /// for the whole call.
    /// </summary>
    [Theory]
    [InlineData("255,255,255,255")]
    [InlineData("255,255,255,255", "1,2,3")]
    [InlineData("255,255,255,255", "1,2,x,4")]
    public void AMalformedBackgroundListEndsTheSetUp(params string[] entries) =>
        Assert.Throws<FormatException>(() => NurieManagerV2.ParseBGColorArr(entries));
}
