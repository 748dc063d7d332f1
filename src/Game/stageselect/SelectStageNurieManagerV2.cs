using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.StageSelect;

/// <summary>
/// The row of picture tiles of the shown gallery: builds the tiles one after another and scrolls to the
/// picture just played, or else to one in progress.
/// </summary>
public sealed class SelectStageNurieManagerV2 : Component
{
    /// <summary>Seconds of the glide to the picture.</summary>
    public const float GlideSeconds = 0.5f;

    /// <summary>Unscaled seconds the glide waits after three frames.</summary>
    public const float GlideDelaySeconds = 0.5f;

    private GalleryManagerV2? _galleryManagerV2;
    private Routine? _setGalleryPos;

    /// <summary>The row's scroll view, whose content is <see cref="TrParent"/>; set by the layout.</summary>
    public ScrollRect? ScrollRect { get; set; }

    /// <summary>The content that holds the tiles, with a horizontal layout group and a size fitter; set by the layout.</summary>
    public Transform? TrParent { get; set; }

    /// <summary>The tile template, with a <see cref="SelectStageNurieClassV2"/>; set by the layout.</summary>
    public GameObject? GoPrefabNurie { get; set; }

    /// <summary>The row's canvases, bound to their cameras at <see cref="Init"/>; set by the layout.</summary>
    public List<Canvas> CanvasArr { get; } = [];

    /// <summary>The position the last build scrolled to; 0 before one has.</summary>
    public int ScrollPosNum { get; private set; }

    /// <summary>Builds the row of the shown gallery, replacing every tile. Ends when the last tile is set up.</summary>
    public async Task Init(CancellationToken ct = default)
    {
        using var link = CancellationTokenSource.CreateLinkedTokenSource(ct, DestroyToken);
        Log.Info("StatusManager.IsDebug : " + (StatusManager.IsDebug ? "True" : "False"));
        ShowScrollView(false);
        foreach (var canvas in CanvasArr)
            StatusManager.SetCanvasAcceptValFunc(canvas, canvas.GameObject.GetComponentInChildren<Camera>(includeInactive: true));
        await SetNurie(link.Token);
    }

    /// <summary>The building step of <see cref="Init"/>.</summary>
    public async Task SetNurie(CancellationToken ct)
    {
        var parent = TrParent?.GameObject ?? throw new InvalidOperationException("the tile row has no content");
        StopRoutine(_setGalleryPos);
        foreach (var child in parent.Children.ToArray()) Destroy(child);
        await Frames.Until(() => parent.ChildCount == 0, ct);

        var manager = _galleryManagerV2 ??= GalleryManagerV2.Instance ?? throw new InvalidOperationException("GalleryManagerV2 does not exist yet.");
        if (manager.SelectStageClass?.GalleryList is not { Count: > 0 }) return;
        var gallery = GallerySelection.FindGallery(manager.SelectStageClass, manager.SelectGalleryNum);
        if (gallery is null) return;

        bool special = StatusManager.IsSpecialGallery;
        int count = 0;
        foreach (var picture in gallery.NurieInfoList ?? [])
        {
            if (picture is null || (special && !picture.CanPlaySpNurie)) continue;
            count++;
            var go = Instantiate(GoPrefabNurie ?? throw new InvalidOperationException("the tile row has no tile template"), parent);
            go.Name = "nurie" + picture.NurieNum.ToString(CultureInfo.InvariantCulture);
            go.SetAsLastSibling();
            go.SetActive(true);
            var tile = go.GetComponent<SelectStageNurieClassV2>() ?? throw new InvalidOperationException("the tile template has no tile");
            tile.Init(picture.PosNum, picture.NurieNum, picture.PlayType ?? "", picture.IsRequest);
            await Frames.Until(() => tile.IsInit || tile.IsDestroyed, ct);
        }

        CentreSingleTile(gallery.NurieInfoList?.Count == 1);
        StopRoutine(_setGalleryPos);
        // The scroll target comes from the same gallery as the tiles: found by number, never by list position.
        _setGalleryPos = StartRoutine(token => SetGalleryPos(gallery, count, token));
    }

