using System.Reflection;
using Nurie.Engine.Audio;
using Nurie.Engine.Hosting;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;
using Nurie.Engine.Platform.Desktop;

namespace Nurie.Desktop;

/// <summary>The platform stand-ins of the executable: in the window the machine's own, headless the quiet ones.</summary>
internal static class DesktopPlatform
{
    /// <summary>Installs the services on <paramref name="loop"/>; the caller disposes the returned mixer after the host.</summary>
    public static AudioMixer Install(EngineLoop loop, DesktopOptions options)
    {
        string language = options.Language ?? SystemLanguages.Resolve(null);
        string version = AppVersion.Of(typeof(DesktopPlatform).Assembly);
        PlatformServices services;
        if (loop.Backend is RaylibBackend window)
        {
            var info = new DeviceInfo(window, language, version, window.DisplayWidth, window.DisplayHeight);
            var mixer = new AudioMixer(RaylibAudioDevice.OpenOrSilent(Log.Warning));
            services = new PlatformServices(info, new DesktopUrlOpener(), mixer);
        }
        else
        {
            var info = new DeviceInfo(loop.Backend, language, version);
            services = new PlatformServices(info, new RecordingUrlOpener(), new AudioMixer(new SilentAudioDevice()));
        }
        PlatformServices.Install(loop, services);
        // The window's own size: right after a fit to a small display the render size still reads the size asked for.
        var (width, height) = loop.Backend is RaylibBackend shown ? (shown.WindowWidth, shown.WindowHeight) : (services.DeviceInfo.ScreenWidth, services.DeviceInfo.ScreenHeight);
        Log.Info($"device: language {language}, version {version}, window {width}x{height}, " +
                 $"display {services.DeviceInfo.DisplayWidth}x{services.DeviceInfo.DisplayHeight}, audio {(services.Mixer.Device.IsSilent ? "silent" : "on")}");
        return services.Mixer;
    }
}
