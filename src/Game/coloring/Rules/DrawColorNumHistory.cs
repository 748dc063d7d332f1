namespace Nurie.Game.Coloring.Rules;

/// <summary>
/// The undo history of one visit of a picture: snapshots of every region's colour number. It starts with
/// an empty mark before the first snapshot (the state the picture opened in), which undo never passes.
/// </summary>
public sealed class DrawColorNumHistory
{
    readonly List<int[]?> _entries = [null];

    /// <summary>Entries held, the empty mark at the start included; 1 before the first snapshot.</summary>
    public int Count => _entries.Count;

    /// <summary>True when an undo steps back: a snapshot lies before the last one.</summary>
    public bool CanUndo => _entries[Math.Max(_entries.Count - 2, 0)] is not null;

    /// <summary>
    /// Appends a copy of <paramref name="colorNums"/>; the caller then saves it. Every paint by tap, the
    /// restore at opening and the reset record one, also when nothing changed. The history has no limit.
    /// </summary>
    public void SetColorHistory(ReadOnlySpan<int> colorNums) => Record(colorNums.ToArray());

    /// <summary>
    /// Appends <paramref name="snapshot"/> itself, the one copy this step keeps: the caller hands it over and never
    /// changes it again. A step that changed nothing is still a step, but shares the array of the step before.
    /// </summary>
    public void Record(int[] snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var last = _entries[^1];
        _entries.Add(last is not null && last.AsSpan().SequenceEqual(snapshot) ? last : snapshot);
    }

    /// <summary>
    /// One undo step: the snapshot before the last one, which the caller paints and saves, and the last
    /// one dropped. Null, with the history unchanged, when there is nothing before the opened state.
    /// </summary>
    public int[]? UndoHistory()
    {
        int[]? previous = _entries[Math.Max(_entries.Count - 2, 0)];
        if (previous is null) return null;
        _entries.RemoveAt(_entries.Count - 1);
        return (int[])previous.Clone();
    }
}
