using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Benchmarks.Game;

/// <summary>
/// The frame of the tap that clears the picture of the most regions, headless: each iteration opens the picture with
/// all but one region painted and presses on that one; the measured frame is the release's. After each, the frames of
/// the clear sequence until its OK is shown are timed one by one, and their longest is printed at the end.
/// </summary>
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 20, invocationCount: 1)]
public class ClearingTapBenchmarks
{
    HeadlessGame _game = null!;
    Vector2 _point;
    readonly List<double> _longestSequenceFrames = [];
    const int Region = 0;

    /// <summary>The picture cleared.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = SceneBench.StartOnTitle();
        Picture = TestContent.Shared.LargestPicture;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
        _game.EnterGameScene(Picture);
        _game.RunUntil(GameScenes.IsPlayable);
        _point = _game.Invoke(() => GameScenes.RegionTapPoint(Region));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _longestSequenceFrames.Sort();
        if (_longestSequenceFrames.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// longest frame of the clear sequence after the tap, over {_longestSequenceFrames.Count} clears: median {_longestSequenceFrames[_longestSequenceFrames.Count / 2]:0.00} ms, max {_longestSequenceFrames[^1]:0.00} ms"));
        _game.Dispose();
    }

    [IterationSetup]
    public void OpenWithOneRegionLeftAndPressOnIt()
    {
        SceneBench.OpenWithOneRegionLeft(_game, Picture, Region);
        var host = _game.Host;
        host.Pointer.Press(_point.X, _point.Y);
        host.Step();
    }

    [Benchmark]
    public long TheClearingTapsFrame()
    {
        var host = _game.Host;
        host.Pointer.Release(_point.X, _point.Y);
        host.Step();
        return host.FrameCount;
    }

    [IterationCleanup]
    public void TimeTheClearSequence()
    {
        var host = _game.Host;
        double longest = 0;
        var watch = new Stopwatch();
        for (int frame = 0; frame < 60 * 30 && !host.Invoke(() => GameObject.Find("GameClearRoot/btnOK") is { ActiveInHierarchy: true }); frame++)
        {
            watch.Restart();
            host.Step();
            longest = Math.Max(longest, watch.Elapsed.TotalMilliseconds);
        }
        _longestSequenceFrames.Add(longest);
    }
}
