/*
 * Checks how DataManager reads and writes player values through its SaveStore, using a headless
 * host with a data folder on disk. The constructor puts a legacy preferences file in that folder
 * before creating DataManager, so each test starts with the same old values. One group of tests
 * covers copying those values into save files, a second covers damaged files, and a third covers
 * turning legacy picture progress into an array of color numbers. Calls on DataManager go through
 * _host.Invoke, while Damage is called outside it because it does its own Invoke before
 * overwriting a file.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class SaveStoreRulesTests : IDisposable
{
    /// <summary>
    /// Picture 12 holds readable colors for parts 1 and 2, while both colors of picture 13 are
    /// malformed on purpose. Color numbers exist for parts 2 and 4 only, and parts count from 1, so
    /// a five-region array for picture 12 comes out as [-1, 3, -1, 1, -1]: part 2 fills index 1 and
    /// part 4 fills index 3.
    /// </summary>
    const string Legacy = """
        {
          "isStageClear_12": 1,
          "totalInkNum": 250,
          "dspColorEditModeAnnounceCnt": 2,
          "appLanguage": "Japanese",
          "StageClearBestTime_12": 42.5,
          "lastPlayAppDateTime": "2020-05-06T07:08:09.0000000",
          "progressNurie12Parts1": "0.5,0.5,0.5",
          "progressNurie12Parts2": "0.5,0.5,0.5,1",
          "progressNurie13Parts3": "0.5,red,1",
          "progressNurie13Parts4": "0.5,0.5",
          "progressNurieColorNum12Parts2": 3,
          "progressNurieColorNum12Parts4": 1,
          "colorEditModeColorStr12btnNum1": "0.25,0.5,0.75,1"
        }
        """;

    readonly HeadlessHost _host = new();
    readonly DataManager _data;

    public SaveStoreRulesTests()
    {
        // The file has to exist before the component is added, so that the values are there
        // whenever DataManager first looks for them.
        File.WriteAllText(Path.Combine(_host.DataPath, DataManager.LegacyPreferencesFile), Legacy);
        _data = _host.Invoke(() => new GameObject("DataManager").AddComponent<DataManager>());
    }

    public void Dispose() => _host.Dispose();

    SaveStore Store => _data.Files.Store;

    [Fact]
    public void AValueLeftByAnOlderVersionIsReadAndCopiedIntoItsOwnFile()
    {
        _host.Invoke(() =>
        {
            // The read comes first because it is what makes the copy; the store lookup after it
            // would find no file otherwise.
            Assert.Equal(1, _data.GetIsStageClearFunc(12));
            Assert.Equal(1, Store.Load<int>("nurie/nurie12/isStageClear_12.es"));
            Assert.Equal(250, _data.GetTotalInkNumFunc());
            Assert.Equal(2, _data.GetDspColorEditModeAnnounceCntFunc());
            // This value's file name has no .es ending, unlike the stage-clear file, so the exact
            // key matters here.
            Assert.Equal(2, Store.Load<int>("dspColorEditModeAnnounceCnt"));
            Assert.Equal("Japanese", _data.GetLanguageFunc());
            // The stage is passed as a float, yet it has to lead to the key ending in "_12".
            Assert.Equal(42.5f, _data.GetStageClearBestTimeFunc(12f));
            Assert.Equal(new DateTime(2020, 5, 6, 7, 8, 9), _data.GetLastPlayAppDateFunc());
            Assert.Equal(new SaveColor(0.25f, 0.5f, 0.75f, 1f), _data.GetColorEditModeColorStr(12, 1));

            // Once copied, the file rules: a new value is not overridden by the legacy one.
            _data.SetIsStageClearFunc(12, 0);
            Assert.Equal(0, _data.GetIsStageClearFunc(12));
        });
    }

    /// <summary>
    /// Region 1 has three numbers in the legacy text, so its alpha becomes 0, while region 2 has a
    /// fourth number and keeps alpha 1. Region 9 has no legacy entry and reads as opaque white.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.5f, 0.5f, 0f)]
    [InlineData(2, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(9, 1f, 1f, 1f, 1f)]
    public void ALegacyColorOfThreePartsReadsFullyTransparent(int region, float r, float g, float b, float a) =>
        _host.Invoke(() =>
        {
            Assert.Equal(new SaveColor(r, g, b, a), _data.GetNurieNrieProgressColorFunc(12, region));
            // The regions of a picture share one file and are told apart by a tag, the region
            // number written in invariant culture. The read before this line must also have stored
            // the color under that tag.
            Assert.Equal(new SaveColor(r, g, b, a), Store.Load<SaveColor>("nurie/nurie12/progressNurie12Parts.es", region.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        });

    /// <summary>
    /// Region 3 contains a word where a number belongs and region 4 has only two numbers. Both must
    /// surface as a FormatException instead of quietly turning into a default color.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void ALegacyColorThatIsNotThreeNumbersMakesTheReadFail(int region) =>
        _host.Invoke(() => Assert.Throws<FormatException>(() => _data.GetNurieNrieProgressColorFunc(13, region)));

    /// <summary>
    /// Each row gives a label, a path relative to the data folder, the read to try, and the value
    /// expected once the damaged file is gone. The share explanation falls back to true, so the
    /// default of bool would not pass for it.
    /// </summary>
    public static TheoryData<string, string, Func<DataManager, object>, object> GuardedFiles => new()
    {
        { "local gallery copy", "localGalleryJson_special.es", d => d.GetLocalGalleryInfo("special"), "" },
        { "share explanation", "nurie/isShowShareExplain.es", d => d.GetIsShowShareExplainFunc(), true },
        { "photo-sharing reward", "nurie/nurie7/isInstagramCompleteQuestion7.es", d => d.GetIsInstagramCompleteQuestionFunc(7), false },
        { "post-sharing reward", "nurie/nurie7/isTweetCompleteQuestion7.es", d => d.GetIsTweetCompleteQuestionFunc(7), false },
    };

    /// <summary>
    /// A damaged file in this group costs one failed read: the first read throws and gets the file
    /// deleted, and the second finds nothing and returns the fallback.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuardedFiles))]
    public void ADamagedGuardedFileFailsOnceIsDeletedAndThenReadsItsDefault(string what, string file, Func<DataManager, object> read, object fallback)
    {
        Damage(file);
        _host.Invoke(() =>
        {
            Assert.ThrowsAny<SaveStoreException>(() => read(_data));
            // Saves are queued, so the queue is emptied before looking at the disk; otherwise the
            // file might still be there when File.Exists runs.
            _data.FlushSaves();
            Assert.False(File.Exists(Path.Combine(_host.DataPath, file)), what);
            Assert.Equal(fallback, read(_data));
        });
    }

    // A picture's own files: their failures reach the picture's start-up, which opens the broken-file dialog.
    public static TheoryData<string, string, Func<DataManager, object>> PictureFiles => new()
    {
        { "value file", "nurie/nurie5/isStageClear_5.es", d => d.GetIsStageClearFunc(5) },
        { "bare file", "nurie/nurie5/isEditColorFunc5", d => d.GetIsEditColorFunc(5) },
        { "tagged color", "nurie/nurie5/colorEditModeColorStr5btnNum.es", d => d.GetColorEditModeColorStr(5, 0) },
        { "color numbers", "nurie/nurie5/nurieProgressColorNum5.es", d => d.ReadColorNumArrFunc(5, 4, SaveColor.White, false) },
    };

    /// <summary>
    /// The second read must fail like the first, which shows that the failure neither leaves a
    /// default behind nor removes the file. This is the opposite of the guarded files, where the
    /// second read succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(PictureFiles))]
    public void ADamagedPictureFileMakesEveryReadFailAndStays(string what, string file, Func<DataManager, object> read)
    {
        Damage(file);
        _host.Invoke(() =>
        {
            Assert.ThrowsAny<SaveStoreException>(() => read(_data));
            Assert.ThrowsAny<SaveStoreException>(() => read(_data));
            Assert.True(File.Exists(Path.Combine(_host.DataPath, file)), what);
        });
    }

    // Every other value: a file that cannot be read counts as the default, stays until its next save and is replaced by it.
    public static TheoryData<string, string, Func<DataManager, object>, Action<DataManager>, object, object> GlobalFiles => new()
    {
        { "value file", "totalInkNum.es", d => d.GetTotalInkNumFunc(), d => d.SetTotalInkNumFunc(7), 0, 7 },
        { "bare file", "isFirstDialogInkExplain", d => d.GetIsFirstDialogInkExplainFunc(), d => d.SetIsFirstDialogInkExplainFunc(true), false, true },
        { "named file", "campaignWendlarkUnlockGallery.es", d => d.GetCampaignWendlarkUnlockGalleryFunc(), d => d.SetCampaignWendlarkUnlockGalleryFunc(true), false, true },
        { "counter", "cntNumreview.es", d => d.GetCntNumFunc("review"), d => d.SetCntNumFunc("review", 3), 0, 3 },
        { "date-time", "lastInkShowAdMovieDateTime.es", d => d.GetLastInkShowAdMovieDateFunc(), d => d.SetLastInkShowAdMovieDateFunc(new DateTime(2024, 1, 2)), DateTime.MinValue, new DateTime(2024, 1, 2) },
    };

    [Theory]
    [MemberData(nameof(GlobalFiles))]
    public void ADamagedFileOutsideThePicturesReadsItsDefaultUntilItsNextSaveReplacesIt(string what, string file, Func<DataManager, object> read,
        Action<DataManager> save, object fallback, object saved)
    {
        Damage(file);
        _host.Invoke(() =>
        {
            // The ink total must read 0 here although the legacy preferences hold 250, so a
            // damaged file does not send the read back to the legacy value.
            Assert.Equal(fallback, read(_data));
            Assert.Equal(fallback, read(_data));
            // The damaged text is still there unchanged, so reading the default has not written it
            // back to disk.
            Assert.Equal("NSV\u0001 not a save file at all", File.ReadAllText(Path.Combine(_host.DataPath, file)));
            save(_data);
            Assert.Equal(saved, read(_data));
            // Reading through the static Instance has to give the value just saved through the
            // instance the test holds.
            Assert.Equal(saved, read(DataManager.Instance!));
        });
        Assert.Equal(saved, _host.Invoke(() => read(_data)));
        // The label only tells the rows apart in the test output. The discard counts as a use of
        // the parameter, which xUnit's analyzer expects of theory parameters.
        _ = what;
    }

    [Fact]
    public void AValueOfAnotherTypeReadsTheDefault() =>
        _host.Invoke(() =>
        {
            // A string is stored where the getter expects a number, so the file itself is well
            // formed and only its type is wrong.
            Store.Save("lastPlayStageNum.es", "twelve");
            // The previous generation is removed so that no older value can answer in place of the
            // mismatched one, leaving the default of 1 as the expected result.
            File.Delete(Store.PathOf("lastPlayStageNum.es") + ".prev~");
            Assert.Equal(1, _data.GetLastPlayStageNum());
            _data.SetLastPlayStageNum(12);
            Assert.Equal(12, _data.GetLastPlayStageNum());
        });

    [Fact]
    public void ADamagedInkTotalComesBackAsTheLastSavedTotal()
    {
        _host.Invoke(() =>
        {
            _data.SetTotalInkNumFunc(40);
            // Two generations: queued back to back, the writer would coalesce them into one.
            _data.FlushSaves();
            _data.AddTotalInkNumFunc(2);
        });
        // Damage flushes first, so 42 reaches the disk as the current file and 40 remains as the
        // generation before it. Only the current file is then overwritten, which is why the read
        // below gives 40.
        Damage("totalInkNum.es");
        _host.Invoke(() =>
        {
            Assert.Equal(40, _data.GetTotalInkNumFunc());
            // The addition has to start from the recovered 40 and give 41; starting from the lost
            // 42 would give 43, and starting from the default would give 1.
            _data.AddTotalInkNumFunc(1);
            Assert.Equal(41, _data.GetTotalInkNumFunc());
        });
    }

    [Fact]
    public void TheConversionBuildsTheColorNumbersFromLegacyProgressOnce()
    {
        // A background other than white makes it visible in the color array which regions were
        // filled with it.
        var background = new SaveColor(0.9f, 0.9f, 0.8f, 1f);
        _host.Invoke(() =>
        {
            _data.ConvertPlayerPrefasToES2Func(12, 5, background, isSaveColorArr: true);
            Assert.Equal([-1, 3, -1, 1, -1], _data.ReadColorNumArrFunc(12, 5, background, isSaveColorArr: false));
            var colors = Store.Load<SaveColor[]>(SaveKeys.LegacyColorArrayFile(12));
            // Region 1, whose legacy color has no alpha, and region 3, which has no legacy color,
            // take the background. Region 2 keeps its own opaque gray.
            Assert.Equal([background, new SaveColor(0.5f, 0.5f, 0.5f, 1f), background], colors[..3]);
            // The marker file is shared between pictures and tagged with the picture number, so
            // converting picture 12 marks that picture alone.
            Assert.True(Store.Load<bool>(SaveKeys.ConversionMarkerFile, "12"));
        });
    }

    /// <summary>
    /// Picture 30 has no entry in the legacy values, so each of the four requested regions gets -1,
    /// the number for an unpainted region.
    /// </summary>
    [Fact]
    public void APictureWithoutLegacyProgressStartsUnpainted() =>
        _host.Invoke(() => Assert.Equal([-1, -1, -1, -1], _data.ReadColorNumArrFunc(30, 4, SaveColor.White, isSaveColorArr: true)));

    /// <summary>
    /// Each row removes some of the files a conversion leaves beside the color numbers, so that the
    /// next conversion finds incomplete traces of the first.
    /// </summary>
    public static TheoryData<string, Action<SaveStore>> LostConversionFiles => new()
    {
        { "nothing lost", _ => { } },
        { "marker file lost", s => s.Delete(SaveKeys.ConversionMarkerFile) },
        { "legacy color array lost", s => s.Delete(SaveKeys.LegacyColorArrayFile(12)) },
        { "both lost", s => { s.Delete(SaveKeys.ConversionMarkerFile); s.Delete(SaveKeys.LegacyColorArrayFile(12)); } },
    };

    [Theory]
    [MemberData(nameof(LostConversionFiles))]
    public void TheConversionNeverReplacesReadableProgress(string what, Action<SaveStore> lose)
    {
        _host.Invoke(() =>
        {
            _data.ConvertPlayerPrefasToES2Func(12, 5, SaveColor.White, isSaveColorArr: true);
            // These numbers differ from what the legacy values would give, [-1, 3, -1, 1, -1], so
            // a second conversion that overwrote them would show.
            _data.SaveColorNumArr([0, 1, 2, 3, 0], 12);
            lose(Store);

            _data.ConvertPlayerPrefasToES2Func(12, 5, SaveColor.White, isSaveColorArr: true);
            // The comparison is a list pattern inside Assert.True because that assertion can carry
            // the row's label as its message.
            Assert.True(_data.ReadColorNumArrFunc(12, 5, SaveColor.White, isSaveColorArr: false) is [0, 1, 2, 3, 0], what);
        });
    }

    [Fact]
    public void AColorNumberFileWithoutItsTagIsRebuiltFromLegacyProgress() =>
        _host.Invoke(() =>
        {
            // A bare number is saved without the tag the reader looks for. No conversion has run
            // for this picture yet, so the read builds the array from the legacy values.
            Store.Save(SaveKeys.ColorNumFile(12), 99);
            Assert.Equal([-1, 3, -1, 1, -1], _data.ReadColorNumArrFunc(12, 5, SaveColor.White, isSaveColorArr: false));
        });

    [Fact]
    public void AConvertedPictureWhoseArrayWasLostStartsUnpaintedWithoutConvertingTwice() =>
        _host.Invoke(() =>
        {
            _data.ConvertPlayerPrefasToES2Func(12, 5, SaveColor.White, isSaveColorArr: true);
            // The conversion marker stays while the array goes. That is the difference from the
            // untagged file above: with the marker present, the read must give an unpainted
            // picture and not the legacy 3 and 1.
            Store.Delete(SaveKeys.ColorNumFile(12));
            Assert.Equal([-1, -1, -1, -1, -1], _data.ReadColorNumArrFunc(12, 5, SaveColor.White, isSaveColorArr: false));
            // The unpainted array has to be stored by the read itself, even with isSaveColorArr
            // false.
            Assert.Equal([-1, -1, -1, -1, -1], Store.Load<int[]>(SaveKeys.ColorNumFile(12), SaveKeys.ColorNumTag));
        });

    /// <summary>
    /// Overwrites a save file with bytes the store cannot read. Pending saves are flushed first,
    /// since a queued write landing later would replace the damage with a good file. The folder is
    /// created because a picture's folder may not exist before its first save.
    /// </summary>
    void Damage(string file)
    {
        _host.Invoke(() => _data.FlushSaves());
        var path = Path.Combine(_host.DataPath, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, "NSV\u0001 not a save file at all"u8.ToArray());
    }
}
