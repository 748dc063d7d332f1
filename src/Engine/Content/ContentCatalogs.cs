using System.Text;
using Nurie.Engine.Data;
using Nurie.Engine.Net;
using Nurie.Engine.Storage;
using Nurie.Engine.Tasks;

namespace Nurie.Engine.Content;

/// <summary>
/// The downloadable-content catalogs: catalogs loaded by URL map addresses to files beside them; assets are
/// loaded by address, checked against the catalog's size and SHA-256, cached under
/// "&lt;data&gt;/cache/content/" and decoded off the main thread.
/// </summary>
/// <remarks>
/// Catalogs accumulate; when two list one address, the one loaded last wins. A catalog URL that loaded
/// once is not fetched again in this session. Every public member may be called from any thread; results
/// reach an awaiting caller on its synchronization context.
/// </remarks>
#pragma warning disable CA1001 // they live as long as their game; a source without timer or links holds nothing to free
public sealed class ContentCatalogs
#pragma warning restore CA1001
{
    /// <summary>Time-out of one catalog or asset request, in seconds, unless another is given.</summary>
    public const double DefaultRequestTimeoutSeconds = 30;

    /// <summary>How many asset downloads run at once; the others wait their turn.</summary>
    public const int MaxParallelDownloads = 16;

    static readonly Func<byte[], string> TextDecoder = DecodeUtf8;
    static readonly Func<byte[], byte[]> BytesDecoder = static bytes => bytes;

    readonly Lock _gate = new();
    readonly Dictionary<string, ContentLocation> _locations = new(StringComparer.Ordinal);
    readonly Dictionary<string, Task<CatalogLoadResult>> _catalogs = new(StringComparer.Ordinal);
    readonly Dictionary<AssetKey, AssetLoad> _loads = [];
    readonly ContentDownloads _downloads;
    readonly Action<string> _logError;
    readonly double _catalogTimeoutSeconds;
    readonly string _dataFolder;
    CancellationTokenSource _lifetime = new();

    /// <summary>Creates an empty set of catalogs whose cache lies under <paramref name="persistentDataPath"/>.</summary>
    /// <param name="persistentDataPath">The persistent data folder; the cache is its "cache/content" folder.</param>
    /// <param name="logError">Receives one line per rejected entry and per failed catalog or asset, from any thread; standard error when null.</param>
    /// <param name="requestTimeoutSeconds">Time-out of each catalog and asset request.</param>
    public ContentCatalogs(string persistentDataPath, Action<string>? logError = null,
        double requestTimeoutSeconds = DefaultRequestTimeoutSeconds)
        : this(persistentDataPath, logError, requestTimeoutSeconds, requestTimeoutSeconds)
    {
    }

    /// <summary>The same, with a limit of its own for catalog requests (tests of a stalled asset keep the catalog's).</summary>
    internal ContentCatalogs(string persistentDataPath, Action<string>? logError, double requestTimeoutSeconds, double catalogTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(persistentDataPath);
        HttpText.RequireTimeout(requestTimeoutSeconds);
        _logError = logError ?? (static line => Console.Error.WriteLine(line));
        HttpText.RequireTimeout(catalogTimeoutSeconds);
        _catalogTimeoutSeconds = catalogTimeoutSeconds;
        _dataFolder = Path.GetFullPath(persistentDataPath);
        CacheFolder = Path.Combine(_dataFolder, CacheRelativePath);
        _downloads = new ContentDownloads(CacheFolder, requestTimeoutSeconds, MaxParallelDownloads, _logError);
    }

    // Below the data folder.
    static readonly string CacheRelativePath = Path.Combine("cache", "content");

    /// <summary>The folder that holds downloaded files.</summary>
    public string CacheFolder { get; }

    /// <summary>
    /// Loads the catalog at <paramref name="url"/> and adds its entries. Loading a URL that already loaded
    /// succeeds at once; concurrent loads of one URL share one request; a failed load is tried again next time.
    /// Never throws for a failure: the result says why.
    /// </summary>
    public async Task<CatalogLoadResult> LoadCatalogAsync(string url, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _logError($"Content catalog \"{url}\" is not an absolute http or https URL.");
            return CatalogLoadResult.Failed(url, "The catalog URL is not an absolute http or https URL.");
        }

        Task<CatalogLoadResult> load;
        lock (_gate)
        {
            if (!_catalogs.TryGetValue(uri.AbsoluteUri, out load!) || (load.IsCompleted && !(load.IsCompletedSuccessfully && load.Result.Success)))
            {
                var token = _lifetime.Token;
                load = Task.Run(() => FetchCatalogAsync(url, uri, token));
                _catalogs[uri.AbsoluteUri] = load;
            }
        }

        try
        {
            return await PendingWork.Track(load.WaitAsync(cancellationToken));
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            return CatalogLoadResult.Failed(url, "The catalog load was cancelled.");
        }
    }

    /// <summary>Whether a loaded catalog has a location for <paramref name="address"/>.</summary>
    public bool Exists(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        lock (_gate)
            return _locations.ContainsKey(address);
    }

    /// <summary>Whether a loaded catalog has a location for <paramref name="address"/>, for callers that await the answer.</summary>
    public Task<bool> ExistsAsync(string address) => Task.FromResult(Exists(address));

    /// <summary>Loads the asset at <paramref name="address"/> as UTF-8 text (a leading byte-order mark dropped).</summary>
    public AssetHandle<string> LoadTextAsync(string address, CancellationToken cancellationToken = default) =>
        LoadAssetAsync(address, TextDecoder, cancellationToken);

    /// <summary>Loads the asset at <paramref name="address"/> as its bytes; handles share the array, so do not change it.</summary>
    public AssetHandle<byte[]> LoadBytesAsync(string address, CancellationToken cancellationToken = default) =>
        LoadAssetAsync(address, BytesDecoder, cancellationToken);

    /// <summary>
    /// Loads the asset at <paramref name="address"/> and decodes it with <paramref name="decodeOffMainThread"/>
    /// on the thread pool. Loads of one address with the same decoder share the download and the value.
    /// An address no loaded catalog lists fails the handle at once.
    /// </summary>
    /// <param name="cancellationToken">Fails this handle when cancelled; a download shared with other handles goes on.</param>
    public AssetHandle<T> LoadAssetAsync<T>(string address, Func<byte[], T> decodeOffMainThread, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(decodeOffMainThread);
        var key = new AssetKey(address, decodeOffMainThread);
        AssetLoad load;
        lock (_gate)
        {
            if (!_loads.TryGetValue(key, out load!))
            {
                if (_locations.TryGetValue(address, out var location))
                {
                    load = StartLoad(key, location, bytes => decodeOffMainThread(bytes));
                    _loads[key] = load;
                }
                else
                {
                    load = AssetLoad.Failed(key, $"No loaded catalog has a location for \"{address}\".");
                }
            }
            load.RefCount++;
        }
        return new AssetHandle<T>(this, load, cancellationToken);
    }

    /// <summary>
    /// Deletes the whole download cache folder, inside the data folder only: a link in it is removed, not followed.
    /// Returns false (and logs why) when it could not be deleted whole.
    /// </summary>
    public bool ClearCache()
    {
        var result = DataFolderCleaner.DeleteTree(_dataFolder, CacheRelativePath);
        if (result.IsComplete) return true;
        _logError($"Could not clear the content cache \"{CacheFolder}\": {result}");
        return false;
    }

    /// <summary>Cancels every catalog and asset load in flight; their handles fail. Later loads start afresh.</summary>
    public void CancelAll()
    {
        CancellationTokenSource ended;
        lock (_gate)
        {
            ended = _lifetime;
            _lifetime = new CancellationTokenSource();
        }
        ended.Cancel();
    }

    /// <summary>How many shared loads are held or in flight (each address and decoder once).</summary>
    internal int LiveLoadCount
    {
        get
        {
            lock (_gate)
                return _loads.Count;
        }
    }

    internal void Release(AssetLoad load)
    {
        object? dropped = null;
        var cancel = false;
        lock (_gate)
        {
            if (--load.RefCount > 0)
                return;
            if (_loads.TryGetValue(load.Key, out var current) && current == load)
                _loads.Remove(load.Key);
            if (load.Completion.IsCompleted)
                dropped = load.Completion.Result.Value;
            else
                cancel = true;
        }
        // Outside the lock: cancelling runs the load's own clean-up, which takes the lock.
        if (cancel)
            load.Cancel.Cancel();
        (dropped as IDisposable)?.Dispose();
    }

    AssetLoad StartLoad(AssetKey key, ContentLocation location, Func<byte[], object?> decode)
    {
        var load = new AssetLoad(key, CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token));
        load.Completion = Task.Run(() => RunLoadAsync(load, location, decode));
        PendingWork.HoldShutdownFor(load.Completion, load.Cancel);
        return load;
    }

    async Task<AssetLoadOutcome> RunLoadAsync(AssetLoad load, ContentLocation location, Func<byte[], object?> decode)
    {
        AssetLoadOutcome outcome;
        try
        {
            var bytes = await _downloads.GetAsync(location, load.Cancel.Token).ConfigureAwait(false);
            load.Cancel.Token.ThrowIfCancellationRequested();
            outcome = new AssetLoadOutcome(decode(bytes), null);
        }
        catch (OperationCanceledException) when (load.Cancel.IsCancellationRequested)
        {
            outcome = AssetLoadOutcome.Fail($"Loading \"{location.Address}\" was cancelled.");
        }
        catch (ContentLoadException e)
        {
            _logError(e.Message);
            outcome = AssetLoadOutcome.Fail(e.Message);
        }
        catch (Exception e)
        {
            var error = $"\"{location.Address}\" cannot be decoded: {e.Message}";
            _logError(error);
            outcome = AssetLoadOutcome.Fail(error);
        }

        var orphaned = false;
        lock (_gate)
        {
            // A failure is not kept, so the next load of the address tries again.
            if (!outcome.Succeeded && _loads.TryGetValue(load.Key, out var current) && current == load)
                _loads.Remove(load.Key);
            orphaned = load.RefCount == 0;
        }
        if (orphaned)
            (outcome.Value as IDisposable)?.Dispose();
        return outcome;
    }

    async Task<CatalogLoadResult> FetchCatalogAsync(string url, Uri uri, CancellationToken cancellationToken)
    {
        var reply = await HttpText.GetTextAsync(uri.AbsoluteUri, _catalogTimeoutSeconds, cancellationToken).ConfigureAwait(false);
        if (!reply.IsSuccess)
        {
            if (reply.Outcome != HttpOutcome.Cancelled)
                _logError($"Content catalog {url} could not be loaded: {reply.Error}");
            return CatalogLoadResult.Failed(url, reply.Error!);
        }

        CatalogDocument document;
        try
        {
            document = JsonRecords.Deserialize<CatalogDocument>(reply.Text!);
        }
        catch (JsonRecordException e)
        {
            return FailCatalog(url, e.Message);
        }
        if (document.Version != CatalogDocument.CurrentVersion)
            return FailCatalog(url, $"its Version is {document.Version}, this engine reads {CatalogDocument.CurrentVersion}.");
        if (document.Entries is null)
            return FailCatalog(url, "it has no Entries.");

        var folder = new Uri(uri, ".");
        var accepted = new Dictionary<string, ContentLocation>(StringComparer.Ordinal);
        var rejected = 0;
        for (var i = 0; i < document.Entries.Count; i++)
        {
            var entry = document.Entries[i];
            if (!CatalogEntryRules.TryAccept(entry, folder, out var location, out var reason))
            {
                rejected++;
                _logError($"Content catalog {url}: entry {i} rejected, never downloaded: {reason}.");
            }
            else if (!accepted.TryAdd(location.Address, location))
            {
                rejected++;
                _logError($"Content catalog {url}: entry {i} rejected: \"{location.Address}\" is listed twice.");
            }
        }

        lock (_gate)
        {
            foreach (var (address, location) in accepted)
                _locations[address] = location;
        }
        return new CatalogLoadResult(url, true, accepted.Count, rejected, null);
    }

    CatalogLoadResult FailCatalog(string url, string reason)
    {
        _logError($"Content catalog {url} is not a valid catalog: {reason}");
        return CatalogLoadResult.Failed(url, "Not a valid catalog: " + reason);
    }

    static string DecodeUtf8(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3) : Encoding.UTF8.GetString(bytes);
}
