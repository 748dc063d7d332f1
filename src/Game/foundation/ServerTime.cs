using System.Globalization;

namespace Nurie.Game.Foundation;

/// <summary>Reads the time endpoint's reply: whole seconds since 1970-01-01 00:00 UTC, as decimal text.</summary>
public static class ServerTime
{
    /// <summary>
    /// The game's clock starts at 09:00 on 1970-01-01: every server time is read as Japan's clock reading,
    /// whatever the device's language, so one reply gives the same day for every caller.
    /// </summary>
    public static readonly DateTime Epoch = new(1970, 1, 1, 9, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Reads <paramref name="reply"/> as seconds after <see cref="Epoch"/>; false when it is not a number or out of range.</summary>
    public static bool TryParse(string? reply, out DateTime nowTime)
    {
        nowTime = default;
        if (reply is null
            || !double.TryParse(reply.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds))
            return false;
        var ticks = seconds * TimeSpan.TicksPerSecond;
        if (ticks < DateTime.MinValue.Ticks - Epoch.Ticks || ticks > DateTime.MaxValue.Ticks - Epoch.Ticks)
            return false;
        nowTime = Epoch.AddTicks((long)ticks);
        return true;
    }
}
