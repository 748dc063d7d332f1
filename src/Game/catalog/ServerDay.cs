using System.Globalization;

namespace Nurie.Game.Catalog;

/// <summary>The server day of the gallery load: 00:00 of the calendar day in Japan for a time-endpoint reply.</summary>
public static class ServerDay
{
    // Japan clock time whatever the player's language; the start-up's own rule differs.
    static readonly DateTime JapanEpoch = new(1970, 1, 1, 9, 0, 0, DateTimeKind.Unspecified);

    /// <summary>00:00 of the Japan calendar day that holds <paramref name="secondsSince1970"/> (UTC seconds).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The moment lies outside the calendar.</exception>
    public static DateTime FromSeconds(double secondsSince1970) => JapanEpoch.AddSeconds(secondsSince1970).Date;

    /// <summary>
    /// Reads a time-endpoint reply (decimal seconds since 1970, invariant culture, white space around allowed)
    /// into its server day; false for a reply that is not a number or lies outside the calendar.
    /// </summary>
    public static bool TryParseReply(string? reply, out DateTime serverDay)
    {
        serverDay = default;
        if (!double.TryParse(reply, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds))
            return false;
        var max = (DateTime.MaxValue - JapanEpoch).TotalSeconds;
        var min = (DateTime.MinValue - JapanEpoch).TotalSeconds;
        if (seconds >= max || seconds <= min)
            return false;
        serverDay = FromSeconds(seconds);
        return true;
    }
}
