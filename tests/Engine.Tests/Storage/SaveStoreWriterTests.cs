/*
 * Covers SaveStore while its background writer runs. The tests steer the writer's thread with the
 * event _hold: while it is unset, saves stay queued and can be inspected, and once it is set,
 * Flush waits for them to land. Reads through _store see queued values, while OnDisk shows what a
 * restarted program would find. The Landed callback records the written paths, which is how
 * merging and order are checked.
 */
using System.Collections.Concurrent;
using Nurie.Engine.Storage;

namespace Nurie.Engine.Tests.Storage;

/// <summary>The background writer: queued saves read back at once, coalesce, land in order and atomically.</summary>
public sealed class SaveStoreWriterTests : IDisposable
{
    const string Colors = "nurie/nurie3/nurieProgressColorNum3.es";
    const string Tag = "colorNumTag";

    readonly TempFolder _folder = new();
    readonly SaveStore _store;
    /// <summary>
    /// Starts unset, so the writer is held from the beginning and a test must set it before calling
    /// Flush.
    /// </summary>
    readonly ManualResetEventSlim _hold = new(false);
    /// <summary>
    /// Filled by the store as writes land and read by the test, hence a concurrent queue.
    /// </summary>
    readonly ConcurrentQueue<string> _landed = new();

    public SaveStoreWriterTests()
    {
        _store = new SaveStore(_folder.Path) { HoldWriter = _hold, Landed = _landed.Enqueue };
        _store.StartBackgroundWriter();
    }

