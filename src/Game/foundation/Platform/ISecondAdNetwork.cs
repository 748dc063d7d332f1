namespace Nurie.Game.Foundation.Platform;

/// <summary>The second rewarded-video network: start-up, loads and shows by placement. Its answers come on the frame loop.</summary>
public interface ISecondAdNetwork
{
    /// <summary>True once the network has started.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the network for the game <paramref name="gameId"/>, with test videos when <paramref name="testMode"/>.</summary>
    void Initialize(string gameId, bool testMode, ISecondAdInitializationListener listener);

    /// <summary>Loads a video of <paramref name="placementId"/>.</summary>
    void Load(string placementId, ISecondAdLoadListener listener);

    /// <summary>Shows the loaded video of <paramref name="placementId"/>.</summary>
    void Show(string placementId, ISecondAdShowListener listener);
}
