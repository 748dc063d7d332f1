using Nurie.Engine.Core;
using Nurie.Engine.Logging;

namespace Nurie.Engine.Storage;

/// <summary>
/// Typed values in files under the persistent data folder. A key is a relative path with "/" separators;
/// "file?tag=t" (or the overloads that take a tag) addresses the value under tag t inside that file.
/// A file holds one untagged value or any number of tagged values; saving a tagged value into a file
/// that held an untagged one replaces it, and so does saving one into a damaged file (its unreadable tags are
/// lost, and logged), so a damaged shared file heals at its next save. Supported types: int, float, string, bool, <see cref="SaveColor"/>,
/// int[] and <see cref="SaveColor"/>[].
/// </summary>
/// <remarks>
/// Every write replaces the whole file atomically: a crash leaves the old contents or the new, never a torn
/// file, and the folder is synced after the rename so the new file survives a power loss. The last good
/// generation of each file is kept beside it (".prev~"): a file that cannot be read (damaged, cut, a folder in
/// its place) or that holds a value of another type is read from that generation, and a file lost between the
/// two renames of a write reads as its previous generation. Every write goes through one place
/// (<see cref="CommitUnsynced"/>). Calls are serialised, so any thread may use it.
/// Once <see cref="StartBackgroundWriter"/> has run, a save or delete is queued and returns at once: a background
/// thread writes the files in the order they were first queued, the writes of one file coalesced (the last value
/// wins), each still atomic; a read sees the value most recently queued, written or not. <see cref="Flush"/> waits
/// until every queued write has landed. Without the writer every write lands before the call returns. The store
/// keeps what it last read from or wrote to each file with the file's size and time then: while the file still shows
/// them it is not read again (a tagged save costs no disk read), and a file changed by anything else is read afresh.
/// Keys are checked: "..", ".", empty segments, absolute paths, backslashes, ':', control characters and
/// the characters * ? " &lt; &gt; | ~ are rejected with an <see cref="ArgumentException"/>.
/// </remarks>
public sealed class SaveStore
{
    // '~' is forbidden in keys, so no key can address a temporary file.
    internal const string TempSuffix = ".tmp~";

    // The last good generation of a file, kept beside it.
    internal const string PreviousSuffix = ".prev~";

    // Monitor-based: the flush waits on it for the writer.
    readonly object _gate = new();

    // Files with a write queued or being written: the newest contents (null: deleted), in the order first queued.
    readonly Dictionary<string, Pending> _pending = new(StringComparer.Ordinal);
    readonly Queue<string> _queue = new();
    // What each file held when the store last read or wrote it, and the file's stamp then. Shared: never changed in place.
    readonly Dictionary<string, Known> _known = new(StringComparer.Ordinal);
    Thread? _writer;
    SynchronizationContext? _reportTo;
    bool _stopping;

