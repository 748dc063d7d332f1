using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>
/// Colour-edit mode: four edit swatches bound to the picker, the picture recoloured as the player picks, and
/// reset, decide, cancel and the background toggle.
/// </summary>
public sealed class ColorEditModeManager : Component
{
    /// <summary>Seconds the equal-colours notice stays.</summary>
    public const float NoticeSeconds = 2f;

    private NurieColor[] _beforeChangeColorArr = [];
    private NuriePartsManagerV2? _nuriePartsManagerV2;
    private NurieColorManagerV2? _nurieColorManagerV2;
    private Routine? _notice;

    /// <summary>The edit swatch buttons, index = palette index, each with the children "color" and "selectBox"; set by the layout.</summary>
    public List<GameObject> BtnEditColorGOArr { get; } = [];

    /// <summary>The swatch being edited.</summary>
    public int SelectBtnNum { get; private set; }

    /// <summary>The picker; set by the layout.</summary>
    public ColorPicker? TargetColorPickerComp { get; set; }

    /// <summary>The mode's buttons; set by the layout.</summary>
    public Button? BtnResetColor { get; set; }

    /// <inheritdoc cref="BtnResetColor"/>
    public Button? BtnDecideColor { get; set; }

    /// <inheritdoc cref="BtnResetColor"/>
    public Button? BtnCancelColor { get; set; }

    /// <inheritdoc cref="BtnResetColor"/>
    public Button? BtnChangeBgColor { get; set; }

    /// <summary>Shown a moment when a decide is refused; set by the layout.</summary>
    public GameObject? NoticeEqualColorsGO { get; set; }

    /// <summary>Collaborators; set by the layout.</summary>
    public ToolManager? ToolManager { get; set; }

    /// <inheritdoc cref="ToolManager"/>
    public GamePuzzleColorList? GamePuzzleColorList { get; set; }

    /// <summary>The palette in use when the mode was entered, which cancel returns to.</summary>
    public IReadOnlyList<NurieColor> BeforeChangeColorArr => _beforeChangeColorArr;

    /// <summary>True while the equal-colours notice is shown.</summary>
    public bool IsNoticeShown => NoticeEqualColorsGO is { ActiveSelf: true };

    /// <summary>Takes the palette in use as the one to cancel back to and selects the first swatch.</summary>
    public void Init()
    {
        _nuriePartsManagerV2 = FindObjectOfType<NuriePartsManagerV2>();
        _nurieColorManagerV2 = FindObjectOfType<NurieColorManagerV2>();
        _beforeChangeColorArr = [.. Palette];
        NoticeEqualColorsGO?.SetActive(false);
        ChangeBtnColorFunc(0);
    }

    /// <summary>Edits swatch <paramref name="btnNum"/>: only its binding is on, and the picker takes its colour.</summary>
    public void ChangeBtnColorFunc(int btnNum)
    {
        SelectBtnNum = btnNum;
        var picker = TargetColorPickerComp;
        for (int i = 0; i < BtnEditColorGOArr.Count; i++)
        {
            var swatch = SwatchImage(i);
            bool isSelected = i == btnNum;
            if (picker is not null && swatch is not null)
            {
                picker.Bind(swatch);
                // The picker takes the colour before the binding is switched on, or the swatch would show the old pick.
                if (isSelected) picker.CurrentColor = Palette[i].ToUiColor();
                picker.SetBindingOn(swatch, isSelected);
            }
            if (!isSelected && swatch is not null) swatch.Color = Palette[i].ToUiColor();
            BtnEditColorGOArr[i].FindChild("selectBox")?.SetActive(isSelected);
        }
    }

    /// <summary>The edited swatch's colour, the picker's, becomes its palette entry.</summary>
    public void UpdateNurieColorFunc()
    {
        if (TargetColorPickerComp is not { } picker || SwatchImage(SelectBtnNum) is not { } swatch || !picker.IsBindingOn(swatch)) return;
        GamePuzzleColorList?.SetColorFromColorEditModeFunc(SelectBtnNum, swatch.Color.ToNurieColor().WithAlpha(1f));
    }

