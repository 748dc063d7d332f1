using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Engine.Timing;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The local stand-in of the remote configuration. It fetches the content server's configuration file within the
/// game's request limit and, when activated, writes the fetched values atomically into the data folder as the
/// activated set, which it reads at the next start. A damaged activated set is deleted, and the defaults serve.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    /// <summary>The save key of the activated set, in the data folder.</summary>
    public const string ActivatedKey = "mobileBackend/activatedRemoteConfig";

    private readonly BackendFetchOutcome _fetch;
    private readonly string _url;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _activated;
    private Dictionary<string, string>? _fetched;

    /// <summary>A configuration fetched from <paramref name="url"/>, its fetches ending as <paramref name="fetch"/> says.</summary>
    public LocalRemoteConfig(BackendFetchOutcome fetch, string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        _fetch = fetch;
        _url = url;
    }

    /// <inheritdoc/>
    public RemoteFetchInfo Info { get; private set; } = RemoteFetchInfo.None;

    /// <inheritdoc/>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        foreach (var (key, value) in defaults) _defaults[key] = value;
        return PlatformCallbacks.NextFrame(true);
    }

    /// <inheritdoc/>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (_fetch != BackendFetchOutcome.Success)
        {
            Info = await PlatformCallbacks.NextFrame(_fetch == BackendFetchOutcome.Pending
                ? Info with { LastFetchStatus = RemoteFetchStatus.Pending }
                : Failed(RemoteFetchFailure.Error));
            return;
        }
        var reply = await LimitedHttpText.GetAsync(_url, GameSettings.Current.TextRequestLimitSeconds, TimeKind.Unscaled, CancellationToken.None);
        if (!reply.IsSuccess)
        {
            Log.Warning("remote configuration: the fetch failed: " + reply.Error);
            Info = Failed(RemoteFetchFailure.Error);
            return;
        }
        if (!RemoteConfigJson.TryParse(reply.Text, out var values, out var error))
        {
            Log.Warning("remote configuration: the server's file cannot be read: " + error);
            Info = Failed(RemoteFetchFailure.Error);
            return;
        }
        _fetched = values;
        Info = new RemoteFetchInfo(RemoteFetchStatus.Success, RemoteFetchFailure.None, DateTime.UtcNow, Info.ThrottledEndTime);
    }

    /// <inheritdoc/>
    public Task<bool> ActivateAsync()
    {
        if (_fetched is not { } fetched) return Task.FromResult(false);
        try
        {
            Store().Save(ActivatedKey, RemoteConfigJson.Serialize(fetched));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("remote configuration: the activated values cannot be written: " + e.Message);
            return Task.FromResult(false);
        }
        _activated = fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    /// <inheritdoc/>
    public RemoteValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var activated = _activated ??= ReadActivated();
        if (activated.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value)) return new RemoteValue(value);
        return new RemoteValue("");
    }

    private RemoteFetchInfo Failed(RemoteFetchFailure reason) => Info with { LastFetchStatus = RemoteFetchStatus.Failure, FailureReason = reason };

    // Read once per run: values activated in this run are read from the next start on.
    private static Dictionary<string, string> ReadActivated()
    {
        var store = Store();
        string problem;
        try
        {
            if (!store.Exists(ActivatedKey)) return new Dictionary<string, string>(StringComparer.Ordinal);
            if (RemoteConfigJson.TryParse(store.Load<string>(ActivatedKey), out var values, out var error)) return values;
            problem = error;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        Log.Error("remote configuration: the activated values are damaged and are deleted, the defaults serve: " + problem);
        try
        {
            store.Delete(ActivatedKey);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("remote configuration: the damaged activated values cannot be deleted: " + e.Message);
        }
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    private static SaveStore Store() => new(Application.PersistentDataPath);
}
