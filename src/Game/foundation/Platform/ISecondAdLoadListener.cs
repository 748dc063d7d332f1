namespace Nurie.Game.Foundation.Platform;

/// <summary>Hears how a load of the second network ended.</summary>
public interface ISecondAdLoadListener
{
    /// <summary>A video of <paramref name="placementId"/> is loaded.</summary>
    void OnAdLoaded(string placementId);

    /// <summary>No video of <paramref name="placementId"/> could be loaded.</summary>
    void OnAdFailedToLoad(string placementId, string error, string message);
}
