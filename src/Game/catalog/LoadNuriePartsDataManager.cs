using System.Numerics;
using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using PixelImage = Nurie.Engine.Graphics.Image;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Catalog;

/// <summary>
/// Turns one picture of the content server into the playable picture of the game scene: its catalog, the
/// positions, palette and touching-regions tables, the frame, and one region object and one hidden outline
/// object per region, each with a readable image. A component of the game scene; the scene's holders
/// (<see cref="INurieNumHolder"/>, <see cref="INuriePartsHolder"/>, <see cref="INurieColorHolder"/>) are found by type.
/// </summary>
public sealed class LoadNuriePartsDataManager : Component
{
    /// <summary>The shortest time the load waits for the images once every request is out, in seconds of game time.</summary>
    public const float MinImageWaitSeconds = 0.01f;

    private const string BlockTarget = "blockParts";
    private const string LineTarget = "lineParts";

    // Static, so that loads of one address share the download and the decoded pixels.
    private static readonly Func<byte[], PixelImage> DecodeImage = static bytes => PixelImage.Decode(bytes);

    private readonly List<AssetHandle<PixelImage>> _handleNurieBlockPartsList = [];
    private readonly List<AssetHandle<PixelImage>> _handleNurieLinePartsList = [];
    private readonly List<Texture> _textures = [];
    // The picture's frame, regions and outlines share GPU pages, so the window draws the picture in one batch.
    private TextureAtlas? _atlas;
    private INurieNumHolder? _nurieManagerV2;
    private INuriePartsHolder? _nuriePartsManagerV2;
    private INurieColorHolder? _nurieColorManagerV2;
    private ContentCatalogs? _catalogs;
    private Vector2 _imageWakuSize;
    private int _nurieNum;
    private int _tablesNurieNum;
    private CancellationTokenSource? _loadCancellation;
    private CancellationToken _loadToken;
    private AssetHandle<string>? _handleBlockPartsPos;
    private AssetHandle<string>? _handleColorArr;
    private AssetHandle<string>? _handleNurieBlockPartsInfo;
    private AssetHandle<PixelImage>? _handleNurieWakuBig;

    /// <summary>True once the picture is fully built; it stays true.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The first asset failure of the picture's load, as the log tells it; null while none failed.</summary>
    public string? LoadFailure { get; private set; }

