namespace Nurie.Engine.Platform;

/// <summary>Device facts given at start, with the screen size read live from the backend.</summary>
public sealed class DeviceInfo : IDeviceInfo
{
    private readonly IBackend _backend;

    /// <summary>Facts for a game on <paramref name="backend"/>; a display size of 0 stands for the screen size.</summary>
    public DeviceInfo(IBackend backend, string systemLanguage, string appVersion, int displayWidth = 0, int displayHeight = 0)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentException.ThrowIfNullOrEmpty(systemLanguage);
        ArgumentException.ThrowIfNullOrEmpty(appVersion);
        _backend = backend;
        SystemLanguage = systemLanguage;
        AppVersion = appVersion;
        DisplayWidth = displayWidth > 0 ? displayWidth : backend.ScreenWidth;
        DisplayHeight = displayHeight > 0 ? displayHeight : backend.ScreenHeight;
    }

    /// <inheritdoc/>
    public string SystemLanguage { get; }

    /// <inheritdoc/>
    public string AppVersion { get; }

    /// <inheritdoc/>
    public int ScreenWidth => _backend.ScreenWidth;

    /// <inheritdoc/>
    public int ScreenHeight => _backend.ScreenHeight;

    /// <inheritdoc/>
    public int DisplayWidth { get; }

    /// <inheritdoc/>
    public int DisplayHeight { get; }

    /// <inheritdoc/>
    public bool IsReachable => true;
}
