using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards.Rules;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Rewards;

/// <summary>
/// The present button of stage select and the game scene: while its saved stock of offers is above 0 and a video is
/// ready it shows the video image, and a tap opens the video offer; otherwise it shows the shown gallery's cleared
/// count (stage select) or the picture's name image (game scene). It checks the server time at set-up and then
/// every 5 seconds, and refills the stock by it.
/// </summary>
public sealed class BtnAdMovieToPresent : Component
{
    /// <summary>The clear-status background, shown while there is nothing to offer.</summary>
    public const string ClearStatusSpritePath = "Tobble/common/AdMovie/imgClearStatusBG";

    /// <summary>The video image, shown while an offer can be made.</summary>
    public const string AdMovieSpritePath = "Tobble/common/AdMovie/btn/btnAdMovie";

    /// <summary>What follows the cleared count on the button.</summary>
    public const string ClearCountSuffix = "まいクリア";

    /// <summary>Seconds of scaled time between two checks.</summary>
    public const float CheckUpdateSpanSeconds = 5f;

    /// <summary>The time request's limit, in seconds of scaled time.</summary>
    public const float TimeRequestLimitSeconds = 5f;

    // Above the span, so that the first frame after set-up checks again at once.
    private const float FirstCheckDeltaSeconds = 10f;

    private bool _isInit;
    private UiImage? _imageBG;
    private Button? _btn;
    private int _canAdMovieNum;
    private float _checkCanAdMovieIncrementWaitSecTime = PresentStockRule.RefillPeriodSeconds;
    private float _deltaUpdateBtnAdMovieTime;
    private DateTime _serverTime = DateTime.MinValue;
    private Sprite? _spCnt0BG;
    private Sprite? _spBtnAdMovie;
    private Sprite? _spNurieName;
    private Task<Sprite?>? _nurieNameLoad;
    private IGalleryClearCount? _stageSelectManager;

    /// <summary>The cleared-count text; set on the stage-select layout.</summary>
    public Text? TextClearStatus { get; set; }

    /// <summary>The picture's name image; set on the game scene's layout.</summary>
    public UiImage? ImageNurieName { get; set; }

    /// <summary>The widest the name image is drawn, in canvas units: a longer name is scaled down to it; set on the layout.</summary>
    public float NurieNameMaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>True once set up; it stays so until the scene ends.</summary>
    public bool IsInit => _isInit;

    /// <summary>The server time of the last check that had a reply; the minimum date before.</summary>
    public DateTime ServerTime => _serverTime;

    /// <summary>How many checks have had a server time.</summary>
    public int CheckedCount { get; private set; }

    /// <summary>Seconds of server time per regained offer: 600, or 20 once a check ran in debug mode.</summary>
    public float RefillPeriodSeconds => _checkCanAdMovieIncrementWaitSecTime;

    /// <summary>True while the button shows the video image.</summary>
    public bool IsShowingOffer => _imageBG is { } image && _spBtnAdMovie is not null && image.Sprite == _spBtnAdMovie;

    /// <summary>How many times the picture's name image was loaded.</summary>
    public int NurieNameLoadCount { get; private set; }

    /// <summary>The stock as last shown (0 to 2).</summary>
    public int GetImageNumFunc() => _canAdMovieNum;

    /// <summary>
    /// One check: asks the server time, refills the saved stock by it and shows the stock. A failed request, one past
    /// its limit or a reply that is not a number saves and changes nothing; the next check comes 5 seconds later.
    /// </summary>
    public Task CheckBtnAdMovieCoroutineFunc() => StartRoutine(CheckAsync).Completion;

    /// <summary>Shows a stock of <paramref name="canAdMovieNum"/>: the video image above 0 (while a video is ready), else the clear status.</summary>
    public Task SetBtnImageFunc(int canAdMovieNum) => StartRoutine(ct => ShowStockAsync(canAdMovieNum, ct)).Completion;

    /// <summary>Shows the picture's name image in the game scene, loading it from the picture's content once.</summary>
    public Task SetNurieNameSpriteGameScene() => StartRoutine(ShowNurieNameAsync).Completion;

