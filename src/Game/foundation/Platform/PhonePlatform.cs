using Nurie.Engine.Core;
using Nurie.Engine.Platform;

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
/// <param name="StoreReview">The app store's in-app review.</param>
/// <param name="Clock">The device's local clock.</param>
/// <param name="UrlOpener">The system's URL opener for links, mail links and the store page.</param>
public sealed record PhonePlatform(IMobileBackend MobileBackend, IMobileAds MobileAds, ISecondAdNetwork SecondAds,
                                   INativeAlerts NativeAlerts, IScreenOrientation Orientation, IStoreReview StoreReview,
                                   DeviceClock Clock, IUrlOpener UrlOpener)
{
    private static readonly WorldLocal<Holder> s_current = new(() => new Holder());

    /// <summary>The share sheet.</summary>
    public IShareSheet ShareSheet { get; init; } = new InWindowShareSheet(new ShareSheetScript());

    /// <summary>The photo gallery.</summary>
    public IPhotoGallery PhotoGallery { get; init; } = new PicturesFolderGallery(GameSettings.DefaultPicturesFolder(), PhotoAccessAnswer.Granted);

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
            new RecordingScreenOrientation(),
            new InWindowStoreReview(new StoreReviewScript()),
            new DeviceClock(),
            new PlatformUrlOpener())
        {
            PhotoGallery = new PicturesFolderGallery(settings.PicturesFolder, settings.PhotoAccess),
        };
    }

    private sealed class Holder
    {
        public PhonePlatform? Platform;
    }
}
