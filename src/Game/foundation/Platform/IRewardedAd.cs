namespace Nurie.Game.Foundation.Platform;

/// <summary>One loaded rewarded video of the mobile-ads network. Its events come on the frame loop.</summary>
public interface IRewardedAd
{
    /// <summary>The video opened full screen.</summary>
    event Action? Opened;

    /// <summary>The video was closed, watched or not.</summary>
    event Action? Closed;

    /// <summary>The video could not be opened; the argument is the error.</summary>
    event Action<string>? FailedToOpen;

    /// <summary>The video earned money: its value in millionths and the currency code.</summary>
    event Action<long, string>? Paid;

    /// <summary>The video was seen.</summary>
    event Action? ImpressionRecorded;

    /// <summary>The player tapped the video.</summary>
    event Action? Clicked;

    /// <summary>True while the video is loaded and not yet shown.</summary>
    bool CanShowAd();

    /// <summary>Shows the video; <paramref name="onRewardEarned"/> runs when it has been watched to its end, before it closes.</summary>
    void Show(Action<AdReward> onRewardEarned);

    /// <summary>Lets the video go; it can no longer be shown.</summary>
    void Destroy();
}
