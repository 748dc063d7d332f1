namespace Nurie.Engine.Content;

/// <summary>Checks a catalog entry before anything of it is fetched: nothing a server sends may leave the catalog's folder.</summary>
internal static class CatalogEntryRules
{
    /// <summary>Largest asset the engine downloads, in bytes; a larger Size is treated as a hostile entry.</summary>
    public const long MaxAssetBytes = 64L * 1024 * 1024;

    const int MaxTextLength = 1024;

    /// <param name="folder">The catalog's folder: its URL minus the last segment, ending in "/".</param>
    public static bool TryAccept(CatalogEntry? entry, Uri folder, out ContentLocation location, out string reason)
    {
        location = null!;
        reason = Check(entry, out var sha256) ?? "";
        if (reason.Length > 0)
            return false;

        var url = new Uri(folder, entry!.Path);
        if (!url.AbsoluteUri.StartsWith(folder.AbsoluteUri, StringComparison.Ordinal))
        {
            reason = $"Path \"{entry.Path}\" leads outside the catalog's folder";
            return false;
        }
        location = new ContentLocation(entry.Address!, url, entry.Size, sha256);
        return true;
    }

    static string? Check(CatalogEntry? entry, out string sha256)
    {
        sha256 = "";
        if (entry is null)
            return "the entry is null";
        if (string.IsNullOrEmpty(entry.Address))
            return "Address is empty";
        if (entry.Address.Length > MaxTextLength || entry.Address.Any(char.IsControl))
            return "Address is too long or holds control characters";
        if (CheckPath(entry.Path) is { } pathProblem)
            return pathProblem;
        if (entry.Size < 0 || entry.Size > MaxAssetBytes)
            return $"Size {entry.Size} is not between 0 and {MaxAssetBytes}";
        if (entry.Sha256 is not { Length: 64 } hash || !hash.All(char.IsAsciiHexDigit))
            return "Sha256 is not 64 hex digits";
        sha256 = hash.ToLowerInvariant();
        return null;
    }

    static string? CheckPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return "Path is empty";
        if (path.Length > MaxTextLength)
            return "Path is too long";
        if (path.Contains('\\'))
            return $"Path \"{path}\" holds a backslash";
        if (path.Contains(':'))
            return $"Path \"{path}\" holds a scheme or drive (':')";
        if (path[0] == '/')
            return $"Path \"{path}\" is absolute";
        foreach (var segment in path.Split('/'))
        {
            if (segment == "..")
                return $"Path \"{path}\" holds \"..\"";
            if (segment is "" or ".")
                return $"Path \"{path}\" holds an empty or \".\" segment";
        }
        // '%', '?', '#' and the like would change what the URL means once resolved against the folder.
        foreach (var c in path)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_' or '.' or '/'))
                return $"Path \"{path}\" holds the character '{c}'";
        return null;
    }
}
