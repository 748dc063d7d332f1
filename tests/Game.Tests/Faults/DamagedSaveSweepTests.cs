/*
 * Crosses the save keys of the played folder with the damage kinds and both generation states, and
 * hands each triple to DamagedSaveRoad.Walk on up to four threads. The parallel loop ends before
 * the results are read, so the report is built on one thread, in case order. It goes to the test
 * output and to damage-sweep.txt ahead of the one assertion, so a sweep that finds stuck walks
 * still leaves its findings. Unrecovered values and opened dialogs are reported but do not fail
 * the test.
 */
using System.Globalization;

namespace Nurie.Game.Tests.Faults;

/// <summary>
/// Every save file of a played folder × every kind of damage × with and without its last good generation, each
/// walked through the real scenes. It takes minutes, so it runs only when NURIE_FAULT_SWEEP=1 (scripts/fault-sweeps);
/// <see cref="DamagedSaveTests"/> keeps the short table in every run.
/// </summary>
public sealed class DamagedSaveSweepTests(ITestOutputHelper output)
{
    [Fact]
    public void NoDamagedSaveFileSticksTheGame()
    {
        if (Environment.GetEnvironmentVariable("NURIE_FAULT_SWEEP") != "1")
            Assert.Skip("the whole damage sweep runs with NURIE_FAULT_SWEEP=1 (scripts/fault-sweeps)");
        var keys = DamagedSaveRoad.SaveKeysOfFixture();
        // Each file and damage pair gives two neighbouring cases, without the generation first: 3
        // files and 5 kinds would make 3 x 5 x 2 = 30.
        var cases = keys.SelectMany(k => SaveFileDamage.Kinds.SelectMany(d => new[] { (k, d, false), (k, d, true) })).ToArray();
        var results = new (string Key, string Damage, bool Generation, DamageOutcome Outcome)[cases.Length];
        // An iteration writes only its own results[i] and walks its own copy of the folder, so no
        // lock is needed. An exception that Walk does not turn into an outcome ends the loop here,
        // before any report is written.
        Parallel.For(0, cases.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            var (key, damage, generation) = cases[i];
            results[i] = (key, damage, generation, DamagedSaveRoad.Walk(key, damage, generation));
        });

        var report = new List<string>();
        report.Add(string.Create(CultureInfo.InvariantCulture, $"{keys.Count} save files x {SaveFileDamage.Kinds.Count} damages x 2 (with and without the last generation) = {cases.Length} runs"));
        var stuck = results.Where(r => r.Outcome.IsStuck).ToArray();
        report.Add(string.Create(CultureInfo.InvariantCulture, $"stuck: {stuck.Length}"));
        foreach (var r in stuck)
            report.Add(string.Create(CultureInfo.InvariantCulture, $"  STUCK {r.Key} / {r.Damage} / generation {r.Generation}: reached {r.Outcome.Reached} ({r.Outcome.Detail}); errors {string.Join(" | ", r.Outcome.LoopErrors)}"));
        // Walk sets Recovered only when a generation was kept, so the other half would count as
        // unrecovered by construction.
        var withGeneration = results.Where(r => r.Generation).ToArray();
        report.Add(string.Create(CultureInfo.InvariantCulture, $"values recovered from the last generation: {withGeneration.Count(r => r.Outcome.Recovered)} of {withGeneration.Length}"));
        foreach (var r in withGeneration.Where(r => !r.Outcome.Recovered))
            report.Add(string.Create(CultureInfo.InvariantCulture, $"  not recovered: {r.Key} / {r.Damage}"));
        var told = results.Where(r => !r.Generation && r.Outcome.BrokenFileDialog).Select(r => r.Key).Distinct().ToArray();
        report.Add(string.Create(CultureInfo.InvariantCulture, $"broken-file dialog (without a generation) for: {string.Join(", ", told)}"));
        report.Add(string.Create(CultureInfo.InvariantCulture, $"broken-file dialog with a generation: {withGeneration.Count(r => r.Outcome.BrokenFileDialog)}"));
        report.Add(string.Create(CultureInfo.InvariantCulture, $"common dialogs: {string.Join(", ", results.SelectMany(r => r.Outcome.Dialogs).Distinct())}"));
        var text = string.Join("\n", report);
        output.WriteLine(text);
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "damage-sweep.txt"), text);
        Assert.Empty(stuck);
    }
}
