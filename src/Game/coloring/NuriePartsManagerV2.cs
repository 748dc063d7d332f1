using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Input;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring.Rules;
using Mask = Nurie.Engine.Graphics.Image;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>
/// The picture's regions and the main loop of the game scene: each frame it reads the touch, paints the tapped
/// region, makes same-coloured neighbours blink and judges the clear.
/// </summary>
public sealed class NuriePartsManagerV2 : Component, INuriePartsHolder
{
    private readonly TapTracker _tap = new();
    private readonly List<Routine> _blinks = [];
    private readonly List<UiImage> _imageBlinkList = [];
    private int[] _colorNums = [];
    private int[]?[] _contacts = [];
    private Mask[] _masks = [];

    /// <inheritdoc/>
    public UiImage ImageNurieWaku { get; set; } = null!;

    /// <inheritdoc/>
    public Transform TrBlockPartsRoot { get; set; } = null!;

    /// <inheritdoc/>
    public Transform TrLinePartsRoot { get; set; } = null!;

    /// <inheritdoc/>
    public BlockPartsClassV2[] BlockPartsClassArr { get; set; } = [];

    /// <inheritdoc/>
    public RectTransform?[] BlockPartsRTArr { get; set; } = [];

    /// <inheritdoc/>
    public UiImage?[] BlockPartsImageArr { get; set; } = [];

    /// <inheritdoc/>
    public UiImage?[] LinePartsImageArr { get; set; } = [];

    /// <summary>The colour number of every region in region order.</summary>
    public ReadOnlySpan<int> ColorNums => _colorNums;

    /// <summary>The 0-based indices of the regions each region touches.</summary>
    public IReadOnlyList<int[]?> ContactBlockPartsNumArr => _contacts;

    /// <summary>The number of regions.</summary>
    public int RegionCount => _colorNums.Length;

    /// <summary>
    /// The hit area: a press outside it is ignored; null accepts every press. Once the picture is set up it is
    /// placed at the top of the touch area and scaled to the area's height (its pivot is its top edge).
    /// </summary>
    public RectTransform? HitArea { get; set; }

    /// <summary>The loading panel, placed and scaled with <see cref="HitArea"/>.</summary>
    public RectTransform? NurieLoading { get; set; }

    /// <summary>The camera of the picture's canvas, through which the hit area is tested.</summary>
    public Camera? CanvasCamera { get; set; }

    /// <summary>Rectangles over the picture (buttons) in which a press is ignored, tested through <see cref="ToolCamera"/>.</summary>
    public List<RectTransform> IgnoreHitAreaList { get; } = [];

    /// <summary>The camera of <see cref="IgnoreHitAreaList"/>.</summary>
    public Camera? ToolCamera { get; set; }

    /// <summary>True while any region blinks.</summary>
    public bool IsBlinking => _blinks.Exists(b => b.IsRunning);

    /// <summary>Raised after a tap has painted a region and its colour numbers were saved.</summary>
    public event Action<int>? RegionPainted;

    private NurieManager? _nurieManager;
    private ToolManager? _toolManager;
    private NurieManagerV2? _nurieManagerV2;
    private NurieColorManagerV2? _nurieColorManagerV2;

    private Camera? TargetCamera => _nurieManagerV2?.TargetCamera;

    /// <summary>
    /// Takes the regions the picture loader has filled in: the colour numbers and touching regions of the
    /// records and the readable pixels of the region images. Called once the load has finished.
    /// </summary>
    public void AcceptLoadedRegionsFunc()
    {
        int n = BlockPartsClassArr.Length;
        _colorNums = [.. BlockPartsClassArr.Select(r => r.MyColorNum)];
        _contacts = [.. BlockPartsClassArr.Select(r => r.ContactBlockPartsNumArr)];
        _masks = new Mask[n];
        for (int i = 0; i < n; i++) _masks[i] = BlockPartsImageArr[i]!.Sprite!.Texture.ReadablePixels;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _nurieManager = FindObjectOfType<NurieManager>();
        _toolManager = FindObjectOfType<ToolManager>();
        _nurieManagerV2 = FindObjectOfType<NurieManagerV2>();
        _nurieColorManagerV2 = FindObjectOfType<NurieColorManagerV2>();
        StartRoutine(PlaceHitAreaFunc);
    }

    private async Task PlaceHitAreaFunc(CancellationToken ct)
    {
        var v2 = _nurieManagerV2;
        await Frames.Until(() => v2 is { IsInit: true }, ct);
        await Frames.Next(ct);
        if (FindObjectOfType<NurieDisplayAreaManager>() is not { } display) return;
        var targets = display.GetTargetWorldPosArr();
        var top = RectTransformUtility.WorldToScreenPoint(CanvasCamera, new Vector3(targets[0], 0f));
        var bottom = RectTransformUtility.WorldToScreenPoint(CanvasCamera, new Vector3(targets[1], 0f));
        float scale = HitAreaScale.FromScreenPoints(top.Y, bottom.Y, Nurie.Engine.Core.Screen.Width);
        foreach (var rect in new[] { HitArea, NurieLoading })
        {
            if (rect is null) continue;
            rect.Position = new Vector3(0f, targets[0].Y, 0f);
            rect.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    /// <summary>The one operation that paints a region: its image colour and its colour number together.</summary>
    public void UpdateDrawColorStatus(int region, NurieColor color, int colorNum, bool isSetHistory)
    {
        var ui = color.ToUiColor();
        BlockPartsImageArr[region]!.Color = ui;
        _colorNums[region] = colorNum;
        var record = BlockPartsClassArr[region];
        record.MyColor = ui;
        record.MyColorNum = colorNum;
        if (isSetHistory) _nurieColorManagerV2?.SetColorHistory();
    }

    /// <summary>The region under screen point <paramref name="screen"/> by the opacity of its image, or null.</summary>
    public int? HitTest(Vector2 screen)
    {
        for (int i = 0; i < _masks.Length; i++)
        {
            var rect = BlockPartsRTArr[i]!;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, TargetCamera, out var local)) continue;
            var size = rect.Rect.Size;
            if (RegionHitTest.IsOpaqueAt(_masks[i], size.X, size.Y, local - rect.Rect.Min)) return i;
        }
        return null;
    }