    /// <summary>
    /// Loads and builds the picture whose number the scene's <see cref="INurieNumHolder"/> holds, once the
    /// gallery lists are loaded. True once built. False when the catalog cannot be had (nothing is shown; the
    /// caller reports it) or the positions text cannot be read (the error dialog is shown). Other failures
    /// show the error dialog and the load goes on; a region image that never arrives leaves the load waiting
    /// with its dialog open. Ends cancelled when this object is destroyed or <paramref name="ct"/> ends.
    /// </summary>
    public async Task<bool> Init(CancellationToken ct = default)
    {
        // Kept until destroy: the image requests that are not awaited go on with its token after Init ends.
        _loadCancellation?.Dispose();
        _loadCancellation = CancellationTokenSource.CreateLinkedTokenSource(ct, DestroyToken);
        var token = _loadToken = _loadCancellation.Token;
        _nurieManagerV2 = EngineObject.FindObjectOfType<INurieNumHolder>();
        _nuriePartsManagerV2 = EngineObject.FindObjectOfType<INuriePartsHolder>();
        _nurieColorManagerV2 = EngineObject.FindObjectOfType<INurieColorHolder>();
        if (_nurieManagerV2 is null || _nuriePartsManagerV2 is null || _nurieColorManagerV2 is null)
        {
            Log.Error("the picture loader needs the scene's picture number, region and palette holders");
            return false;
        }
        var parts = _nuriePartsManagerV2;
        // Come from stage select, the lists are in and the picture is known: its catalog and tables are asked for
        // now, so they arrive during the frames the load waits below; each is still taken in its turn.
        if (GalleryManagerV2.IsInit) RequestTablesEarly(_nurieManagerV2.NurieNum, token).Forget();

        await Frames.Until(() => GalleryManagerV2.IsInit, token);
        await Frames.Next(token);

        _nurieNum = _nurieManagerV2.NurieNum;
        _atlas = new TextureAtlas("nurie" + _nurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _catalogs = NurieContentCatalogs.Current;
        var url = StatusManager.Urls.NurieCatalog(_nurieNum, StatusManager.IsCampaignGallery);
        var catalog = await _catalogs.LoadCatalogAsync(url, token);
        token.ThrowIfCancellationRequested();
        if (!catalog.Success)
        {
            Log.Error($"the catalog of picture {_nurieNum} cannot be loaded: {catalog.Error}");
            return false;
        }

        RequestTables(_catalogs, _nurieNum, token);
        var positions = ConvertStringToPosArr(await LoadTextAsync(_handleBlockPartsPos!, token));
        if (positions is null)
        {
            ShowError(ContentFailureTexts.Positions);
            return false;
        }
        parts.BlockPartsClassArr = positions;

        _nurieColorManagerV2.OrgColorArr = ToColors(PaletteTable.Unloaded());
        var palette = ConvertStringToOrgColorArr(await LoadTextAsync(_handleColorArr!, token));
        if (palette is null) ShowError(ContentFailureTexts.Palette);
        else _nurieColorManagerV2.OrgColorArr = palette;

        var touchingText = await LoadTextAsync(_handleNurieBlockPartsInfo!, token);
        if (touchingText is null) ShowError(ContentFailureTexts.TouchingRegions);
        else ConvertStringToBlockPartsInfo(touchingText);

        var frame = _handleNurieWakuBig!;
        await frame;
        token.ThrowIfCancellationRequested();
        if (frame.Status == AssetStatus.Succeeded)
        {
            parts.ImageNurieWaku.Sprite = Sprite.Whole(Keep(new Texture(frame.Result!, frame.Address)));
        }
        else
        {
            Log.Error($"{frame.Address}: {frame.Error}");
            Log.Error("handleNurieWakuBig msg : " + ContentFailureTexts.Frame);
            ShowError(ContentFailureTexts.Frame);
        }

        var count = parts.BlockPartsClassArr.Length;
        parts.BlockPartsRTArr = new RectTransform?[count];
        parts.BlockPartsImageArr = new UiImage?[count];
        parts.LinePartsImageArr = new UiImage?[count];
        _imageWakuSize = parts.ImageNurieWaku.RectTransform.Rect.Size;

        // One counter runs through both loops, so the outline requests go on with the regions' pacing.
        var requests = 0;
        foreach (var (parent, target) in new[] { (parts.TrBlockPartsRoot, BlockTarget), (parts.TrLinePartsRoot, LineTarget) })
        {
            for (var i = 0; i < count; i++)
            {
                SetImageBlockParts(parent, i, target).Forget();
                if (RegionRequestPacing.WaitsAfter(requests)) await Frames.FixedStep(token);
                requests++;
            }
        }

        await Frames.FixedStep(token);
        await Task.WhenAll(
            Frames.Until(() => Array.TrueForAll(parts.BlockPartsImageArr, image => image is not null)
                && Array.TrueForAll(parts.LinePartsImageArr, image => image is not null), token),
            Frames.Delay(MinImageWaitSeconds, token));

        AttachRegionComponents(parts);
        foreach (var line in parts.LinePartsImageArr)
            line!.GameObject.SetActive(false);
        IsInit = true;
        return true;
    }

    /// <summary>
    /// Creates region object (<paramref name="loadTarget"/> "blockParts") or hidden outline object ("lineParts")
    /// of region index <paramref name="arrNum"/> under <paramref name="parent"/> and requests its image; the
    /// returned task ends once the image is shown or has failed (with its error dialog).
    /// </summary>
    public async Task SetImageBlockParts(Transform parent, int arrNum, string loadTarget)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(loadTarget);
        var parts = _nuriePartsManagerV2 ?? throw new InvalidOperationException("the load has not begun");
        var record = parts.BlockPartsClassArr[arrNum];
        var isBlock = loadTarget.Contains("block", StringComparison.Ordinal);
        var address = isBlock
            ? NurieAssetAddresses.RegionImage(_nurieNum, record.MyPartsNum)
            : NurieAssetAddresses.OutlineImage(_nurieNum, record.MyPartsNum);

        var go = new GameObject((isBlock ? BlockTarget : LineTarget) + record.MyPartsNum, isUi: true);
        go.SetParent(parent.GameObject, worldPositionStays: false);
        var rect = go.RectTransform!;
        rect.LocalPosition = new Vector3(record.MyPos, 0f);
        rect.LocalScale = Vector3.One;
        if (isBlock) parts.BlockPartsRTArr[arrNum] = rect;
        else go.SetActive(false);

        var handle = _catalogs!.LoadAssetAsync(address, DecodeImage, _loadToken);
        (isBlock ? _handleNurieBlockPartsList : _handleNurieLinePartsList).Add(handle);
        await handle;
        if (_loadToken.IsCancellationRequested || !EngineObject.IsAlive(go)) return;
        if (handle.Status != AssetStatus.Succeeded)
        {
            Log.Error($"{address}: {handle.Error}");
            ShowError(ContentFailureTexts.RegionImage(arrNum + 1));
            return;
        }

        var texture = Keep(CreateReadableTexture2D(handle.Result!, address));
        var image = go.AddComponent<UiImage>();
        // The picture has its own per-pixel hit test; as UI targets the regions would be raycast every frame.
        image.RaycastTarget = false;
        image.Sprite = Sprite.Whole(texture);
        image.SetNativeSize();
        image.Color = isBlock ? Color.White : Color.Green;
        var imageSize = new Vector2(texture.Width, texture.Height);
        rect.LocalPosition = new Vector3(RegionPlacement.LocalPosition(record.MyPos, _imageWakuSize, imageSize), 0f);
        if (isBlock) parts.BlockPartsImageArr[arrNum] = image;
        else parts.LinePartsImageArr[arrNum] = image;
    }

