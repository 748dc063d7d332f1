/*
 * Kills a writing process again and again and checks what it left on disk. The parent test starts
 * the same test assembly as a child, and the two share nothing but a work folder: the data folder,
 * written through SaveStore, and a floor file holding the last value the child had flushed. In
 * each round the parent waits for the floor to pass the last value it read, sleeps for a random
 * time, kills the child, then decodes the files and compares their values with the floor. The next
 * child continues from the saved value, so the numbers keep rising from round to round.
 */
using System.Diagnostics;
using System.Globalization;
using Nurie.Engine.Storage;

namespace Nurie.Engine.Tests.Storage;

/// <summary>
/// A process writing through the background writer killed with SIGKILL at random moments: every file reads whole,
/// as a value that was queued and no older than the last flush before the kill. The child is this test assembly
/// running <see cref="WriterChild"/>. A few kills run with every test run; NURIE_WRITER_KILLS sets how many
/// (scripts/fault-sweeps runs 200).
/// </summary>
public sealed class SaveWriterKillTests(ITestOutputHelper output)
{
    /// <summary>
    /// Carries the work folder to the child and also switches WriterChild on: without it that test
    /// is skipped.
    /// </summary>
    const string ChildFolderVariable = "NURIE_SAVE_WRITER_CHILD";
    const int RegionCount = 270;
    const string Colors = "nurie/nurie12/nurieProgressColorNum12.es";
    const string Ink = "totalInkNum.es";
    const string Marker = "convertProgressColorPlayerPrefasToES2.es";
    /// <summary>
    /// The child writes the tags in turn, so after any full cycle the oldest tag is MarkerTags - 1
    /// values behind the newest.
    /// </summary>
    const int MarkerTags = 3;

    // Beside the data folder, not in it: the last value the child knew durable.
    static string FloorFile(string work) => Path.Combine(work, "floor");

    static string DataFolder(string work) => Path.Combine(work, "data");

    [Fact]
    public void KillsWhileTheWriterWritesLeaveEveryFileOldOrNewNeverTorn()
    {
        // An unset or unreadable variable gives 3 kills.
        int kills = int.TryParse(Environment.GetEnvironmentVariable("NURIE_WRITER_KILLS"), CultureInfo.InvariantCulture, out var k) ? k : 3;
        var work = Directory.CreateTempSubdirectory("nurie-writer-kills-").FullName;
        var random = new Random(15);
        int leftovers = 0, previousRead = 0, newer = 0;
        long lastValue = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            for (int kill = 0; kill < kills; kill++)
            {
                using var child = StartChild(work);
                // The floor file survives from the round before, so waiting for a value above
                // lastValue proves that this round's child has flushed.
                long started = WaitForFloorAbove(work, lastValue, child);
                Thread.Sleep(random.Next(0, 250));
                Assert.False(child.HasExited, $"the writer ended by itself before kill {kill + 1}");
                child.Kill();
                child.WaitForExit();
                // Read after the exit, when the floor can no longer move; it may have risen since
                // WaitForFloorAbove returned.
                long floor = ReadFloor(work);
                Assert.True(floor >= started);

                var data = DataFolder(work);
                // A kill in the middle of a write may leave temporary files. They are counted, not
                // failed, and the decoding below skips them.
                leftovers += Directory.EnumerateFiles(data, "*" + SaveStore.TempSuffix, SearchOption.AllDirectories).Count();
                foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(SaveStore.TempSuffix, StringComparison.Ordinal)))
                {
                    try
                    {
                        SaveFileFormat.Decode(File.ReadAllBytes(file));
                    }
                    catch (InvalidDataException e)
                    {
                        Assert.Fail($"kill {kill + 1} tore {Path.GetRelativePath(data, file)}: {e.Message}");
                    }
                }

