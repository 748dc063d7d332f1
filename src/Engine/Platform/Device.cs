namespace Nurie.Engine.Platform;

/// <summary>The device facts and the link opener of the current game (see <see cref="PlatformServices"/>).</summary>
public static class Device
{
    /// <summary>The player's language by its English name ("Japanese", "English", ...).</summary>
    public static string SystemLanguage => PlatformServices.Current.DeviceInfo.SystemLanguage;

    /// <summary>The game's version, "major.minor.patch".</summary>
    public static string AppVersion => PlatformServices.Current.DeviceInfo.AppVersion;

    /// <summary>The screen's drawable width in pixels.</summary>
    public static int ScreenWidth => PlatformServices.Current.DeviceInfo.ScreenWidth;

    /// <summary>The screen's drawable height in pixels.</summary>
    public static int ScreenHeight => PlatformServices.Current.DeviceInfo.ScreenHeight;

    /// <summary>The display's width in pixels.</summary>
    public static int DisplayWidth => PlatformServices.Current.DeviceInfo.DisplayWidth;

    /// <summary>The display's height in pixels.</summary>
    public static int DisplayHeight => PlatformServices.Current.DeviceInfo.DisplayHeight;

    /// <summary>True when the network counts as reachable.</summary>
    public static bool IsReachable => PlatformServices.Current.DeviceInfo.IsReachable;

    /// <summary>Opens a link outside the game; false when it is refused or could not be handed over.</summary>
    public static bool OpenUrl(string url) => PlatformServices.Current.UrlOpener.Open(url);
}
