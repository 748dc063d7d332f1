namespace Nurie.Game.Foundation.Platform;

/// <summary>The desktop's orientation: a window does not turn, so each request is only counted, for tests.</summary>
public sealed class RecordingScreenOrientation : IScreenOrientation
{
    /// <summary>How many times the screen was asked to turn upright.</summary>
    public int PortraitRequests { get; private set; }

    /// <inheritdoc/>
    public void SetPortrait() => PortraitRequests++;
}