    /// <summary>Creates a store rooted at <paramref name="persistentDataPath"/>; the folder is made on the first write.</summary>
    public SaveStore(string persistentDataPath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(persistentDataPath);
        RootPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(persistentDataPath));
    }

    /// <summary>The full path of the folder that holds every save file.</summary>
    public string RootPath { get; }

    /// <summary>Saves <paramref name="value"/> as the untagged value of the file, replacing whatever it held;
    /// with a "file?tag=t" key, saves it under tag t and keeps the file's other tags (a damaged file is replaced).</summary>
    public void Save<T>(string key, T value) => Save(SaveAddress.Parse(key), value);

    /// <summary>
    /// Saves <paramref name="value"/> under <paramref name="tag"/> in the file <paramref name="key"/>, keeping its other
    /// tags; a damaged file is replaced by one that holds only this tag.
    /// </summary>
    public void Save<T>(string key, string tag, T value) => Save(SaveAddress.Tagged(key, tag), value);

    /// <summary>Loads the untagged value of the file, or with a "file?tag=t" key the value under tag t.</summary>
    /// <exception cref="SaveNotFoundException">The file, or the value asked for inside it, does not exist.</exception>
    /// <exception cref="SaveFileCorruptException">The file cannot be read back.</exception>
    /// <exception cref="SaveTypeMismatchException">The stored value has another type.</exception>
    public T Load<T>(string key) => Load<T>(SaveAddress.Parse(key));

    /// <summary>Loads the value under <paramref name="tag"/> in the file <paramref name="key"/>.</summary>
    /// <exception cref="SaveNotFoundException">The file or the tag does not exist.</exception>
    /// <exception cref="SaveFileCorruptException">The file cannot be read back.</exception>
    /// <exception cref="SaveTypeMismatchException">The stored value has another type.</exception>
    public T Load<T>(string key, string tag) => Load<T>(SaveAddress.Tagged(key, tag));

    /// <summary>Whether the file exists; with a "file?tag=t" key, whether the file holds tag t.</summary>
    /// <exception cref="SaveFileCorruptException">A tag was asked for and the file cannot be read back.</exception>
    public bool Exists(string key) => Exists(SaveAddress.Parse(key));

    /// <summary>Whether the file <paramref name="key"/> holds <paramref name="tag"/>.</summary>
    /// <exception cref="SaveFileCorruptException">The file cannot be read back.</exception>
    public bool Exists(string key, string tag) => Exists(SaveAddress.Tagged(key, tag));

    /// <summary>Deletes the file (nothing happens when it is missing); with a "file?tag=t" key, removes only tag t.</summary>
    /// <exception cref="SaveFileCorruptException">A tag was given and the file cannot be read back.</exception>
    public void Delete(string key)
    {
        var address = SaveAddress.Parse(key);
        var path = FullPath(address);
        lock (_gate)
        {
            if (address.Tag is null)
            {
                if (_writer is not null)
                    Queue(path, address.Key, null);
                else
                    DeleteGenerations(path);
                return;
            }
            if (!HasCurrent(path))
                return;
            var contents = Current(address, path);
            if (!contents.Tagged.ContainsKey(address.Tag))
                return;
            contents = contents.Copy();
            contents.Tagged.Remove(address.Tag);
            Write(path, address.Key, contents);
        }
    }

    /// <summary>
    /// From now on saves and deletes are queued and written by a background thread. Failures of those writes are
    /// told through <see cref="WriteFailed"/> on the frame loop of the calling world (else on the calling thread's
    /// synchronization context, else on the writer's thread). Calling it again does nothing.
    /// </summary>
    public void StartBackgroundWriter()
    {
        lock (_gate)
        {
            if (_writer is not null)
                return;
            _reportTo = World.CurrentOrNull?.SyncContext ?? SynchronizationContext.Current;
            _writer = new Thread(WriteQueued) { IsBackground = true, Name = "save writer" };
            _writer.Start();
        }
    }

    /// <summary>
    /// Lands every queued write, then ends the background thread: later saves land before they return again.
    /// </summary>
    public void StopBackgroundWriter()
    {
        Thread? writer;
        lock (_gate)
        {
            writer = _writer;
            if (writer is null)
                return;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        writer.Join();
        lock (_gate)
        {
            _writer = null;
            _stopping = false;
        }
    }

    /// <summary>Raised for each queued write that failed, with its key and the failure; nothing is retried until the next save.</summary>
    public event Action<string, Exception>? WriteFailed;

    /// <summary>Whether a queued write has not landed yet.</summary>
    public bool HasPendingWrites
    {
        get
        {
            lock (_gate)
                return _pending.Count > 0;
        }
    }

    /// <summary>Waits until every write queued so far has landed on the disk (or failed and been told).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_pending.Count > 0)
                Monitor.Wait(_gate);
        }
    }

    /// <summary>Full path of the file that <paramref name="key"/> addresses (its tag, if any, ignored).</summary>
    public string PathOf(string key) => FullPath(SaveAddress.Parse(key));

    /// <summary>The temporary file a write of <paramref name="key"/> goes through before its rename.</summary>
    internal string TempPathOf(string key) => PathOf(key) + TempSuffix;

    /// <summary>The last good generation of the file that <paramref name="key"/> addresses.</summary>
    internal string PreviousPathOf(string key) => PathOf(key) + PreviousSuffix;

    /// <summary>Test hook: the next writes stop after this many bytes, as if the process died there.</summary>
    internal int? CrashAfterBytes { get; set; }

    /// <summary>Test hook: the background writer waits for this before each write it takes.</summary>
    internal ManualResetEventSlim? HoldWriter { get; set; }

    /// <summary>Test hook: told the path of each write the background writer has landed, in order.</summary>
    internal Action<string>? Landed { get; set; }

    /// <summary>Test hook: how many times a save file was read from the disk.</summary>
    internal int DiskReads { get; private set; }

    /// <summary>Test hook: the next writes stop between keeping the previous generation and the final rename.</summary>
    internal bool CrashBeforeFinalRename { get; set; }

    /// <summary>
    /// Removes the temporary files that writes cut short by a killed process left in the data folder; returns how
    /// many. Run once at start, before any write.
    /// </summary>
    public int RemoveLeftoverTemporaryFiles()
    {
        if (!Directory.Exists(RootPath))
            return 0;
        var removed = 0;
        lock (_gate)
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint };
            foreach (var temp in Directory.EnumerateFiles(RootPath, "*" + TempSuffix, options))
            {
                if (TryDelete(temp))
                    removed++;
            }
        }
        if (removed > 0)
            Log.Warning($"Removed {removed} temporary save file(s) left by an interrupted write.");
        return removed;
    }

    void Save<T>(SaveAddress address, T value)
    {
        var kind = SaveValueKinds.Of(typeof(T));
        if (value is null)
            throw new ArgumentNullException(nameof(value), $"Save key \"{address.Key}\": a {kind} value may not be null.");
        var path = FullPath(address);
        lock (_gate)
        {
            var copy = CopyOf(value);
            SaveFileContents contents;
            if (address.Tag is null)
            {
                contents = SaveFileContents.WithUntagged(copy);
            }
            else
            {
                // A copy: what the store keeps or has queued is never changed in place.
                contents = HasCurrent(path) ? ReadOrStartAfresh(address, path).Copy() : new SaveFileContents();
                contents.SetTagged(address.Tag, copy);
            }
            Write(path, address.Key, contents);
        }
    }

    // Queued and kept values are encoded later or read back again: the caller's array must not change them.
    static object CopyOf(object value) => value switch
    {
        int[] ints => ints.Clone(),
        SaveColor[] colors => colors.Clone(),
        _ => value,
    };

    void Write(string path, string key, SaveFileContents contents)
    {
        if (_writer is not null)
        {
            Queue(path, key, contents);
            return;
        }
        try
        {
            Commit(path, SaveFileFormat.Encode(contents));
        }
        catch
        {
            _known.Remove(path);
            throw;
        }
        Keep(path, contents);
    }

    // Called once the file holds exactly these contents.
    void Keep(string path, SaveFileContents contents)
    {
        if (StampOf(path) is { } stamp)
            _known[path] = new Known(stamp, contents);
    }

    static FileStamp? StampOf(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? new FileStamp(info.Length, info.LastWriteTimeUtc) : null;
    }

    readonly record struct FileStamp(long Length, DateTime LastWriteUtc);

    readonly record struct Known(FileStamp Stamp, SaveFileContents Contents);

    // The kept contents of the file while it still shows the stamp they were kept with.
    SaveFileContents? KnownContents(string path) =>
        _known.TryGetValue(path, out var known) && StampOf(path) == known.Stamp ? known.Contents : null;

    void Queue(string path, string key, SaveFileContents? contents)
    {
        if (_pending.TryGetValue(path, out var pending))
        {
            pending.Contents = contents;
            pending.Version++;
            if (pending.Queued)
                return;
        }
        else
        {
            pending = new Pending(key, contents);
            _pending.Add(path, pending);
        }
        pending.Queued = true;
        _queue.Enqueue(path);
        Monitor.PulseAll(_gate);
    }

    void WriteQueued()
    {
        var batch = new List<Job>();
        while (true)
        {
            batch.Clear();
            lock (_gate)
            {
                while (_queue.Count == 0 && !_stopping)
                    Monitor.Wait(_gate);
                if (_queue.Count == 0)
                    return;
                // Everything queued so far goes in one batch, so that a folder that several of its files were saved into is synced once.
                while (_queue.Count > 0)
                {
                    var path = _queue.Dequeue();
                    var pending = _pending[path];
                    pending.Queued = false;
                    var written = pending.Contents;
                    batch.Add(new Job(path, pending, pending.Version, written, written is null ? null : SaveFileFormat.Encode(written)));
                }
            }
            var folders = new List<string>();
            foreach (var job in batch)
            {
                HoldWriter?.Wait();
                try
                {
                    // Only this thread writes while the writer runs; reads of this file are answered from the queue meanwhile.
                    if (job.Bytes is null)
                    {
                        DeleteGenerations(job.Path);
                        continue;
                    }
                    CommitUnsynced(job.Path, job.Bytes);
                    var folder = Path.GetDirectoryName(job.Path)!;
                    if (!folders.Contains(folder))
                        folders.Add(folder);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    job.Failure = e;
                }
            }
            foreach (var folder in folders)
            {
                try
                {
                    FolderSync.Flush(folder);
                }
                catch (IOException e)
                {
                    foreach (var job in batch)
                    {
                        if (job.Failure is null && job.Bytes is not null && Path.GetDirectoryName(job.Path) == folder)
                            job.Failure = e;
                    }
                }
            }
            foreach (var job in batch)
            {
                if (job.Failure is null)
                {
                    job.Stamp = job.Bytes is null ? null : StampOf(job.Path);
                    Landed?.Invoke(job.Path);
                }
                else
                {
                    // Told before the write counts as landed: whoever a flush lets go finds the failure already on its way.
                    Report(job.Pending.Key, job.Failure);
                }
            }
            lock (_gate)
            {
                foreach (var job in batch)
                {
                    if (job.Failure is null && job.Written is not null && job.Stamp is { } landed)
                        _known[job.Path] = new Known(landed, job.Written);
                    else
                        _known.Remove(job.Path);
                    // A newer value queued meanwhile stays visible until its own write lands.
                    if (job.Pending.Version == job.Version && !job.Pending.Queued)
                        _pending.Remove(job.Path);
                }
                Monitor.PulseAll(_gate);
            }
        }
    }

    // One write the background writer took: what it encoded, and how it went.
    sealed class Job(string path, Pending pending, int version, SaveFileContents? written, byte[]? bytes)
    {
        public string Path { get; } = path;
        public Pending Pending { get; } = pending;
        public int Version { get; } = version;
        public SaveFileContents? Written { get; } = written;
        public byte[]? Bytes { get; } = bytes;
        public Exception? Failure { get; set; }
        public FileStamp? Stamp { get; set; }
    }

    void Report(string key, Exception failure)
    {
        Log.Error($"the save of \"{key}\" failed: {failure.Message}");
        if (WriteFailed is not { } handlers)
            return;
        if (_reportTo is { } context)
            context.Post(_ => handlers(key, failure), null);
        else
            handlers(key, failure);
    }

    void DeleteGenerations(string path)
    {
        lock (_gate)
            _known.Remove(path);
        if (File.Exists(path))
            File.Delete(path);
        if (File.Exists(path + PreviousSuffix))
            File.Delete(path + PreviousSuffix);
    }

    // The newest contents of a file: queued, or else on the disk.
    bool HasCurrent(string path) =>
        _pending.TryGetValue(path, out var pending) ? pending.Contents is not null : KnownContents(path) is not null || HasGeneration(path);

    SaveFileContents Current(SaveAddress address, string path)
    {
        if (!_pending.TryGetValue(path, out var pending))
            return ReadNewestGood(address, path);
        return pending.Contents ?? throw new SaveNotFoundException(address.Key, $"Save file \"{address.File}\" does not exist.");
    }

    sealed class Pending(string key, SaveFileContents? contents)
    {
        public string Key { get; } = key;
        public SaveFileContents? Contents { get; set; } = contents;
        public int Version { get; set; }
        public bool Queued { get; set; }
    }

    T Load<T>(SaveAddress address)
    {
        var kind = SaveValueKinds.Of(typeof(T));
        var path = FullPath(address);
        lock (_gate)
        {
            if (!HasCurrent(path))
                throw new SaveNotFoundException(address.Key, $"Save file \"{address.File}\" does not exist.");
            var queued = _pending.ContainsKey(path);
            var value = ValueIn(address, Current(address, path));
            if (value is T typed)
                return (T)CopyOf(typed);
            if (queued)
                throw new SaveTypeMismatchException(address.Key, SaveValueKinds.TypeOf(kind), value.GetType());
            // A value of another type was not written by this key's owner: the previous generation may still hold the right one.
            if (TryReadPrevious(address, path) is { } previous && ValueOrNull(address, previous) is T older)
            {
                Log.Warning($"Save key \"{address.Key}\" holds a {value.GetType().Name}; its previous generation is read instead.");
                return older;
            }
            throw new SaveTypeMismatchException(address.Key, SaveValueKinds.TypeOf(kind), value.GetType());
        }
    }

    static object ValueIn(SaveAddress address, SaveFileContents contents)
    {
        if (address.Tag is null)
            return contents.Untagged
                ?? throw new SaveNotFoundException(address.Key, $"Save file \"{address.File}\" holds tagged values only.");
        return contents.Tagged.TryGetValue(address.Tag, out var value)
            ? value
            : throw new SaveNotFoundException(address.Key, $"Save file \"{address.File}\" has no tag \"{address.Tag}\".");
    }

    static object? ValueOrNull(SaveAddress address, SaveFileContents contents) =>
        address.Tag is null ? contents.Untagged : contents.Tagged.GetValueOrDefault(address.Tag);

    bool Exists(SaveAddress address)
    {
        var path = FullPath(address);
        lock (_gate)
        {
            if (!HasCurrent(path))
                return false;
            return address.Tag is null || Current(address, path).Tagged.ContainsKey(address.Tag);
        }
    }

    // The file or, when a write was cut between its renames or the file turned into something else, its previous generation.
    static bool HasGeneration(string path) => File.Exists(path) || Directory.Exists(path) || File.Exists(path + PreviousSuffix);

    /// <summary>The file's contents, or its previous generation's when the file is missing or cannot be read.</summary>
    SaveFileContents ReadNewestGood(SaveAddress address, string path)
    {
        var stamp = StampOf(path);
        if (stamp is not null && _known.TryGetValue(path, out var known) && known.Stamp == stamp)
            return known.Contents;
        try
        {
            var contents = Read(address, path);
            if (stamp is { } read)
                _known[path] = new Known(read, contents);
            return contents;
        }
        catch (SaveStoreException e) when (e is SaveFileCorruptException or SaveNotFoundException)
        {
            if (TryReadPrevious(address, path) is { } previous)
            {
                Log.Warning($"Save file \"{address.File}\" cannot be read; its previous generation is read instead: {e.Message}");
                return previous;
            }
            throw;
        }
    }

    SaveFileContents? TryReadPrevious(SaveAddress address, string path)
    {
        var previous = path + PreviousSuffix;
        if (!File.Exists(previous))
            return null;
        try
        {
            return Read(address, previous);
        }
        catch (SaveStoreException)
        {
            return null;
        }
    }

    SaveFileContents Read(SaveAddress address, string path)
    {
        DiskReads++;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException && !Directory.Exists(path))
        {
            throw new SaveNotFoundException(address.Key, $"Save file \"{address.File}\" does not exist.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder in the file's place, or a file that cannot be opened: it cannot be read back either.
            throw new SaveFileCorruptException(address.Key, path, e.Message, e);
        }

        try
        {
            return SaveFileFormat.Decode(bytes);
        }
        catch (InvalidDataException e)
        {
            throw new SaveFileCorruptException(address.Key, path, e.Message, e);
        }
    }

    // A damaged file's other tags cannot be read back by anyone; refusing the save would keep it damaged for good.
    SaveFileContents ReadOrStartAfresh(SaveAddress address, string path)
    {
        try
        {
            return Current(address, path);
        }
        catch (SaveFileCorruptException e)
        {
            Log.Warning($"Save file \"{address.File}\" is damaged and is replaced; its other tags are lost: {e.Message}");
            return new SaveFileContents();
        }
    }

    /// <summary>
    /// The one place every write goes through: the whole file to a temporary file, flushed to the disk; the current
    /// file, when it reads back, kept as the previous generation; the rename; the folder synced (the background
    /// writer syncs each folder once for all the files of a batch, before any of them counts as landed).
    /// </summary>
    void Commit(string path, byte[] bytes)
    {
        CommitUnsynced(path, bytes);
        FolderSync.Flush(Path.GetDirectoryName(path)!);
    }

    /// <summary>All of <see cref="Commit"/> but the folder's sync, which the caller does once for the files of one folder.</summary>
    void CommitUnsynced(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        ClearEmptyFolderInThePlaceOf(path);
        var temp = path + TempSuffix;
        try
        {
            // bufferSize 0: the bytes go straight to the file, and Flush(true) reaches the disk before the rename.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                if (CrashAfterBytes is { } cut && cut < bytes.Length)
                {
                    stream.Write(bytes.AsSpan(0, cut));
                    throw new SimulatedCrashException();
                }
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            bool kept;
            lock (_gate)
                kept = KnownContents(path) is not null;
            // What the store kept of the file is known to read back; anything else is read to be sure.
            if (kept || IsReadable(path))
                File.Move(path, path + PreviousSuffix, overwrite: true);
            if (CrashBeforeFinalRename)
                throw new SimulatedCrashException();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is not SimulatedCrashException)
        {
            TryDelete(temp);
            throw;
        }
    }

    static bool IsReadable(string path)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            SaveFileFormat.Decode(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // An empty folder where the file belongs holds nothing and would block the rename for good; one that holds
    // anything is left alone, and the write fails.
    static void ClearEmptyFolderInThePlaceOf(string path)
    {
        if (!Directory.Exists(path) || Directory.EnumerateFileSystemEntries(path).Any())
            return;
        Log.Warning($"An empty folder stood where the save file \"{path}\" belongs and is removed.");
        Directory.Delete(path);
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    string FullPath(SaveAddress address)
    {
        var full = Path.GetFullPath(Path.Join(RootPath, address.File));
        // The key check already rules this out; the prefix test keeps it true whatever the key rules become.
        if (!full.StartsWith(RootPath + Path.DirectorySeparatorChar, StringComparison.Ordinal))
#pragma warning disable CA2208 // names the key argument of the public method the address was parsed from
            throw new ArgumentException($"Save key \"{address.Key}\" leads outside the data folder.", "key");
#pragma warning restore CA2208
        return full;
    }

    /// <summary>Ends a write where <see cref="CrashAfterBytes"/> says, leaving what a dead process would leave.</summary>
    internal sealed class SimulatedCrashException() : IOException("Simulated crash in the middle of a save.");
}
