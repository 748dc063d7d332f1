using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Rendering;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Coloring;

/// <summary>
/// What follows a clear: the saved clear, best time and hand-over to stage select, the clear screen, and on OK
/// the clear image and the return to stage select.
/// </summary>
public sealed class GameClearManager : Component
{
    /// <summary>Seconds from the clear until the clear screen's buttons show.</summary>
    public const float ButtonRevealSeconds = 3.5f;

    /// <summary>Seconds the share and save buttons stay locked after a share capture.</summary>
    public const float ShareLockSeconds = 2f;

    /// <summary>Seconds of game time an access question may stay open before it counts as refused.</summary>
    public const float AccessWaitSeconds = 10f;

    /// <summary>The side of the share image, in pixels.</summary>
    public const int ShareImageSidePixels = 1024;

    private bool _isNurieClearImageGenMode;
    private int _nurieNum;
    private bool _canBtnTouch = true;
    // From a tap until its capture ends, so no second capture, dialog or button gets into the image.
    private bool _isCapturing;
    private Task _clearImageWrite = Task.CompletedTask;

    /// <summary>The clear screen's root; set by the layout.</summary>
    public GameObject? GameClearRootGO { get; set; }

    /// <summary>The palette buttons' root and the bottom bar, hidden at a clear; set by the layout.</summary>
    public GameObject? BtnColorRootGO { get; set; }

    /// <inheritdoc cref="BtnColorRootGO"/>
    public GameObject? BtnBottomRootGO { get; set; }

    /// <summary>The play screen's background root, hidden at a clear; set by the layout.</summary>
    public GameObject? BgRootGO { get; set; }

    /// <summary>The background behind the clear screen's buttons; set by the layout.</summary>
    public GameObject? ClearBG { get; set; }

    /// <summary>The three decorations that move in; set by the layout.</summary>
    public GameObject? ClearTobbleGO { get; set; }

    /// <inheritdoc cref="ClearTobbleGO"/>
    public GameObject? ClearPlimsy1GO { get; set; }

    /// <inheritdoc cref="ClearTobbleGO"/>
    public GameObject? ClearPlimsy2GO { get; set; }

    /// <summary>The clear screen's buttons; set by the layout.</summary>
    public Button? BtnOK { get; set; }

    /// <inheritdoc cref="BtnOK"/>
    public Button? BtnShare { get; set; }

    /// <inheritdoc cref="BtnOK"/>
    public Button? BtnInsta { get; set; }

    /// <inheritdoc cref="BtnOK"/>
    public Button? BtnCameraRoll { get; set; }

    /// <summary>The clear screen's reward badges beside the share buttons and their amounts; set by the layout.</summary>
    public GameObject? ImageTwitterRewardGo { get; set; }

    /// <inheritdoc cref="ImageTwitterRewardGo"/>
    public Text? TextTwitterRewardNum { get; set; }

    /// <inheritdoc cref="ImageTwitterRewardGo"/>
    public GameObject? ImageInstaRewardGo { get; set; }

    /// <inheritdoc cref="ImageTwitterRewardGo"/>
    public Text? TextInstagramRewardNum { get; set; }

    /// <summary>A reward mark of browse mode, hidden once the reward has been granted; set by the layout.</summary>
    public GameObject? ImageRewardGoInBrowseMode { get; set; }

    /// <summary>True while the share and save buttons accept taps.</summary>
    public bool CanBtnTouch => _canBtnTouch && !_isCapturing;

    /// <summary>The camera whose view the clear image is taken from; set by the layout.</summary>
    public Camera? ToolCamera { get; set; }

    /// <summary>The picture's root, the centre of the clear image; set by the layout.</summary>
    public GameObject? NurieRoot { get; set; }

    /// <summary>The path the last clear image was written to; null until one is.</summary>
    public string? LastClearImagePath { get; private set; }

