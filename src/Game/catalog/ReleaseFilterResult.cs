namespace Nurie.Game.Catalog;

/// <summary>What the release filter did to one gallery list, or why it refused the list.</summary>
public sealed class ReleaseFilterResult
{
    ReleaseFilterResult(string? error, IReadOnlyList<int> dropped)
    {
        Error = error;
        DroppedNurieNums = dropped;
    }

    /// <summary>True when the list was filtered; false when it was left untouched because it cannot be read.</summary>
    public bool IsSuccess => Error is null;

    /// <summary>Why the list cannot be read (for the log); null on success.</summary>
    public string? Error { get; }

    /// <summary>The picture numbers removed, each once, in the order first met; empty on failure.</summary>
    public IReadOnlyList<int> DroppedNurieNums { get; }

    internal static ReleaseFilterResult Filtered(IReadOnlyList<int> dropped) => new(null, dropped);

    internal static ReleaseFilterResult Failed(string error) => new(error, []);
}