    /// <summary>One region record per entry of a positions text, white and unpainted; null (logged) when the text cannot be read.</summary>
    public static BlockPartsClassV2[]? ConvertStringToPosArr(string? s)
    {
        if (s is null) return null;
        var table = PositionsTable.Parse(s);
        if (!table.IsSuccess)
        {
            Log.Error(table.Detail!);
            return null;
        }
        return [.. table.Value!.Select((pos, i) => new BlockPartsClassV2 { MyPos = pos, MyPartsNum = i + 1 })];
    }

    /// <summary>The colours of a palette text; null (logged) when the text cannot be read.</summary>
    public static Color[]? ConvertStringToOrgColorArr(string? s)
    {
        if (s is null) return null;
        var table = PaletteTable.Parse(s);
        if (!table.IsSuccess)
        {
            Log.Error(table.Detail!);
            return null;
        }
        return ToColors(table.Value!);
    }

    /// <summary>
    /// Gives each region record its touching regions from a touching-regions text. A text of the wrong line
    /// count is logged and gives none; a malformed one also shows its error dialog.
    /// </summary>
    public void ConvertStringToBlockPartsInfo(string s)
    {
        var records = _nuriePartsManagerV2?.BlockPartsClassArr ?? throw new InvalidOperationException("no region records yet");
        var table = TouchingRegionsTable.Parse(s, records.Length);
        foreach (var line in table.ErrorLogLines)
            Log.Error(line);
        if (table.FailureText is { } failure)
            ShowError(failure);
        for (var i = 0; i < records.Length; i++)
        {
            var touching = table.Neighbours[i];
            records[i].ContactBlockPartsNumArr = touching.Length == 0 ? null : touching;
            records[i].ContactBlockPartsClassArr = touching.Length == 0 ? null : [.. touching.Select(k => records[k])];
        }
    }

