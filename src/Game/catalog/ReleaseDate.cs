using System.Globalization;

namespace Nurie.Game.Catalog;

/// <summary>Reads a picture's <see cref="NurieInfoClass.ReleaseDateTime"/> as Japan clock time.</summary>
public static class ReleaseDate
{
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    /// <summary>
    /// Parses <paramref name="text"/> with the invariant culture (date, optional time). Text without a zone is
    /// Japan clock time as written; text with "Z" or an offset is converted to Japan clock time, so the
    /// machine's own zone never matters. False for text that is not a date.
    /// </summary>
    public static bool TryParse(string? text, out DateTime japanTime)
    {
        japanTime = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.RoundtripKind;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out var parsed))
            return false;
        if (parsed.Kind == DateTimeKind.Unspecified)
        {
            japanTime = parsed;
            return true;
        }
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var zoned))
            return false;
        if (zoned.UtcDateTime > DateTime.MaxValue - JapanOffset)
            return false;
        japanTime = zoned.ToOffset(JapanOffset).DateTime;
        return true;
    }

    /// <summary>
    /// True when the picture is shown on <paramref name="serverDay"/>: its date parses and is at or before
    /// the day's 00:00 (so a picture released at 10:00 shows from the next day on).
    /// </summary>
    public static bool IsReleasedBy(string? text, DateTime serverDay) =>
        TryParse(text, out var release) && release <= serverDay;
}
