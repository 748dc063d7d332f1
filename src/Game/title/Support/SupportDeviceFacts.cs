using System.Globalization;
using System.Runtime.InteropServices;

namespace Nurie.Game.Title.Support;

/// <summary>
/// The app and device facts a support mail carries. On the desktop they name no machine or user: the model is the
/// processor architecture, and the renderer is told by fixed values until a renderer reports its own.
/// </summary>
/// <param name="AppVersion">The app's version string.</param>
/// <param name="DeviceModel">The device model name.</param>
/// <param name="DeviceType">The kind of device.</param>
/// <param name="GraphicsDeviceName">The graphics processor's name.</param>
/// <param name="GraphicsDeviceType">The graphics interface in use.</param>
/// <param name="GraphicsDeviceVendor">The graphics processor's vendor.</param>
/// <param name="GraphicsDeviceVersion">The graphics interface's version text.</param>
/// <param name="GraphicsMemorySize">Graphics memory in megabytes.</param>
/// <param name="GraphicsShaderLevel">The shader capability level.</param>
/// <param name="MaxTextureSize">The largest texture side in pixels.</param>
/// <param name="OperatingSystem">The operating system's name and version.</param>
/// <param name="SystemMemorySize">Main memory in megabytes.</param>
/// <param name="UsesReversedZBuffer">Whether depth runs reversed.</param>
public sealed record SupportDeviceFacts(
    string AppVersion, string DeviceModel, string DeviceType,
    string GraphicsDeviceName, string GraphicsDeviceType, string GraphicsDeviceVendor, string GraphicsDeviceVersion,
    int GraphicsMemorySize, int GraphicsShaderLevel, int MaxTextureSize,
    string OperatingSystem, long SystemMemorySize, bool UsesReversedZBuffer)
{
    /// <summary>The facts of this desktop for an app of <paramref name="appVersion"/>.</summary>
    public static SupportDeviceFacts Desktop(string appVersion) => new(
        appVersion,
        "PC " + RuntimeInformation.ProcessArchitecture.ToString(),
        "Desktop",
        "Software", "Null", "None", "None",
        0, 0, 4096,
        RuntimeInformation.OSDescription,
        GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024),
        false);

    /// <summary>The 13 labelled lines in their order, each without its line feed.</summary>
    public IReadOnlyList<string> Lines() =>
    [
        " Application.version : " + AppVersion,
        " deviceModel : " + DeviceModel,
        " deviceType : " + DeviceType,
        " graphicsDeviceName : " + GraphicsDeviceName,
        " graphicsDeviceType : " + GraphicsDeviceType,
        " graphicsDeviceVendor : " + GraphicsDeviceVendor,
        " graphicsDeviceVersion : " + GraphicsDeviceVersion,
        " graphicsMemorySize : " + GraphicsMemorySize.ToString(CultureInfo.InvariantCulture),
        " graphicsShaderLevel : " + GraphicsShaderLevel.ToString(CultureInfo.InvariantCulture),
        " maxTextureSize : " + MaxTextureSize.ToString(CultureInfo.InvariantCulture),
        " operatingSystem : " + OperatingSystem,
        " systemMemorySize : " + SystemMemorySize.ToString(CultureInfo.InvariantCulture),
        " usesReversedZBuffer : " + (UsesReversedZBuffer ? "True" : "False"),
    ];
}
