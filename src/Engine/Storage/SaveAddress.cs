namespace Nurie.Engine.Storage;

/// <summary>A save key split into its file path and optional tag, with the file path checked.</summary>
internal readonly record struct SaveAddress(string Key, string File, string? Tag)
{
    public const string TagMarker = "?tag=";

    // Reserved so that no key can name a temporary file of the store (see SaveStore.TempSuffix).
    const char ReservedChar = '~';

    static readonly char[] ForbiddenChars = ['\\', ':', '*', '?', '"', '<', '>', '|', ReservedChar];

    /// <summary>Splits "file?tag=t" into file and tag; a key without "?tag=" has no tag.</summary>
    public static SaveAddress Parse(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var marker = key.IndexOf(TagMarker, StringComparison.Ordinal);
        if (marker < 0)
            return new SaveAddress(key, CheckFile(key, key), null);
        var tag = key[(marker + TagMarker.Length)..];
        return new SaveAddress(key, CheckFile(key, key[..marker]), CheckTag(key, tag));
    }

    /// <summary>A file key and a separate tag; the file key must not carry "?tag=" itself.</summary>
    public static SaveAddress Tagged(string key, string tag)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(tag);
        var full = key + TagMarker + tag;
        if (key.Contains(TagMarker, StringComparison.Ordinal))
            throw Invalid(full, "give the tag either in the key or as an argument, not both");
        return new SaveAddress(full, CheckFile(full, key), CheckTag(full, tag));
    }

    static string CheckFile(string key, string file)
    {
        if (file.Length == 0)
            throw Invalid(key, "the file path is empty");
        if (file[0] == '/')
            throw Invalid(key, "absolute paths are not allowed");
        foreach (var c in file)
        {
            if (char.IsControl(c))
                throw Invalid(key, "control characters are not allowed");
            if (Array.IndexOf(ForbiddenChars, c) >= 0)
                throw Invalid(key, $"the character '{c}' is not allowed");
        }
        foreach (var segment in file.Split('/'))
        {
            if (segment.Length == 0)
                throw Invalid(key, "empty path segments are not allowed");
            if (segment is "." or "..")
                throw Invalid(key, $"\"{segment}\" segments are not allowed");
            // Windows drops a trailing dot or space, so "a." and "a" would be one file there.
            if (segment[^1] is '.' or ' ')
                throw Invalid(key, "a path segment may not end with '.' or ' '");
        }
        return file;
    }

    static string CheckTag(string key, string tag)
    {
        if (tag.Length == 0)
            throw Invalid(key, "the tag is empty");
        foreach (var c in tag)
            if (char.IsControl(c))
                throw Invalid(key, "control characters are not allowed in a tag");
        return tag;
    }

    static ArgumentException Invalid(string key, string reason) =>
        new($"Save key \"{Printable(key)}\" is not valid: {reason}.", nameof(key));

    static string Printable(string key) =>
        string.Create(key.Length, key, static (span, k) =>
        {
            for (var i = 0; i < k.Length; i++)
                span[i] = char.IsControl(k[i]) ? '?' : k[i];
        });
}
