namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The backend's remote configuration: registered defaults, a fetch from the server, and an activation that makes
/// the fetched values the ones read from the next start of the app.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>What the backend knows of its last fetch.</summary>
    RemoteFetchInfo Info { get; }

    /// <summary>Registers the value of each key that neither the server nor an earlier activation gives.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches the values from the server, using none cached for longer than <paramref name="cacheExpiration"/>; ends whatever the outcome, which <see cref="Info"/> then tells.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the values of the last successful fetch the activated ones; false when there were none to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The value the backend holds for <paramref name="key"/>: activated in an earlier run, else the default.</summary>
    /// <exception cref="InvalidOperationException">The backend cannot read its values.</exception>
    RemoteValue GetValue(string key);
}
