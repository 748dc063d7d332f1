using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Scenes;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation;

/// <summary>
/// The game's one persistence service: a typed Get/Set pair per saved value, each queued for its file at
/// once and written off the frame loop (flushed on scene changes, the pause notice and quit), and the
/// per-picture color-number arrays. A persistent singleton on the object
/// "DataManager". A value outside the pictures' folders that cannot be read counts as its default for the run
/// (logged, and replaced at its next save); a picture's own files pass their failures on, so that the picture's
/// start-up can open the broken-file dialog. A failed write is logged and told once per scene in the common
/// dialog; the game goes on and the next save tries again.
/// </summary>
public sealed class DataManager : Component
{
    /// <summary>The file of older values in the data folder; without it the legacy store is empty.</summary>
    public const string LegacyPreferencesFile = "legacyPreferences.json";

    /// <summary>The largest ink total a reader gets.</summary>
    public const int MaxTotalInkNum = 99999;

    /// <summary>The one special picture that is always open.</summary>
    public const int AlwaysOpenSpecialNurieNum = 10001;

    private static readonly WorldLocal<ManagerSlot<DataManager>> s_slot = new(() => new ManagerSlot<DataManager>());
    private SaveFiles? _files;

    /// <summary>The surviving instance.</summary>
    public static DataManager? Instance => s_slot.Value.Instance;

    /// <summary>The store kinds this manager reads and writes through, made on first use over the data folder.</summary>
    public SaveFiles Files => _files ??= Watch(CreateFiles(Application.PersistentDataPath));

    /// <summary>The text of the dialog that tells a failed save, in the game's language.</summary>
    public static string SaveFailedMessage(string languageStr) =>
        LanguageImages.IsJapanese(languageStr) ? SaveFailedJapanese : SaveFailedEnglish;

    /// <summary>The Japanese text of the failed-save dialog.</summary>
    public const string SaveFailedJapanese = "保存できませんでした。";

    /// <summary>The English text of the failed-save dialog.</summary>
    public const string SaveFailedEnglish = "Your progress could not be saved.";

    /// <summary>Makes the store kinds over <paramref name="persistentDataPath"/> with the legacy values found there.</summary>
    public static SaveFiles CreateFiles(string persistentDataPath)
    {
        LegacyPreferenceStore legacy;
        try
        {
            legacy = LegacyPreferenceStore.FromFile(Path.Combine(persistentDataPath, LegacyPreferencesFile));
        }
        catch (InvalidDataException e)
        {
            Log.Error("the legacy preferences cannot be read and are ignored: " + e.Message);
            legacy = LegacyPreferenceStore.Empty;
        }
        var store = new SaveStore(persistentDataPath);
        try
        {
            store.RemoveLeftoverTemporaryFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the temporary save files left by an interrupted write cannot be removed: " + e.Message);
        }
        return new SaveFiles(store, legacy);
    }

    private SaveFiles Watch(SaveFiles files)
    {
        files.WriteFailed += OnWriteFailed;
        // A tap's save must not wait for the disk; what is queued lands at the latest at the next flush point.
        files.Store.StartBackgroundWriter();
        SceneManager.SceneLoaded += FlushOnSceneChange;
        return files;
    }

    /// <summary>Waits until every save queued so far is on the disk: before a file outside the store relies on them.</summary>
    public void FlushSaves() => _files?.Store.Flush();

