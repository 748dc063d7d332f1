namespace Nurie.Game.Foundation.Platform;

/// <summary>The local stand-in of the mobile backend; its dependency check and fetch answer as its settings say.</summary>
public sealed class LocalMobileBackend : IMobileBackend
{
    private readonly BackendDependencies _dependencies;

    /// <summary>A backend that plays <paramref name="settings"/> and fetches its configuration from <paramref name="remoteConfigUrl"/>.</summary>
    public LocalMobileBackend(BackendSettings settings, string remoteConfigUrl)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _dependencies = settings.Dependencies;
        RemoteConfig = new LocalRemoteConfig(settings.Fetch, remoteConfigUrl);
    }

    /// <inheritdoc/>
    public IRemoteConfig RemoteConfig { get; }

    /// <summary>The push messaging, which tests make deliver a message.</summary>
    public LocalMessaging Messaging { get; } = new();

    IMessaging IMobileBackend.Messaging => Messaging;

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _dependencies switch
    {
        BackendDependencies.Available => PlatformCallbacks.NextFrame(DependencyStatus.Available),
        BackendDependencies.Missing => PlatformCallbacks.NextFrame(DependencyStatus.Missing),
        _ => new TaskCompletionSource<DependencyStatus>().Task,
    };
}
