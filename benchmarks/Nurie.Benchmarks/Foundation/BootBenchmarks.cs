using BenchmarkDotNet.Attributes;
using Nurie.Game.Foundation;

namespace Nurie.Benchmarks.Foundation;

/// <summary>
/// A start of a game world, headless: from a new host to <see cref="StatusManager.IsInit"/>, against the real
/// content server on loopback. While a request is in flight frames keep to the clock, as in the window.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BootBenchmarks
{
    [GlobalSetup]
    public void Setup() => _ = TestContent.Shared;

    [Benchmark]
    public long StartToIsInit()
    {
        using var game = HeadlessGame.Start();
        game.RunUntil(() => StatusManager.IsInit, timeOutSeconds: 15);
        return game.Host.FrameCount;
    }
}
