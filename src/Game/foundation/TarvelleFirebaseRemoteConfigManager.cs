using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation;

/// <summary>
/// The remote configuration's start, once per run: registers the defaults, starts one fetch and copies the three
/// values the backend holds at that moment into the game. Values fetched in a run are activated when the fetch
/// succeeds and so reach the game at the next start.
/// </summary>
public sealed class TarvelleFirebaseRemoteConfigManager : Component
{
    /// <summary>The reward count of the post-sharing button.</summary>
    public const string RewardTweetKey = "reward_tweet_clearimage_int";

    /// <summary>The reward count of the photo-sharing buttons.</summary>
    public const string RewardInstaKey = "reward_insta_clearimage_int";

    /// <summary>The latest Android version.</summary>
    public const string VerAndroidKey = "ver_android_str";

    /// <summary>The prefix of every key in debug mode.</summary>
    public const string DebugKeyPrefix = "dev_";

    /// <summary>The default of <see cref="RewardTweetKey"/>.</summary>
    public const int DefaultRewardTweetNum = 3;

    /// <summary>The default of <see cref="RewardInstaKey"/>.</summary>
    public const int DefaultRewardInstagramNum = 1;

    /// <summary>The default of <see cref="VerAndroidKey"/>.</summary>
    public const string DefaultVerAndroidStr = "1.0.0";

    /// <summary>The error-mode message when the backend cannot read its values.</summary>
    public const string ReadErrorMessage = "ネットワークエラー\nFB2 データを取得できませんでした。";

    private bool _isFetchEnd;

    /// <summary>True once this run's fetch has ended, whatever its outcome.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The defaults of every key, in both its forms.</summary>
    public static IReadOnlyDictionary<string, string> Defaults { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [RewardTweetKey] = RemoteConfigJson.Text(DefaultRewardTweetNum),
        [DebugKeyPrefix + RewardTweetKey] = RemoteConfigJson.Text(DefaultRewardTweetNum),
        [RewardInstaKey] = RemoteConfigJson.Text(DefaultRewardInstagramNum),
        [DebugKeyPrefix + RewardInstaKey] = RemoteConfigJson.Text(DefaultRewardInstagramNum),
        [VerAndroidKey] = DefaultVerAndroidStr,
        [DebugKeyPrefix + VerAndroidKey] = DefaultVerAndroidStr,
    };

    /// <summary>
    /// <paramref name="value"/> as an int: false when it is not a whole number of 32 bits, so that a value the maker
    /// mistyped never turns into another number.
    /// </summary>
    public static bool TryIntValue(RemoteValue value, out int number)
    {
        bool fits = value.TryGetLong(out long wide) && wide is >= int.MinValue and <= int.MaxValue;
        number = fits ? (int)wide : 0;
        return fits;
    }

    /// <summary>
    /// Registers the defaults, starts the fetch and copies the values held now. False when the backend cannot read
    /// them: the error dialog is then open, and its only button quits the game.
    /// </summary>
    public bool Init()
    {
        IsInit = false;
        _isFetchEnd = false;
        StartRoutine(async ct =>
        {
            await Frames.Until(() => _isFetchEnd, ct);
            IsInit = true;
        });
        var config = PhonePlatform.Current.MobileBackend.RemoteConfig;
        config.SetDefaultsAsync(Defaults).Forget();
        FetchAsync(config).Forget();
        try
        {
            CopyValues(config);
            return true;
        }
        catch (InvalidOperationException e)
        {
            Log.Error("the remote configuration cannot be read: " + e.Message);
            StatusManager.Instance?.ShowCommonDialogFunc(ReadErrorMessage, true);
            return false;
        }
    }

    // The values the backend holds now: those activated in an earlier run, or the defaults.
    private static void CopyValues(IRemoteConfig config)
    {
        var status = StatusManager.Instance ?? throw new InvalidOperationException("there is no StatusManager to copy the values into");
        string prefix = StatusManager.IsDebug ? DebugKeyPrefix : "";
        status.RewardTweetNum = ReadInt(config, prefix + RewardTweetKey, DefaultRewardTweetNum);
        status.RewardInstagramNum = ReadInt(config, prefix + RewardInstaKey, DefaultRewardInstagramNum);
        VersionCheckManager.VersionNumStr = config.GetValue(prefix + VerAndroidKey).StringValue;
    }

    private static int ReadInt(IRemoteConfig config, string key, int defaultValue)
    {
        var value = config.GetValue(key);
        if (TryIntValue(value, out int number)) return number;
        Log.Warning($"remote configuration: {key} \"{value.StringValue}\" is not a whole number of 32 bits; {defaultValue} is kept");
        return defaultValue;
    }

    // The fetch ends on the frame loop; its outcome is only logged, and the values it brings are read at the next start.
    private async Task FetchAsync(IRemoteConfig config)
    {
        var fetch = config.FetchAsync(TimeSpan.Zero);
        await Task.WhenAny(fetch);
        _isFetchEnd = true;
        Log.Info("remote configuration: the fetch " + (fetch.IsCanceled ? "was cancelled" : fetch.IsFaulted ? "failed: " + fetch.Exception!.InnerException!.Message : "ended"));
        var info = config.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                config.ActivateAsync().Forget();
                Log.Info("remote configuration: fetched at " + info.FetchTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture) + ", used from the next start");
                break;
            case RemoteFetchStatus.Failure when info.FailureReason == RemoteFetchFailure.Throttled:
                Log.Info("remote configuration: fetches are throttled until " + info.ThrottledEndTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
                break;
            case RemoteFetchStatus.Failure:
                Log.Info("remote configuration: the fetch failed; the values in use stay");
                break;
            default:
                Log.Info("remote configuration: the fetch is still pending");
                break;
        }
    }
}
