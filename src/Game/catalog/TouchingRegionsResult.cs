namespace Nurie.Game.Catalog;

/// <summary>The neighbour lists of a picture's regions, and what the caller logs or shows about the text.</summary>
public sealed class TouchingRegionsResult
{
    internal TouchingRegionsResult(TouchingRegionsOutcome outcome, int[][] neighbours, string? failureText, IReadOnlyList<string> errorLogLines)
    {
        Outcome = outcome;
        Neighbours = neighbours;
        FailureText = failureText;
        ErrorLogLines = errorLogLines;
    }

    /// <summary>How the text was taken.</summary>
    public TouchingRegionsOutcome Outcome { get; }

    /// <summary>
    /// Per region index, the 0-based indices of the regions it touches, in the text's order; always one entry per
    /// region and every index inside the region arrays. An empty entry: the region touches none and gets no arrays.
    /// </summary>
    public IReadOnlyList<int[]> Neighbours { get; }

    /// <summary>The common dialog's text when <see cref="Outcome"/> is <see cref="TouchingRegionsOutcome.Malformed"/>; else null.</summary>
    public string? FailureText { get; }

    /// <summary>Lines the caller writes to the log as errors, in order (also for a parsed text with dropped numbers).</summary>
    public IReadOnlyList<string> ErrorLogLines { get; }
}
