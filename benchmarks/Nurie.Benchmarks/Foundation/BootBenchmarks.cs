using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Hosting;
using Nurie.Game.Foundation;
using Nurie.Game;

namespace Nurie.Benchmarks.Foundation;

/// <summary>
/// A start of a game world, headless: from a new host to <see cref="StatusManager.IsInit"/>, against a
/// content server on loopback. Frames last the real time that passed, as in the window.
/// </summary>
[MedianColumn]
public class BootBenchmarks
{
    BootServer _server = null!;

    [GlobalSetup]
    public void Setup() => _server = new BootServer();

    [GlobalCleanup]
    public void Cleanup() => _server.Dispose();

    [Benchmark]
    public long StartToIsInit()
    {
        using var host = new HeadlessHost();
        host.Invoke(() => GameStartup.Start(new GameSettings
        {
            ServerDataRootUrl = _server.BaseUrl,
            TimeApiRootUrl = _server.BaseUrl,
        }));
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!host.Invoke(() => StatusManager.IsInit))
        {
            if (clock.Elapsed.TotalSeconds > 15) throw new TimeoutException("The start-up did not finish within 15 s.");
            var now = clock.Elapsed;
            host.Backend.FrameSeconds = (now - last).TotalSeconds;
            last = now;
            host.Step();
            Thread.Sleep(1);
        }
        return host.FrameCount;
    }
}
