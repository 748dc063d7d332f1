/*
 * Pins down how DataManager stores its values: the default on a fresh install, the file name, the
 * value read back, the date format and the limits of the ink total. Each SaveKeyCase in Keys
 * carries its own read and write delegates, and one theory takes every case through the same
 * sequence. The test framework builds a new SaveKeyTests for each case, so each has its own
 * HeadlessHost and DataManager. The tests touch the manager inside _host.Invoke, and call
 * FlushSaves before looking for files, since saves are queued.
 */
using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

/// <summary>One saved value: how it is read and written, what a fresh install reads, and which file the first read leaves.</summary>
public sealed record SaveKeyCase(
    string Key,
    Func<DataManager, object> Read,
    object Default,
    string? FileAfterFirstRead,
    Action<DataManager> Write,
    object Written)
{
    /// <summary>
    /// Names the case by its key in test output, in place of the record's generated text with its
    /// delegates.
    /// </summary>
    public override string ToString() => Key;
}

public sealed class SaveKeyTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly DataManager _data;

    public SaveKeyTests()
    {
        // The appLanguage row expects "English" on a fresh install, so the device language is
        // fixed before the DataManager is created.
        _host.Invoke(() => GameSettings.Current = new GameSettings { DeviceLanguage = "English" });
        _data = _host.Invoke(() => new GameObject("DataManager").AddComponent<DataManager>());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A leap day with milliseconds, so a format that drops fractions of a second fails the round
    /// trip. The kind is Unspecified, so no offset is written with it.
    /// </summary>
    static readonly DateTime Moment = new(2024, 2, 29, 23, 59, 58, 123, DateTimeKind.Unspecified);
    /// <summary>
    /// The components 0, 0.5 and 1 are exact in binary floating point, so the color can be compared
    /// for equality after a round trip.
    /// </summary>
    static readonly SaveColor Teal = new(0f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The key text is only a label; the delegates decide what is read and written. A null file
    /// means that the first read must leave nothing behind, and "(bare)" rows have a file without
    /// the .es ending. Default and Written are boxed, so the literal's type matters: 0f for a float
    /// value, 0 for an int. Some rows expect a write to have no effect: the sheet 4 row writes
    /// sheet 3 and still reads 0, and stage 10001 stays open after 0 is written. Rows with an empty
    /// write only check that the default stays.
    /// </summary>
    public static TheoryData<SaveKeyCase> Keys => new()
    {
        new SaveKeyCase("dailyBonusSheet", d => d.GetDailyBonusSheetNumFunc(), 0, "dailyBonusSheet.es", d => d.SetDailyBonusSheetNumFunc(7), 7),
        new SaveKeyCase("dailyBonusStampNum3", d => d.GetDailyBonusStampNumFunc(3), 0, "dailyBonusStampNum3.es", d => d.SetDailyBonusStampNumFunc(3, 5), 5),
        new SaveKeyCase("dailyBonusStampNum4 apart from sheet 3", d => d.GetDailyBonusStampNumFunc(4), 0, "dailyBonusStampNum4.es", d => d.SetDailyBonusStampNumFunc(3, 5), 0),
        new SaveKeyCase("isFirstDailyBonusCheck", d => d.GetIsFirstDailyBonusCheckFunc(), false, "isFirstDailyBonusCheck.es", d => d.SetIsFirstDailyBonusCheckFunc(1), true),
        new SaveKeyCase("lastInkShowAdMovieDateTime", d => d.GetLastInkShowAdMovieDateFunc(), DateTime.MinValue, "lastInkShowAdMovieDateTime.es", d => d.SetLastInkShowAdMovieDateFunc(Moment), Moment),
        new SaveKeyCase("checkDateTimeCanAdMovieCnt", d => d.GetCheckDateTimeFunc("CanAdMovieCnt"), DateTime.MinValue, "checkDateTimeCanAdMovieCnt.es", d => d.SetCheckDateTimeFunc("CanAdMovieCnt", Moment), Moment),
        new SaveKeyCase("cntNumCanAdMovieCnt", d => d.GetCntNumFunc("CanAdMovieCnt"), 0, "cntNumCanAdMovieCnt.es", d => d.SetCntNumFunc("CanAdMovieCnt", 2), 2),
        new SaveKeyCase("usePushNotification", d => d.GetUsePushFunc(), true, "usePushNotification.es", d => d.SetUsePushFunc(false), false),
        new SaveKeyCase("specialGalleryFirstTransition", d => d.GetSpecialGalleryFirstTransitionEndFunc(), false, "specialGalleryFirstTransition.es", d => d.SetSpecialGalleryFirstTransitionEndFunc(true), true),
        new SaveKeyCase("isFirstSaveDefColorInEditColorFunc", d => d.GetIsFirstSavedDefColorInEditColorFunc(), false, "isFirstSaveDefColorInEditColorFunc.es", d => d.SetIsFirstSavedDefColorInEditColorFunc(true), true),
        new SaveKeyCase("cntViewDayAdMovieFunc", d => d.GetCntViewDayAdMovieFunc(), 0, "cntViewDayAdMovieFunc.es", d => d.SetCntViewDayAdMovieFunc(3), 3),
        new SaveKeyCase("isNurieReviewEnd", d => d.GetIsReviewEndFunc(), 0, "isNurieReviewEnd.es", d => d.SetIsReviewEndFunc(2), 2),
        new SaveKeyCase("lastPlayGalleryNum_Normal", d => d.GetLastPlayGalleryNum("Normal"), 0, "lastPlayGalleryNum_Normal.es", d => d.SetLastPlayGalleryNum("Normal", 4), 4),
        new SaveKeyCase("lastPlayStageNum", d => d.GetLastPlayStageNum(), 1, "lastPlayStageNum.es", d => d.SetLastPlayStageNum(12), 12),
        new SaveKeyCase("isDspPinchExplain", d => d.GetIsDspEndPinchExplainFunc(), 0, "isDspPinchExplain.es", d => d.SetIsDspEndPinchExplainFunc(1), 1),
        new SaveKeyCase("totalInkNum", d => d.GetTotalInkNumFunc(), 0, "totalInkNum.es", d => d.SetTotalInkNumFunc(120), 120),
        new SaveKeyCase("isFirstDialogInkExplain (bare)", d => d.GetIsFirstDialogInkExplainFunc(), false, "isFirstDialogInkExplain", d => d.SetIsFirstDialogInkExplainFunc(true), true),
        new SaveKeyCase("dspColorEditModeAnnounceCnt (bare)", d => d.GetDspColorEditModeAnnounceCntFunc(), 0, "dspColorEditModeAnnounceCnt", d => d.SetDspColorEditModeAnnounceCntFunc(2), 2),
        new SaveKeyCase("isPlayBGM", d => d.GetIsPlayBGMFunc(), 1, "isPlayBGM.es", d => d.SetIsPlayBGMFunc(0), 0),
        new SaveKeyCase("isPlaySE", d => d.GetIsPlaySEFunc(), 1, "isPlaySE.es", d => d.SetIsPlaySEFunc(0), 0),
        new SaveKeyCase("appLanguage", d => d.GetLanguageFunc(), "English", "appLanguage.es", d => d.SetLanguageFunc("Japanese"), "Japanese"),
        new SaveKeyCase("localGalleryJson_normal.es (guarded)", d => d.GetLocalGalleryInfo("normal"), "", null, d => d.SaveLocalGalleryInfo("[1]", "normal"), "[1]"),
        new SaveKeyCase("campaignWendlarkUnlockGallery.es (named)", d => d.GetCampaignWendlarkUnlockGalleryFunc(), false, null, d => d.SetCampaignWendlarkUnlockGalleryFunc(true), true),
        new SaveKeyCase("nurie/isShowShareExplain.es (guarded)", d => d.GetIsShowShareExplainFunc(), true, null, d => d.SetIsShowShareExplainFunc(false), false),
        new SaveKeyCase("nuriePlayingStatus12", d => d.GetNuriePlayingStatusFunc(12), 0, "nurie/nurie12/nuriePlayingStatus12.es", d => d.SetNuriePlayingStatusFunc(12, 1), 1),
        new SaveKeyCase("isStageClear_12", d => d.GetIsStageClearFunc(12), 0, "nurie/nurie12/isStageClear_12.es", d => d.SetIsStageClearFunc(12, 1), 1),
        new SaveKeyCase("isPlayEndStageClearEffect_12", d => d.GetIsPlayClearEffectFunc(12), 0, "nurie/nurie12/isPlayEndStageClearEffect_12.es", d => d.SetIsPlayClearEffectFunc(12, 1), 1),
        new SaveKeyCase("StageClearTime_12", d => d.GetStageClearTimeFunc(12f), 0f, "nurie/nurie12/StageClearTime_12.es", d => d.SetStageClearTimeFunc(12, 83.5f), 83.5f),
        new SaveKeyCase("StageClearBestTime_12", d => d.GetStageClearBestTimeFunc(12f), 0f, "nurie/nurie12/StageClearBestTime_12.es", d => d.SetStageClearBestTimeFunc(12, 61.25f), 61.25f),
        new SaveKeyCase("stageClearBlockPartsColorNumArrToStr12", d => d.GetStageClearBlockPartsColorFunc(12), "", "nurie/nurie12/stageClearBlockPartsColorNumArrToStr12.es", d => d.SetStageClearBlockPartsColorFunc(12, "0,1,2"), "0,1,2"),
        new SaveKeyCase("StagePlayTime_12", d => d.GetStagePlayTimeFunc(12), 0f, "nurie/nurie12/StagePlayTime_12.es", d => d.SetStagePlayTimeFunc(12, 9.5f), 9.5f),
        new SaveKeyCase("nurieBgColorNum12", d => d.GetBGColorNumFunc(12), 0, "nurie/nurie12/nurieBgColorNum12.es", d => d.SetBGColorNumFunc(12, 1), 1),
        new SaveKeyCase("isEditColorFunc12 (bare)", d => d.GetIsEditColorFunc(12), false, "nurie/nurie12/isEditColorFunc12", d => d.SetIsEditColorFunc(12, 1), true),
        new SaveKeyCase("colorEditModeColorStr12btnNum tag 2", d => d.GetColorEditModeColorStr(12, 2), new SaveColor(0, 0, 0, 0), "nurie/nurie12/colorEditModeColorStr12btnNum.es", d => d.SetColorEditModeColorStr(12, 2, Teal), Teal),
        new SaveKeyCase("isDspColorEditNurie12 (bare)", d => d.GetIsDspColorEditModeFunc(12), false, "nurie/nurie12/isDspColorEditNurie12", d => d.SetIsDspColorEditModeFunc(12, 1), true),
        new SaveKeyCase("unLockColorEditNurie12 (bare)", d => d.GetUnLockColorEditNurieNum(12), false, "nurie/nurie12/unLockColorEditNurie12", d => d.SetUnLockColorEditNurieNum(12, 1), true),
        new SaveKeyCase("unLockSpecialNurie10002 (bare)", d => d.GetUnLockSpecialNurieNum(10002), false, "nurie/nurie10002/unLockSpecialNurie10002", d => d.SetUnLockSpecialNurieNum(10002, 1), true),
        new SaveKeyCase("unLockSpecialNurie10001 is always open", d => d.GetUnLockSpecialNurieNum(10001), true, null, d => d.SetUnLockSpecialNurieNum(10001, 0), true),
        new SaveKeyCase("recoveryNurieClearImageGen12 (bare)", d => d.GetCanRecoveryNurieClearImageGenFunc(12), false, "nurie/nurie12/recoveryNurieClearImageGen12", d => d.SetCanRecoveryNurieClearImageGenFunc(12, 1), true),
        new SaveKeyCase("isInstagramCompleteQuestion12.es (guarded)", d => d.GetIsInstagramCompleteQuestionFunc(12), false, null, d => d.SetIsInstagramCompleteQuestionFunc(12, true), true),
        new SaveKeyCase("isTweetCompleteQuestion12.es (guarded)", d => d.GetIsTweetCompleteQuestionFunc(12), false, null, d => d.SetIsTweetCompleteQuestionFunc(12, true), true),
        new SaveKeyCase("nurieProgressColorNum12 tag colorNumTag", d => string.Join(",", d.ReadColorNumArrFunc(12, 3, SaveColor.White, false)), "-1,-1,-1", "nurie/nurie12/nurieProgressColorNum12.es", d => d.SaveColorNumArr([0, 3, -1], 12), "0,3,-1"),
        new SaveKeyCase("isConvertColoToColorNumEndFunc12", d => d.GetIsConvertColoToColorNumEndFunc(12), false, "nurie/nurie12/isConvertColoToColorNumEndFunc12.es", _ => { }, false),
        new SaveKeyCase("progressNurie12Parts tag 3 (legacy color)", d => d.GetNurieNrieProgressColorFunc(12, 3), SaveColor.White, "nurie/nurie12/progressNurie12Parts.es", _ => { }, SaveColor.White),
        new SaveKeyCase("progressNurieColorNum12Parts3 (legacy store only)", d => d.GetNurieNrieProgressColorNumFunc(12, 3), -1, null, _ => { }, -1),
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyReadsItsDefaultLeavesItsFileAndReadsBackWhatWasWritten(SaveKeyCase key)
    {
        _host.Invoke(() =>
        {
            // This must be the first read of the key, because the read itself may create the file
            // that is checked next.
            Assert.Equal(key.Default, key.Read(_data));
            // The file left by a read may still be queued, so the folder is listed only after a
            // flush.
            _data.FlushSaves();
            // The conversion marker belongs to no single key, so it is left out. The rest of the
            // folder is compared as a whole, so an unexpected extra file fails the case too.
            var files = FilesIn(_host.DataPath).Where(f => f != SaveKeys.ConversionMarkerFile).ToArray();
            Assert.Equal(key.FileAfterFirstRead is null ? [] : [key.FileAfterFirstRead], files);
            // For keys that left a file, this read finds a stored value, which must equal the
            // default given when nothing was stored.
            Assert.Equal(key.Default, key.Read(_data));

            key.Write(_data);
            // No flush comes between the write and this read, so a new value must be visible to
            // readers at once.
            Assert.Equal(key.Written, key.Read(_data));
        });
    }

    [Fact]
    public void TheLastPlayDateOfAFreshInstallIsTheFirstReadAndStaysSo()
    {
        _host.Invoke(() =>
        {
            var before = DateTime.Now;
            var first = _data.GetLastPlayAppDateFunc();
            Assert.InRange(first, before, DateTime.Now);
            // The first read has to store its answer; if each read took the current time, the
            // second would drift away from the first.
            Assert.Equal(first, _data.GetLastPlayAppDateFunc());
            _data.FlushSaves();
            Assert.True(File.Exists(Path.Combine(_host.DataPath, "lastPlayAppDateTime.es")));
        });
    }

    /// <summary>
    /// The Thai and Saudi cultures use other calendars by default: formatted with th-TH, the year
    /// 2024 would come out as 2567. The German and Japanese ones differ in their date patterns.
    /// </summary>
    [Theory]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    public void DateTimesAreSavedInTheInvariantRoundTripFormWhateverTheCulture(string culture)
    {
        // A local time is saved with its offset, unlike Moment, so both forms of the round-trip
        // text are covered.
        var local = new DateTime(2025, 12, 31, 23, 59, 59, 999, DateTimeKind.Local);
        _host.Invoke(() =>
        {
            using (new CultureScope(culture))
            {
                _data.SetLastPlayAppDateFunc(Moment);
                _data.SetLastInkShowAdMovieDateFunc(local);
            }
            // The raw text is compared as well, here 2024-02-29T23:59:58.1230000, since a matching
            // read alone would not prove which format was stored.
            Assert.Equal(Moment.ToString("o", CultureInfo.InvariantCulture), _data.Files.Store.Load<string>("lastPlayAppDateTime.es"));
            // Reading under another culture than the one used for writing shows that neither side
            // depends on the current culture.
            using (new CultureScope("en-US"))
            {
                Assert.Equal(Moment, _data.GetLastPlayAppDateFunc());
                // DateTime equality compares ticks and ignores the kind, so the kind needs its own
                // check.
                Assert.Equal(DateTimeKind.Unspecified, _data.GetLastPlayAppDateFunc().Kind);
                Assert.Equal(local, _data.GetLastInkShowAdMovieDateFunc());
            }
        });
    }

    [Fact]
    public void ASavedDateThatDoesNotParseReadsAsItsDefault()
    {
        _host.Invoke(() =>
        {
            // The invariant culture puts the month first, so 31 is no valid month and the text
            // cannot be parsed; a day-first culture would accept it.
            _data.Files.Store.Save("lastInkShowAdMovieDateTime.es", "31/12/2025 23:59");
            Assert.Equal(DateTime.MinValue, _data.GetLastInkShowAdMovieDateFunc());
            // The read must fall back without replacing the stored text by the default.
            Assert.Equal("31/12/2025 23:59", _data.Files.Store.Load<string>("lastInkShowAdMovieDateTime.es"));
        });
    }

    /// <summary>
    /// The range is 0 to 99999 with both ends included: 99999 is kept, 100000 comes down to 99999
    /// and -7 comes up to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99999, 99999)]
    [InlineData(100000, 99999)]
    [InlineData(int.MaxValue, 99999)]
    [InlineData(-7, 0)]
    public void TheInkTotalReadsFromZeroToNinetyNineThousand(int stored, int read)
    {
        _host.Invoke(() =>
        {
            // Stored through Files, because SetTotalInkNumFunc would turn -7 into 0 before it was
            // saved and the limit on reading would go untested.
            _data.Files.SaveES2IntFunc("totalInkNum", stored);
            Assert.Equal(read, _data.GetTotalInkNumFunc());
        });
    }

    [Fact]
    public void TheInkTotalIsNeverSavedBelowZero()
    {
        _host.Invoke(() =>
        {
            _data.SetTotalInkNumFunc(-5);
            Assert.Equal(0, StoredInk());
            _data.SetTotalInkNumFunc(3);
            // 3 - 5 is saved as 0 and the missing 2 is not carried over, so the next 4 gives 4 and
            // not 2.
            _data.AddTotalInkNumFunc(-5);
            Assert.Equal(0, StoredInk());
            _data.AddTotalInkNumFunc(4);
            Assert.Equal(4, StoredInk());
        });
    }

    [Fact]
    public void AddingToAnInkTotalAboveTheCapStartsFromTheCapAndKeepsTheInk()
    {
        _host.Invoke(() =>
        {
            _data.Files.SaveES2IntFunc("totalInkNum", 150000);
            // The total is capped before the change is applied: 99999 - 100 = 99899. Subtracting
            // from the raw 150000 would store 149900, which still reads as 99999, so the spent ink
            // would not show.
            _data.AddTotalInkNumFunc(-100);
            Assert.Equal(99899, StoredInk());
        });
    }

    /// <summary>
    /// Looks at the stored number and not at GetTotalInkNumFunc, whose own limits would hide a
    /// negative or oversized value. It is called without a flush, so the store has to answer for
    /// saves that are still queued.
    /// </summary>
    int StoredInk() => _data.Files.Store.Load<int>("totalInkNum.es");

    /// <summary>
    /// Gives paths relative to the root with forward slashes, so that they match table entries such
    /// as nurie/nurie12/isStageClear_12.es on Windows too. A folder that does not exist yet counts
    /// as empty.
    /// </summary>
    static string[] FilesIn(string root) =>
        Directory.Exists(root)
            ? Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray()
            : [];
}
