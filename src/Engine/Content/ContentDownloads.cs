using System.Security.Cryptography;
using Nurie.Engine.Net;

namespace Nurie.Engine.Content;

/// <summary>Fetches checked asset bytes: from the cache folder when a good copy is there, else over HTTP into it.</summary>
/// <remarks>Cache files are named by their SHA-256 alone, so no server text ever becomes part of a path.</remarks>
#pragma warning disable CA1001 // it lives as long as its catalogs; a semaphore whose wait handle is never read holds nothing to free
internal sealed class ContentDownloads(string cacheFolder, double timeoutSeconds, int maxParallel, Action<string> logError)
#pragma warning restore CA1001
{
    readonly SemaphoreSlim _slots = new(maxParallel, maxParallel);

    public string CacheFolder { get; } = cacheFolder;

    public string CachePathOf(string sha256) => Path.Combine(CacheFolder, sha256 + ".bin");

    /// <exception cref="ContentLoadException">The file could not be fetched or failed its check.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="cancellationToken"/> was cancelled.</exception>
    public async Task<byte[]> GetAsync(ContentLocation location, CancellationToken cancellationToken)
    {
        var cachePath = CachePathOf(location.Sha256);
        if (await ReadCachedAsync(cachePath, location, cancellationToken).ConfigureAwait(false) is { } cached)
            return cached;

        var bytes = await DownloadAsync(location, cancellationToken).ConfigureAwait(false);
        if (!Matches(bytes, location))
            throw new ContentLoadException(
                $"\"{location.Address}\" from {location.Url} does not match the catalog's SHA-256; it was not kept.");
        // A load given up (its game gone) writes nothing more into the cache.
        cancellationToken.ThrowIfCancellationRequested();
        Store(cachePath, bytes);
        return bytes;
    }

    async Task<byte[]?> ReadCachedAsync(string path, ContentLocation location, CancellationToken cancellationToken)
    {
        byte[] bytes;
        try
        {
            bytes = await File.ReadAllBytesAsync(path, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logError($"Cached copy of \"{location.Address}\" cannot be read ({e.Message}); downloading it again.");
            return null;
        }
        if (Matches(bytes, location))
            return bytes;
        logError($"Cached copy of \"{location.Address}\" is damaged; downloading it again.");
        TryDelete(path);
        return null;
    }

    async Task<byte[]> DownloadAsync(ContentLocation location, CancellationToken cancellationToken)
    {
        await _slots.WaitAsync(cancellationToken).ConfigureAwait(false);
        // The time-out starts once a slot is free, so a long queue of region images never times out waiting.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, timeout.Token);
        try
        {
            using var response = await SharedHttpClient.Instance
                .GetAsync(location.Url, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new ContentLoadException(
                    $"\"{location.Address}\": HTTP {(int)response.StatusCode} {response.ReasonPhrase} from {location.Url}.");
            await using var body = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            var bytes = new byte[location.Size];
            var read = await body.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false, linked.Token).ConfigureAwait(false);
            if (read < bytes.Length)
                throw new ContentLoadException(
                    $"\"{location.Address}\" from {location.Url} is {read} bytes, the catalog says {location.Size}; it was not kept.");
            var probe = new byte[1];
            if (await body.ReadAsync(probe, linked.Token).ConfigureAwait(false) > 0)
                throw new ContentLoadException(
                    $"\"{location.Address}\" from {location.Url} is longer than the catalog's {location.Size} bytes; it was not kept.");
            return bytes;
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !cancellationToken.IsCancellationRequested)
        {
            throw new ContentLoadException($"\"{location.Address}\": no whole reply from {location.Url} within {timeoutSeconds} s.");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new ContentLoadException($"\"{location.Address}\": connection to {location.Url} failed: {e.Message}", e);
        }
        finally
        {
            _slots.Release();
        }
    }

    void Store(string path, byte[] bytes)
    {
        // A unique temporary name: two addresses with the same contents may be written at once.
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(CacheFolder);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The asset is still served from memory; only the next start downloads it again.
            logError($"Could not cache {Path.GetFileName(path)}: {e.Message}");
            TryDelete(temp);
        }
    }

    static bool Matches(byte[] bytes, ContentLocation location) =>
        bytes.LongLength == location.Size &&
        string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), location.Sha256, StringComparison.Ordinal);

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
