using System.Text;

namespace Nurie.Game.Foundation;

/// <summary>How the HTTP loader cleans an address before it requests it.</summary>
public static class UrlCleaning
{
    /// <summary>
    /// Every run of "/" becomes one "/", except the "//" right after "http:" or "https:"; then every "/" at
    /// the end is removed.
    /// </summary>
    public static string Clean(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        int start = 0;
        var builder = new StringBuilder(url.Length);
        foreach (var scheme in (ReadOnlySpan<string>)["http://", "https://"])
        {
            if (url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase))
            {
                builder.Append(url, 0, scheme.Length);
                start = scheme.Length;
                break;
            }
        }
        for (int i = start; i < url.Length; i++)
        {
            if (url[i] == '/' && builder.Length > start && builder[^1] == '/') continue;
            builder.Append(url[i]);
        }
        while (builder.Length > start && builder[^1] == '/') builder.Length--;
        return builder.ToString();
    }

    /// <summary>The last "/"-separated segment of <paramref name="url"/> (the file name).</summary>
    public static string LastSegment(string url) => url[(url.LastIndexOf('/') + 1)..];
}
