/*
 * Checks when SaveStore may answer from what it keeps in memory and when it must go back to disk.
 * DiskReads is the measure for the first: it must stand still while the store is the only one
 * touching the file. For the second, a test changes the file through another store or through
 * plain file calls, then expects the same store to notice. Stores freshly made on the same folder
 * have nothing kept, so they show what really landed.
 */
using Nurie.Engine.Storage;

namespace Nurie.Engine.Tests.Storage;

/// <summary>What the store keeps of each file: no disk read while the file is as the store left it, a fresh read once anything else changed it.</summary>
public sealed class SaveStoreKeptContentsTests : IDisposable
{
    const string Colors = "nurie/nurie3/nurieProgressColorNum3.es";
    const string Tag = "colorNumTag";

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Runs once with saves landing during the call and once through the background writer; neither
    /// may read the file again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TaggedSavesAndReadsOfAFileTheStoreWroteOrReadTouchNoFileContents(bool background)
    {
        // Another store writes the file, so the first load below has to read the disk. The count
        // is taken after that load, and the loop must not raise it.
        new SaveStore(_folder.Path).Save(Colors, "other", "kept");
        var store = new SaveStore(_folder.Path);
        if (background) store.StartBackgroundWriter();
        try
        {
            Assert.Equal("kept", store.Load<string>(Colors, "other"));
            int reads = store.DiskReads;
            for (int i = 0; i < 50; i++)
            {
                // Even rounds flush and odd rounds do not, so with the writer running a save can
                // meet either a landed or a still queued predecessor.
                store.Save<int[]>(Colors, Tag, [i, -1]);
                // Landed or not, the next save must not read the file back.
                if (i % 2 == 0) store.Flush();
                Assert.Equal([i, -1], store.Load<int[]>(Colors, Tag));
                Assert.True(store.Exists(Colors, "other"));
            }
            store.Flush();
            Assert.Equal(reads, store.DiskReads);
        }
        finally
        {
            store.StopBackgroundWriter();
        }
        var fresh = new SaveStore(_folder.Path);
        Assert.Equal([49, -1], fresh.Load<int[]>(Colors, Tag));
        Assert.Equal("kept", fresh.Load<string>(Colors, "other"));
    }

    /// <summary>
    /// Writing 9 into a loaded array must reach neither the kept value nor the disk, so each load
    /// has to hand out its own array.
    /// </summary>
    [Fact]
    public void AnArrayReadBackFromWhatTheStoreKeptIsTheCallersOwn()
    {
        var store = new SaveStore(_folder.Path);
        store.Save<int[]>(Colors, Tag, [1, 2]);
        store.Load<int[]>(Colors, Tag)[0] = 9;
        Assert.Equal([1, 2], store.Load<int[]>(Colors, Tag));
        Assert.Equal([1, 2], new SaveStore(_folder.Path).Load<int[]>(Colors, Tag));
    }

    /// <summary>
    /// Each row gives a change and the single number then expected, or null when the file should be
    /// gone. Expecting 1 means the previous generation answers, since the test saves 1 and then 2.
    /// </summary>
    public static IEnumerable<TheoryDataRow<string, Action<string>, int?>> ChangesBehindTheStore =>
    [
        Change("rewritten by another store", folder => new SaveStore(folder).Save<int[]>(Colors, Tag, [7]), 7),
        Change("cut short: its last good generation", path => Spoil(path, b => b[..^1]), 1),
        Change("a byte flipped: its last good generation", path => Spoil(path, b => { b[^3] ^= 0x40; return b; }), 1),
        Change("deleted with its generation", path => { File.Delete(path); File.Delete(path + ".prev~"); }, null),
        Change("its folder deleted", path => Directory.Delete(Path.GetDirectoryName(path)!, recursive: true), null),
    ];

    /// <summary>
    /// The label gives the runner a readable row name in place of the delegate.
    /// </summary>
    static TheoryDataRow<string, Action<string>, int?> Change(string change, Action<string> act, int? expected) =>
        new(change, act, expected) { Label = change };

    [Theory]
    [MemberData(nameof(ChangesBehindTheStore))]
    public void AFileChangedBehindTheStoreIsReadAfresh(string change, Action<string> act, int? expected)
    {
        var store = new SaveStore(_folder.Path);
        store.StartBackgroundWriter();
        store.Save<int[]>(Colors, Tag, [1]);
        // Without this flush the two saves could merge into one write, and no generation holding 1
        // would exist for the damage rows.
        store.Flush();
        store.Save<int[]>(Colors, Tag, [2]);
        store.Flush();
        Assert.Equal([2], store.Load<int[]>(Colors, Tag));

        // The rewriting row opens its own store and so needs the data folder; the others work on
        // the file's own path.
        act(change.StartsWith("rewritten", StringComparison.Ordinal) ? _folder.Path : store.PathOf(Colors));

        if (expected is { } value)
            Assert.Equal([value], store.Load<int[]>(Colors, Tag));
        else
            Assert.False(store.Exists(Colors), change);
        // A tagged save starts from what the disk holds now, not from what the store kept.
        store.Save(Colors, "other", 5);
        // Stopping lands the queued save before the fresh store looks.
        store.StopBackgroundWriter();
        var fresh = new SaveStore(_folder.Path);
        // The colour tag survives this save exactly when the disk still had a good generation of
        // it to start from.
        Assert.Equal(expected is not null, fresh.Exists(Colors, Tag));
        Assert.Equal(5, fresh.Load<int>(Colors, "other"));
    }

    static void Spoil(string path, Func<byte[], byte[]> spoil) => File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));
}
