using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Game.Rules;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Game;

/// <summary>The paint state of the picture in play: palette, selection, background colours and undo history.</summary>
public sealed class NurieColorManagerV2 : Component
{
    private readonly DrawColorNumHistory _history = new();
    private NurieColor[] _bgColorArr = [NurieColor.White, new NurieColor(0.5f, 0.5f, 0.5f, 1f)];
    private int _selectBgColorNum;
    private NuriePartsManagerV2? _parts;

    /// <summary>The colours of the picture's colour file.</summary>
    public NurieColor[] OrgColorArr { get; set; } = [];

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

    private int NurieNum => FindObjectOfType<NurieManager>()?.NurieNum ?? 1;

    /// <summary>
    /// Builds the palette from <see cref="OrgColorArr"/> (at least four colours), takes the background colours
    /// (the built-in pair unless <paramref name="bgColorArr"/> gives two), restores the saved colours of every
    /// region and records them as the first snapshot.
    /// </summary>
    /// <exception cref="InvalidOperationException">The colour file has fewer than four colours.</exception>
    public void Init(NuriePartsManagerV2 parts, IReadOnlyList<BtnColorV2> buttons, NurieColor[]? bgColorArr)
    {
        _parts = parts;
        if (OrgColorArr.Length < Catalog.PaletteTable.PlayedColorCount)
            throw new InvalidOperationException("The picture's colour file has fewer than four colours.");
        CurrentColorArr = [.. OrgColorArr];
        BtnColorV2Arr = [.. buttons.Take(CurrentColorArr.Length)];
        for (int i = 0; i < BtnColorV2Arr.Length; i++) BtnColorV2Arr[i].Init(i, CurrentColorArr[i], this);
        SelectColorNum = 0;
        SelectColor = CurrentColorArr[0];
        SetSelectColor(SelectColorNum);

        var data = DataManager.Instance!;
        _selectBgColorNum = data.GetBGColorNumFunc(NurieNum) == 1 ? 1 : 0;
        if (bgColorArr is { Length: >= 2 }) _bgColorArr = [bgColorArr[0], bgColorArr[1]];
        RestoreFunc(data);
    }

    /// <summary>The shown background colour.</summary>
    public NurieColor GetSelectBGColor() => _bgColorArr[_selectBgColorNum];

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
        var colorNums = _parts!.ColorNums.ToArray();
        _history.SetColorHistory(colorNums);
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
        var palette = PaintColors.RestorePalette(CurrentColorArr, OrgColorArr);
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
