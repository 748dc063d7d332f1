namespace Nurie.Game.Foundation.Platform;

/// <summary>The mobile backend: its dependency check, remote configuration and push messaging.</summary>
public interface IMobileBackend
{
    /// <summary>The remote configuration.</summary>
    IRemoteConfig RemoteConfig { get; }

    /// <summary>The push messaging.</summary>
    IMessaging Messaging { get; }

    /// <summary>Checks, and where it can fixes, what the backend needs; awaited on the frame loop it resumes there.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