    private void FlushOnSceneChange(Scene scene) => FlushSaves();

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) FlushSaves();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_files is null) return;
        SceneManager.SceneLoaded -= FlushOnSceneChange;
        // The quit (window close, SIGTERM, SIGINT) ends the world, and with it this manager: nothing queued is lost.
        _files.Store.StopBackgroundWriter();
    }

    // Once per scene: a scene that saves on every tap must not pile up one dialog per tap.
    private Scene? _toldScene;

    private void OnWriteFailed(string key, Exception e)
    {
        var scene = SceneManager.ActiveScene;
        if (scene is not null && ReferenceEquals(scene, _toldScene)) return;
        _toldScene = scene;
        CommonDialogs.Open(SaveFailedMessage(GetLanguageFunc()), false);
    }

    // A value outside the pictures' folders: a file that cannot be read counts as the default.
    private static T Global<T>(Func<T> read, T defaultValue, string key)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"the saved value \"{key}\" cannot be read and counts as its default for now: {e.Message}");
            return defaultValue;
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame);

    // ---- Global keys ----

    /// <summary>Saves the index of the current daily-bonus sheet.</summary>
    public void SetDailyBonusSheetNumFunc(int activeSheetNum) => Files.SaveES2IntFunc("dailyBonusSheet", activeSheetNum);

    /// <summary>The index of the current daily-bonus sheet; 0 by default.</summary>
    public int GetDailyBonusSheetNumFunc() => Global(() => Files.LoadES2IntFunc("dailyBonusSheet", 0), 0, "dailyBonusSheet");

    /// <summary>Saves the stamps already given on sheet <paramref name="sheetNum"/>.</summary>
    public void SetDailyBonusStampNumFunc(int sheetNum, int hasStampNum) => Files.SaveES2IntFunc("dailyBonusStampNum" + Num(sheetNum), hasStampNum);

    /// <summary>The stamps already given on sheet <paramref name="sheetNum"/>; 0 by default.</summary>
    public int GetDailyBonusStampNumFunc(int sheetNum) => Global(() => Files.LoadES2IntFunc("dailyBonusStampNum" + Num(sheetNum), 0), 0, "dailyBonusStampNum" + Num(sheetNum));

    /// <summary>Saves the first-daily-check flag (0 or 1).</summary>
    public void SetIsFirstDailyBonusCheckFunc(int boolNum) => Files.SaveES2IntFunc("isFirstDailyBonusCheck", boolNum);

    /// <summary>True once the first daily check ran; false by default.</summary>
    public bool GetIsFirstDailyBonusCheckFunc() => Global(() => Files.LoadES2IntFunc("isFirstDailyBonusCheck", 0), 0, "isFirstDailyBonusCheck") != 0;

    /// <summary>Saves the date of the last daily check.</summary>
    public void SetLastPlayAppDateFunc(DateTime dateTime) => Files.SaveES2DateTimeFunc("lastPlayAppDateTime", dateTime);

    /// <summary>The date of the last daily check; the time of the first read when never set, which later reads return again.</summary>
    // A damaged date counts as long ago: the day is then claimed once and the date written whole again.
    public DateTime GetLastPlayAppDateFunc() =>
        Global(() => Files.LoadES2DateTimeFunc("lastPlayAppDateTime", PhonePlatform.Current.Clock.Now), DateTime.MinValue, "lastPlayAppDateTime");

    /// <summary>Saves the time of the last bonus-sheet video.</summary>
    public void SetLastInkShowAdMovieDateFunc(DateTime dateTime) => Files.SaveES2DateTimeFunc("lastInkShowAdMovieDateTime", dateTime);

    /// <summary>The time of the last bonus-sheet video; the earliest date-time by default.</summary>
    public DateTime GetLastInkShowAdMovieDateFunc() => Global(() => Files.LoadES2DateTimeFunc("lastInkShowAdMovieDateTime", DateTime.MinValue), DateTime.MinValue, "lastInkShowAdMovieDateTime");

    /// <summary>Saves the date-time of the check named <paramref name="checkName"/>.</summary>
    public void SetCheckDateTimeFunc(string checkName, DateTime dateTime) => Files.SaveES2DateTimeFunc("checkDateTime" + checkName, dateTime);

    /// <summary>The date-time of the check named <paramref name="checkName"/>; the earliest date-time by default.</summary>
    public DateTime GetCheckDateTimeFunc(string checkName) => Global(() => Files.LoadES2DateTimeFunc("checkDateTime" + checkName, DateTime.MinValue), DateTime.MinValue, "checkDateTime" + checkName);

    /// <summary>Saves the counter named <paramref name="cntName"/>.</summary>
    public void SetCntNumFunc(string cntName, int num) => Files.SaveES2IntFunc("cntNum" + cntName, num);

    /// <summary>The counter named <paramref name="cntName"/>; 0 by default.</summary>
    public int GetCntNumFunc(string cntName) => Global(() => Files.LoadES2IntFunc("cntNum" + cntName, 0), 0, "cntNum" + cntName);

    /// <summary>Saves the push-notification switch.</summary>
    public void SetUsePushFunc(bool isbool) => Files.SaveES2IntFunc("usePushNotification", isbool ? 1 : 0);

    /// <summary>The push-notification switch; true by default.</summary>
    public bool GetUsePushFunc() => Global(() => Files.LoadES2IntFunc("usePushNotification", 1), 1, "usePushNotification") != 0;

    /// <summary>Saves that the special gallery was visited once.</summary>
    public void SetSpecialGalleryFirstTransitionEndFunc(bool isbool) => Files.SaveES2IntFunc("specialGalleryFirstTransition", isbool ? 1 : 0);

    /// <summary>True once the special gallery was visited; false by default.</summary>
    public bool GetSpecialGalleryFirstTransitionEndFunc() => Global(() => Files.LoadES2IntFunc("specialGalleryFirstTransition", 0), 0, "specialGalleryFirstTransition") != 0;

    /// <summary>Saves that the default edit colors were saved once.</summary>
    public void SetIsFirstSavedDefColorInEditColorFunc(bool isbool) => Files.SaveES2IntFunc("isFirstSaveDefColorInEditColorFunc", isbool ? 1 : 0);

    /// <summary>True once the default edit colors were saved; false by default.</summary>
    public bool GetIsFirstSavedDefColorInEditColorFunc() => Global(() => Files.LoadES2IntFunc("isFirstSaveDefColorInEditColorFunc", 0), 0, "isFirstSaveDefColorInEditColorFunc") != 0;

    /// <summary>Saves the views of the bonus-sheet video.</summary>
    public void SetCntViewDayAdMovieFunc(int cntNum) => Files.SaveES2IntFunc("cntViewDayAdMovieFunc", cntNum);

    /// <summary>The views of the bonus-sheet video; 0 by default.</summary>
    public int GetCntViewDayAdMovieFunc() => Global(() => Files.LoadES2IntFunc("cntViewDayAdMovieFunc", 0), 0, "cntViewDayAdMovieFunc");

    /// <summary>Saves that the review dialog was answered.</summary>
    public void SetIsReviewEndFunc(int boolNum) => Files.SaveES2IntFunc("isNurieReviewEnd", boolNum);

    /// <summary>The review-answered value as stored; 0 by default.</summary>
    public int GetIsReviewEndFunc() => Global(() => Files.LoadES2IntFunc("isNurieReviewEnd", 0), 0, "isNurieReviewEnd");

    /// <summary>Saves the last gallery chosen under <paramref name="galleryName"/>.</summary>
    public void SetLastPlayGalleryNum(string galleryName, int lastPlayGalleryNum) => Files.SaveES2IntFunc("lastPlayGalleryNum_" + galleryName, lastPlayGalleryNum);

    /// <summary>The last gallery chosen under <paramref name="galleryName"/>; 0 by default.</summary>
    public int GetLastPlayGalleryNum(string galleryName) => Global(() => Files.LoadES2IntFunc("lastPlayGalleryNum_" + galleryName, 0), 0, "lastPlayGalleryNum_" + galleryName);

    /// <summary>Saves the picture chosen last.</summary>
    public void SetLastPlayStageNum(int lastPlayStageNum) => Files.SaveES2IntFunc("lastPlayStageNum", lastPlayStageNum);

    /// <summary>The picture chosen last; 1 by default.</summary>
    public int GetLastPlayStageNum() => Global(() => Files.LoadES2IntFunc("lastPlayStageNum", 1), 1, "lastPlayStageNum");

    /// <summary>Saves that the pinch explanation was closed.</summary>
    public void SetIsDspEndPinchExplainFunc(int boolNum) => Files.SaveES2IntFunc("isDspPinchExplain", boolNum);

    /// <summary>The pinch-explanation value as stored; 0 by default.</summary>
    public int GetIsDspEndPinchExplainFunc() => Global(() => Files.LoadES2IntFunc("isDspPinchExplain", 0), 0, "isDspPinchExplain");

    /// <summary>Saves the ink total; a negative total is saved as 0.</summary>
    public void SetTotalInkNumFunc(int inkNum) => Files.SaveES2IntFunc("totalInkNum", Math.Max(inkNum, 0));

    /// <summary>The ink total, from 0 to 99999: a larger stored total reads as 99999 and a negative one as 0.</summary>
    public int GetTotalInkNumFunc() => Math.Clamp(Global(() => Files.LoadES2IntFunc("totalInkNum", 0), 0, "totalInkNum"), 0, MaxTotalInkNum);

    /// <summary>Adds <paramref name="addInkNum"/> (which may be negative) to the ink total; the saved total never goes below 0.</summary>
    public void AddTotalInkNumFunc(int addInkNum)
    {
        long total = (long)GetTotalInkNumFunc() + addInkNum;
        Files.SaveES2IntFunc("totalInkNum", (int)Math.Clamp(total, 0, int.MaxValue));
    }

    /// <summary>Saves that the ink explanation was shown.</summary>
    public void SetIsFirstDialogInkExplainFunc(bool isBool) => Files.SaveIntFunc("isFirstDialogInkExplain", isBool ? 1 : 0);

    /// <summary>True once the ink explanation was shown; false by default.</summary>
    public bool GetIsFirstDialogInkExplainFunc() => Global(() => Files.ReadIntFunc("isFirstDialogInkExplain", 0), 0, "isFirstDialogInkExplain") != 0;

    /// <summary>Saves how many times the color-edit announcement was shown.</summary>
    public void SetDspColorEditModeAnnounceCntFunc(int cnt) => Files.SaveIntFunc("dspColorEditModeAnnounceCnt", cnt);

    /// <summary>How many times the color-edit announcement was shown; 0 by default.</summary>
    public int GetDspColorEditModeAnnounceCntFunc() => Global(() => Files.ReadIntFunc("dspColorEditModeAnnounceCnt", 0), 0, "dspColorEditModeAnnounceCnt");

    /// <summary>Saves the music switch (1 on, 0 off).</summary>
    public void SetIsPlayBGMFunc(int boolNum) => Files.SaveES2IntFunc("isPlayBGM", boolNum);

    /// <summary>The music switch as stored; 1 by default.</summary>
    public int GetIsPlayBGMFunc() => Global(() => Files.LoadES2IntFunc("isPlayBGM", 1), 1, "isPlayBGM");

    /// <summary>Saves the sound-effect switch (1 on, 0 off).</summary>
    public void SetIsPlaySEFunc(int boolNum) => Files.SaveES2IntFunc("isPlaySE", boolNum);

    /// <summary>The sound-effect switch as stored; 1 by default.</summary>
    public int GetIsPlaySEFunc() => Global(() => Files.LoadES2IntFunc("isPlaySE", 1), 1, "isPlaySE");

    /// <summary>Saves the language chosen in the game.</summary>
    public void SetLanguageFunc(string appLanguage) => Files.SaveES2StringFunc("appLanguage", appLanguage);

    /// <summary>The language chosen in the game; the device's language by default.</summary>
    public string GetLanguageFunc() => Global(() => Files.LoadES2StringFunc("appLanguage", GameSettings.Current.DeviceLanguage), GameSettings.Current.DeviceLanguage, "appLanguage");

    /// <summary>Saves the local copy of one stage type's filtered gallery list.</summary>
    public void SaveLocalGalleryInfo(string jsonStr, string typeStr) => Files.SaveNamed(LocalGalleryFile(typeStr), jsonStr);

    /// <summary>The local copy of one stage type's gallery list; "" by default. A damaged copy is deleted and the read fails.</summary>
    public string GetLocalGalleryInfo(string typeStr) => Files.LoadGuarded(LocalGalleryFile(typeStr), "");

    /// <summary>The file of the local gallery copy of <paramref name="typeStr"/>.</summary>
    public static string LocalGalleryFile(string typeStr) => "localGalleryJson_" + typeStr + ".es";

    /// <summary>The file that keeps the new pictures until their dialog has been shown.</summary>
    public const string NewNurieInfoListFile = "newNurieInfoListJson.es";

    /// <summary>Saves the new pictures not yet shown, as JSON text.</summary>
    public void SaveNewNurieInfoList(string jsonStr) => Files.SaveNamed(NewNurieInfoListFile, jsonStr);

    /// <summary>The new pictures not yet shown, as JSON text; "" by default. A damaged file is deleted and the read fails.</summary>
    public string GetNewNurieInfoList() => Files.LoadGuarded(NewNurieInfoListFile, "");

    /// <summary>Forgets the new pictures once their dialog has been shown.</summary>
    public void DeleteNewNurieInfoList() => Files.Store.Delete(NewNurieInfoListFile);

    /// <summary>Saves that the partner-app install button was pressed.</summary>
    public void SetCampaignPushBtnInstallWendlarkFunc(bool isPush) => Files.SaveNamed("campaignPushBtnInstallWendlark.es", isPush);

    /// <summary>Saves that the partner gallery was unlocked.</summary>
    public void SetCampaignWendlarkUnlockGalleryFunc(bool isUnlock) => Files.SaveNamed("campaignWendlarkUnlockGallery.es", isUnlock);

    /// <summary>True once the partner gallery was unlocked; false by default.</summary>
    public bool GetCampaignWendlarkUnlockGalleryFunc() => Global(() => Files.LoadNamed("campaignWendlarkUnlockGallery.es", false), false, "campaignWendlarkUnlockGallery.es");

    /// <summary>Saves whether the share explanation is shown before sharing.</summary>
    public void SetIsShowShareExplainFunc(bool isShow) => Files.SaveNamed("nurie/isShowShareExplain.es", isShow);

    /// <summary>Whether the share explanation is shown before sharing; true by default. A damaged file is deleted and the read fails.</summary>
    public bool GetIsShowShareExplainFunc() => Files.LoadGuarded("nurie/isShowShareExplain.es", true);

    // ---- Per-picture keys ----

    /// <summary>Saves 1 while picture <paramref name="nurieNum"/> is being painted, 0 otherwise.</summary>
    public void SetNuriePlayingStatusFunc(int nurieNum, int isPlayingNum) => Files.SaveES2IntFunc(SaveKeys.PerPicture("nuriePlayingStatus", nurieNum), isPlayingNum);

    /// <summary>The playing status of the picture as stored; 0 by default.</summary>
    public int GetNuriePlayingStatusFunc(int nurieNum) => Files.LoadES2IntFunc(SaveKeys.PerPicture("nuriePlayingStatus", nurieNum), 0);

    /// <summary>Saves the cleared flag of the picture (1 cleared).</summary>
    public void SetIsStageClearFunc(int nurieNum, int boolNum) => Files.SaveES2IntFunc(SaveKeys.PerPicture("isStageClear_", nurieNum), boolNum);

    /// <summary>The cleared flag of the picture as stored; 0 by default.</summary>
    public int GetIsStageClearFunc(int nurieNum) => Files.LoadES2IntFunc(SaveKeys.PerPicture("isStageClear_", nurieNum), 0);

    /// <summary>Saves whether stage select still has to play the picture's clear effect.</summary>
    public void SetIsPlayClearEffectFunc(int nurieNum, int boolNum) => Files.SaveES2IntFunc(SaveKeys.PerPicture("isPlayEndStageClearEffect_", nurieNum), boolNum);

    /// <summary>The clear-effect value of the picture as stored; 0 by default.</summary>
    public int GetIsPlayClearEffectFunc(int nurieNum) => Files.LoadES2IntFunc(SaveKeys.PerPicture("isPlayEndStageClearEffect_", nurieNum), 0);

    /// <summary>Saves the time of the picture's last clear, in seconds.</summary>
    public void SetStageClearTimeFunc(int nurieNum, float clearTime) => Files.SaveES2FloatFunc(SaveKeys.PerPicture("StageClearTime_", nurieNum), clearTime);

    /// <summary>The time of the picture's last clear in seconds; 0 by default. The number is written without a fraction, as the writer's.</summary>
    public float GetStageClearTimeFunc(float nurieNum) => Files.LoadES2FloatFunc(PerPictureOfFloat("StageClearTime_", nurieNum), 0f);

    /// <summary>Saves the picture's best clear time, in seconds.</summary>
    public void SetStageClearBestTimeFunc(int nurieNum, float clearTime) => Files.SaveES2FloatFunc(SaveKeys.PerPicture("StageClearBestTime_", nurieNum), clearTime);

    /// <summary>The picture's best clear time in seconds; 0 (no clear yet) by default.</summary>
    public float GetStageClearBestTimeFunc(float nurieNum) => Files.LoadES2FloatFunc(PerPictureOfFloat("StageClearBestTime_", nurieNum), 0f);

    /// <summary>Saves the color numbers at the clear, as text.</summary>
    public void SetStageClearBlockPartsColorFunc(int nurieNum, string blockPartsColorArrToStr) =>
        Files.SaveES2StringFunc(SaveKeys.PerPicture("stageClearBlockPartsColorNumArrToStr", nurieNum), blockPartsColorArrToStr);

    /// <summary>The color numbers at the clear, as text; "" by default.</summary>
    public string GetStageClearBlockPartsColorFunc(int nurieNum) => Files.LoadES2StringFunc(SaveKeys.PerPicture("stageClearBlockPartsColorNumArrToStr", nurieNum), "");

    /// <summary>Saves the play time counted so far, in seconds.</summary>
    public void SetStagePlayTimeFunc(int nurieNum, float playTime) => Files.SaveES2FloatFunc(SaveKeys.PerPicture("StagePlayTime_", nurieNum), playTime);

    /// <summary>The play time counted so far in seconds; 0 by default.</summary>
    public float GetStagePlayTimeFunc(int nurieNum) => Files.LoadES2FloatFunc(SaveKeys.PerPicture("StagePlayTime_", nurieNum), 0f);

    /// <summary>Saves the background color chosen (0 or 1).</summary>
    public void SetBGColorNumFunc(int nurieNum, int colorNum) => Files.SaveES2IntFunc(SaveKeys.PerPicture("nurieBgColorNum", nurieNum), colorNum);

    /// <summary>The background color chosen; 0 by default.</summary>
    public int GetBGColorNumFunc(int nurieNum) => Files.LoadES2IntFunc(SaveKeys.PerPicture("nurieBgColorNum", nurieNum), 0);

    /// <summary>Saves whether the picture is played with edited palette colors.</summary>
    public void SetIsEditColorFunc(int nurieNum, int boolNum) => Files.SaveIntFunc(SaveKeys.PerPicture("isEditColorFunc", nurieNum), boolNum);

    /// <summary>True when the picture is played with edited palette colors; false by default.</summary>
    public bool GetIsEditColorFunc(int nurieNum) => Files.ReadIntFunc(SaveKeys.PerPicture("isEditColorFunc", nurieNum), 0) != 0;

    /// <summary>Saves the edited color of palette button <paramref name="btnNum"/>.</summary>
    public void SetColorEditModeColorStr(int nurieNum, int btnNum, SaveColor color) =>
        Files.SaveES2ColorOfPartsFunc(SaveKeys.ColorEditModeColorFile(nurieNum), Num(btnNum), color);

    /// <summary>The edited color of palette button <paramref name="btnNum"/>; all zero by default, with the legacy fall-back.</summary>
    public SaveColor GetColorEditModeColorStr(int nurieNum, int btnNum) =>
        Files.LoadES2ColorOfPartsFunc(SaveKeys.ColorEditModeColorFile(nurieNum), Num(btnNum), "0,0,0,0");

    /// <summary>Saves whether the color-edit button is shown for the picture.</summary>
    public void SetIsDspColorEditModeFunc(int nurieNum, int boolNum) => Files.SaveIntFunc(SaveKeys.PerPicture("isDspColorEditNurie", nurieNum), boolNum);

    /// <summary>True when the color-edit button is shown for the picture; false by default.</summary>
    public bool GetIsDspColorEditModeFunc(int nurieNum) => Files.ReadIntFunc(SaveKeys.PerPicture("isDspColorEditNurie", nurieNum), 0) != 0;

    /// <summary>Saves whether color-edit mode was unlocked with ink.</summary>
    public void SetUnLockColorEditNurieNum(int nurieNum, int boolNum) => Files.SaveIntFunc(SaveKeys.PerPicture("unLockColorEditNurie", nurieNum), boolNum);

    /// <summary>True when color-edit mode was unlocked with ink; false by default.</summary>
    public bool GetUnLockColorEditNurieNum(int nurieNum) => Files.ReadIntFunc(SaveKeys.PerPicture("unLockColorEditNurie", nurieNum), 0) != 0;

    /// <summary>Saves whether a bonus stamp opened the special picture.</summary>
    public void SetUnLockSpecialNurieNum(int nurieNum, int boolNum) => Files.SaveIntFunc(SaveKeys.PerPicture("unLockSpecialNurie", nurieNum), boolNum);

    /// <summary>True when a bonus stamp opened the special picture; picture 10001 is always open and touches no file.</summary>
    public bool GetUnLockSpecialNurieNum(int nurieNum) =>
        nurieNum == AlwaysOpenSpecialNurieNum || Files.ReadIntFunc(SaveKeys.PerPicture("unLockSpecialNurie", nurieNum), 0) != 0;

    /// <summary>Saves whether the picture's clear image is to be generated again.</summary>
    public void SetCanRecoveryNurieClearImageGenFunc(int nurieNum, int boolNum) => Files.SaveIntFunc(SaveKeys.PerPicture("recoveryNurieClearImageGen", nurieNum), boolNum);

    /// <summary>True when the picture's clear image is to be generated again; false by default.</summary>
    public bool GetCanRecoveryNurieClearImageGenFunc(int nurieNum) => Files.ReadIntFunc(SaveKeys.PerPicture("recoveryNurieClearImageGen", nurieNum), 0) != 0;

    /// <summary>Saves whether the picture's photo-sharing reward was given.</summary>
    public void SetIsInstagramCompleteQuestionFunc(int nurieNum, bool isInstagramComplete) =>
        Files.SaveNamed(SaveKeys.PerPicture("isInstagramCompleteQuestion", nurieNum) + ".es", isInstagramComplete);

    /// <summary>True when the picture's photo-sharing reward was given; false by default. A damaged file is deleted and the read fails.</summary>
    public bool GetIsInstagramCompleteQuestionFunc(int nurieNum) =>
        Files.LoadGuarded(SaveKeys.PerPicture("isInstagramCompleteQuestion", nurieNum) + ".es", false);

    /// <summary>Saves whether the picture's post-sharing reward was given.</summary>
    public void SetIsTweetCompleteQuestionFunc(int nurieNum, bool isTweetComplete) =>
        Files.SaveNamed(SaveKeys.PerPicture("isTweetCompleteQuestion", nurieNum) + ".es", isTweetComplete);

    /// <summary>True when the picture's post-sharing reward was given; false by default. A damaged file is deleted and the read fails.</summary>
    public bool GetIsTweetCompleteQuestionFunc(int nurieNum) =>
        Files.LoadGuarded(SaveKeys.PerPicture("isTweetCompleteQuestion", nurieNum) + ".es", false);

    /// <summary>The never-written conversion flag of the picture; false unless an older version left one.</summary>
    public bool GetIsConvertColoToColorNumEndFunc(int nurieNum) => Files.LoadES2IntFunc(SaveKeys.PerPicture("isConvertColoToColorNumEndFunc", nurieNum), 0) != 0;

    /// <summary>The legacy color of region <paramref name="partsNum"/>; white by default.</summary>
    public SaveColor GetNurieNrieProgressColorFunc(int nurieNum, int partsNum) =>
        Files.LoadES2ColorOfPartsFunc(SaveKeys.LegacyColorFile(nurieNum), Num(partsNum), "1,1,1,1");

    /// <summary>The legacy color number of region <paramref name="partsNum"/>, read from the legacy store only; -1 when absent.</summary>
    public int GetNurieNrieProgressColorNumFunc(int nurieNum, int partsNum) => Files.Legacy.GetInt(SaveKeys.LegacyColorNumKey(nurieNum, partsNum), -1);

    // ---- Color numbers ----

    /// <summary>Writes the whole color-number array of picture <paramref name="nurieNum"/>.</summary>
    public void SaveColorNumArr(int[] colorNumArr, int nurieNum)
    {
        ArgumentNullException.ThrowIfNull(colorNumArr);
        Files.SaveTagged(SaveKeys.ColorNumFile(nurieNum), SaveKeys.ColorNumTag, colorNumArr);
    }

    /// <summary>
    /// The color-number array of the picture. A missing file, or one without the array's tag, is first
    /// converted from legacy progress, at most once per call; when there is still no array afterwards, an
    /// unpainted array of <paramref name="totalPartsNum"/> entries is saved and returned.
    /// </summary>
    /// <exception cref="SaveStoreException">The file is damaged: the failure reaches the caller.</exception>
    public int[] ReadColorNumArrFunc(int nurieNum, int totalPartsNum, SaveColor defaultColor, bool isSaveColorArr)
    {
        var file = SaveKeys.ColorNumFile(nurieNum);
        bool converted = false;
        while (true)
        {
            if (Files.Store.Exists(file))
            {
                if (Files.Store.Exists(file, SaveKeys.ColorNumTag)) return Files.Store.Load<int[]>(file, SaveKeys.ColorNumTag);
                if (converted) break;
                Files.Store.Delete(file);
            }
            else if (converted)
            {
                break;
            }
            ConvertPlayerPrefasToES2Func(nurieNum, totalPartsNum, defaultColor, isSaveColorArr);
            converted = true;
        }
        Log.Warning($"picture {Num(nurieNum)} is marked converted but has no color numbers: it starts unpainted");
        var unpainted = Enumerable.Repeat(-1, Math.Max(totalPartsNum, 0)).ToArray();
        SaveColorNumArr(unpainted, nurieNum);
        return unpainted;
    }

    /// <summary>
    /// The one-time conversion of legacy per-region progress into the color-number array. It never replaces a
    /// color-number array that exists and reads: it only writes one where none is readable, so a lost marker
    /// or legacy color array cannot wipe current progress.
    /// </summary>
    public void ConvertPlayerPrefasToES2Func(int nurieNum, int totalPartsNum, SaveColor defaultColor, bool isSaveColorArr)
    {
        var store = Files.Store;
        var tag = Num(nurieNum);
        if (HasReadableColorNumArr(nurieNum))
        {
            if (!IsMarkedConverted(nurieNum)) store.Save(SaveKeys.ConversionMarkerFile, tag, true);
            return;
        }
        if (IsMarkedConverted(nurieNum) && store.Exists(SaveKeys.LegacyColorArrayFile(nurieNum))) return;

        var count = Math.Max(totalPartsNum, 0);
        var colorNums = new int[count];
        var colors = new SaveColor[count];
        for (int r = 1; r <= count; r++)
        {
            int colorNum = GetNurieNrieProgressColorNumFunc(nurieNum, r);
            colorNums[r - 1] = colorNum;
            colors[r - 1] = colorNum == -1 ? defaultColor : GetNurieNrieProgressColorFunc(nurieNum, r);
        }
        if (isSaveColorArr) store.Save(SaveKeys.LegacyColorArrayFile(nurieNum), colors);
        store.Delete(SaveKeys.ColorNumFile(nurieNum));
        SaveColorNumArr(colorNums, nurieNum);
        store.Save(SaveKeys.ConversionMarkerFile, tag, true);
    }

    // An array that exists but cannot be read counts as there: converting would wipe it without a word, and the
    // picture's broken-file check tells the player instead.
    private bool HasReadableColorNumArr(int nurieNum)
    {
        var file = SaveKeys.ColorNumFile(nurieNum);
        try
        {
            return Files.Store.Exists(file, SaveKeys.ColorNumTag) && Files.Store.Load<int[]>(file, SaveKeys.ColorNumTag) is not null;
        }
        catch (SaveStoreException e) when (e is SaveFileCorruptException or SaveTypeMismatchException)
        {
            Log.Error($"the color numbers of picture {Num(nurieNum)} cannot be read and are not converted: {e.Message}");
            return true;
        }
    }

    private bool IsMarkedConverted(int nurieNum)
    {
        var store = Files.Store;
        var tag = Num(nurieNum);
        try
        {
            return store.Exists(SaveKeys.ConversionMarkerFile, tag) && store.Load<bool>(SaveKeys.ConversionMarkerFile, tag);
        }
        catch (SaveStoreException e)
        {
            Log.Error("the conversion markers cannot be read: " + e.Message);
            return false;
        }
    }

    private static string PerPictureOfFloat(string name, float nurieNum) =>
        SaveKeys.PerPicture(name, (int)MathF.Round(nurieNum));

    private static string Num(int n) => SaveKeys.Num(n);
}
