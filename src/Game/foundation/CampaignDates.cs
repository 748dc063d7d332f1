using System.Globalization;

namespace Nurie.Game.Foundation;

/// <summary>The rules that turn a campaign file into the campaign term and links.</summary>
public static class CampaignDates
{
    // The content writes ISO clock readings; the slash forms are the ones older files used. Parsing never
    // depends on the device's culture.
    private static readonly string[] DateFormats =
    [
        "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd HH:mm",
        "yyyy/MM/dd HH:mm:ss", "yyyy/M/d H:mm:ss", "yyyy/MM/dd HH:mm", "yyyy/M/d H:mm",
    ];

    /// <summary>Reads a campaign date in one of the content's formats, with the invariant culture; false when it is none.</summary>
    public static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text?.Trim(), DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>
    /// The link that replaces <paramref name="current"/>: <paramref name="candidate"/> without surrounding blanks
    /// when it is an absolute http or https URL, else <paramref name="current"/> unchanged.
    /// </summary>
    public static string TakeLink(string current, string? candidate)
    {
        var trimmed = candidate?.Trim();
        if (IsWebLink(trimmed)) return trimmed!;
        return current;
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https URL, the only links a campaign opens.</summary>
    public static bool IsWebLink(string? url) =>
        !string.IsNullOrEmpty(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Applies <paramref name="file"/> to the campaign state: a parsable start date replaces the start; only
    /// then a parsable end date replaces the end and decides the term (both ends included, as clock
    /// readings). The links are taken by <see cref="TakeLink"/> either way.
    /// </summary>
    public static void Apply(CampaignDateClass file, DateTime nowTime, CampaignState state)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(state);
        if (TryParseDate(file.StartDate, out var start))
        {
            state.StartDate = start;
            if (TryParseDate(file.EndDate, out var end))
            {
                state.EndDate = end;
                state.IsTerm = start <= nowTime && nowTime <= end;
            }
        }
        state.JumpUrl = TakeLink(state.JumpUrl, file.JumpUrl);
        state.JumpUrl2 = TakeLink(state.JumpUrl2, file.JumpUrl2);
    }
}
