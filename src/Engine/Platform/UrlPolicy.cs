using System.Diagnostics.CodeAnalysis;

namespace Nurie.Engine.Platform;

/// <summary>Which links may leave the game: absolute http, https and mailto URLs, nothing else.</summary>
public static class UrlPolicy
{
    /// <summary>The schemes a link may have.</summary>
    public static IReadOnlyList<string> AllowedSchemes { get; } = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Parses <paramref name="url"/> as an absolute URL with an allowed scheme.</summary>
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (!AllowedSchemes.Contains(parsed.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        // A web link needs a host; "http:foo" parses, but no browser can open it.
        if (parsed.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