    /// <summary>A readable, point-filtered texture over <paramref name="image"/>'s decoded pixels, which the hit test reads.</summary>
    public static Texture CreateReadableTexture2D(PixelImage image, string name)
    {
        ArgumentNullException.ThrowIfNull(image);
        // No copy: the pixels were decoded off the frame loop for this address, and nothing draws into a region's
        // or an outline's pixels (a paint is a tint), so loads of one address may share them.
        return new Texture(image, name, readable: true);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        ReleaseTables();
        foreach (var handle in _handleNurieBlockPartsList) handle.Release();
        foreach (var handle in _handleNurieLinePartsList) handle.Release();
        foreach (var texture in _textures) texture.Unload();
        _textures.Clear();
        _loadCancellation?.Dispose();
        _loadCancellation = null;
    }

    private async Task RequestTablesEarly(int nurieNum, CancellationToken token)
    {
        var catalogs = NurieContentCatalogs.Current;
        var catalog = await catalogs.LoadCatalogAsync(StatusManager.Urls.NurieCatalog(nurieNum, StatusManager.IsCampaignGallery), token);
        if (catalog.Success && !token.IsCancellationRequested) RequestTables(catalogs, nurieNum, token);
    }

    // The three tables and the frame are asked for at once, so their reads overlap; asked for again (the early
    // request and the load's own), they are asked for once.
    private void RequestTables(ContentCatalogs catalogs, int nurieNum, CancellationToken token)
    {
        if (_handleBlockPartsPos is not null && _tablesNurieNum == nurieNum) return;
        ReleaseTables();
        _tablesNurieNum = nurieNum;
        _handleBlockPartsPos = catalogs.LoadTextAsync(NurieAssetAddresses.Positions(nurieNum), token);
        _handleColorArr = catalogs.LoadTextAsync(NurieAssetAddresses.Palette(nurieNum), token);
        _handleNurieBlockPartsInfo = catalogs.LoadTextAsync(NurieAssetAddresses.TouchingRegions(nurieNum), token);
        _handleNurieWakuBig = catalogs.LoadAssetAsync(NurieAssetAddresses.Frame(nurieNum), DecodeImage, token);
    }

    private void ReleaseTables()
    {
        _handleBlockPartsPos?.Release();
        _handleColorArr?.Release();
        _handleNurieBlockPartsInfo?.Release();
        _handleNurieWakuBig?.Release();
        _handleBlockPartsPos = _handleColorArr = _handleNurieBlockPartsInfo = null;
        _handleNurieWakuBig = null;
    }

    private static async Task<string?> LoadTextAsync(AssetHandle<string> handle, CancellationToken token)
    {
        await handle;
        token.ThrowIfCancellationRequested();
        if (handle.Status == AssetStatus.Succeeded) return handle.Result;
        Log.Error($"{handle.Address}: {handle.Error}");
        return null;
    }

    private static void AttachRegionComponents(INuriePartsHolder parts)
    {
        var records = parts.BlockPartsClassArr;
        var components = new BlockPartsClassV2[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var component = parts.BlockPartsRTArr[i]!.GameObject.AddComponent<BlockPartsClassV2>();
            component.MyColor = records[i].MyColor;
            component.MyColorNum = records[i].MyColorNum;
            component.MyPos = records[i].MyPos;
            component.MyPartsNum = records[i].MyPartsNum;
            components[i] = component;
        }
        for (var i = 0; i < records.Length; i++)
        {
            if (records[i].ContactBlockPartsClassArr is not { } touching) continue;
            components[i].ContactBlockPartsNumArr = [.. touching.Select(record => record.MyPartsNum - 1)];
            components[i].ContactBlockPartsClassArr = [.. components[i].ContactBlockPartsNumArr!.Select(k => components[k])];
        }
        parts.BlockPartsClassArr = components;
    }

    private Texture Keep(Texture texture)
    {
        _textures.Add(texture);
        _atlas?.Add(texture);
        return texture;
    }

    private static Color[] ToColors(Vector4[] colors) => [.. colors.Select(c => new Color(c.X, c.Y, c.Z, c.W))];

    // A picture asset that fails is the picture load's failure, told once by the game scene's loading overlay with
    // its way back: a quit-only dialog per asset would end the game over a passing network glitch.
    private void ShowError(string msg)
    {
        Log.Error("LoadNuriePartsDataManager : " + msg);
        LoadFailure ??= msg;
    }
}