    /// <summary>Stops every blink at once and shows the blinking regions again.</summary>
    public void ResetBlink()
    {
        foreach (var blink in _blinks) StopRoutine(blink);
        foreach (var image in _imageBlinkList) image.Color = image.Color.WithAlpha(1f);
        _blinks.Clear();
        _imageBlinkList.Clear();
    }

    /// <summary>
    /// Recolours every region from its colour number with the palette in use; a palette colour equal to the
    /// background shows as near-white so the region stays visible. Nothing is saved or recorded.
    /// </summary>
    public void AttachColorFromColorEditModeFunc()
    {
        var colors = _nurieColorManagerV2!;
        var background = colors.GetSelectBGColor();
        for (int i = 0; i < RegionCount; i++)
            UpdateDrawColorStatus(i, PaintColors.EditModeColorOf(_colorNums[i], colors.CurrentColorArr, background), _colorNums[i], false);
    }

    /// <summary>True when every region is painted and no touching regions share a colour number.</summary>
    public bool JudgeGameClear() => GameClearJudge.JudgeGameClear(_colorNums, _contacts);

    /// <inheritdoc/>
    protected override void Update()
    {
        var manager = _nurieManager;
        var v2 = _nurieManagerV2;
        // Dialogs are looked for only when the touch goes down or up, the frames in which one could take a tap.
        bool isTouchEdge = Pointer.WentDown || Pointer.WentUp;
        // Colour-edit mode only previews colours: a tap there must neither paint nor judge a clear.
        if ((manager?.IsGameClear ?? false) || !NurieManager.IsCanTouchBlockParts || (v2?.IsShowHint ?? false) || (_toolManager?.IsColorEditMode ?? false)
            || (isTouchEdge && NurieManager.IsAnyDialogOpen))
        {
            // A release in such a frame goes unseen, so the press must not outlive it.
            _tap.Cancel();
            return;
        }
        var position = Pointer.Position;
        if (Pointer.WentDown && !(manager?.IsShowDialogPinchExplain ?? false) && IsPressAccepted(position))
        {
            ResetBlink();
            _tap.Press(HitTest(position), position);
        }
        _tap.Track(position);
        if (Pointer.WentUp && _tap.IsPressed && _tap.Release(HitTest(position), position) is { } region)
        {
            DrawColor(region, manager);
            BlinkParts(region);
            if (JudgeGameClear()) v2?.GameClear();
        }
    }

    private bool IsPressAccepted(Vector2 position)
    {
        foreach (var ignore in IgnoreHitAreaList)
            if (ignore.GameObject.ActiveInHierarchy && RectTransformUtility.RectangleContainsScreenPoint(ignore, position, ToolCamera)) return false;
        return HitArea is null || RectTransformUtility.RectangleContainsScreenPoint(HitArea, position, CanvasCamera);
    }

    private void DrawColor(int region, NurieManager? manager)
    {
        SoundManager.Instance?.PlayDrawSEFunc(BlockPartsImageArr[region]!.GameObject);
        var colors = _nurieColorManagerV2!;
        colors.UpdateSelectColor(BlockPartsImageArr[region]!.Color.ToNurieColor());
        UpdateDrawColorStatus(region, colors.SelectColor, colors.SelectColorNum, true);
        manager?.SetIsNuriePlayingFunc();
        RegionPainted?.Invoke(region);
    }

    private void BlinkParts(int tapped)
    {
        ResetBlink();
        foreach (int neighbour in Rules.BlinkParts.SameColorNeighbours(tapped, _colorNums, _contacts[tapped]))
        {
            var image = BlockPartsImageArr[neighbour]!;
            _blinks.Add(StartRoutine(ct => BlinkFunc(image, ct)));
            if (!_imageBlinkList.Contains(image)) _imageBlinkList.Add(image);
        }
    }

    private static async Task BlinkFunc(UiImage image, CancellationToken ct)
    {
        for (int i = 0; i < Rules.BlinkParts.BlinkCount; i++)
        {
            image.Color = image.Color.WithAlpha(0f);
            await Frames.Delay(Rules.BlinkParts.BlinkHalfPeriodSeconds, ct);
            image.Color = image.Color.WithAlpha(1f);
            await Frames.Delay(Rules.BlinkParts.BlinkHalfPeriodSeconds, ct);
        }
    }
}
