/*
 * Tests the content catalogs against a loopback HTTP server and a temporary data folder, both held
 * by TestContent. Most tests publish a catalog and its files, create catalogs with NewCatalogs,
 * load the catalog by URL and then load assets by address through handles. Request counts show
 * whether an asset came from the network or the disk cache, and gates hold a response back so that
 * a test can act while a download is in flight. Load failures are read from a result or a handle's
 * Status and Error, not caught as exceptions. Handles must be released, because loads are shared
 * and counted.
 */
using System.Diagnostics;
using System.Text;
using Nurie.Engine.Content;

namespace Nurie.Engine.Tests.Content;

public sealed class ContentCatalogsTests : IDisposable
{
    const string BlockCatalog = "release/aas/nurie1-10/Android/catalog_0.json";
    /// <summary>
    /// Code asks for the address, while the path is relative to the folder of the catalog file. The
    /// server path below joins that folder and the path, so the three constants and BlockCatalog
    /// must change together.
    /// </summary>
    const string PaletteAddress = "Assets/AddressableData/nurie1/json/halvrineColor1.txt";
    const string PalettePath = "nurie1/json/halvrineColor1.txt";
    const string PaletteServerPath = "/release/aas/nurie1-10/Android/nurie1/json/halvrineColor1.txt";
    static readonly byte[] Palette = Encoding.UTF8.GetBytes("255,80,80\n80,160,255\n255,220,60\n90,200,120");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so server, files, log and
    /// cache folder start fresh every time.
    /// </summary>
    readonly TestContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Publishes the palette together with a catalog that lists it, and returns the catalog's URL
    /// for LoadCatalogAsync.
    /// </summary>
    string AddBlockCatalog() => _content.AddCatalog(BlockCatalog, (PaletteAddress, PalettePath, Palette));

    [Fact]
    public async Task ACatalogInTheStudioFormatServesTextAndBytes()
    {
        // 0x89 cannot begin a UTF-8 character, so these bytes would not survive a detour through
        // text.
        var frame = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0, 1, 2, 3 };
        // The text begins with a UTF-8 byte order mark, which LoadTextAsync must strip; the value
        // expected below starts at "1:10".
        var withBom = "\uFEFF1:10,20/2:110,20"u8.ToArray();
        var url = _content.AddCatalog(BlockCatalog,
            (PaletteAddress, PalettePath, Palette),
            ("Assets/AddressableData/nurie1/images/nurie1_wakuBig.png", "nurie1/images/nurie1_wakuBig.png", frame),
            ("Assets/AddressableData/nurie1/json/nurieBlockPartsPosData1.txt", "nurie1/json/nurieBlockPartsPosData1.txt", withBom));
        var catalogs = _content.NewCatalogs();

        var loaded = await catalogs.LoadCatalogAsync(url);
        using var palette = await catalogs.LoadTextAsync(PaletteAddress);
        using var image = await catalogs.LoadBytesAsync("Assets/AddressableData/nurie1/images/nurie1_wakuBig.png");
        using var positions = await catalogs.LoadTextAsync("Assets/AddressableData/nurie1/json/nurieBlockPartsPosData1.txt");

