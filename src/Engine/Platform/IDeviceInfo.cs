namespace Nurie.Engine.Platform;

/// <summary>Facts about the device the game runs on, as the game reads them.</summary>
public interface IDeviceInfo
{
    /// <summary>The player's language by its English name ("Japanese", "English", ...), or "Unknown".</summary>
    string SystemLanguage { get; }

    /// <summary>The game's version as "major.minor.patch".</summary>
    string AppVersion { get; }

    /// <summary>The drawable width of the game's screen in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>The drawable height of the game's screen in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>The width of the display (monitor) in pixels.</summary>
    int DisplayWidth { get; }

    /// <summary>The height of the display (monitor) in pixels.</summary>
    int DisplayHeight { get; }

    /// <summary>True when the network is reachable; the desktop always says so and lets requests fail on their own.</summary>
    bool IsReachable { get; }
}
