namespace Nurie.Game.Foundation.Platform;

/// <summary>Hears how a show of the second network goes.</summary>
public interface ISecondAdShowListener
{
    /// <summary>The video started.</summary>
    void OnShowStart(string placementId);

    /// <summary>The player tapped the video.</summary>
    void OnShowClick(string placementId);

    /// <summary>The video ended as <paramref name="state"/> says.</summary>
    void OnShowComplete(string placementId, SecondAdShowState state);

    /// <summary>The video could not be shown.</summary>
    void OnShowFailure(string placementId, string error, string message);
}