                var store = new SaveStore(data);
                long ink = store.Load<int>(Ink);
                var colors = store.Load<int[]>(Colors, "colorNumTag");
                Assert.Equal(RegionCount, colors.Length);
                // The child fills the whole array with one number, so two different elements would
                // mean a mix of two saves.
                Assert.All(colors, c => Assert.Equal(colors[0], c));
                // The floor is a lower bound only: saves queued after the last flush may have
                // reached the disk too.
                Assert.InRange(ink, floor, long.MaxValue);
                Assert.InRange(colors[0], floor, long.MaxValue);
                // With a floor of 10 the last three saves put 10 in t1, 9 in t0 and 8 in t2, so
                // the oldest value allowed is 10 - 3 + 1 = 8.
                for (int t = 0; t < MarkerTags; t++)
                    Assert.InRange(store.Load<int>(Marker, "t" + t), floor - MarkerTags + 1, long.MaxValue);
                if (ink > floor) newer++;
                // Ink was loaded above, so if its own file is missing the store took the value
                // from an earlier copy.
                if (File.Exists(store.PathOf(Ink)) is false) previousRead++;
                lastValue = ink;
            }
            // The zeros are fixed text: this line is reached only when no assertion above has
            // failed.
            output.WriteLine($"{kills} kills with SIGKILL while the writer wrote, in {clock.Elapsed.TotalSeconds:0} s: 0 torn files, 0 values older than "
                + $"the last flush, {newer} kills with values newer than it on the disk, {leftovers} temporary files left (removed at the next start), "
                + $"{previousRead} reads from the last good generation, last value {lastValue}");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The child's work: saves as fast as it can, a flush now and then, until it is killed.</summary>
    [Fact]
    public void WriterChild()
    {
        var work = Environment.GetEnvironmentVariable(ChildFolderVariable);
        // An ordinary test run leaves the variable unset and must skip here, because the loop
        // below has no end.
        Assert.SkipWhen(work is null, "run only as the child of the kill test");
        var store = new SaveStore(DataFolder(work!));
        store.RemoveLeftoverTemporaryFiles();
        // Continuing from the saved value keeps the floor rising; a restart from 0 would leave the
        // parent waiting for a floor above its last value.
        int value = store.Exists(Ink) ? store.Load<int>(Ink) : 0;
        // Every tag there from the start (written before the writer runs, so at once), as every value is checked.
        for (int t = 0; t < MarkerTags; t++)
        {
            if (!store.Exists(Marker, "t" + t))
                store.Save(Marker, "t" + t, value);
        }
        store.StartBackgroundWriter();
        var colors = new int[RegionCount];
        var random = new Random();
        while (true)
        {
            value++;
            Array.Fill(colors, value);
            // The same array is refilled on the next pass, so the parent's check for equal
            // elements would also show a store that wrote it during the refill.
            store.Save(Colors, "colorNumTag", colors);
            store.Save(Marker, "t" + (value % MarkerTags), value);
            store.Save(Ink, value);
            if (random.Next(8) == 0)
            {
                // The flush must return before the floor is published, or the floor would promise
                // values not yet on disk. A kill between the two leaves an older, lower floor,
                // which still holds.
                store.Flush();
                var temp = FloorFile(work!) + ".new";
                File.WriteAllText(temp, value.ToString(CultureInfo.InvariantCulture));
                // Written beside and then moved into place, so the parent does not read a
                // half-written number.
                File.Move(temp, FloorFile(work!), overwrite: true);
            }
            if (random.Next(4) == 0) Thread.Sleep(1);
        }
    }

    static Process StartChild(string work)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "exec", typeof(SaveWriterKillTests).Assembly.Location, "-method", typeof(SaveWriterKillTests).FullName + "." + nameof(WriterChild), "-noLogo" })
            start.ArgumentList.Add(arg);
        start.Environment[ChildFolderVariable] = work;
        var process = Process.Start(start)!;
        // The output is read and dropped: a redirected pipe that nobody empties fills up and would
        // block the child.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Before the first flush there is no file, and 0 stands for "nothing durable yet".
    /// </summary>
    static long ReadFloor(string work) =>
        File.Exists(FloorFile(work)) ? long.Parse(File.ReadAllText(FloorFile(work)), CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Polls every 10 ms for up to 60 seconds. The floor is tested before the child's exit, so a
    /// child that flushed and then ended passes here and is caught by the HasExited assertion after
    /// the sleep.
    /// </summary>
    static long WaitForFloorAbove(string work, long value, Process child)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            long floor = ReadFloor(work);
            if (floor > value) return floor;
            if (child.HasExited) throw new InvalidOperationException($"the writer ended with exit code {child.ExitCode} before it wrote");
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the writer never flushed");
            Thread.Sleep(10);
        }
    }
}
