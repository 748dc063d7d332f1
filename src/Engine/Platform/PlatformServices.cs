using System.Reflection;
using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;

namespace Nurie.Engine.Platform;

/// <summary>
/// The stand-ins for the phone platform that one running game uses: device facts, the link opener and the
/// audio mixer. A host installs them on its loop; game code reaches them through <see cref="Current"/> and <see cref="Device"/>.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>A set of services; the mixer stays owned by whoever made it.</summary>
    public PlatformServices(IDeviceInfo deviceInfo, IUrlOpener urlOpener, AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(deviceInfo);
        ArgumentNullException.ThrowIfNull(urlOpener);
        ArgumentNullException.ThrowIfNull(mixer);
        DeviceInfo = deviceInfo;
        UrlOpener = urlOpener;
        Mixer = mixer;
    }

    /// <summary>Facts about the device.</summary>
    public IDeviceInfo DeviceInfo { get; }

    /// <summary>Opens links outside the game.</summary>
    public IUrlOpener UrlOpener { get; }

    /// <summary>The game's one audio mixer.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The services of the game that is current for the caller.</summary>
    /// <exception cref="InvalidOperationException">The host installed none.</exception>
    public static PlatformServices Current =>
        World.Current.GetService<Slot>()?.Services
        ?? throw new InvalidOperationException("No platform services are installed: call PlatformServices.Install (or InstallHeadless) on the host's loop.");

    /// <summary>True when the current game has services installed.</summary>
    public static bool IsInstalled => World.CurrentOrNull?.GetService<Slot>()?.Services is not null;

    /// <summary>
    /// Makes <paramref name="services"/> those of <paramref name="loop"/>'s game (replacing earlier ones) and updates its
    /// mixer once per frame.
    /// </summary>
    public static PlatformServices Install(EngineLoop loop, PlatformServices services)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(services);
        var slot = loop.World.GetOrAddService(() => new Slot());
        if (slot.Services is { } previous) loop.RemoveHook(FramePhase.EndOfFrame, previous.UpdateMixer);
        slot.Services = services;
        // After the frame's plays, so a stream started this frame is fed before the next one.
        loop.AddHook(FramePhase.EndOfFrame, services.UpdateMixer);
        return services;
    }

    /// <summary>
    /// Installs services for a game without a window: facts from the OS and <paramref name="language"/> (or the
    /// environment), a <see cref="RecordingUrlOpener"/> and a mixer on the silent device.
    /// </summary>
    public static PlatformServices InstallHeadless(EngineLoop loop, string? language = null, Assembly? versionSource = null)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var info = new DeviceInfo(loop.Backend, SystemLanguages.Resolve(language),
            AppVersion.Of(versionSource ?? Assembly.GetEntryAssembly() ?? typeof(PlatformServices).Assembly));
        return Install(loop, new PlatformServices(info, new RecordingUrlOpener(), new AudioMixer(new SilentAudioDevice())));
    }

    private void UpdateMixer() => Mixer.Update(Timing.Time.UnscaledDeltaTime);

    private sealed class Slot
    {
        public PlatformServices? Services { get; set; }
    }
}
