/*
 * Covers SaveStore with no background writer, so a save has reached the disk when the call
 * returns. Values go in under a key, optionally with a tag that names one entry among several in a
 * file, and many tests read them back through a second store on the same folder to prove they came
 * from disk. Others damage or truncate files, or use the store's crash switches to stop a save
 * midway, and then check which generation answers. The path methods PathOf, PreviousPathOf and
 * TempPathOf let the tests reach the current file, the previous generation and the unfinished
 * write directly.
 */
using Nurie.Engine.Storage;

namespace Nurie.Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly SaveStore _store;

    public SaveStoreTests() => _store = new SaveStore(_folder.Path);

    public void Dispose() => _folder.Dispose();

    // Each row named by its value and kind: the runner names a row by its arguments, and two empty arrays would share a name.
    public static TheoryData<object> ValuesOfEveryType => new()
    {
        Row("int", 0),
        Row("int", int.MinValue),
        Row("int", int.MaxValue),
        Row("int", -1),
        Row("float", 0.1f),
        Row("float", float.NegativeInfinity),
        Row("float", -0f),
        Row("string", ""),
        Row("string", "ぬりえ\n{\"json\":true}"),
        Row("bool", true),
        Row("bool", false),
        Row("colour", new SaveColor(0.25f, 0.5f, 0.75f, 0f)),
        Row("int[]", Array.Empty<int>()),
        Row("int[]", new[] { -1, 0, 1, 2, 3, -1 }),
        Row("colour[]", Array.Empty<SaveColor>()),
        Row("colour[]", new[] { SaveColor.White, new SaveColor(1f, 0f, 0f, 0.5f) }),
    };

    /// <summary>
    /// The kind is part of the label because contents alone can coincide: the two empty arrays
    /// become "int[] []" and "colour[] []".
    /// </summary>
    static TheoryDataRow<object> Row(string kind, object value) => new(value) { Label = kind + " " + Shown(value) };

    /// <summary>
    /// The order of the arms matters. A string is itself enumerable, so it is excluded from the
    /// first arm or it would be listed character by character. Numbers use the invariant culture to
    /// keep row names the same on each machine, and array items go through this method again.
    /// </summary>
    static string Shown(object value) => value switch
    {
        System.Collections.IEnumerable items and not string => "[" + string.Join(", ", items.Cast<object>().Select(Shown)) + "]",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        string text => "\"" + text + "\"",
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// The second store has never seen the value, so it must decode it from the file, with its
    /// type.
    /// </summary>
    [Theory]
    [MemberData(nameof(ValuesOfEveryType))]
    public void UntaggedValueRoundTrips(object value)
    {
        SaveBoxed("nurie/nurie12/value.es", value);
        var fresh = new SaveStore(_folder.Path);

        Assert.Equal(value, LoadBoxed(fresh, "nurie/nurie12/value.es", value.GetType()));
    }

    /// <summary>
    /// One value is saved before and one after the value under test, so rewriting the file must
    /// carry the other tags along. Keys with "?tag=" and the separate tag argument are mixed on
    /// purpose: both name the same entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(ValuesOfEveryType))]
    public void TaggedValueRoundTripsBesideOtherTags(object value)
    {
        _store.Save("colors.es", "before", 7);
        SaveBoxed("colors.es?tag=12", value);
        _store.Save("colors.es", "after", "kept");
        var fresh = new SaveStore(_folder.Path);

        Assert.Equal(value, LoadBoxed(fresh, "colors.es?tag=12", value.GetType()));
        Assert.Equal(7, fresh.Load<int>("colors.es", "before"));
        Assert.Equal("kept", fresh.Load<string>("colors.es?tag=after"));
    }

    [Fact]
    public void FloatKeepsItsExactBits()
    {
        // A NaN with extra payload bits. NaN comparisons say nothing about those bits, so the
        // check below compares the integer patterns.
        var nan = BitConverter.Int32BitsToSingle(0x7FC0_1234);
        _store.Save("f", nan);

        Assert.Equal(0x7FC0_1234, BitConverter.SingleToInt32Bits(_store.Load<float>("f")));
    }

    /// <summary>
    /// Copying is needed in both directions: changing the source array after the save, or a loaded
    /// array after the load, must not alter the stored value.
    /// </summary>
    [Fact]
    public void SavedArrayIsACopy()
    {
        var colorNums = new[] { -1, -1, 2 };
        _store.Save("nurieProgressColorNum1.es", "colorNumTag", colorNums);
        colorNums[0] = 3;

        var loaded = _store.Load<int[]>("nurieProgressColorNum1.es", "colorNumTag");
        Assert.Equal([-1, -1, 2], loaded);
        loaded[1] = 3;
        Assert.Equal([-1, -1, 2], _store.Load<int[]>("nurieProgressColorNum1.es", "colorNumTag"));
    }

    [Fact]
    public void TaggedSavesFromManyThreadsLoseNoTag()
    {
        // The upper bound is exclusive, so regions 1 to 100 are saved. A tagged save rewrites a
        // file that holds the other tags too; if two overlapped without coordination, the later
        // one would drop the earlier one's tag.
        Parallel.For(1, 101, region => _store.Save("nurie/nurie5/progressNurie5Parts.es", region.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveColor.White));

        Assert.All(Enumerable.Range(1, 100), region =>
            Assert.True(_store.Exists("nurie/nurie5/progressNurie5Parts.es?tag=" + region.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// An untagged value and tags do not live side by side in a file: this save drops tag t, and
    /// the next test shows the reverse, where a tagged save drops the untagged value.
    /// </summary>
    [Fact]
    public void UntaggedSaveReplacesTheWholeFile()
    {
        _store.Save("a.es", "t", 1);
        _store.Save("a.es", 2);

        Assert.Equal(2, _store.Load<int>("a.es"));
        Assert.False(_store.Exists("a.es?tag=t"));
    }

    [Fact]
    public void TaggedSaveIntoAnUntaggedFileKeepsOnlyTags()
    {
        _store.Save("a.es", 2);
        _store.Save<int[]>("a.es", "colorNumTag", [1]);

        Assert.Throws<SaveNotFoundException>(() => _store.Load<int>("a.es"));
        Assert.Equal([1], _store.Load<int[]>("a.es", "colorNumTag"));
    }

    /// <summary>
    /// An empty tag in a row means the overload without a tag argument is called. Tags match whole:
    /// with 12 stored, both 1 and 120 are absent. A file holding nothing but tags still exists as a
    /// file, and a file with an untagged value has no tags.
    /// </summary>
    [Theory]
    [InlineData("never.es", "", false)]
    [InlineData("file.es", "", true)]
    [InlineData("file.es?tag=12", "", true)]
    [InlineData("file.es?tag=1", "", false)]
    [InlineData("file.es?tag=colorNumTag", "", false)]
    [InlineData("never.es?tag=12", "", false)]
    [InlineData("file.es", "12", true)]
    [InlineData("file.es", "120", false)]
    [InlineData("untagged.es?tag=12", "", false)]
    [InlineData("untagged.es", "", true)]
    public void ExistsSeesFilesAndTags(string key, string tag, bool expected)
    {
        _store.Save("convert/file.es?tag=12", true);
        _store.Save("convert/untagged.es", true);

        var found = tag.Length == 0 ? _store.Exists("convert/" + key) : _store.Exists("convert/" + key, tag);

        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Both cases throw the same exception type. Key carries the requested key for a missing file,
    /// and the message quotes the tag for a missing tag.
    /// </summary>
    [Fact]
    public void MissingFileOrTagThrowsNotFound()
    {
        _store.Save("file.es", "a", 1);

        var noFile = Assert.Throws<SaveNotFoundException>(() => _store.Load<int>("dir/none.es"));
        var noTag = Assert.Throws<SaveNotFoundException>(() => _store.Load<int>("file.es?tag=b"));
        Assert.Equal("dir/none.es", noFile.Key);
        Assert.Contains("\"b\"", noTag.Message);
    }

    /// <summary>
    /// An int is not widened to a float on loading. With one save there is no earlier generation to
    /// fall back on, so the mismatch reaches the caller.
    /// </summary>
    [Fact]
    public void LoadOfAnotherTypeThrowsTypeMismatch()
    {
        _store.Save("n", 1);

        var e = Assert.Throws<SaveTypeMismatchException>(() => _store.Load<float>("n"));
        Assert.Equal(typeof(int), e.StoredType);
        Assert.Equal(typeof(float), e.RequestedType);
    }

    /// <summary>
    /// The type is checked even when loading a key that does not exist, and a refused save must
    /// leave no file behind.
    /// </summary>
    [Fact]
    public void UnsupportedTypeOrNullIsRefused()
    {
        Assert.Throws<NotSupportedException>(() => _store.Save("d", 1.0));
        Assert.Throws<NotSupportedException>(() => _store.Load<long>("d"));
        Assert.Throws<ArgumentNullException>(() => _store.Save<string>("d", null!));
        Assert.False(_store.Exists("d"));
    }

    /// <summary>
    /// Deleting a tag leaves its neighbours in place, and deleting something that never existed is
    /// not an error.
    /// </summary>
    [Fact]
    public void DeleteRemovesTheFileOrOneTag()
    {
        _store.Save("isFirstDailyBonusCheck.es", 1);
        _store.Save("tags.es", "a", 1);
        _store.Save("tags.es", "b", 2);

        _store.Delete("isFirstDailyBonusCheck.es");
        _store.Delete("tags.es?tag=a");
        _store.Delete("never/existed.es");

        Assert.False(File.Exists(_store.PathOf("isFirstDailyBonusCheck.es")));
        Assert.False(_store.Exists("tags.es?tag=a"));
        Assert.Equal(2, _store.Load<int>("tags.es?tag=b"));
    }

    [Fact]
    public void FilesAreClosedAfterEveryCall()
    {
        _store.Save("review/open.es", "t", 5);
        _store.Load<int>("review/open.es", "t");
        _store.Exists("review/open.es", "t");

        // Opening with FileShare.None fails while another handle on the file is open, so success
        // here shows that the store has let go.
        using (new FileStream(_store.PathOf("review/open.es"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
        }
        // The same check for the failing path: a read that throws on damaged bytes must release
        // the file too.
        File.WriteAllBytes(_store.PathOf("review/open.es"), [1, 2, 3]);
        Assert.Throws<SaveFileCorruptException>(() => _store.Load<int>("review/open.es?tag=t"));
        using (new FileStream(_store.PathOf("review/open.es"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
        }
    }

    /// <summary>
    /// Stops the save after each possible number of bytes, from 0 to one short of the full length,
    /// and expects a restarted store to read the old value each time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteInterruptedAtAnyByteLeavesTheOldValue(bool tagged)
    {
        const string key = "nurie/nurie3/nurieProgressColorNum3.es";
        Action<SaveStore, int[]> save = tagged
            ? (store, value) => store.Save(key, "colorNumTag", value)
            : (store, value) => store.Save(key, value);
        Func<SaveStore, int[]> load = tagged
            ? store => store.Load<int[]>(key, "colorNumTag")
            : store => store.Load<int[]>(key);
        if (tagged)
            _store.Save(key, "other", "keep me");
        save(_store, [-1, -1, -1]);
        int[] newValue = [0, 1, 2];
        // Rebuilds the contents the coming save will write, including the other tag, so that its
        // encoded length gives the number of places to cut.
        var next = new SaveFileContents();
        if (tagged)
        {
            next.SetTagged("other", "keep me");
            next.SetTagged("colorNumTag", newValue);
        }
        var newLength = SaveFileFormat.Encode(tagged ? next : SaveFileContents.WithUntagged(newValue)).Length;

        for (var cut = 0; cut < newLength; cut++)
        {
            _store.CrashAfterBytes = cut;
            Assert.Throws<SaveStore.SimulatedCrashException>(() => save(_store, [0, 1, 2]));
            // The temporary file from the previous round is still there, so the exact length also
            // proves that each attempt starts it over instead of appending.
            Assert.Equal(cut, new FileInfo(_store.TempPathOf(key)).Length);

            var afterRestart = new SaveStore(_folder.Path);
            Assert.Equal([-1, -1, -1], load(afterRestart));
        }

        // With the switch off, the same store must recover by itself: the save goes through and
        // the leftover temporary file is gone afterwards.
        _store.CrashAfterBytes = null;
        save(_store, [0, 1, 2]);
        Assert.Equal([0, 1, 2], load(new SaveStore(_folder.Path)));
        if (tagged)
            Assert.Equal("keep me", _store.Load<string>(key, "other"));
        Assert.False(File.Exists(_store.TempPathOf(key)));
    }

    /// <summary>
    /// The file has been saved once, so no previous generation can stand in and each shortened form
    /// must be reported, from zero bytes to one byte missing. Asking for a tag has to read the
    /// contents, so Exists throws here as well.
    /// </summary>
    [Fact]
    public void ATornFinalFileIsReportedAsDamagedAtEveryByte()
    {
        const string key = "nurie/nurie3/nurieProgressColorNum3.es";
        _store.Save<int[]>(key, "colorNumTag", [0, 1, 2, 3]);
        var whole = File.ReadAllBytes(_store.PathOf(key));

        for (var cut = 0; cut < whole.Length; cut++)
        {
            File.WriteAllBytes(_store.PathOf(key), whole[..cut]);
            var e = Assert.Throws<SaveFileCorruptException>(() => _store.Load<int[]>(key, "colorNumTag"));
            Assert.Equal(_store.PathOf(key), e.FilePath);
            Assert.Throws<SaveFileCorruptException>(() => _store.Exists(key, "colorNumTag"));
        }
    }

    /// <summary>
    /// Both theories that use these rows apply them to whole encoded files, so the fixed offsets 0,
    /// 4 and 9 must lie inside even the smallest file saved there.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty file", _ => [] },
        { "not a save file", _ => "{\"v\":1}"u8.ToArray() },
        { "a payload bit flipped", b => Flip(b, 9) },
        { "a checksum bit flipped", b => Flip(b, b.Length - 1) },
        { "signature changed", b => Flip(b, 0) },
        { "length field changed", b => Flip(b, 4) },
        { "byte appended", b => [.. b, 0] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileMakesTheReadFail(string damage, Func<byte[], byte[]> spoil)
    {
        _store.Save("totalInkNum.es", 30);
        var path = _store.PathOf("totalInkNum.es");
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        var e = Assert.Throws<SaveFileCorruptException>(() => _store.Load<int>("totalInkNum.es"));
        Assert.Contains(path, e.Message);
        // Without a tag, Exists does not need the contents, so a damaged file still counts as
        // present even though loading it throws.
        Assert.True(_store.Exists("totalInkNum.es"), damage);
    }

    /// <summary>
    /// Two saves give each file a current value and a previous one. Once the current file is
    /// spoiled, 30 answers in place of 31 and 5 in place of 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileReadsItsLastGoodGenerationUntilTheNextSave(string damage, Func<byte[], byte[]> spoil)
    {
        _store.Save("totalInkNum.es", 30);
        _store.Save("totalInkNum.es", 31);
        _store.Save("tags.es", "t", 5);
        _store.Save("tags.es", "t", 6);
        foreach (var key in new[] { "totalInkNum.es", "tags.es" })
            File.WriteAllBytes(_store.PathOf(key), spoil(File.ReadAllBytes(_store.PathOf(key))));

        // A new store is used so that nothing kept in memory can hide the damage.
        var reopened = new SaveStore(_folder.Path);
        Assert.Equal(30, reopened.Load<int>("totalInkNum.es"));
        Assert.Equal(5, reopened.Load<int>("tags.es", "t"));
        Assert.True(reopened.Exists("tags.es", "t"), damage);

        // The damaged file never becomes a generation: after two more saves the value is still whole.
        reopened.Save("totalInkNum.es", 32);
        File.WriteAllBytes(_store.PathOf("totalInkNum.es"), spoil(File.ReadAllBytes(_store.PathOf("totalInkNum.es"))));
        // The answer is 30, not 31: when 32 was saved, the damaged file holding 31 was not moved
        // into the previous generation's place.
        Assert.Equal(30, reopened.Load<int>("totalInkNum.es"));
        reopened.Save("totalInkNum.es", 33);
        reopened.Save("totalInkNum.es", 34);
        Assert.Equal(34, reopened.Load<int>("totalInkNum.es"));
    }

    [Fact]
    public void AFolderInAFilesPlaceReadsItsLastGenerationAndAnEmptyOneIsReplacedAtTheNextSave()
    {
        _store.Save("isPlaySE.es", 0);
        _store.Save("isPlaySE.es", 1);
        // The file gives way to an empty folder of the same name, which cannot be read as a save,
        // so the earlier value 0 answers.
        File.Delete(_store.PathOf("isPlaySE.es"));
        Directory.CreateDirectory(_store.PathOf("isPlaySE.es"));
        Assert.Equal(0, _store.Load<int>("isPlaySE.es"));

        // Without a generation to fall back on, the key still exists but loading reports damage.
        // The next save may then replace the folder, because it is empty.
        File.Delete(_store.PreviousPathOf("isPlaySE.es"));
        Assert.True(_store.Exists("isPlaySE.es"));
        Assert.Throws<SaveFileCorruptException>(() => _store.Load<int>("isPlaySE.es"));
        _store.Save("isPlaySE.es", 1);
        Assert.Equal(1, new SaveStore(_folder.Path).Load<int>("isPlaySE.es"));

        // Now the path is a file again and can be deleted as one. The new folder has something in
        // it, so saving must fail and leave it whole instead of deleting contents it did not
        // write.
        File.Delete(_store.PathOf("isPlaySE.es"));
        File.Delete(_store.PreviousPathOf("isPlaySE.es"));
        Directory.CreateDirectory(Path.Combine(_store.PathOf("isPlaySE.es"), "inner"));
        Assert.ThrowsAny<IOException>(() => _store.Save("isPlaySE.es", 1));
        Assert.True(Directory.Exists(Path.Combine(_store.PathOf("isPlaySE.es"), "inner")));
    }

    /// <summary>
    /// After the second save the current value is a string, but the previous generation still holds
    /// the int 0, which answers. A third save pushes that out: both generations are then strings,
    /// and the mismatch is thrown.
    /// </summary>
    [Fact]
    public void AValueOfAnotherTypeReadsTheLastGenerationThatHoldsTheRightOne()
    {
        _store.Save("isPlayBGM.es", 0);
        _store.Save("isPlayBGM.es", "1");
        Assert.Equal(0, _store.Load<int>("isPlayBGM.es"));
        _store.Save("isPlayBGM.es", "2");
        Assert.Throws<SaveTypeMismatchException>(() => _store.Load<int>("isPlayBGM.es"));
    }

    [Fact]
    public void AWriteCutBetweenItsRenamesLeavesTheOldValueAndItsLeftoversAreRemovedAtStart()
    {
        _store.Save("nurie/nurie3/a.es", 1);
        _store.Save("b.es", "t", 1);
        // From here three saves fail: a.es and b.es stop before the final rename, and c.es stops
        // after 3 bytes. Each leaves a temporary file, which gives the count of 3 below.
        _store.CrashBeforeFinalRename = true;
        Assert.Throws<SaveStore.SimulatedCrashException>(() => _store.Save("nurie/nurie3/a.es", 2));
        Assert.Throws<SaveStore.SimulatedCrashException>(() => _store.Save("b.es", "t", 2));
        _store.CrashBeforeFinalRename = false;
        _store.CrashAfterBytes = 3;
        Assert.Throws<SaveStore.SimulatedCrashException>(() => _store.Save("c.es", 2));
        _store.CrashAfterBytes = null;

        var restarted = new SaveStore(_folder.Path);
        Assert.Equal(3, restarted.RemoveLeftoverTemporaryFiles());
        Assert.Empty(Directory.EnumerateFiles(_folder.Path, "*.tmp~", SearchOption.AllDirectories));
        // Cleaning up must not cost the old values: a.es and b.es still read 1, while c.es never
        // had a complete save and stays absent.
        Assert.Equal(1, restarted.Load<int>("nurie/nurie3/a.es"));
        Assert.True(restarted.Exists("b.es", "t"));
        Assert.Equal(1, restarted.Load<int>("b.es", "t"));
        Assert.False(restarted.Exists("c.es"));
        restarted.Save("nurie/nurie3/a.es", 3);
        // Tag t must be carried into this save although the last attempt on the file was cut off,
        // so that t still reads 1 beside the new u.
        restarted.Save("b.es", "u", 3);
        Assert.Equal((3, 1, 3), (restarted.Load<int>("nurie/nurie3/a.es"), restarted.Load<int>("b.es", "t"), restarted.Load<int>("b.es", "u")));

        // By now a.es has an older generation as well; deleting must not let that one bring the
        // key back.
        restarted.Delete("nurie/nurie3/a.es");
        Assert.False(restarted.Exists("nurie/nurie3/a.es"));
    }

    /// <summary>
    /// The bytes are written past the store, with no earlier generation. Saving must not fail on
    /// them: it starts from empty contents, and later tags then add up as usual.
    /// </summary>
    [Fact]
    public void ATaggedSaveIntoADamagedFileReplacesItWithThatTagAlone()
    {
        var path = _store.PathOf("tags.es");
        File.WriteAllBytes(path, [1, 2, 3]);

        _store.Save("tags.es", "t", 1);

        Assert.Equal(1, _store.Load<int>("tags.es", "t"));
        Assert.False(_store.Exists("tags.es", "other"));
        _store.Save("tags.es", "other", 2);
        Assert.Equal((1, 2), (_store.Load<int>("tags.es", "t"), _store.Load<int>("tags.es", "other")));
    }

    /// <summary>
    /// The rows cover climbing out, rooted paths, backslashes, a drive prefix, empty parts, control
    /// characters, a part ending in a dot, a malformed or empty tag, and the ending the store uses
    /// for its own temporary files. All four operations must refuse them alike.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../outside.es")]
    [InlineData("nurie/../../outside.es")]
    [InlineData("nurie/..")]
    [InlineData("./a.es")]
    [InlineData("/etc/passwd")]
    [InlineData("nurie\\..\\a.es")]
    [InlineData("C:/a.es")]
    [InlineData("a//b.es")]
    [InlineData("a/")]
    [InlineData("a\0b.es")]
    [InlineData("a\nb.es")]
    [InlineData("a.es.tmp~")]
    [InlineData("a?b.es")]
    [InlineData("a.es?tag=")]
    [InlineData("..?tag=1")]
    [InlineData("nurie./a.es")]
    public void KeysThatEscapeOrMisleadAreRejected(string key)
    {
        Assert.Throws<ArgumentException>(() => _store.Save(key, 1));
        Assert.Throws<ArgumentException>(() => _store.Load<int>(key));
        Assert.Throws<ArgumentException>(() => _store.Exists(key));
        Assert.Throws<ArgumentException>(() => _store.Delete(key));
        // Nothing may appear in the data folder, so the key has to be checked before any folder or
        // file is made.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Path));
    }

    /// <summary>
    /// An empty tag, a tag given both in the key and as an argument, and a good tag on a key that
    /// climbs out.
    /// </summary>
    [Theory]
    [InlineData("a.es", "")]
    [InlineData("a.es?tag=x", "y")]
    [InlineData("../a.es", "t")]
    public void TagArgumentsAreCheckedToo(string key, string tag)
    {
        Assert.Throws<ArgumentException>(() => _store.Save(key, tag, 1));
        Assert.Throws<ArgumentException>(() => _store.Exists(key, tag));
    }

    [Fact]
    public void FoldersAreMadeAsNeededInsideTheDataFolder()
    {
        _store.Save("nurie/nurie10001/isStageClear_10001.es", 1);

        Assert.Equal(Path.Combine(_folder.Path, "nurie", "nurie10001", "isStageClear_10001.es"),
            _store.PathOf("nurie/nurie10001/isStageClear_10001.es"));
        Assert.True(File.Exists(_folder.Combine("nurie/nurie10001/isStageClear_10001.es")));
    }

    /// <summary>
    /// Changes the lowest bit of one byte, the smallest possible damage, on a copy so that the
    /// caller's array stays as it was.
    /// </summary>
    static byte[] Flip(byte[] bytes, int index)
    {
        var copy = (byte[])bytes.Clone();
        copy[index] ^= 0x01;
        return copy;
    }

    /// <summary>
    /// The rows arrive as object, but Save must be called with the value's real type as its type
    /// argument, so the method is closed by reflection. Asking for one generic parameter and the
    /// signature (string, T) picks the untagged overload, not the one with a separate tag. A tag
    /// can still be passed inside the key.
    /// </summary>
    void SaveBoxed(string key, object value) =>
        typeof(SaveStore).GetMethod(nameof(SaveStore.Save), 1, [typeof(string), Type.MakeGenericMethodParameter(0)])!
            .MakeGenericMethod(value.GetType()).Invoke(_store, [key, value]);

    /// <summary>
    /// The counterpart for loading: the type argument is taken from the expected value, so a value
    /// stored under another type would fail here.
    /// </summary>
    static object LoadBoxed(SaveStore store, string key, Type type) =>
        typeof(SaveStore).GetMethod(nameof(SaveStore.Load), 1, [typeof(string)])!
            .MakeGenericMethod(type).Invoke(store, [key])!;
}
