namespace Nurie.Game.Catalog;

/// <summary>What a data repair did: whether everything it tried went, and one line per step that removed or failed.</summary>
/// <param name="IsComplete">True when no step failed or was refused.</param>
/// <param name="Lines">What each step removed, or why it did not, in the order run.</param>
public sealed record DataRepairResult(bool IsComplete, IReadOnlyList<string> Lines);
