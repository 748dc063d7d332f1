/*
 * Runs one theory over several kinds of saved value: plain value files, a bare file and a tagged
 * colour. Each case holds the save writer back, reads a missing value twice, then lets the writer
 * go and flushes. That order separates what the store answers from its queue from what has reached
 * the disk.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

/// <summary>A first read that saves its default (or its legacy value) queues that save like any other: it never waits for the disk.</summary>
public sealed class DefaultSavedByReadTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly DataManager _data;

    /// <summary>
    /// The legacy file is written before the DataManager exists, so its value is there from the
    /// first read. It holds totalInkNum alone; the other reads find nothing in it and give their
    /// defaults.
    /// </summary>
    public DefaultSavedByReadTests()
    {
        File.WriteAllText(Path.Combine(_host.DataPath, DataManager.LegacyPreferencesFile), """{ "totalInkNum": 250 }""");
        _data = _host.Invoke(() => new GameObject("DataManager").AddComponent<DataManager>());
    }

    public void Dispose() => _host.Dispose();

    public static IEnumerable<TheoryDataRow<string, Func<DataManager, object>, string, object>> Reads =>
    [
        Read("value file int", d => d.GetCntNumFunc("CanAdMovieCnt"), "cntNumCanAdMovieCnt.es", 0),
        Read("value file int from the legacy store", d => d.GetTotalInkNumFunc(), "totalInkNum.es", 250),
        Read("value file string", d => d.GetStageClearBlockPartsColorFunc(12), "nurie/nurie12/stageClearBlockPartsColorNumArrToStr12.es", ""),
        Read("value file float", d => d.GetStagePlayTimeFunc(12), "nurie/nurie12/StagePlayTime_12.es", 0f),
        Read("value file date-time", d => d.GetLastInkShowAdMovieDateFunc(), "lastInkShowAdMovieDateTime.es", DateTime.MinValue),
        Read("bare file", d => d.GetDspColorEditModeAnnounceCntFunc(), "dspColorEditModeAnnounceCnt", 0),
        Read("tagged colour", d => d.GetColorEditModeColorStr(12, 1), "nurie/nurie12/colorEditModeColorStr12btnNum.es", new SaveColor(0f, 0f, 0f, 0f)),
    ];

    /// <summary>
    /// The label gives each row a readable name in the test results, as the delegate in it says
    /// little.
    /// </summary>
    static TheoryDataRow<string, Func<DataManager, object>, string, object> Read(string kind, Func<DataManager, object> read, string file, object expected) =>
        new(kind, read, file, expected) { Label = kind };

    [Theory]
    [MemberData(nameof(Reads))]
    public void TheDefaultIsQueuedReadBackAtOnceAndOnTheDiskAfterTheFlush(string kind, Func<DataManager, object> read, string file, object expected)
    {
        var store = _host.Invoke(() => _data.Files.Store);
        var path = store.PathOf(file);
        // Without the hold the background write could land before the next assertions, and the
        // pending and missing-file checks would depend on timing.
        using (var hold = SaveWriterHold.On(store))
        {
            Assert.Equal(expected, _host.Invoke(() => read(_data)));
            Assert.True(store.HasPendingWrites, kind);
            Assert.False(File.Exists(path), kind);
            // Read again before it landed: the queued value, not a second default saved.
            Assert.Equal(expected, _host.Invoke(() => read(_data)));
            // The store counts a queued file as existing, although File.Exists has just denied it.
            Assert.True(_host.Invoke(() => store.Exists(file)), kind);
            // The writer is let go before the flush, since the flush can finish only once the
            // queued write gets through.
            hold.Release();
            store.Flush();
        }
        Assert.True(File.Exists(path), kind);
        Assert.False(store.HasPendingWrites, kind);
        // A second store on the same folder knows nothing of the first one's queue, so its answer
        // has to come from the disk. The colour is kept under a tag inside its file, so it is
        // looked up with tag "1", the button number given to the read.
        var fresh = new SaveStore(_host.DataPath);
        Assert.True(file.EndsWith("btnNum.es", StringComparison.Ordinal) ? fresh.Exists(file, "1") : fresh.Exists(file), kind);
    }
}
