using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.StageSelect;

/// <summary>
/// The gallery bar along the bottom of stage select: one button per gallery the screen can open, built once per
/// visit after the hub is ready; the shown gallery's button rises and the marker moves onto it.
/// </summary>
public sealed class SelectStageBottomBtnManagerV2 : Component
{
    /// <summary>Seconds the marker takes to move onto a button.</summary>
    public const float MarkerMoveSeconds = 1f;

    private readonly List<BtnGalleryV2> _btnGalleryV2 = [];
    private GalleryManagerV2? _galleryManagerV2;
    private StageSelectManager? _stageSelectManager;
    private SelectStageManagerV2? _selectStageManagerV2;
    private GameObject? _prefabBtn;
    private Transform? _selectBtnGallery;

    /// <summary>The bar's scroll view, whose content holds the buttons; set by the layout.</summary>
    public ScrollRect? ScrollRect { get; set; }

    /// <summary>Parent of the buttons, with a horizontal layout group; set by the layout.</summary>
    public Transform? TrParentBtn { get; set; }

    /// <summary>The marker that sits on the selected button; set by the layout.</summary>
    public GameObject? GoSelectChara { get; set; }

    /// <summary>The three templates used in turn and a training gallery's; set by the layout.</summary>
    public GameObject? PrefabNormalBtnBlue { get; set; }

    /// <inheritdoc cref="PrefabNormalBtnBlue"/>
    public GameObject? PrefabNormalBtnRed { get; set; }

    /// <inheritdoc cref="PrefabNormalBtnBlue"/>
    public GameObject? PrefabNormalBtnOrange { get; set; }

    /// <inheritdoc cref="PrefabNormalBtnBlue"/>
    public GameObject? PrefabTrainingBtn { get; set; }

    /// <summary>The buttons in creation order.</summary>
    public IReadOnlyList<BtnGalleryV2> Buttons => _btnGalleryV2;

    /// <summary>The button the marker last went to; null before it has gone to one.</summary>
    public Transform? SelectBtnGallery => _selectBtnGallery;

    /// <summary>True once the buttons show their images and the bar has scrolled to the selected one.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Starts the build and returns at once; it waits for the hub.</summary>
    public void Init() => StartRoutine(InitFunc);

    /// <summary>Marks every gallery's all-clear and creates the buttons, raising the selected one.</summary>
    public Task SetBtnGallery()
    {
        var manager = _galleryManagerV2 ??= GalleryManagerV2.Instance ?? throw new InvalidOperationException("GalleryManagerV2 does not exist yet.");
        var data = DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");
        var stage = manager.SelectStageClass;
        var galleries = stage?.GalleryList ?? [];
        Log.Info("SetBtnGallery");
        Log.Info("_selectStageManagerV2.SelectStageClass.GalleryList.Count : " + Num(galleries.Count));
        foreach (var gallery in galleries)
        {
            if (gallery is not null)
                gallery.IsAllClear = GalleryBarRules.IsAllClear(gallery, n => SavedReads.OrDefault(() => data.GetIsStageClearFunc(n), 0, "GetIsStageClearFunc"));
        }

        bool special = GalleryManagerV2.SelectStageType == StageType.Special;
        int? shownMax = special ? _selectStageManagerV2?.CanPlaySpGalleryMaxNum ?? 1 : null;
        Log.Info("_selectStageManagerV2.CanPlaySpGalleryMaxNum : " + Num(_selectStageManagerV2?.CanPlaySpGalleryMaxNum ?? 0));
        _btnGalleryV2.Clear();
        var parent = TrParentBtn?.GameObject ?? throw new InvalidOperationException("the gallery bar has no content");
        foreach (var (gallery, arrNum) in GalleryBarRules.ShownGalleries(stage, shownMax))
        {
            var prefab = PrefabFor(GalleryBarRules.TemplateFor(gallery, arrNum)) ?? throw new InvalidOperationException("the gallery bar has no button template");
            _prefabBtn = prefab;
            var go = Instantiate(prefab, parent);
            go.Name = "btnGallery" + Num(gallery.GalleryNum);
            go.SetAsLastSibling();
            go.SetActive(true);
            var button = go.GetComponentInChildren<BtnGalleryV2>(includeInactive: true) ?? throw new InvalidOperationException("the button template has no gallery button");
            _btnGalleryV2.Add(button);
            button.Init(GalleryManagerV2.SelectStageType, gallery, gallery.IsAllClear);
        }

        var selected = SelectedButton(manager.SelectGalleryNum);
        Log.Info("btnGallery : " + (selected?.GameObject.Name ?? "null"));
        Log.Info("_galleryManagerV2.SelectGalleryNum : " + Num(manager.SelectGalleryNum));
        selected?.SelectPos(manager.SelectGalleryNum);
        return Task.CompletedTask;
    }