    /// <summary>Saves the clear of the picture in play with <paramref name="playTime"/> seconds (below 0: an image regeneration) and runs the clear screen.</summary>
    public void GameClearFunc(float playTime)
    {
        var manager = GameObject.GetComponent<NurieManager>() ?? FindObjectOfType<NurieManager>()!;
        var parts = FindObjectOfType<NuriePartsManagerV2>()!;
        var data = DataManager.Instance!;
        _nurieNum = manager.NurieNum;
        // Read before anything is written, so a damaged file cannot stop the clear half-way.
        float savedBest = SavedReads.OrDefault(() => data.GetStageClearBestTimeFunc(_nurieNum), 0f, "GetStageClearBestTimeFunc");
        manager.ResetContentScaleAndPosFunc();
        data.SetIsStageClearFunc(_nurieNum, 1);
        _isNurieClearImageGenMode = ClearTimeRule.IsNurieClearImageGenMode(playTime);
        data.SetStageClearBlockPartsColorFunc(_nurieNum, ClearColorString.Build(parts.ColorNums));
        if (!_isNurieClearImageGenMode)
        {
            BgRootGO?.SetActive(false);
            ClearBG?.SetActive(false);
            GameClearRootGO?.SetActive(true);
            BtnColorRootGO?.SetActive(false);
            BtnBottomRootGO?.SetActive(false);
            MoveDecoration(ClearTobbleGO, new Vector3(-151, -401, 0), new Vector3(-195, -350, 0));
            MoveDecoration(ClearPlimsy1GO, new Vector3(121, -321, 0), new Vector3(220, -300, 0));
            MoveDecoration(ClearPlimsy2GO, new Vector3(185, -378, 0), new Vector3(257, -272, 0));
            data.SetIsPlayClearEffectFunc(_nurieNum, 1);
            var times = ClearTimeRule.JudgeClearTimes(playTime, savedBest);
            StatusManager.TmpStageClearTime = times.TmpStageClearTime;
            StatusManager.TmpStageClearBestTime = times.TmpStageClearBestTime;
            data.SetStageClearTimeFunc(_nurieNum, playTime);
            if (times.IsBestTimeReplaced) data.SetStageClearBestTimeFunc(_nurieNum, times.StageClearBestTime);
        }
        foreach (var button in new[] { BtnOK, BtnShare, BtnInsta, BtnCameraRoll }) button?.GameObject.SetActive(false);
        UpdateShareBtn();
        StartRoutine(RevealFunc);
    }

    /// <summary>Shares the finished picture with its label and clear time; <paramref name="btnName"/> is not used.</summary>
    public Task OnClickBtnShareFunc(string btnName) => StartRoutine(ShareFunc).Completion;

    /// <summary>Saves the finished picture to the photo gallery.</summary>
    public Task OnClickCameraRollFunc() => StartRoutine(CameraRollFunc).Completion;

    /// <summary>Runs <paramref name="action"/> after <paramref name="waitTime"/> seconds of game time, unless the routines are stopped first.</summary>
    public void DelayMethod(float waitTime, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        StartRoutine(async ct =>
        {
            await Frames.Delay(waitTime, ct);
            action();
        });
    }

    /// <summary>The clear screen's badges: the share reward's amount while this picture has not earned it.</summary>
    public void UpdateShareBtn() =>
        ShareBadges.Show(ImageTwitterRewardGo, TextTwitterRewardNum, ImageInstaRewardGo, TextInstagramRewardNum, _nurieNum);

    /// <summary>After the share reward was granted: every badge of the scene follows.</summary>
    public void CompleteTweetRewardFunc()
    {
        UpdateShareBtn();
        ImageRewardGoInBrowseMode?.SetActive(false);
        FindObjectOfType<BrowseModeManager>(includeInactive: true)?.UpdateShareBtnFunc();
    }

    private async Task ShareFunc(CancellationToken ct)
    {
        if (!CanBtnTouch) return;
        _isCapturing = true;
        try
        {
            await RequestPhotoAccessFunc(ct);
            SetReadySaveClearImagePngFunc();
            await SaveClearImagePngFunc(ShareImageSidePixels, image =>
            {
                _canBtnTouch = false;
                DelayMethod(ShareLockSeconds, () => _canBtnTouch = true);
                var data = DataManager.Instance!;
                bool isBrowse = FindObjectOfType<NurieManager>()?.GetBrowseMode() == true;
                float t = isBrowse
                    ? SavedReads.OrDefault(() => data.GetStageClearBestTimeFunc(_nurieNum), 0f, "GetStageClearBestTimeFunc")
                    : SavedReads.OrDefault(() => data.GetStageClearTimeFunc(_nurieNum), 0f, "GetStageClearTimeFunc");
                string label = FindObjectOfType<NurieManagerV2>()?.GetTweetNurieName() ?? "";
                var settings = GameSettings.Current;
                FindObjectOfType<IShareService>()?.TweetFunc(ShareText.Message(label, t, StatusManager.LanguageStr),
                    ShareText.HashTag(settings.ShareAndroidStoreUrl, settings.ShareIosStoreUrl), image.Copy());
            }, ct);
        }
        finally
        {
            _isCapturing = false;
        }
    }

