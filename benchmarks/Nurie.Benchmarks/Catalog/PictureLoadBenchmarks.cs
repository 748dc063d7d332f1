using BenchmarkDotNet.Attributes;
using Nurie.Benchmarks.Content;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;

namespace Nurie.Benchmarks.Catalog;

/// <summary>
/// Loading the generated picture with the most regions from the content server on loopback to the loader's
/// IsInit, headless, into a game whose gallery lists are loaded and whose content cache is empty (each
/// iteration is a new game with a new data folder). Frames are held to 60 a second of real time, as in the window.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class PictureLoadBenchmarks
{
    HeadlessGame? _game;

    /// <summary>The picture loaded and its region count.</summary>
    public ManifestPicture Picture { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        Picture = SceneBench.LargestPicture;
        Console.WriteLine($"// picture {Picture.NurieNum}: {Picture.RegionCount} regions");
    }

    [IterationSetup]
    public void StartGameWithItsListsLoaded()
    {
        _game = HeadlessGame.Start();
        _game.UntilCatalogLoaded();
        _game.Invoke(() =>
        {
            PictureScene.Register(Picture.NurieNum);
            SceneManager.LoadScene(PictureScene.SceneName);
        });
        _game.RunUntil(() => _game.Scene == PictureScene.SceneName);
        SceneBench.PaceAtSixtyFramesASecond(_game);
    }

    [IterationCleanup]
    public void EndGame() => _game?.Dispose();

    [Benchmark]
    public long LoadLargestPictureToIsInit()
    {
        var game = _game!;
        var load = game.Invoke(() => PictureScene.Loader!.Init());
        game.RunUntil(() => load.IsCompleted, timeOutSeconds: 15);
        if (!load.GetAwaiter().GetResult()) throw new InvalidOperationException("The picture did not load.");
        return game.Host.FrameCount;
    }
}