    /// <summary>Scrolls the row to the picture to show once all <paramref name="childCnt"/> tiles are there.</summary>
    public async Task SetGalleryPos(GalleryClass galleryClass, int childCnt, CancellationToken ct)
    {
        var scroll = ScrollRect ?? throw new InvalidOperationException("the tile row has no scroll view");
        var parent = TrParent!.GameObject;
        Tween.KillTweensOf(scroll);
        var data = DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");
        int n = SavedReads.OrDefault(data.GetLastPlayStageNum, 1, "GetLastPlayStageNum");
        Log.Info("SetGalleryPos lastPlayNurieNum : " + Num(n));
        bool fromClear = IsReturningFromClear(data, n);
        int pos = TileRowScroll.TargetPosNum(galleryClass, n, fromClear, nurieNum => ReadPlaying(data, nurieNum));
        ScrollPosNum = pos;
        Log.Info("SetGalleryPos nuriePosNum : " + Num(pos));
        Log.Info("SetGalleryPos childCnt : " + Num(childCnt));
        await Frames.Until(() => parent.ChildCount == childCnt && parent.ChildCount > 0, ct);

        ShowScrollView(true);
        var content = scroll.Content ?? TrParent.GameObject.RectTransform!;
        if (childCnt != 1)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            await Frames.Until(() => content.SizeDelta.X > 0f, ct);
        }
        Log.Info("SetGalleryPos contentW : " + content.SizeDelta.X.ToString(CultureInfo.InvariantCulture));
        float tileWidth = GoPrefabNurie?.RectTransform?.SizeDelta.X ?? 0f;
        float spacing = parent.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0f;
        var (start, goal) = TileRowScroll.Positions(pos, tileWidth, spacing, content.SizeDelta.X);
        if (TileRowScroll.JumpsAtOnce(pos))
        {
            scroll.HorizontalNormalizedPosition = goal;
            return;
        }
        scroll.HorizontalNormalizedPosition = start;
        Tween.KillTweensOf(scroll);
        float delay = 3f * Time.UnscaledDeltaTime + GlideDelaySeconds;
        Tween.DelayedCall(delay, () =>
        {
            if (!IsAlive(scroll)) return;
            Tween.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, goal, GlideSeconds)
                .SetTarget(scroll).SetLink(scroll.GameObject);
        }).SetTarget(scroll).SetLink(scroll.GameObject);
    }

    /// <inheritdoc/>
    protected override void Start() => _galleryManagerV2 ??= FindObjectOfType<GalleryManagerV2>();

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();

    /// <summary>True while the row's scroll view is shown.</summary>
    public bool IsShowScrollView => ScrollRect?.GameObject.GetComponent<CanvasGroup>() is { } group ? group.Alpha > 0f : ScrollRect?.GameObject.ActiveSelf == true;

    // Hidden by its group rather than switched off: the tiles set themselves up while it is hidden.
    private void ShowScrollView(bool show)
    {
        if (ScrollRect?.GameObject is not { } go) return;
        if (go.GetComponent<CanvasGroup>() is not { } group)
        {
            go.SetActive(show);
            return;
        }
        group.Alpha = show ? 1f : 0f;
        group.BlocksRaycasts = show;
        group.Interactable = show;
    }

    // A single picture stands in the middle; a later gallery of more pictures gets the row's own fit back.
    private void CentreSingleTile(bool single)
    {
        var go = TrParent!.GameObject;
        var fitter = go.GetComponent<ContentSizeFitter>();
        var group = go.GetComponent<HorizontalLayoutGroup>();
        if (fitter is not null) fitter.Enabled = !single;
        if (group is not null) group.ChildAlignment = single ? TextAnchor.UpperCenter : TextAnchor.UpperLeft;
        if (single && ScrollRect?.GameObject.RectTransform is { } view && go.RectTransform is { } rect)
            LayoutUtility.SetSizeWithCurrentAnchors(rect, 0, view.Rect.Width);
    }

    private static bool IsReturningFromClear(DataManager data, int nurieNum)
    {
        try
        {
            return data.GetIsPlayClearEffectFunc(nurieNum) == 1
                && StatusManager.Instance?.OldSceneName.ToString().Contains("Game", StringComparison.Ordinal) == true;
        }
        catch (IOException e)
        {
            Log.Error("the clear effect flag of picture " + Num(nurieNum) + " cannot be read: " + e.Message);
            return false;
        }
    }

    private static bool ReadPlaying(DataManager data, int nurieNum)
    {
        try
        {
            return data.GetNuriePlayingStatusFunc(nurieNum) == 1;
        }
        catch (IOException e)
        {
            Log.Error("the progress flag of picture " + Num(nurieNum) + " cannot be read: " + e.Message);
            return false;
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