    /// <summary>The picture's own colours return; the mode stays and nothing is saved.</summary>
    public void ResetColorModeFunc()
    {
        var original = GamePuzzleColorList?.GetOriginalColorArr() ?? [];
        for (int i = 0; i < BtnEditColorGOArr.Count && i < original.Length; i++)
            GamePuzzleColorList!.SetColorFromColorEditModeFunc(i, original[i].ToNurieColor());
        ChangeBtnColorFunc(SelectBtnNum);
        Recolor();
    }

    /// <summary>
    /// Saves the colours for the picture and leaves the mode; refused, with a short notice, while two of them are
    /// the same colour.
    /// </summary>
    public void DecideColorModeFunc()
    {
        if (EditedPalette.HasEqualColors(Palette))
        {
            ShowNotice();
            return;
        }
        DataManager.Instance!.SetIsEditColorFunc(NurieNum, 1);
        SaveColorFunc();
        ToolManager?.ChangeColorModeFunc();
    }

    /// <summary>The palette from before the mode returns and the mode is left; nothing is saved.</summary>
    public void CancelColorModeFunc()
    {
        for (int i = 0; i < _beforeChangeColorArr.Length; i++) GamePuzzleColorList?.SetColorFromColorEditModeFunc(i, _beforeChangeColorArr[i]);
        ChangeBtnColorFunc(SelectBtnNum);
        Recolor();
        ToolManager?.ChangeColorModeFunc();
    }

    /// <summary>Toggles the background colour; the choice is saved at once, whatever is decided later.</summary>
    public void ChangeBGColorFunc() => (_nurieColorManagerV2 ??= FindObjectOfType<NurieColorManagerV2>())?.ChangeBGColor();

    /// <summary>Saves the palette in use as the picture's edited colours and plays on with what was stored.</summary>
    public void SaveColorFunc() => (_nurieColorManagerV2 ??= FindObjectOfType<NurieColorManagerV2>())?.SaveEditedColors();

    /// <inheritdoc/>
    protected override void Start()
    {
        for (int i = 0; i < BtnEditColorGOArr.Count; i++)
        {
            int btnNum = i;
            BtnEditColorGOArr[i].GetComponent<Button>()?.OnClick.AddListener(() => ChangeBtnColorFunc(btnNum));
        }
        BtnResetColor?.OnClick.AddListener(ResetColorModeFunc);
        BtnDecideColor?.OnClick.AddListener(DecideColorModeFunc);
        BtnCancelColor?.OnClick.AddListener(CancelColorModeFunc);
        BtnChangeBgColor?.OnClick.AddListener(ChangeBGColorFunc);
        // Only the release that ends a pick recolours; a release on a button is the button's.
        TargetColorPickerComp?.OnRelease.AddListener(OnPickerRelease);
    }

    private void OnPickerRelease()
    {
        if (!(ToolManager?.IsColorEditMode ?? false)) return;
        UpdateNurieColorFunc();
        Recolor();
    }

    private void Recolor() => (_nuriePartsManagerV2 ??= FindObjectOfType<NuriePartsManagerV2>())?.AttachColorFromColorEditModeFunc();

    private void ShowNotice()
    {
        if (NoticeEqualColorsGO is not { } notice) return;
        if (_notice is { } running) StopRoutine(running);
        notice.SetActive(true);
        _notice = StartRoutine(async ct =>
        {
            await Frames.Delay(NoticeSeconds, ct);
            notice.SetActive(false);
        });
    }

    private NurieColor[] Palette => GamePuzzleColorList?.GetColorArrFunc() ?? [];

    private static int NurieNum => FindObjectOfType<NurieManager>()?.NurieNum ?? 1;

    private UiImage? SwatchImage(int i) =>
        i < BtnEditColorGOArr.Count ? BtnEditColorGOArr[i].FindChild("color")?.GetComponent<UiImage>() : null;
}