    private async Task CameraRollFunc(CancellationToken ct)
    {
        if (!CanBtnTouch) return;
        _isCapturing = true;
        Nurie.Engine.Graphics.Image? captured = null;
        try
        {
            await RequestPhotoAccessFunc(ct);
            SetReadySaveClearImagePngFunc();
            await SaveClearImagePngFunc(0, image =>
            {
                _canBtnTouch = true;
                captured = image;
            }, ct);
        }
        finally
        {
            _isCapturing = false;
        }
        if (captured is null) return;
        var gallery = PhotoGallery;
        if (gallery.Status != PhotoAccess.Authorized)
        {
            // Refused: ask once more; nothing is saved and nothing is shown.
            gallery.RequestAccessAsync(DestroyToken).Forget();
            return;
        }
        bool saved = await gallery.SaveAsync(captured, _nurieNum, ct);
        PhonePlatform.Current.NativeAlerts.Show(new NativeAlertRequest("画像保存", saved ? "保存しました。" : "保存できませんでした。", "とじる"));
    }

    // Waits for the answer to the access question, or counts it as refused once it has stayed open too long.
    private static async Task RequestPhotoAccessFunc(CancellationToken ct)
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(ct);
        var request = PhotoGallery.RequestAccessAsync(wait.Token);
        if (!await request.WithTimeout(AccessWaitSeconds, TimeKind.Scaled, ct))
        {
            Log.Warning("the photo gallery did not answer its access question");
            wait.Cancel();
        }
    }

    private static IPhotoGallery PhotoGallery => PhonePlatform.Current.PhotoGallery;

    /// <summary>Hides the clear screen for the capture and records that the picture has left play.</summary>
    public void SetReadySaveClearImagePngFunc()
    {
        // Browse mode shows no clear screen and has left play long ago: only the picture is needed.
        if (FindObjectOfType<NurieManager>() is { } browse && browse.GetBrowseMode())
        {
            _nurieNum = browse.NurieNum;
            SoundManager.Instance?.PlayClickSEFunc(GameObject);
            return;
        }
        GameObject.Find("ParticleManager")?.GetComponent<Foundation.Effects.ParticleManager>()?.OffGameClearParticleFunc();
        GameClearRootGO?.SetActive(false);
        var data = DataManager.Instance!;
        data.SetNuriePlayingStatusFunc(_nurieNum, 0);
        if (!SavedReads.OrDefault(() => data.GetIsDspColorEditModeFunc(_nurieNum), false, "GetIsDspColorEditModeFunc"))
            StatusManager.IsShowDialogColorEditAnnounce = true;
        data.SetIsDspColorEditModeFunc(_nurieNum, 1);
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
    }

    /// <summary>OK: the clear image at 1024 pixels, then stage select. A failed capture shows OK again.</summary>
    public void OnClickBtnOKFunc()
    {
        SetReadySaveClearImagePngFunc();
        StartRoutine(ct => SaveClearImagePngFunc(ClearImageCapture.ClearImageSidePixels,
            _ => StatusManager.Instance?.ChangeScene(SceneName.SelectStageRe2), ct));
    }

    /// <summary>
    /// The end of a regeneration: the clear image, then stage select, never the clear screen. Its flag is cleared
    /// only once the image is written, so a failed capture is tried again at the next visit.
    /// </summary>
    public void RecoveryCompleteAndSavePngFunc()
    {
        SetReadySaveClearImagePngFunc();
        StartRoutine(async ct =>
        {
            if (await SaveClearImagePngFunc(ClearImageCapture.ClearImageSidePixels, null, ct))
                DataManager.Instance!.SetCanRecoveryNurieClearImageGenFunc(_nurieNum, 0);
            StatusManager.Instance?.ChangeScene(SceneName.SelectStageRe2);
        });
    }

    /// <summary>
    /// Captures the square around the picture into the clear image file (resized to <paramref name="textureScaleNum"/>
    /// pixels unless 0), then calls <paramref name="action"/>; false when the capture or the write failed. After a
    /// normal clear the clear screen and its OK come back either way, so the player can try again.
    /// </summary>
    public async Task<bool> SaveClearImagePngFunc(int textureScaleNum, Action<Nurie.Engine.Graphics.Image>? action, CancellationToken ct)
    {
        GameObject.FindObjectOfType<NurieDisplayAreaManager>()?.PlacePictureForCapture();
        bool restoresClearScreen = !_isNurieClearImageGenMode && FindObjectOfType<NurieManager>()?.GetBrowseMode() != true;
        await Frames.EndOfFrame(ct);
        Nurie.Engine.Graphics.Image image;
        try
        {
            int w = Nurie.Engine.Core.Screen.Width, h = Nurie.Engine.Core.Screen.Height;
            var centre = NurieRoot is { } root ? RectTransformUtility.WorldToScreenPoint(ToolCamera, root.Transform.Position) : new Vector2(w / 2f, h / 2f);
            var square = ClearImageCapture.CaptureSquareFor(w, h, centre) ?? throw new InvalidOperationException("the screen has no pixels");
            var captured = await ScreenCapture.CaptureAsync(square.X, square.Y, square.Side, square.Side, keepSquare: true, ct);
            var path = Path.Combine(Application.PersistentDataPath, ClearImageCapture.ClearImageFileName(_nurieNum));
            var data = DataManager.Instance;
            // The encode takes longer than a frame, so it runs on the pool; a write asked for while another is under
            // way (a share, then OK) goes after it, so the two never write the file at once.
            var write = _clearImageWrite.ContinueWith(_ => WriteClearImage(captured, textureScaleNum, path, data),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _clearImageWrite = write;
            image = await PendingWork.Track(write);
            LastClearImagePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Log.Error("SaveClearImagePngFunc error : " + e.Message);
            if (restoresClearScreen)
            {
                GameClearRootGO?.SetActive(true);
                BtnOK?.GameObject.SetActive(true);
            }
            return false;
        }
        await Frames.EndOfFrame(ct);
        action?.Invoke(image);
        if (restoresClearScreen) GameClearRootGO?.SetActive(true);
        return true;
    }

    private static Nurie.Engine.Graphics.Image WriteClearImage(Nurie.Engine.Graphics.Image captured, int textureScaleNum, string path, DataManager? data)
    {
        var image = ClearImageCapture.ScaleCapture(captured, textureScaleNum);
        var png = image.EncodePng();
        // The image stands for the picture's finished state: the saves that record it land first.
        data?.FlushSaves();
        File.WriteAllBytes(path, png);
        return image;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _isNurieClearImageGenMode = false;
        GameClearRootGO?.SetActive(false);
        BtnShare?.GameObject.SetActive(false);
        BtnShare?.OnClick.AddListener(() => OnClickBtnShareFunc("btnShare").Forget());
        BtnInsta?.OnClick.AddListener(() => OnClickBtnShareFunc("btnInsta").Forget());
        BtnCameraRoll?.OnClick.AddListener(() => OnClickCameraRollFunc().Forget());
        BtnOK?.OnClick.AddListener(() =>
        {
            StopAllRoutines();
            OnClickBtnOKFunc();
        });
    }

    private async Task RevealFunc(CancellationToken ct)
    {
        if (_isNurieClearImageGenMode)
        {
            FindObjectOfType<DialogManager>()?.ShowDialogNurieClearImageGenFunc(this);
            return;
        }
        await Frames.Delay(ButtonRevealSeconds, ct);
        BtnShare?.GameObject.SetActive(false);
        foreach (var button in new[] { BtnInsta, BtnCameraRoll, BtnOK }) button?.GameObject.SetActive(true);
        ClearBG?.SetActive(true);
        if (BtnOK is { } ok)
        {
            ok.Transform.KillTweens();
            ok.Transform.LocalScale = Vector3.One;
            Tween.Sequence()
                .Append(ok.Transform.ScaleTo(1.5f, 0.75f).SetEase(Ease.InBack))
                .Append(ok.Transform.ScaleTo(1f, 0.75f).SetEase(Ease.InBack))
                .AppendInterval(2.5f)
                .SetLoops(-1)
                .SetLink(ok.GameObject);
        }
    }

    private static void MoveDecoration(GameObject? go, Vector3 first, Vector3 second)
    {
        if (go is null) return;
        var t = go.Transform;
        t.KillTweens();
        Tween.Sequence().AppendInterval(4f).Append(t.LocalMoveTo(first, 2f)).AppendInterval(1f).Append(t.LocalMoveTo(second, 2f)).SetLink(go);
    }
}
