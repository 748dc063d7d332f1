using Nurie.Engine.Core;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The phone platform's services that one running game uses. The start-up installs them; by default the local
/// stand-ins its settings describe, so nothing talks to a real ad or backend service.
/// </summary>
/// <param name="MobileBackend">The mobile backend: remote configuration and messaging.</param>
/// <param name="MobileAds">The mobile-ads network.</param>
/// <param name="SecondAds">The second rewarded-video network.</param>
/// <param name="NativeAlerts">The native alert dialogs.</param>
/// <param name="Orientation">The screen orientation.</param>
public sealed record PhonePlatform(IMobileBackend MobileBackend, IMobileAds MobileAds, ISecondAdNetwork SecondAds,
                                   INativeAlerts NativeAlerts, IScreenOrientation Orientation)
{
    private static readonly WorldLocal<Holder> s_current = new(() => new Holder());

    /// <summary>The services of the running game; until the start-up installs others, the local stand-ins of the current settings.</summary>
    public static PhonePlatform Current
    {
        get => s_current.Value.Platform ??= Local(GameSettings.Current);
        internal set => s_current.Value.Platform = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The local stand-ins that <paramref name="settings"/> describe.</summary>
    public static PhonePlatform Local(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new PhonePlatform(
            new LocalMobileBackend(settings.Backend, ServerUrls.From(settings, isDebug: false).RemoteConfigFile),
            new LocalMobileAds(settings.MobileAds, settings.VideoSeconds),
            new LocalSecondAdNetwork(settings.SecondAds, settings.VideoSeconds),
            new InWindowNativeAlerts(),
            new RecordingScreenOrientation());
    }

    private sealed class Holder
    {
        public PhonePlatform? Platform;
    }
}
