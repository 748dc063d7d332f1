using System.Globalization;

namespace Nurie.Game.Debug;

/// <summary>The debug log lines of an auto-solver run, kept apart from the component so their texts are plain to check.</summary>
public static class AutoSolverLog
{
    /// <summary>The error line of a run that found no colouring.</summary>
    public const string FailureLine = "無限ループ 2";

    /// <summary>The line of a region that ran out of colours and sent the search back.</summary>
    public static string Exhausted(int region) => "CheckCorrectFunc ------ cntAllChecked Reset  _blockNum : " + Number(region);

    /// <summary>The two lines of a neighbour number outside the regions, which the search leaves out.</summary>
    public static string[] Dropped(DroppedNeighbour dropped) =>
    [
        "CheckCorrectFunc contactArr[i] : " + Number(dropped.Target),
        "CheckCorrectFunc _blockNum : " + Number(dropped.Region) + " ,i : " + Number(dropped.Position) + " ,targetNum : " + Number(dropped.Target),
    ];

    /// <summary>One line per region with its colour number, -1 for none.</summary>
    public static IEnumerable<string> Assignments(IReadOnlyList<int> colorNums)
    {
        ArgumentNullException.ThrowIfNull(colorNums);
        for (int i = 0; i < colorNums.Count; i++)
            yield return "_blockPartsSetColorNumArr[" + Number(i) + "] : " + Number(colorNums[i]);
    }

    /// <summary>The lines written once every region shows its colour: cursor, region count, the colours, then the times.</summary>
    public static IEnumerable<string> Completed(int blockNum, IReadOnlyList<int> colorNums, DateTime start, DateTime end)
    {
        ArgumentNullException.ThrowIfNull(colorNums);
        yield return "完了処理 ";
        yield return "_blockNum : " + Number(blockNum);
        yield return "_blockPartsGOArr.Length : " + Number(colorNums.Count);
        foreach (var line in Assignments(colorNums)) yield return line;
        yield return "CheckCorrectFunc 完了";
        yield return "_startTmie : " + start.ToString("O", CultureInfo.InvariantCulture);
        yield return "_endTmie : " + end.ToString("O", CultureInfo.InvariantCulture);
        yield return "elapseTime : " + (end - start).ToString("c", CultureInfo.InvariantCulture);
    }

    /// <summary>The search's own figures, after it has run.</summary>
    public static string Searched(MapColoringResult result, TimeSpan elapsed)
    {
        ArgumentNullException.ThrowIfNull(result);
        return string.Create(CultureInfo.InvariantCulture,
            $"BtnDebugClearTest search : solved {result.IsSolved}, {result.ColorNums.Length} regions, {result.Steps} steps, {result.Backtracks} backtracks, {result.Restarts} restarts, {elapsed.TotalMilliseconds:0.###} ms");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
