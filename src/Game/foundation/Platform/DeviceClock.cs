namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The device's local clock, as the game reads it where no server time applies: the defaults of saved dates,
/// <see cref="StatusManager.NowTime"/> before the server answers, and the review prompt's yearly period.
/// Tests move it with <see cref="Offset"/>.
/// </summary>
public sealed class DeviceClock
{
    /// <summary>How far this clock runs ahead of the machine's local time.</summary>
    public TimeSpan Offset { get; set; }

    /// <summary>The device's local time now.</summary>
    public DateTime Now => DateTime.Now + Offset;
}
