namespace Nurie.Game.Catalog;

/// <summary>A gallery list read from text: the record ready for the model, or why it was refused.</summary>
public sealed class GalleryListReadResult
{
    GalleryListReadResult(StageClass? stage, string? localCopyJson, IReadOnlyList<int> dropped, string? error)
    {
        Stage = stage;
        LocalCopyJson = localCopyJson;
        DroppedNurieNums = dropped;
        Error = error;
    }

    /// <summary>True when <see cref="Stage"/> holds the list.</summary>
    public bool IsSuccess => Error is null;

    /// <summary>The list (filtered and stamped when it was downloaded); null on failure.</summary>
    public StageClass? Stage { get; }

    /// <summary>The JSON of <see cref="Stage"/> with every field, to save as the local copy; null for a read copy or a failure.</summary>
    public string? LocalCopyJson { get; }

    /// <summary>The picture numbers the release filter removed; empty for a read copy or a failure.</summary>
    public IReadOnlyList<int> DroppedNurieNums { get; }

    /// <summary>Why the text was refused (for the log); null on success.</summary>
    public string? Error { get; }

    internal static GalleryListReadResult Read(StageClass stage, string? localCopyJson, IReadOnlyList<int> dropped) =>
        new(stage, localCopyJson, dropped, null);

    internal static GalleryListReadResult Failed(string error) => new(null, null, [], error);
}
