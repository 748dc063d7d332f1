using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation;

/// <summary>
/// Settings of one run that the executable fills from its options: where the content and time servers are,
/// debug mode, and the device facts a phone would report. The defaults suit a content server on loopback.
/// </summary>
public sealed record GameSettings
{
    private static readonly WorldLocal<Holder> s_current = new(() => new Holder());

    /// <summary>The content host's base address: scheme and host (and port), no trailing "/".</summary>
    public string ServerDataRootUrl { get; init; } = "http://127.0.0.1:8080";

    /// <summary>The app's folder on the content host, beginning and ending with "/".</summary>
    public string AppPath { get; init; } = "/nurie/";

    /// <summary>The time endpoint's host: scheme and host (and port), no trailing "/".</summary>
    public string TimeApiRootUrl { get; init; } = "http://127.0.0.1:8080";

    /// <summary>The platform folder of the downloadable-content catalogs.</summary>
    public string PlatformFolder { get; init; } = "Android";

    /// <summary>True for a debug run: the start scene then carries the "DEBUG_ROOT" object.</summary>
    public bool IsDebugRun { get; init; }

    /// <summary>The device's language as a language name ("Japanese", "English", ...).</summary>
    public string DeviceLanguage { get; init; } = LanguageNameOf(CultureInfo.CurrentUICulture);

    /// <summary>The installed version, three dot-separated integers.</summary>
    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>The app's short web link that ends the share hashtags.</summary>
    public string ShortWebLink { get; init; } = "https://example.com/nurie";

    /// <summary>The app's page in the app store, opened by the version notice and the review prompts; "" for none.</summary>
    public string StorePageUrl { get; init; } = "https://example.com/nurie/store";

    /// <summary>The terms of use, opened from the title settings; "" hides their button.</summary>
    public string TermsOfUseUrl { get; init; } = "https://example.com/nurie/terms";

    /// <summary>The privacy policy, opened from the title settings; "" hides its button.</summary>
    public string PrivacyPolicyUrl { get; init; } = "https://example.com/nurie/privacy";

    /// <summary>The title's recommendation page; "" hides its button.</summary>
    public string RecommendUrl { get; init; } = "https://example.com/nurie/recommend";

    /// <summary>The Android app's store link on the share posts.</summary>
    public string ShareAndroidStoreUrl { get; init; } = "https://example.com/nurie/android";

    /// <summary>The iOS app's store link on the share posts.</summary>
    public string ShareIosStoreUrl { get; init; } = "https://example.com/nurie/ios";

    /// <summary>The folder the photo gallery saves pictures in.</summary>
    public string PicturesFolder { get; init; } = DefaultPicturesFolder();

    /// <summary>How the photo gallery answers a request for access.</summary>
    public PhotoAccessAnswer PhotoAccess { get; init; } = PhotoAccessAnswer.Granted;

    /// <summary>"Nurie" in the user's pictures folder: <c>$XDG_PICTURES_DIR</c>, else "~/Pictures".</summary>
    public static string DefaultPicturesFolder()
    {
        var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(pictures))
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(pictures, "Nurie");
    }

    /// <summary>The address the support mail goes to (a setting; a local one here).</summary>
    public string SupportMailAddress { get; init; } = "support@example.com";

    /// <summary>The longest mail link handed to the mail program; the support mail beyond it is shown to copy instead.</summary>
    public int MailLinkMaxLength { get; init; } = 2000;

    /// <summary>The partner app's package identifier, handed to the partner launcher (a setting; ours here).</summary>
    public string PartnerPackageId { get; init; } = "com.example.wendlark";

    /// <summary>The partner app's URL scheme on Android (a setting; ours here).</summary>
    public string PartnerUrlSchemeAndroid { get; init; } = "wendlark";

    /// <summary>The partner app's URL scheme on iOS (a setting; ours here).</summary>
    public string PartnerUrlSchemeIos { get; init; } = "wendlark";

    /// <summary>The host of the partner's redirect page, opened over https when the partner app is missing (a setting; ours here).</summary>
    public string PartnerRedirectHost { get; init; } = "wendlark.example.com";

    /// <summary>
    /// How long the start-up waits for a start-up service that does not answer (a manager, an ad network, the ad
    /// start-up waiting for the backend) before it goes on without it, in seconds of game time.
    /// </summary>
    public float StartupServiceWaitSeconds { get; init; } = 5f;

    /// <summary>How long the game waits for one text request before it gives up on it, in seconds (game time or real time, as each request counts).</summary>
    public float TextRequestLimitSeconds { get; init; } = LimitedHttpText.DefaultLimitSeconds;

    /// <summary>How the local mobile-ads network answers its start-up, loads and shows.</summary>
    public AdNetworkSettings MobileAds { get; init; } = AdNetworkSettings.Serving;

    /// <summary>How the local second ad network answers its start-up, loads and shows.</summary>
    public AdNetworkSettings SecondAds { get; init; } = AdNetworkSettings.Serving;

    /// <summary>How the local mobile backend answers its dependency check and its fetch.</summary>
    public BackendSettings Backend { get; init; } = new();

    /// <summary>How long a rewarded video of the local networks lasts unless the settings say otherwise, in real seconds.</summary>
    public const float DefaultVideoSeconds = 5f;

    /// <summary>How long a rewarded video of the local networks lasts, in real seconds (0 headless).</summary>
    public float VideoSeconds { get; init; } = DefaultVideoSeconds;

    /// <summary>The mobile-ads network's rewarded ad unit (an account setting; a local one here).</summary>
    public string MobileAdsRewardedAdUnitId { get; init; } = "local-rewarded-ad-unit";

    /// <summary>The devices the mobile-ads network gives test videos only (an account setting).</summary>
    public IReadOnlyList<string> MobileAdsTestDeviceIds { get; init; } = [];

    /// <summary>The second network's game identifier for Android (an account setting; a local one here).</summary>
    public string SecondAdsGameId { get; init; } = "local-game";

    /// <summary>The second network's rewarded placement.</summary>
    public string SecondAdsPlacementId { get; init; } = "Android_Rewarded";

    /// <summary>The settings of the running game; the defaults until <see cref="GameStartup.Install"/> sets them.</summary>
    public static GameSettings Current
    {
        get => s_current.Value.Settings;
        internal set => s_current.Value.Settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Settings for a content server at <paramref name="baseUrl"/> (scheme, host and port) that also answers
    /// the time endpoint, as the embedded server does.
    /// </summary>
    public static GameSettings ForContentServer(string baseUrl, bool isDebugRun = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(baseUrl);
        var root = baseUrl.TrimEnd('/');
        return new GameSettings { ServerDataRootUrl = root, TimeApiRootUrl = root, IsDebugRun = isDebugRun };
    }

    /// <summary>The language name of <paramref name="culture"/>: "Japanese" for Japanese, else its English name ("English" for any English).</summary>
    public static string LanguageNameOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent != CultureInfo.InvariantCulture && !Equals(neutral.Parent, neutral))
            neutral = neutral.Parent;
        return neutral.TwoLetterISOLanguageName switch
        {
            "ja" => "Japanese",
            "iv" or "" => "English",
            _ => neutral.EnglishName,
        };
    }

    private sealed class Holder
    {
        public GameSettings Settings = new();
    }
}
