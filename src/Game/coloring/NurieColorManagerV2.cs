using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring.Rules;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>The paint state of the picture in play: palette, selection, background colours and undo history.</summary>
public sealed class NurieColorManagerV2 : Component, INurieColorHolder
{
    private readonly DrawColorNumHistory _history = new();
    private NurieColor[] _bgColorArr = [NurieColor.White, new NurieColor(0.5f, 0.5f, 0.5f, 1f)];
    private int _selectBgColorNum;
    private NuriePartsManagerV2? _parts;

    /// <inheritdoc/>
    public Color[] OrgColorArr { get; set; } = [];

    private NurieColor[] OrgColors => [.. OrgColorArr.Select(c => c.ToNurieColor())];

    /// <summary>The object each palette button is copied from; set by the layout.</summary>
    public GameObject? BtnColorTemplate { get; set; }

    /// <summary>The palette buttons' parent; set by the layout.</summary>
    public Transform? TrParent { get; set; }

    /// <summary>One position object per palette button; set by the layout.</summary>
    public List<Transform> BtnColorPosV2Arr { get; } = [];

    /// <summary>The colour-edit button, kept after the palette buttons; set by the layout.</summary>
    public GameObject? GoBtnColorEdit { get; set; }

    /// <summary>The palette in use, as long as <see cref="OrgColorArr"/>.</summary>
    public NurieColor[] CurrentColorArr { get; private set; } = [];

    /// <summary>The selected paint colour.</summary>
    public NurieColor SelectColor { get; private set; }

    /// <summary>The selected palette index.</summary>
    public int SelectColorNum { get; private set; }

    /// <summary>The palette buttons, index = palette index.</summary>
    public BtnColorV2[] BtnColorV2Arr { get; private set; } = [];

    /// <summary>The picture's background, behind the regions; set by the layout.</summary>
    public UiImage? ImageNurieBG { get; set; }

    /// <summary>The undo snapshots recorded since the picture was opened.</summary>
    public int HistoryCount => _history.Count;

    private int _nurieNum = 1;

    private int NurieNum => _nurieNum;

    /// <summary>
    /// Builds the palette buttons from <see cref="OrgColorArr"/> (at least four colours), takes the background
    /// colours (the built-in pair unless the picture gives its own), restores the saved colours of every region
    /// and records them as the first snapshot.
    /// </summary>
    /// <exception cref="InvalidOperationException">The colour file has fewer than four colours.</exception>
    /// <exception cref="InvalidDataException">The saved colour numbers are damaged.</exception>
    public async Task Init(CancellationToken ct = default)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        _parts = FindObjectOfType<NuriePartsManagerV2>()!;
        _nurieNum = FindObjectOfType<NurieManager>()?.NurieNum ?? 1;
        var org = OrgColors;
        if (org.Length < Catalog.PaletteTable.PlayedColorCount)
            throw new InvalidOperationException("The picture's colour file has fewer than four colours.");
        CurrentColorArr = [.. org];
        var data = DataManager.Instance!;
        if (data.GetIsEditColorFunc(NurieNum)) LoadEditedColors(data);
        BuildPaletteFunc();
        SelectColorNum = 0;
        SelectColor = CurrentColorArr[0];
        SetSelectColor(SelectColorNum);
        FindObjectOfType<ToolManager>()?.SetBtnColorFun();