    /// <summary>Shows the buttons' images once the content has its width, and scrolls the selected button in at once.</summary>
    public async Task UpdateBtnPos(CancellationToken ct)
    {
        var scroll = ScrollRect ?? throw new InvalidOperationException("the gallery bar has no scroll view");
        scroll.GameObject.SetActive(true);
        var content = scroll.Content ?? TrParentBtn!.GameObject.RectTransform!;
        Log.Info("UpdateBtnPos _scrollRect.content.sizeDelta.x : " + content.SizeDelta.X.ToString(CultureInfo.InvariantCulture));
        await Frames.Until(() => content.Rect.Width > 0f, ct);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        foreach (var button in _btnGalleryV2) button.ShowImage();
        var manager = _galleryManagerV2!;
        Log.Info("UpdateBtnPos _galleryManagerV2.SelectGalleryNum : " + Num(manager.SelectGalleryNum));
        // Counted by the button's place in the bar, not its gallery's number: a gallery the release filter
        // removed leaves no gap.
        int selectedPos = _btnGalleryV2.FindIndex(b => b.GalleryNum == manager.SelectGalleryNum) + 1;
        float buttonWidth = _prefabBtn?.RectTransform?.SizeDelta.X ?? 0f;
        float spacing = TrParentBtn?.GameObject.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0f;
        float value = GalleryBarRules.ScrollPosition(buttonWidth, spacing, content.SizeDelta.X, Math.Max(1, selectedPos));
        Log.Info("posGoalVal : " + value.ToString(CultureInfo.InvariantCulture));
        scroll.HorizontalNormalizedPosition = value;
        IsShown = true;
    }

    /// <summary>The template for <paramref name="arrNum"/>: blue, red or orange by its remainder by 3.</summary>
    public GameObject? GetPrefabBtn(int arrNum) => PrefabFor(GalleryBarRules.TemplateFor(arrNum));

    /// <summary>Moves the marker onto <paramref name="target"/> of the button <paramref name="selectTr"/>, then lets it ride with the button.</summary>
    public void SetSelectCharaPos(Transform selectTr, Transform target)
    {
        ArgumentNullException.ThrowIfNull(selectTr);
        ArgumentNullException.ThrowIfNull(target);
        _selectBtnGallery = selectTr;
        if (GoSelectChara is not { } marker) return;
        marker.Transform.KillTweens();
        marker.Transform.MoveTo(target.Position, MarkerMoveSeconds).SetLink(marker).OnComplete(() =>
        {
            if (!target.GameObject.IsDestroyed) marker.SetParent(target.GameObject, worldPositionStays: true);
        });
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _galleryManagerV2 = FindObjectOfType<GalleryManagerV2>();
        _stageSelectManager = FindObjectOfType<StageSelectManager>();
        _selectStageManagerV2 = FindObjectOfType<SelectStageManagerV2>();
    }

    private async Task InitFunc(CancellationToken ct)
    {
        Log.Info("SelectStageBottomBtnManagerV2");
        await Frames.Until(() => (_stageSelectManager ??= FindObjectOfType<StageSelectManager>()) is { IsInit: true }, ct);
        _selectStageManagerV2 ??= FindObjectOfType<SelectStageManagerV2>();
        _galleryManagerV2 ??= GalleryManagerV2.Instance;
        await SetBtnGallery();
        StartRoutine(UpdateBtnPos);
    }

    private BtnGalleryV2? SelectedButton(int galleryNum) => _btnGalleryV2.Find(b => b.GalleryNum == galleryNum);

    private GameObject? PrefabFor(GalleryBarTemplate template) => template switch
    {
        GalleryBarTemplate.Red => PrefabNormalBtnRed,
        GalleryBarTemplate.Orange => PrefabNormalBtnOrange,
        GalleryBarTemplate.Training => PrefabTrainingBtn,
        _ => PrefabNormalBtnBlue,
    };

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
