using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Nurie.Desktop;

namespace Nurie.Benchmarks.Foundation;

/// <summary>
/// A start of the real game process, headless at 60 frames a second as the window runs, from the process's start
/// (runtime start-up, JIT, the embedded content server included) to the line its debug log writes when
/// <c>StatusManager.IsInit</c> is first seen, and to the line of the title's first interactive frame. Each start
/// reuses one data folder that a first start has filled, as a player's next start does.
/// </summary>
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class ProcessStartBenchmarks
{
    private const int StartTimeOutMilliseconds = 60_000;

    private TempFolder _data = null!;
    private Process? _game;

    [GlobalSetup]
    public void Setup()
    {
        _data = new TempFolder();
        HeadlessGame.ClaimEveryBonusDay(_data.Path);
        StartUntil(StartupTimes.TitleLine);
        EndGame();
    }

    [GlobalCleanup]
    public void Cleanup() => _data.Dispose();

    [IterationCleanup]
    public void EndGame()
    {
        if (_game is null) return;
        if (!_game.HasExited) _game.Kill(entireProcessTree: true);
        _game.WaitForExit();
        _game.Dispose();
        _game = null;
    }

    [Benchmark]
    public string ProcessStartToIsInit() => StartUntil(StartupTimes.IsInitLine);

    [Benchmark]
    public string ProcessStartToTheTitlesFirstInteractiveFrame() => StartUntil(StartupTimes.TitleLine);

    // Starts the game and reads its output until a line holds what; the game is left running for the clean-up.
    private string StartUntil(string what)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.ChangeExtension(typeof(StartupTimes).Assembly.Location, ".dll"));
        foreach (var arg in new[] { "--headless", "--debug", "--data-dir", _data.Path, "--content-dir", TestContent.Shared.Root, "--language", "Japanese" })
            start.ArgumentList.Add(arg);
        start.Environment.Remove("NURIE_HEADLESS");
        start.Environment.Remove("NURIE_DEBUG");
        _game = Process.Start(start)!;
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginErrorReadLine();
        var read = Task.Run(() =>
        {
            while (_game.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(what, StringComparison.Ordinal)) return line;
            }
            return null;
        });
        if (!read.Wait(StartTimeOutMilliseconds) || read.Result is null)
            throw new InvalidOperationException($"the game wrote no line '{what}' within {StartTimeOutMilliseconds / 1000} s");
        return read.Result;
    }
}
