/*
 * Measures a catalog load over real HTTP, with the server in the same process. Setup builds the
 * JSON once, starts a listener on a free loopback port and leaves ServeAsync answering in the
 * background while the benchmark runs. Cleanup closes the listener, which ends that loop, and then
 * removes the folder given to the catalogs.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Content;

namespace Nurie.Benchmarks.IO;

/// <summary>Fetching and checking one catalog of 500 small entries from a loopback server.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class CatalogLoadBenchmarks
{
    const int EntryCount = 500;

    readonly CancellationTokenSource _stop = new();
    HttpListener _listener = null!;
    string _url = null!;
    string _folder = null!;
    byte[] _catalog = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "nurie-bench-catalog-" + Guid.NewGuid().ToString("N"));
        var entries = Enumerable.Range(1, EntryCount).Select(i =>
        {
            // Hashing the index gives each entry a distinct, well-formed SHA-256 without any image
            // file; entry 2 becomes blockParts2.png with size 102.
            var hash = Convert.ToHexStringLower(SHA256.HashData(BitConverter.GetBytes(i)));
            var folder = i % 2 == 0 ? "blockParts/blockParts" : "lineParts/lineblockParts";
            return $$"""{"Address":"Assets/AddressableData/nurie1/images/{{folder}}{{i}}.png","Path":"nurie1/images/{{folder}}{{i}}.png","Size":{{100 + i}},"Sha256":"{{hash}}"}""";
        });
        _catalog = Encoding.UTF8.GetBytes($$"""{"Version":1,"Entries":[{{string.Join(",", entries)}}]}""");

        // Port 0 lets the system pick a free port. The probe must stop before the listener can
        // bind the number it found.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var prefix = $"http://127.0.0.1:{port}/";
        _listener = new HttpListener();
        _listener.Prefixes.Add(prefix);
        _listener.Start();
        _url = prefix + "release/aas/nurie1-10/Android/catalog_0.json";
        // Not awaited: the loop runs until Cleanup, so waiting for it here would never let Setup
        // finish.
        _ = ServeAsync();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stop.Cancel();
        _listener.Close();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public async Task<int> LoadCatalogOf500Entries()
    {
        // A fresh set each time: a loaded URL is not fetched again within one set.
        var catalogs = new ContentCatalogs(_folder, static line => throw new InvalidOperationException(line));
        var result = await catalogs.LoadCatalogAsync(_url);
        return result.Success ? result.EntryCount : throw new InvalidOperationException(result.Error);
    }

    async Task ServeAsync()
    {
        // Answers one request at a time with the same bytes, whatever path is asked for.
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, which is the normal way out.
                return;
            }
            context.Response.ContentLength64 = _catalog.Length;
            await context.Response.OutputStream.WriteAsync(_catalog);
            context.Response.Close();
        }
    }
}
