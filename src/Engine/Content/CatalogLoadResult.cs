namespace Nurie.Engine.Content;

/// <summary>How loading one catalog ended.</summary>
/// <param name="Url">The catalog's URL as asked for.</param>
/// <param name="Success">Whether the catalog was read and its accepted entries registered.</param>
/// <param name="EntryCount">How many entries were registered.</param>
/// <param name="RejectedCount">How many entries were rejected (each one logged) and never downloaded.</param>
/// <param name="Error">Null on success; otherwise why the catalog could not be loaded.</param>
public sealed record CatalogLoadResult(string Url, bool Success, int EntryCount, int RejectedCount, string? Error)
{
    internal static CatalogLoadResult Failed(string url, string error) => new(url, false, 0, 0, error);
}
