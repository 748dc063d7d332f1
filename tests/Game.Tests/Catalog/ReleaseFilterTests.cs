/*
 * Checks ReleaseFilter.Apply, which edits a stage in place, removing pictures not released by the
 * server's day and reporting their numbers. GalleryFixture builds a stage from short strings such
 * as "G1: 1R 2F", and Describe turns the edited stage back into that form without the letters.
 * Kept pictures are also stamped with the stage type, gallery number and gallery type around them.
 * A list that cannot be read gives an error and is left as it was.
 */
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

public sealed class ReleaseFilterTests
{
    /// <summary>
    /// The letter after a number selects its release date: P is the day's 00:00, S one second
    /// later, E empty, N absent. With "G1: 7F 3F" and "G2: 7F 4R" the second 7 is not reported
    /// again, giving [7, 3], and G1 goes because nothing is left in it.
    /// </summary>
    public static TheoryData<string, string[], string[], int[]> Cases => new()
    {
        { "released at the day's 00:00 is shown", ["G1: 1R 2P"], ["G1: 1 2"], [] },
        { "one second after 00:00 waits for the next day", ["G1: 1R 2S 3L"], ["G1: 1"], [2, 3] },
        { "an empty date is not released", ["G1: 1R 2E"], ["G1: 1"], [2] },
        { "an absent date is not released", ["G1: 1N 2R"], ["G1: 2"], [1] },
        { "a number unreleased anywhere drops from every gallery", ["G1: 1R 5R", "G2: 5F 6R"], ["G1: 1", "G2: 6"], [5] },
        { "a gallery left empty goes, the others keep their numbers", ["G1: 1R", "G2: 11F 12F", "G3: 21R"], ["G1: 1", "G3: 21"], [11, 12] },
        { "an arrived-empty gallery is kept when nothing is dropped", ["G1: 1R", "G2:"], ["G1: 1", "G2:"], [] },
        { "an arrived-empty gallery goes once something is dropped", ["G1: 1R 2F", "G2:", "G3: 3R"], ["G1: 1", "G3: 3"], [2] },
        { "each number is dropped once, in the order first met", ["G1: 7F 3F", "G2: 7F 4R"], ["G2: 4"], [7, 3] },
        { "everything unreleased leaves no gallery", ["G1: 1F", "G2: 2E"], [], [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void KeepsExactlyThePicturesReleasedByTheServerDay(string because, string[] galleries, string[] expected, int[] dropped)
    {
        var stage = GalleryFixture.Stage("normal", galleries);

        var result = ReleaseFilter.Apply(stage, GalleryFixture.Day);

        Assert.True(result.IsSuccess, because);
        Assert.Equal(expected, GalleryFixture.Describe(stage));
        Assert.Equal(dropped, result.DroppedNurieNums);
    }

    [Fact]
    public void StampsTheEnclosingRecordsIntoEveryKeptPicture()
    {
        var stage = GalleryFixture.Stage("special", "G1: 10001R 10002R", "G2: 10011R");
        stage.GalleryList![1].GalleryType = "collaboration";

        ReleaseFilter.Apply(stage, GalleryFixture.Day);

        var stamped = stage.GalleryList.SelectMany(g => g.NurieInfoList!).Select(p => (p.NurieNum, p.StageType, p.GalleryNum, p.GalleryType));
        Assert.Equal([(10001, "special", 1, "normal"), (10002, "special", 1, "normal"), (10011, "special", 2, "collaboration")], stamped);
    }

    public static TheoryData<string, StageClass> UnreadableLists => new()
    {
        { "a release date that is not a date", GalleryFixture.Stage("normal", "G1: 1R 2X") },
        { "no gallery list", new StageClass { StageType = "normal" } },
        { "a gallery without its pictures list", new StageClass { StageType = "normal", GalleryList = [new GalleryClass { GalleryNum = 1 }] } },
    };

    [Theory]
    [MemberData(nameof(UnreadableLists))]
    public void RefusesAListItCannotReadAndLeavesItUntouched(string because, StageClass stage)
    {
        // Taken as text before the call, because Apply works on this same object and a kept
        // reference would change with it.
        var before = Nurie.Engine.Data.JsonRecords.Serialize(stage);

        var result = ReleaseFilter.Apply(stage, GalleryFixture.Day);

        Assert.False(result.IsSuccess, because);
        Assert.NotNull(result.Error);
        Assert.Equal(before, Nurie.Engine.Data.JsonRecords.Serialize(stage));
    }
}