    public void Dispose()
    {
        // The order matters. A held writer could not finish, so it is released first; it must have
        // stopped before the event it waits on is disposed and before its folder is removed.
        _hold.Set();
        _store.StopBackgroundWriter();
        _hold.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Makes a new store at each use, so nothing queued or kept in _store can leak into the answer.
    /// </summary>
    SaveStore OnDisk => new(_folder.Path);

    [Fact]
    public void AQueuedWriteReadsBackBeforeItLandsAndAFreshStoreSeesItAfterTheFlush()
    {
        int[] colorNums = [-1, 4, -1];
        _store.Save(Colors, Tag, colorNums);
        _store.Save(Colors, "other", "kept");
        _store.Save("totalInkNum.es", 30);
        // Changed after the save but before the write lands: the queue must hold a copy, or 9
        // would reach the disk.
        colorNums[0] = 9;

        Assert.Equal([-1, 4, -1], _store.Load<int[]>(Colors, Tag));
        Assert.Equal("kept", _store.Load<string>(Colors, "other"));
        Assert.True(_store.Exists("totalInkNum.es"));
        Assert.True(_store.HasPendingWrites);
        Assert.False(OnDisk.Exists("totalInkNum.es"));

        _hold.Set();
        _store.Flush();

        Assert.False(_store.HasPendingWrites);
        Assert.Equal([-1, 4, -1], OnDisk.Load<int[]>(Colors, Tag));
        Assert.Equal("kept", OnDisk.Load<string>(Colors, "other"));
        Assert.Equal(30, OnDisk.Load<int>("totalInkNum.es"));
    }

    /// <summary>
    /// Two hundred saves to one file, with b.es first queued halfway and c.es after them. Saving
    /// b.es again replaces its value with 3 but keeps its place ahead of c.es.
    /// </summary>
    [Fact]
    public void WritesToOneFileCoalesceTheLastValueWinningAndFilesLandInTheOrderFirstQueued()
    {
        for (int i = 1; i <= 200; i++)
        {
            _store.Save(Colors, Tag, new[] { i });
            if (i == 100) _store.Save("b.es", 1);
        }
        _store.Save("c.es", 2);
        _store.Save("b.es", 3);

        _hold.Set();
        _store.Flush();

        // The writer may have taken the first value before the rest arrived; everything after it is one write.
        var landed = _landed.ToArray();
        var colors = _store.PathOf(Colors);
        Assert.InRange(landed.Count(p => p == colors), 1, 2);
        // Distinct keeps first occurrences in order, so a second write of the colours file does
        // not disturb the comparison.
        Assert.Equal([colors, _store.PathOf("b.es"), _store.PathOf("c.es")], landed.Distinct());
        Assert.Equal([200], OnDisk.Load<int[]>(Colors, Tag));
        Assert.Equal(3, OnDisk.Load<int>("b.es"));
    }

    [Fact]
    public void AQueuedDeleteHidesTheFileAtOnceAndASaveAfterItStartsTheFileAfresh()
    {
        _hold.Set();
        // Tag a must really be on disk before the writer is held again; otherwise the delete would
        // have nothing but a queued save to cancel.
        _store.Save("tags.es", "a", 1);
        _store.Flush();
        _hold.Reset();

        _store.Delete("tags.es");
        Assert.False(_store.Exists("tags.es"));
        Assert.Throws<SaveNotFoundException>(() => _store.Load<int>("tags.es", "a"));
        _store.Save("tags.es", "b", 2);
        // The file on disk still holds tag a at this point. The queued delete has to hide it, and
        // the save after it must not merge it back in.
        Assert.False(_store.Exists("tags.es", "a"));

        _hold.Set();
        _store.Flush();
        Assert.False(OnDisk.Exists("tags.es", "a"));
        Assert.Equal(2, OnDisk.Load<int>("tags.es", "b"));
    }

    [Fact]
    public void AWriteTheDiskRefusesIsToldWithItsKeyAndTheFileKeepsItsOldValue()
    {
        _hold.Set();
        _store.Save("totalInkNum.es", 30);
        _store.Flush();
        var told = new ConcurrentQueue<string>();
        _store.WriteFailed += (key, e) => told.Enqueue(key + ": " + e.GetType().Name);
        // A folder with something in it, sitting at the temporary path, makes the write fail. The
        // save has already returned by then, so the failure is told through WriteFailed.
        Directory.CreateDirectory(Path.Combine(_store.TempPathOf("totalInkNum.es"), "in-the-way"));

        _store.Save("totalInkNum.es", 31);
        _store.Flush();

        Assert.Single(told);
        Assert.StartsWith("totalInkNum.es: ", told.Single(), StringComparison.Ordinal);
        // The refused value 31 must not linger in memory: the same store goes back to the 30 that
        // is on disk.
        Assert.Equal(30, _store.Load<int>("totalInkNum.es"));
        Assert.Equal(30, OnDisk.Load<int>("totalInkNum.es"));
    }

    /// <summary>
    /// The queued counterpart of cutting a direct save at each byte. The writer is released
    /// throughout, and neither the save nor the flush throws when the write is cut.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQueuedWriteCutAtAnyByteLeavesTheOldValue(bool tagged)
    {
        _hold.Set();
        Action<int[]> save = tagged ? value => _store.Save(Colors, Tag, value) : value => _store.Save(Colors, value);
        Func<SaveStore, int[]> load = tagged ? store => store.Load<int[]>(Colors, Tag) : store => store.Load<int[]>(Colors);
        if (tagged) _store.Save(Colors, "other", "keep me");
        save([-1, -1, -1]);
        _store.Flush();
        // Taken from the old value's file, which works because old and new are both arrays of
        // three ints beside the same tags and so encode to the same length.
        var newLength = new FileInfo(_store.PathOf(Colors)).Length;

        for (var cut = 0; cut < newLength; cut++)
        {
            _store.CrashAfterBytes = cut;
            save([0, 1, 2]);
            _store.Flush();
            Assert.Equal(cut, new FileInfo(_store.TempPathOf(Colors)).Length);
            Assert.Equal([-1, -1, -1], load(OnDisk));
        }

        _store.CrashAfterBytes = null;
        save([0, 1, 2]);
        _store.Flush();
        Assert.Equal([0, 1, 2], load(OnDisk));
        if (tagged) Assert.Equal("keep me", OnDisk.Load<string>(Colors, "other"));
    }

    [Fact]
    public void StoppingTheWriterLandsWhatIsQueuedAndLaterSavesLandAtOnce()
    {
        _store.Save("a.es", 1);
        _hold.Set();
        // Stopping must first write what is queued. The next save has no writer to go to and is on
        // disk when it returns, with no flush needed.
        _store.StopBackgroundWriter();

        Assert.Equal(1, OnDisk.Load<int>("a.es"));
        _store.Save("a.es", 2);
        Assert.Equal(2, OnDisk.Load<int>("a.es"));
    }
}
