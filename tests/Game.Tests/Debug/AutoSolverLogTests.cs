/*
 * Compares the solver's log lines with exact text, built from fixed inputs without a scene or a
 * real run.
 */
using Nurie.Game.Debug;

namespace Nurie.Game.Tests.Debug;

public sealed class AutoSolverLogTests
{
    [Fact]
    public void TheEndOfARunLogsTheCursorTheRegionsEachColourAndTheTimes()
    {
        // A UTC time makes the logged start end in Z, whatever the machine's time zone.
        var start = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        var lines = AutoSolverLog.Completed(3, [1, 0, 2], start, start.AddSeconds(1.5)).ToArray();

        Assert.Equal(
        [
            "完了処理 ", "_blockNum : 3", "_blockPartsGOArr.Length : 3",
            "_blockPartsSetColorNumArr[0] : 1", "_blockPartsSetColorNumArr[1] : 0", "_blockPartsSetColorNumArr[2] : 2",
            "CheckCorrectFunc 完了",
        ], lines[..7]);
        Assert.Equal("_startTmie : 2026-01-02T03:04:05.0000000Z", lines[7]);
        Assert.Equal("elapseTime : 00:00:01.5000000", lines[9]);
    }

    [Fact]
    public void AnOutOfRangeNeighbourAndABacktrackLogTheirPlaces()
    {
        // The values 4, 2 and -1 come out as the block number, the index i and the target number,
        // and the first line repeats the -1.
        Assert.Equal(["CheckCorrectFunc contactArr[i] : -1", "CheckCorrectFunc _blockNum : 4 ,i : 2 ,targetNum : -1"],
            AutoSolverLog.Dropped(new DroppedNeighbour(4, 2, -1)));
        Assert.Equal("CheckCorrectFunc ------ cntAllChecked Reset  _blockNum : 12", AutoSolverLog.Exhausted(12));
    }
}
