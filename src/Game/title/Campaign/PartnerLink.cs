using System.Text;

namespace Nurie.Game.Title.Campaign;

/// <summary>Reads the links that open the game: the partner app's unlock link and the receiver's debug line.</summary>
public static class PartnerLink
{
    /// <summary>The scheme of the link the partner app opens the game with.</summary>
    public const string Scheme = "tobblehalvrine";

    /// <summary>The host of the partner app's link.</summary>
    public const string Host = "wendlark";

    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// <paramref name="url"/> percent-decoded once; null when an escape is malformed or the bytes are not UTF-8,
    /// so that a damaged link never matches by accident.
    /// </summary>
    public static string? Decode(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!url.Contains('%', StringComparison.Ordinal)) return url;
        var text = new StringBuilder(url.Length);
        var run = new List<byte>();
        for (int i = 0; i < url.Length;)
        {
            if (url[i] != '%')
            {
                text.Append(url[i++]);
                continue;
            }
            // A run of escapes is one piece of UTF-8: a character may take several of them.
            run.Clear();
            while (i < url.Length && url[i] == '%')
            {
                if (i + 2 >= url.Length || !char.IsAsciiHexDigit(url[i + 1]) || !char.IsAsciiHexDigit(url[i + 2])) return null;
                run.Add((byte)(HexValue(url[i + 1]) * 16 + HexValue(url[i + 2])));
                i += 3;
            }
            try
            {
                text.Append(s_strictUtf8.GetString(run.ToArray()));
            }
            catch (DecoderFallbackException)
            {
                return null;
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Whether the decoded link <paramref name="decodedUrl"/> is the partner's: its scheme and its host are exactly
    /// the partner's, not merely somewhere in its text (as in a query that carries the link along).
    /// </summary>
    public static bool IsPartnerLink(string? decodedUrl)
    {
        if (string.IsNullOrEmpty(decodedUrl) || !Uri.TryCreate(decodedUrl, UriKind.Absolute, out var uri)) return false;
        return string.Equals(uri.Scheme, Scheme, StringComparison.OrdinalIgnoreCase)
               && string.IsNullOrEmpty(uri.UserInfo)
               && uri.IsDefaultPort
               && string.Equals(uri.Host, Host, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The receiver's debug line for <paramref name="decodedUrl"/>: its first two pieces split at "/" once "://" reads
    /// as "/"; a link without a second piece shows it empty.
    /// </summary>
    public static string DebugLine(string decodedUrl)
    {
        ArgumentNullException.ThrowIfNull(decodedUrl);
        var parts = decodedUrl.Replace("://", "/", StringComparison.Ordinal).Split('/');
        return "callbackData  : " + parts[0] + ", " + (parts.Length > 1 ? parts[1] : "");
    }

    private static int HexValue(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;
}