        _selectBgColorNum = data.GetBGColorNumFunc(NurieNum) == 1 ? 1 : 0;
        if (FindObjectOfType<NurieManagerV2>()?.BGColorArr is { Length: >= 2 } bg) _bgColorArr = [bg[0], bg[1]];
        RestoreFunc(data);
    }

    private void BuildPaletteFunc()
    {
        var buttons = new List<BtnColorV2>();
        for (int i = 0; i < CurrentColorArr.Length && BtnColorTemplate is not null; i++)
        {
            var copy = EngineObject.Instantiate(BtnColorTemplate, TrParent?.GameObject);
            copy.Name = "btnColor" + (i + 1);
            if (i < BtnColorPosV2Arr.Count) copy.Transform.LocalPosition = BtnColorPosV2Arr[i].LocalPosition;
            copy.SetActive(true);
            var button = copy.GetComponent<BtnColorV2>()!;
            button.Init(i, CurrentColorArr[i], this);
            buttons.Add(button);
        }
        BtnColorV2Arr = [.. buttons];
        GoBtnColorEdit?.SetAsLastSibling();
    }

    private void LoadEditedColors(DataManager data)
    {
        for (int i = 0; i < CurrentColorArr.Length; i++)
            CurrentColorArr[i] = NurieColor.FromSaveColor(data.GetColorEditModeColorStr(NurieNum, i)).WithAlpha(1f);
    }

    /// <summary>Sets entry <paramref name="colorNum"/> of the palette in use.</summary>
    public void SetCurrentColor(int colorNum, NurieColor color) => CurrentColorArr[colorNum] = color;

    /// <summary>
    /// Saves the palette in use as the picture's edited colours (white as near-white), then takes the saved colours
    /// back as the palette in use, on the buttons and in the selection, so play goes on with what was stored.
    /// </summary>
    public void SaveEditedColors()
    {
        var data = DataManager.Instance!;
        for (int i = 0; i < CurrentColorArr.Length; i++)
            data.SetColorEditModeColorStr(NurieNum, i, EditedPalette.StoredForm(CurrentColorArr[i]).ToSaveColor());
        LoadEditedColors(data);
        UpdateColorFromColorEditMode();
        SelectColor = CurrentColorArr[SelectColorNum];
    }

    /// <summary>The shown background colour.</summary>
    public NurieColor GetSelectBGColor() => _bgColorArr[_selectBgColorNum];

    /// <summary>Gives each palette button the colour of its entry in <see cref="CurrentColorArr"/>.</summary>
    public void UpdateColorFromColorEditMode()
    {
        foreach (var button in BtnColorV2Arr) button.UpdateColorFromColorEditMode(CurrentColorArr[button.MyColorNum]);
    }

    /// <summary>Selects palette entry <paramref name="colorNum"/>, as a tap on its button does.</summary>
    public void SelectPaletteFunc(int colorNum)
    {
        SelectColorNum = colorNum;
        SelectColor = CurrentColorArr[colorNum];
        SetSelectColor(colorNum);
    }

    /// <summary>Moves the selection to what a tap on a region showing <paramref name="shownColor"/> paints with.</summary>
    public void UpdateSelectColor(NurieColor shownColor)
    {
        var next = SelectColorCycle.UpdateSelectColor(shownColor, new PaletteSelection(SelectColorNum, SelectColor), CurrentColorArr);
        if (next.SelectColorNum == SelectColorNum) return;
        SelectColorNum = next.SelectColorNum;
        SelectColor = next.SelectColor;
        SetSelectColor(SelectColorNum);
    }

    /// <summary>Shows the selection frame of the button of <paramref name="selectColorNum"/> only.</summary>
    public void SetSelectColor(int selectColorNum)
    {
        foreach (var button in BtnColorV2Arr) button.SetSelected(button.MyColorNum == selectColorNum);
    }

    /// <summary>Records the colour numbers of every region as a snapshot and saves them.</summary>
    public void SetColorHistory()
    {
        // The step's one copy: the history keeps it, and the save queues a copy of its own.
        var colorNums = _parts!.ColorNums.ToArray();
        _history.Record(colorNums);
        DataManager.Instance!.SaveColorNumArr(colorNums, NurieNum);
    }

    /// <summary>Steps back to the state before the last recorded change; never past the opened state.</summary>
    public void UndoHistory()
    {
        var snapshot = _history.UndoHistory();
        if (snapshot is null) return;
        for (int i = 0; i < snapshot.Length; i++) _parts!.UpdateDrawColorStatus(i, ColorOf(snapshot[i]), snapshot[i], false);
        DataManager.Instance!.SaveColorNumArr(snapshot, NurieNum);
    }

    /// <summary>Makes every region unpainted and records that as a change that can be undone.</summary>
    public void ResetBlockPartsColor()
    {
        for (int i = 0; i < _parts!.RegionCount; i++) _parts.UpdateDrawColorStatus(i, GetSelectBGColor(), -1, false);
        PaintBackground();
        SetColorHistory();
    }

    /// <summary>Toggles the background colour; unpainted regions follow it, nothing is recorded.</summary>
    public void ChangeBGColor()
    {
        var data = DataManager.Instance!;
        _selectBgColorNum = data.GetBGColorNumFunc(NurieNum) == 0 ? 1 : 0;
        data.SetBGColorNumFunc(NurieNum, _selectBgColorNum);
        for (int i = 0; i < _parts!.RegionCount; i++)
            if (_parts.ColorNums[i] == -1) _parts.UpdateDrawColorStatus(i, GetSelectBGColor(), -1, false);
        PaintBackground();
    }

    private void RestoreFunc(DataManager data)
    {
        int n = _parts!.RegionCount;
        var saved = data.ReadColorNumArrFunc(NurieNum, n, GetSelectBGColor().ToSaveColor(), isSaveColorArr: false);
        var check = SavedColorValidator.CheckColorNumArr(saved, n);
        if (check.IsDamaged) throw new InvalidDataException("The picture's saved colour numbers are damaged: " + check.Detail);
        var palette = PaintColors.RestorePalette(CurrentColorArr, OrgColors);
        for (int i = 0; i < n; i++) _parts.UpdateDrawColorStatus(i, PaintColors.ColorOf(saved[i], palette, GetSelectBGColor()), saved[i], false);
        PaintBackground();
        SetColorHistory();
    }

    private NurieColor ColorOf(int colorNum) => PaintColors.ColorOf(colorNum, CurrentColorArr, GetSelectBGColor());

    private void PaintBackground()
    {
        if (ImageNurieBG is { } bg) bg.Color = GetSelectBGColor().ToUiColor();
    }
}
