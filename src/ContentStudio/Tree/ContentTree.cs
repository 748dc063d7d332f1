namespace Nurie.ContentStudio.Tree;

/// <summary>
/// The files of a content tree held in memory, keyed by their path relative to the tree's root
/// ("/" separators). Enumeration is in ordinal path order, so writing it is deterministic.
/// </summary>
public sealed class ContentTree
{
    readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>Every file, in ordinal path order.</summary>
    public IEnumerable<KeyValuePair<string, byte[]>> Files => _files;

    /// <summary>The number of files.</summary>
    public int Count => _files.Count;

    /// <summary>
    /// Adds a file. Adding the same bytes twice at one path is harmless; different bytes at one path,
    /// or a path that is absolute, empty, holds "." or ".." segments or a backslash, throw.
    /// </summary>
    public void Add(string path, byte[] bytes)
    {
        ValidateRelativePath(path);
        if (_files.TryGetValue(path, out var existing))
        {
            if (!existing.AsSpan().SequenceEqual(bytes))
                throw new InvalidOperationException($"two different files at '{path}'");
            return;
        }
        _files.Add(path, bytes);
    }

    /// <summary>The bytes at <paramref name="path"/>, or throws <see cref="KeyNotFoundException"/>.</summary>
    public byte[] this[string path] => _files[path];

    /// <summary>True when a file is held at <paramref name="path"/>.</summary>
    public bool Contains(string path) => _files.ContainsKey(path);

    /// <summary>Throws <see cref="ArgumentException"/> unless <paramref name="path"/> is a plain relative path.</summary>
    public static void ValidateRelativePath(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\\') || path.Contains(':') || path.StartsWith('/'))
            throw new ArgumentException($"not a plain relative path: '{path}'", nameof(path));
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                throw new ArgumentException($"not a plain relative path: '{path}'", nameof(path));
        }
    }
}
