namespace Nurie.Game.Foundation.Platform;

/// <summary>Hears how the second network's start-up ended.</summary>
public interface ISecondAdInitializationListener
{
    /// <summary>The network has started.</summary>
    void OnInitializationComplete();

    /// <summary>The network could not start.</summary>
    void OnInitializationFailed(string error, string message);
}