    /// <inheritdoc/>
    protected override void Start()
    {
        _isInit = false;
        _stageSelectManager = FindObjectOfType<IGalleryClearCount>();
        StartRoutine(SetUpAsync);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_isInit || !AdManager.IsInit) return;
        _deltaUpdateBtnAdMovieTime += Time.DeltaTime;
        if (_deltaUpdateBtnAdMovieTime <= CheckUpdateSpanSeconds) return;
        _deltaUpdateBtnAdMovieTime = 0f;
        // An earlier check still waiting for its reply goes on: each reads the saved values only once it has its reply.
        StartRoutine(CheckAsync);
    }

    private static bool IsGameScene => StatusManager.Instance?.CurrentSceneName.ToString().Contains("Game", StringComparison.Ordinal) == true;

    private async Task SetUpAsync(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit && DataManager.Instance is not null, ct);
        if (IsGameScene) await Frames.Until(() => FindObjectOfType<NurieManagerV2>() is { IsInit: true }, ct);
        _checkCanAdMovieIncrementWaitSecTime = PresentStockRule.RefillPeriodSeconds;
        _deltaUpdateBtnAdMovieTime = FirstCheckDeltaSeconds;
        _imageBG = GetComponent<UiImage>();
        _btn = GetComponent<Button>();
        ImageNurieName?.GameObject.SetActive(false);
        _btn?.OnClick.AddListener(OnClick);
        _spCnt0BG = EngineResources.Load<Sprite>(ClearStatusSpritePath);
        _spBtnAdMovie = EngineResources.Load<Sprite>(AdMovieSpritePath);
        StartRoutine(CheckAsync);
        _isInit = true;
    }

    private static int ReadStock(DataManager data) => SavedReads.OrDefault(() => data.GetCntNumFunc(AdMovieManager.PresentStockName), 0, "GetCntNumFunc");

    private async Task CheckAsync(CancellationToken ct)
    {
        if (DataManager.Instance is null) return;
        bool isDebug = StatusManager.IsDebug;
        _checkCanAdMovieIncrementWaitSecTime = PresentStockRule.PeriodSeconds(isDebug);
        var url = StatusManager.Urls.TimeUrl(isDebug);
        var reply = await LimitedHttpText.GetAsync(url, TimeRequestLimitSeconds, TimeKind.Scaled, ct);
        if (!reply.IsSuccess)
        {
            Log.Warning("the present button's time request failed, it is tried again shortly: " + reply.Error);
            return;
        }
        if (!Foundation.ServerTime.TryParse(reply.Text, out var serverTime))
        {
            Log.Warning("the present button's server time is not a number: " + reply.Text);
            return;
        }
        _serverTime = serverTime;
        CheckedCount++;
        // Read only now: a reward that emptied the stock, or another check that refilled it, while the request was
        // out must not be overwritten with what was read before it.
        if (DataManager.Instance is not { } data) return;
        int stock = ReadStock(data);
        var lastRefill = SavedReads.OrDefault(() => data.GetCheckDateTimeFunc(AdMovieManager.PresentStockName), DateTime.MinValue, "GetCheckDateTimeFunc");
        if (PresentStockRule.Refill(stock, lastRefill, serverTime, _checkCanAdMovieIncrementWaitSecTime) is { } refill)
        {
            data.SetCheckDateTimeFunc(AdMovieManager.PresentStockName, refill.RefillTime);
            data.SetCntNumFunc(AdMovieManager.PresentStockName, refill.Stock);
            stock = refill.Stock;
        }
        await ShowStockAsync(stock, ct);
    }

    private async Task ShowStockAsync(int canAdMovieNum, CancellationToken ct)
    {
        ImageNurieName?.GameObject.SetActive(false);
        if (!_isInit || AdMovieManager.Instance is null) return;
        if (!AdManager.CanShowAdMovie) canAdMovieNum = 0;
        if (_imageBG is not { } image) return;
        _canAdMovieNum = canAdMovieNum;
        if (canAdMovieNum > 0)
        {
            image.Sprite = _spBtnAdMovie;
            TextClearStatus?.GameObject.SetActive(false);
            ImageNurieName?.GameObject.SetActive(false);
            image.SetNativeSize();
            return;
        }
        image.Sprite = _spCnt0BG;
        if (IsGameScene) await ShowNurieNameAsync(ct);
        else await ShowClearCountAsync(ct);
        image.SetNativeSize();
    }

    private async Task ShowClearCountAsync(CancellationToken ct)
    {
        TextClearStatus?.GameObject.SetActive(true);
        ImageNurieName?.GameObject.SetActive(true);
        if (_stageSelectManager is not { } hub || TextClearStatus is not { } text) return;
        if (!hub.IsInit) await Frames.Until(() => hub.IsInit, ct);
        text.Value = ClearCountText(hub);
    }

    private void OnClick()
    {
        if (!IsShowingOffer || _canAdMovieNum <= 0 || !AdManager.CanShowAdMovie) return;
        // A video watched since the last check has emptied the saved stock: no offer beyond it.
        if (DataManager.Instance is not { } data || ReadStock(data) <= 0)
        {
            StartRoutine(ct => ShowStockAsync(0, ct));
            return;
        }
        var dialog = EngineResources.Instantiate(CanvasDialogAdMovieInk.ResourcePath);
        dialog.Name = CanvasDialogAdMovieInk.ObjectName;
        dialog.SetActive(true);
        _imageBG!.Sprite = _spCnt0BG;
        _imageBG.SetNativeSize();
        if (IsGameScene)
        {
            StartRoutine(ShowNurieNameAsync);
        }
        else if (TextClearStatus is { } text)
        {
            text.GameObject.SetActive(true);
            if (_stageSelectManager is { IsInit: true } hub) text.Value = ClearCountText(hub);
        }
        // The next check comes a whole span later and shows the stock the video left.
        _deltaUpdateBtnAdMovieTime = 0f;
    }

    private static string ClearCountText(IGalleryClearCount hub)
    {
        try
        {
            return hub.GetClearNurieNumInGalleryFunc() + ClearCountSuffix;
        }
        catch (InvalidOperationException e)
        {
            Log.Error("the present button has no cleared count: " + e.Message);
            return "";
        }
    }

    private async Task ShowNurieNameAsync(CancellationToken ct)
    {
        if (!_isInit) await Frames.Until(() => _isInit, ct);
        // One load for every caller; a failed one is tried again by the next.
        _nurieNameLoad ??= LoadNurieNameAsync();
        var sprite = await _nurieNameLoad.WaitAsync(ct);
        if (sprite is null)
        {
            _nurieNameLoad = null;
            return;
        }
        _spNurieName = sprite;
        if (ImageNurieName is not { } image) return;
        image.Sprite = sprite;
        image.SetNativeSize();
        float scale = MathF.Min(1f, NurieNameMaxWidth / MathF.Max(1f, image.RectTransform.SizeDelta.X));
        image.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        image.GameObject.SetActive(true);
    }

    private async Task<Sprite?> LoadNurieNameAsync()
    {
        if (_spNurieName is { } loaded) return loaded;
        int nurieNum = FindObjectOfType<NurieManager>()?.NurieNum ?? 1;
        var address = NurieAssetAddresses.NameImage(nurieNum);
        var catalogs = NurieContentCatalogs.Current;
        Log.Info("nurieName " + address + " exists : " + (catalogs.Exists(address) ? "True" : "False"));
        NurieNameLoadCount++;
        var handle = catalogs.LoadAssetAsync(address, static bytes => Engine.Graphics.Image.Decode(bytes), DestroyToken);
        try
        {
            await handle;
            if (handle.Status != AssetStatus.Succeeded || handle.Result is not { } pixels)
            {
                Log.Error("the picture's name image did not load: " + address + ": " + handle.Error);
                return null;
            }
            return Sprite.Whole(new Texture(pixels, address), address);
        }
        finally
        {
            handle.Release();
        }
    }
}
