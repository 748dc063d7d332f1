namespace Nurie.Engine.Storage;

/// <summary>What a <see cref="DataFolderCleaner"/> call removed, refused and failed to remove.</summary>
public sealed class CleanResult
{
    /// <summary>Files removed.</summary>
    public int Files { get; internal set; }

    /// <summary>Folders removed.</summary>
    public int Folders { get; internal set; }

    /// <summary>Links removed as links, their targets left alone.</summary>
    public int Links { get; internal set; }

    /// <summary>Paths not touched because they would leave the data folder, and why.</summary>
    public List<string> Refused { get; } = [];

    /// <summary>Entries that could not be removed, and why.</summary>
    public List<string> Failed { get; } = [];

    /// <summary>True when nothing was refused and nothing failed.</summary>
    public bool IsComplete => Refused.Count == 0 && Failed.Count == 0;

    /// <summary>One line for the log: the counts, then what was refused or failed.</summary>
    public override string ToString() =>
        $"{Files} files, {Folders} folders, {Links} links"
        + string.Concat(Refused.Select(r => "; refused: " + r))
        + string.Concat(Failed.Select(f => "; failed: " + f));
}
