namespace Nurie.Game.Foundation.Platform;

/// <summary>The mobile-ads network: its start-up and its rewarded videos. Its answers come on the frame loop.</summary>
public interface IMobileAds
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> runs when it reports that it has started.</summary>
    void Initialize(Action onInitialized);

    /// <summary>The devices that are to get test videos only.</summary>
    void SetTestDeviceIds(IReadOnlyList<string> deviceIds);

    /// <summary>
    /// Asks for a rewarded video of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the video, or null
    /// and the error. A request made before the network has started is answered once it has.
    /// </summary>
    void LoadRewardedAd(string adUnitId, Action<IRewardedAd?, string?> onLoaded);
}
