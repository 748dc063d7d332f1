using System.Globalization;

namespace Nurie.Game.Catalog;

/// <summary>
/// The touching-regions text of a picture: one line per region, each ended by a line feed, "label:" then the
/// 1-based numbers of the regions it touches joined by "/".
/// </summary>
public static class TouchingRegionsTable
{
    /// <summary>The first log line for a text whose line count differs from the region count.</summary>
    public const string LineCountMismatchLog = "パーツ数 と info数 が 異なります";

    /// <summary>
    /// Reads the neighbour lists of <paramref name="regionCount"/> regions. The text must cut into exactly one
    /// piece more than there are regions at its line feeds (the last piece is ignored); otherwise no region has
    /// neighbours and two lines are logged. Line i is region i + 1 whatever its label; white space around a line
    /// (a carriage return) is ignored; an empty part after ":" means no neighbours. A number outside 1 to
    /// <paramref name="regionCount"/> is dropped and logged. A line without ":" or with a part that is not a
    /// whole number fails the table with <see cref="ContentFailureTexts.TouchingRegions"/>.
    /// </summary>
    public static TouchingRegionsResult Parse(string? text, int regionCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(regionCount);
        if (text is null)
            return Malformed(regionCount, "there is no text");
        var pieces = text.Split('\n');
        if (pieces.Length - 1 != regionCount)
        {
            string[] log = [LineCountMismatchLog, regionCount + " , " + (pieces.Length - 1)];
            return new TouchingRegionsResult(TouchingRegionsOutcome.WrongLineCount, NoNeighbours(regionCount), null, log);
        }

        var neighbours = new int[regionCount][];
        var dropLog = new List<string>();
        for (var i = 0; i < regionCount; i++)
        {
            var line = pieces[i].Trim();
            var colon = line.IndexOf(':');
            if (colon < 0)
                return Malformed(regionCount, $"line {i + 1} has no ':'");
            var part = line[(colon + 1)..];
            if (part.Length == 0)
            {
                neighbours[i] = [];
                continue;
            }
            var touching = new List<int>();
            foreach (var token in part.Split('/'))
            {
                if (!int.TryParse(token, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                        CultureInfo.InvariantCulture, out var number))
                    return Malformed(regionCount, $"line {i + 1} holds '{token}', not a region number");
                if (number < 1 || number > regionCount)
                {
                    dropLog.Add($"touching-regions text: line {i + 1} names region {number}, outside 1 to {regionCount}; dropped");
                    continue;
                }
                touching.Add(number - 1);
            }
            neighbours[i] = [.. touching];
        }
        return new TouchingRegionsResult(TouchingRegionsOutcome.Parsed, neighbours, null, dropLog);
    }

    static int[][] NoNeighbours(int regionCount)
    {
        var none = new int[regionCount][];
        Array.Fill(none, []);
        return none;
    }

    static TouchingRegionsResult Malformed(int regionCount, string detail) =>
        new(TouchingRegionsOutcome.Malformed, NoNeighbours(regionCount), ContentFailureTexts.TouchingRegions,
            ["touching-regions text: " + detail]);
}