        Assert.Equal(new CatalogLoadResult(url, true, 3, 0, null), loaded);
        Assert.Equal((AssetStatus.Succeeded, "255,80,80\n80,160,255\n255,220,60\n90,200,120", null),
            (palette.Status, palette.Result, palette.Error));
        Assert.Equal(frame, image.Result);
        Assert.Equal("1:10,20/2:110,20", positions.Result);
        Assert.True(catalogs.Exists(PaletteAddress));
        Assert.True(await catalogs.ExistsAsync(PaletteAddress));
        Assert.False(await catalogs.ExistsAsync("Assets/AddressableData/nurie1/images/nurie1_gameClearWaku.png"));
        // A load without problems writes nothing to the log, so a line in it can be taken as a
        // sign of trouble.
        Assert.Empty(_content.Log);
    }

    [Fact]
    public async Task AnAddressNoCatalogListsFailsAtOnce()
    {
        var catalogs = _content.NewCatalogs();
        await catalogs.LoadCatalogAsync(AddBlockCatalog());

        // Deliberately not awaited: with no entry to download, the handle must already be failed
        // when the call returns. Releasing such a handle is allowed too.
        var handle = catalogs.LoadTextAsync("Assets/AddressableData/nurie2/json/halvrineColor2.txt");

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("nurie2/json/halvrineColor2.txt", handle.Error);
        Assert.Null(handle.Result);
        handle.Release();
    }

    /// <summary>
    /// Each row pairs a label for the failure message with one raw JSON entry. Together they state
    /// what an entry must satisfy: a non-empty address, a plain relative path with forward slashes
    /// and no dot, empty or encoded segments, a hash of 64 hex digits, and a size that is neither
    /// negative nor huge.
    /// </summary>
    public static TheoryData<string, string> EscapingEntries => new()
    {
        { "absolute path", TestContent.Entry("Assets/x", "/etc/passwd", Palette) },
        { "parent segment", TestContent.Entry("Assets/x", "../secret.txt", Palette) },
        { "parent inside", TestContent.Entry("Assets/x", "nurie1/../../../secret.txt", Palette) },
        { "scheme", TestContent.Entry("Assets/x", "http://evil.example/x.txt", Palette) },
        { "drive", TestContent.Entry("Assets/x", "C:/x.txt", Palette) },
        { "backslash", TestContent.Entry("Assets/x", "nurie1\\..\\..\\secret.txt", Palette) },
        { "encoded dots", TestContent.Entry("Assets/x", "%2e%2e/secret.txt", Palette) },
        { "query", TestContent.Entry("Assets/x", "secret.txt?x=1", Palette) },
        { "empty segment", TestContent.Entry("Assets/x", "nurie1//x.txt", Palette) },
        { "dot segment", TestContent.Entry("Assets/x", "./x.txt", Palette) },
        { "empty path", TestContent.Entry("Assets/x", "", Palette) },
        { "empty address", TestContent.Entry("", PalettePath, Palette) },
        { "short hash", TestContent.Entry("Assets/x", PalettePath, Palette.Length, new string('a', 63)) },
        { "hash not hex", TestContent.Entry("Assets/x", PalettePath, Palette.Length, new string('g', 64)) },
        { "hash with path", TestContent.Entry("Assets/x", PalettePath, Palette.Length, "../../" + new string('a', 58)) },
        { "negative size", TestContent.Entry("Assets/x", PalettePath, -1, new string('a', 64)) },
        { "huge size", TestContent.Entry("Assets/x", PalettePath, 1L << 40, new string('a', 64)) },
        { "null entry", "null" },
    };

    [Theory]
    [MemberData(nameof(EscapingEntries))]
    public async Task AnEntryThatCouldEscapeIsRejectedAndNeverDownloaded(string why, string entry)
    {
        // Real files stand where some of the paths would lead, so a wrongly accepted entry could
        // succeed instead of ending in a harmless 404. For example, nurie1/../../../secret.txt,
        // taken from the Android folder, leads to /release/aas/secret.txt.
        _content.Files["/release/aas/secret.txt"] = Palette;
        _content.Files["/etc/passwd"] = Palette;
        var good = TestContent.Entry("Assets/good", "good.txt", Palette);
        _content.Files["/release/aas/nurie1-10/Android/good.txt"] = Palette;
        // The bad entry comes first, at index 0, which also shows that one rejected entry does not
        // stop the ones after it.
        var url = _content.AddCatalogText(BlockCatalog, TestContent.CatalogJson([entry, good]));
        var catalogs = _content.NewCatalogs();

        var loaded = await catalogs.LoadCatalogAsync(url);
        using var rejected = await catalogs.LoadTextAsync("Assets/x");
        using var accepted = await catalogs.LoadTextAsync("Assets/good");

        Assert.Equal((true, 1, 1), (loaded.Success, loaded.EntryCount, loaded.RejectedCount));
        Assert.False(catalogs.Exists("Assets/x"), why);
        Assert.Equal(AssetStatus.Failed, rejected.Status);
        Assert.Equal(AssetStatus.Succeeded, accepted.Status);
        Assert.Contains(_content.Log, line => line.Contains("entry 0 rejected", StringComparison.Ordinal));
        // One request for the catalog and one for good.txt; a third would mean that the rejected
        // entry was downloaded.
        Assert.Equal(2, _content.Server.TotalRequests);
        // The trailing separator keeps a sibling folder whose name merely begins like the cache
        // folder from passing.
        Assert.All(_content.CachedFiles(), file => Assert.StartsWith(_content.CacheFolder + Path.DirectorySeparatorChar, file));
        Assert.Single(_content.CachedFiles());
    }

    /// <summary>
    /// The catalog is built from the correct bytes first and the served file is changed afterwards,
    /// so entry and download disagree.
    /// </summary>
    [Theory]
    [InlineData("same length, other bytes")]
    [InlineData("shorter")]
    [InlineData("longer")]
    [InlineData("missing on the server")]
    public async Task AFileThatDoesNotMatchItsEntryFailsAndLeavesNoCachedFile(string fault)
    {
        var url = AddBlockCatalog();
        _content.Files[PaletteServerPath] = fault switch
        {
            "same length, other bytes" => Palette.Select(b => (byte)(b ^ 1)).ToArray(),
            "shorter" => Palette[..^1],
            "longer" => [.. Palette, (byte)'\n'],
            _ => null!,
        };
        // Takes out the null that the switch has just stored, before any request is made, so the
        // server has no such file.
        if (fault == "missing on the server")
            _content.Files.TryRemove(PaletteServerPath, out _);
        var catalogs = _content.NewCatalogs();
        await catalogs.LoadCatalogAsync(url);

        using var handle = await catalogs.LoadTextAsync(PaletteAddress);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains(PaletteAddress, handle.Error);
        Assert.Null(handle.Result);
        Assert.Empty(_content.CachedFiles());
        Assert.Contains(_content.Log, line => line.Contains(PaletteAddress, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three loads, each with new catalogs over the same cache folder, so nothing kept in memory
    /// can answer for the disk.
    /// </summary>
    [Fact]
    public async Task AFileIsServedFromTheCacheNextTimeAndADamagedCopyIsFetchedAgain()
    {
        var url = AddBlockCatalog();
        await LoadPaletteWithNewCatalogsAsync(url);
        Assert.Equal(1, _content.Server.RequestsFor(PaletteServerPath));

        // The server now holds other bytes, so getting the old palette with the count still at 1
        // shows that the cache answered.
        _content.Files[PaletteServerPath] = "served again would be wrong"u8.ToArray();
        Assert.Equal("255,80,80\n80,160,255\n255,220,60\n90,200,120", await LoadPaletteWithNewCatalogsAsync(url));
        Assert.Equal(1, _content.Server.RequestsFor(PaletteServerPath));

        _content.Files[PaletteServerPath] = Palette;
        var cached = Assert.Single(_content.CachedFiles());
        // Cuts the cached copy to 5 bytes. The next load must notice the mismatch, download again
        // and overwrite the same file.
        File.WriteAllBytes(cached, Palette[..5]);
        Assert.Equal("255,80,80\n80,160,255\n255,220,60\n90,200,120", await LoadPaletteWithNewCatalogsAsync(url));
        Assert.Equal(2, _content.Server.RequestsFor(PaletteServerPath));
        Assert.Equal(Palette, File.ReadAllBytes(cached));
    }

    /// <summary>
    /// Reads the result before the handle is released at the end of the method; a string stays
    /// usable after that.
    /// </summary>
    async Task<string?> LoadPaletteWithNewCatalogsAsync(string url)
    {
        var catalogs = _content.NewCatalogs();
        Assert.True((await catalogs.LoadCatalogAsync(url)).Success);
        using var handle = await catalogs.LoadTextAsync(PaletteAddress);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        return handle.Result;
    }

    [Fact]
    public async Task ConcurrentLoadsOfOneAddressShareTheDownloadAndTheValue()
    {
        var catalogs = _content.NewCatalogs();
        await catalogs.LoadCatalogAsync(AddBlockCatalog());
        // The download cannot finish until the gate opens, so the second load is sure to find the
        // first one still running.
        var gate = _content.Gates[PaletteServerPath] = new TaskCompletionSource();
        var decodes = 0;
        // Counts decodes atomically, because decoding runs on another thread than the test.
        Func<byte[], Decoded> decode = bytes => new Decoded(bytes, Interlocked.Increment(ref decodes));

        var first = catalogs.LoadAssetAsync(PaletteAddress, decode);
        var second = catalogs.LoadAssetAsync(PaletteAddress, decode);
        Assert.Equal((AssetStatus.Loading, AssetStatus.Loading), (first.Status, second.Status));
        gate.SetResult();
        await first;
        await second;

        Assert.Equal(1, _content.Server.RequestsFor(PaletteServerPath));
        Assert.Equal(1, decodes);
        Assert.Same(first.Result, second.Result);
        var shared = first.Result!;

        first.Release();
        Assert.False(shared.Disposed);
        // Two handles were given out but this counts loads, so it stays at 1 until the last handle
        // is released.
        Assert.Equal(1, catalogs.LiveLoadCount);
        second.Release();
        // Releasing the same handle twice must not take the count below zero or otherwise upset
        // the shared load.
        second.Release();
        Assert.True(shared.Disposed);
        Assert.Equal(0, catalogs.LiveLoadCount);

        // The value was disposed with its last handle, so it is decoded anew, but the file comes
        // from the disk cache and the request count stays at 1.
        using var third = await catalogs.LoadAssetAsync(PaletteAddress, decode);
        Assert.Equal(2, decodes);
        Assert.NotSame(shared, third.Result);
        Assert.Equal(1, _content.Server.RequestsFor(PaletteServerPath));
    }

    [Fact]
    public async Task ManyLoadsRunInParallelAndEachGetsItsOwnFile()
    {
        var assets = Enumerable.Range(1, 250).SelectMany(k => new[]
        {
            ($"Assets/AddressableData/nurie1/images/blockParts/blockParts{k}.png", $"nurie1/images/blockParts/blockParts{k}.png",
                Encoding.UTF8.GetBytes($"block {k}")),
            ($"Assets/AddressableData/nurie1/images/lineParts/lineblockParts{k}.png", $"nurie1/images/lineParts/lineblockParts{k}.png",
                Encoding.UTF8.GetBytes($"line {k}")),
        }).ToArray();
        var catalogs = _content.NewCatalogs();
        await catalogs.LoadCatalogAsync(_content.AddCatalog(BlockCatalog, assets));

        var handles = assets.Select(a => catalogs.LoadTextAsync(a.Item1)).ToArray();
        await Task.WhenAll(handles.Select(h => h.Task));

        Assert.All(handles.Zip(assets), pair => Assert.Equal(Encoding.UTF8.GetString(pair.Second.Item3), pair.First.Result));
        // The 500 files and the catalog itself.
        Assert.Equal(501, _content.Server.TotalRequests);
        Assert.Equal(500, _content.CachedFiles().Length);
        foreach (var handle in handles)
            handle.Release();
        Assert.Equal(0, catalogs.LiveLoadCount);
    }

    [Fact]
    public async Task ClearCacheDeletesTheWholeCacheFolder()
    {
        var url = AddBlockCatalog();
        await LoadPaletteWithNewCatalogsAsync(url);
        // An extra subfolder that no load created, to show that the whole folder goes and not just
        // the known files.
        Directory.CreateDirectory(Path.Combine(_content.CacheFolder, "older"));
        var catalogs = _content.NewCatalogs();

        Assert.True(catalogs.ClearCache());

        Assert.False(Directory.Exists(_content.CacheFolder));
        Assert.True(Directory.Exists(_content.Data.Path));
        // Clearing a cache folder that no longer exists also counts as success, and later loads
        // must be able to create it again.
        Assert.True(catalogs.ClearCache());
        await LoadPaletteWithNewCatalogsAsync(url);
        Assert.Equal(2, _content.Server.RequestsFor(PaletteServerPath));
    }

    /// <summary>
    /// The data folder's "cache" is a symbolic link to an outside folder with a "content" folder in
    /// it. ClearCache must refuse with false, since deleting through the link would destroy files
    /// elsewhere.
    /// </summary>
    [Fact]
    public void ClearCacheNeverDeletesThroughALinkedCacheFolder()
    {
        using var outside = new TempFolder();
        Directory.CreateDirectory(Path.Combine(outside.Path, "content"));
        File.WriteAllText(Path.Combine(outside.Path, "content", "keep.bin"), "not the game's");
        Directory.CreateDirectory(_content.Data.Path);
        Directory.CreateSymbolicLink(Path.Combine(_content.Data.Path, "cache"), outside.Path);

        Assert.False(_content.NewCatalogs().ClearCache());

        Assert.True(File.Exists(Path.Combine(outside.Path, "content", "keep.bin")));
    }

    [Fact]
    public async Task LoadingTheSameCatalogAgainIsHarmlessAndCatalogsAccumulate()
    {
        var block1 = AddBlockCatalog();
        var block2 = _content.AddCatalog("release/aas/nurie11-20/Android/catalog_0.json",
            ("Assets/AddressableData/nurie11/json/halvrineColor11.txt", "nurie11/json/halvrineColor11.txt", Palette));
        var catalogs = _content.NewCatalogs();

        // Two loads at once and one afterwards must share a single request, so both a running and
        // a finished load of a URL are reused.
        var results = await Task.WhenAll(catalogs.LoadCatalogAsync(block1), catalogs.LoadCatalogAsync(block1));
        var again = await catalogs.LoadCatalogAsync(block1);
        var other = await catalogs.LoadCatalogAsync(block2);

        Assert.All(results.Append(again).Append(other), r => Assert.True(r.Success));
        Assert.Equal(1, _content.Server.RequestsFor("/" + BlockCatalog));
        // Loading the second catalog adds its addresses and leaves those of the first in place.
        Assert.True(catalogs.Exists(PaletteAddress));
        Assert.True(catalogs.Exists("Assets/AddressableData/nurie11/json/halvrineColor11.txt"));
    }

    /// <summary>
    /// Each row names a fault and a piece of text its error must contain, compared without regard
    /// to case. The rows "array" and "entries not a list" are valid JSON of the wrong shape, so
    /// parsing alone would not catch them.
    /// </summary>
    [Theory]
    [InlineData("missing", "404")]
    [InlineData("not json", "not a valid catalog")]
    [InlineData("version 2", "Version is 2")]
    [InlineData("no entries", "no Entries")]
    [InlineData("array", "not a valid catalog")]
    [InlineData("entries not a list", "not a valid catalog")]
    [InlineData("refused", "")]
    [InlineData("not http", "http")]
    public async Task ACatalogThatCannotBeLoadedIsAFailedResultWithItsReason(string fault, string reason)
    {
        var url = fault switch
        {
            "missing" => _content.Server.Url(BlockCatalog),
            "not json" => _content.AddCatalogText(BlockCatalog, "<html>"),
            "version 2" => _content.AddCatalogText(BlockCatalog, """{"Version":2,"Entries":[]}"""),
            "no entries" => _content.AddCatalogText(BlockCatalog, """{"Version":1}"""),
            "array" => _content.AddCatalogText(BlockCatalog, "[]"),
            "entries not a list" => _content.AddCatalogText(BlockCatalog, """{"Version":1,"Entries":{}}"""),
            "refused" => $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/{BlockCatalog}",
            _ => "file:///" + BlockCatalog,
        };
        var catalogs = _content.NewCatalogs();

        var result = await catalogs.LoadCatalogAsync(url);

        Assert.False(result.Success);
        Assert.Equal(url, result.Url);
        Assert.Contains(reason, result.Error!, StringComparison.OrdinalIgnoreCase);
        Assert.NotEmpty(_content.Log);
    }

    /// <summary>
    /// Only successful catalog loads are remembered. The same catalogs object gets a 404 first and
    /// must ask again once the file is there, or a passing network fault would last until restart.
    /// </summary>
    [Fact]
    public async Task AFailedCatalogIsFetchedAgainOnTheNextLoad()
    {
        var catalogs = _content.NewCatalogs();
        var url = _content.Server.Url(BlockCatalog);
        Assert.False((await catalogs.LoadCatalogAsync(url)).Success);

        AddBlockCatalog();

        Assert.True((await catalogs.LoadCatalogAsync(url)).Success);
        Assert.True(catalogs.Exists(PaletteAddress));
    }

    [Fact]
    public async Task CancelAllEndsWhatIsInFlightAndLaterLoadsStartAfresh()
    {
        var catalogs = _content.NewCatalogs();
        await catalogs.LoadCatalogAsync(AddBlockCatalog());
        var gate = _content.Gates[PaletteServerPath] = new TaskCompletionSource();
        // One gate holds both the asset and a second catalog, so CancelAll has to end both kinds
        // of load.
        _content.Gates["/release/stalled/catalog_0.json"] = gate;
        var handle = catalogs.LoadTextAsync(PaletteAddress);
        var catalog = catalogs.LoadCatalogAsync(_content.Server.Url("release/stalled/catalog_0.json"));
        // Gives both requests time to get under way, so that the cancel meets running downloads.
        await Task.Delay(50);
        var clock = Stopwatch.StartNew();

        catalogs.CancelAll();
        // The gate is still closed here, so the await can only complete through the cancel. It
        // does not throw; the failure shows in Status and Error.
        await handle;

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("cancelled", handle.Error);
        Assert.False((await catalog).Success);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5));
        handle.Release();
        Assert.Equal(0, catalogs.LiveLoadCount);
        // A cancelled download must not leave a partial file behind in the cache.
        Assert.Empty(_content.CachedFiles());

        // Opens the gate for the new load. CancelAll ends only what was running, and the same
        // catalogs object stays usable.
        gate.SetResult();
        using var later = await catalogs.LoadTextAsync(PaletteAddress);
        Assert.Equal(AssetStatus.Succeeded, later.Status);
    }

    /// <summary>
    /// Both handles share one download, and only the first carries a token. Its cancel must
    /// complete that handle while the gate is still closed, yet leave the download running for the
    /// other.
    /// </summary>
    [Fact]
    public async Task OneCallersCancelFailsOnlyItsOwnHandle()
    {
        var catalogs = _content.NewCatalogs();
        await catalogs.LoadCatalogAsync(AddBlockCatalog());
        var gate = _content.Gates[PaletteServerPath] = new TaskCompletionSource();
        using var cancel = new CancellationTokenSource();

        using var cancelled = catalogs.LoadTextAsync(PaletteAddress, cancel.Token);
        using var kept = catalogs.LoadTextAsync(PaletteAddress);
        await cancel.CancelAsync();
        await cancelled;
        gate.SetResult();
        await kept;

        Assert.Equal(AssetStatus.Failed, cancelled.Status);
        Assert.Equal(AssetStatus.Succeeded, kept.Status);
        Assert.Equal(1, _content.Server.RequestsFor(PaletteServerPath));
    }

    [Fact]
    public async Task ATimedOutDownloadFailsTheHandle()
    {
        var catalogs = _content.NewCatalogs(requestTimeoutSeconds: 0.3);
        await catalogs.LoadCatalogAsync(AddBlockCatalog());
        // Set after the catalog has loaded and never opened, so only the 0.3-second request
        // timeout can end the download.
        _content.Gates[PaletteServerPath] = new TaskCompletionSource();

        using var handle = await catalogs.LoadTextAsync(PaletteAddress);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("within", handle.Error);
    }

    [Fact]
    public async Task ADecoderThatThrowsFailsTheHandleWithItsMessage()
    {
        var catalogs = _content.NewCatalogs();
        await catalogs.LoadCatalogAsync(AddBlockCatalog());

        // The exception must not escape from the await; its message becomes part of the handle's
        // Error.
        using var handle = await catalogs.LoadAssetAsync<int>(PaletteAddress, _ => throw new InvalidDataException("not a PNG"));

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("not a PNG", handle.Error);
    }

    [Fact]
    public async Task DecodingRunsOffTheCallersThreadAndTheHandleCompletesOnItsContext()
    {
        var catalogs = _content.NewCatalogs();
        // Awaited before the frame context is installed, since a continuation posted there would
        // wait for a pump that only runs further down.
        await catalogs.LoadCatalogAsync(AddBlockCatalog());
        using var frames = new FrameContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frames);
        try
        {
            // No managed thread has the id -1, so a real id shows that the decoder ran.
            var decodedOn = -1;
            var handle = catalogs.LoadAssetAsync(PaletteAddress, bytes =>
            {
                decodedOn = Environment.CurrentManagedThreadId;
                return bytes.Length;
            });

            // Waits by sleeping, not awaiting, so the test stays on the thread whose id is
            // compared later and nothing pumps the context early. It ends when a callback is
            // queued or the handle has finished, and the deadline turns a hang into a failure.
            var deadline = Stopwatch.StartNew();
            while (frames.Pending == 0 && handle.Status == AssetStatus.Loading)
            {
                Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(10), "the load never finished");
                Thread.Sleep(5);
            }
            // A load that beats the handle's await finishes inline on this thread; otherwise the handle
            // changes only when the context is pumped.
            if (frames.Pending > 0)
            {
                Assert.Equal(AssetStatus.Loading, handle.Status);
                frames.RunPending();
            }

            Assert.Equal(AssetStatus.Succeeded, handle.Status);
            Assert.Equal(Palette.Length, handle.Result);
            Assert.NotEqual(Environment.CurrentManagedThreadId, decodedOn);
            handle.Release();
        }
        finally
        {
            // The thread goes back to the test runner, so the earlier context must return even
            // when an assertion throws.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// FrameContext.Run drives the async body. The thread id is checked right after each await, so
    /// a failure points to the call that resumed elsewhere.
    /// </summary>
    [Fact]
    public void EveryAwaitResumesOnTheCallersContext() => FrameContext.Run(async () =>
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var url = AddBlockCatalog();
        var catalogs = _content.NewCatalogs();

        var text = await Nurie.Engine.Net.HttpText.GetTextAsync(url, 5);
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        var catalog = await catalogs.LoadCatalogAsync(url);
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        using var handle = await catalogs.LoadTextAsync(PaletteAddress);
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);

        Assert.True(text.IsSuccess && catalog.Success && handle.Status == AssetStatus.Succeeded);
    });

    /// <summary>
    /// A decoded value that records its disposal, so the sharing test can see exactly when the last
    /// release lets it go. Number is the running count of decodes at its creation.
    /// </summary>
    sealed class Decoded(byte[] bytes, int number) : IDisposable
    {
        public byte[] Bytes { get; } = bytes;

        public int Number { get; } = number;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
