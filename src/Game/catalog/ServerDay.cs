using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>The server day of the gallery load: 00:00 of the calendar day in Japan for a time-endpoint reply.</summary>
public static class ServerDay
{
    /// <summary>00:00 of the Japan calendar day that holds <paramref name="secondsSince1970"/> (UTC seconds).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The moment lies outside the calendar.</exception>
    public static DateTime FromSeconds(double secondsSince1970) => ServerTime.Epoch.AddSeconds(secondsSince1970).Date;

    /// <summary>
    /// Reads a time-endpoint reply into its server day, always on Japan's clock whatever the player's language;
    /// false for a reply that is not a number or lies outside the calendar.
    /// </summary>
    public static bool TryParseReply(string? reply, out DateTime serverDay)
    {
        var ok = ServerTime.TryParse(reply, out var now);
        serverDay = ok ? now.Date : default;
        return ok;
    }
}
