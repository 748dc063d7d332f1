/*
 * Checks the rule that tapping a region already showing the selected colour moves the selection to
 * the next palette entry and paints with that. UpdateSelectColor takes the shown colour, the
 * current selection and the palette, and returns the selection to paint with. The table covers
 * wrap-around, rounding and the background; a separate test covers a selection whose colour no
 * longer matches its palette entry.
 */
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class SelectColorCycleTests
{
    static readonly NurieColor[] Palette =
    [
        new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), NurieColor.White,
    ];

    /// <summary>
    /// One step of 255 below white in each channel, which is enough for the comparison to treat it
    /// as a different colour.
    /// </summary>
    static readonly NurieColor NearWhite = new(254f / 255f, 254f / 255f, 254f / 255f, 1f);

    // Each row named: the runner names a row by its arguments, and two rows here show the same white.
    public static TheoryData<NurieColor, int, int> Cases => new()
    {
        // shown colour, selected index, index painted with
        Row("after the fourth, back to the first", Palette[3], 3, 0),
        Row("the first moves on", Palette[0], 0, 1),
        Row("the third moves on", Palette[2], 2, 3),
        Row("another colour: the selection stays", Palette[1], 0, 0),
        Row("the same colour within rounding", new NurieColor(1.000001f, 0f, 0f), 0, 1),
        Row("unpainted on a white background shows the selected white", NurieColor.White, 3, 0),
        Row("unpainted on a black background", NurieColor.Black, 3, 3),
        Row("colour-edit near-white is not the selected white", NearWhite, 3, 3),
    };

    /// <summary>
    /// The label affects how the test is named in the results and not what is checked.
    /// </summary>
    static TheoryDataRow<NurieColor, int, int> Row(string name, NurieColor shown, int selected, int expected) =>
        new(shown, selected, expected) { Label = name };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TappingTheSelectedColourMovesTheSelectionOn(NurieColor shown, int selected, int expected)
    {
        // With index 3 selected and white shown, the next index is 4, which wraps to 0 in a
        // palette of four. An unpainted region on a white background gives the same result, since
        // the rule sees colours and not whether a region was painted.
        var result = SelectColorCycle.UpdateSelectColor(shown, new PaletteSelection(selected, Palette[selected]), Palette);
        Assert.Equal(new PaletteSelection(expected, Palette[expected]), result);
    }

    [Fact]
    public void ColoursAreComparedNotNumbers()
    {
        // The selection holds a colour that differs from its palette entry (the palette changed under it).
        var selection = new PaletteSelection(1, new NurieColor(0.2f, 0.2f, 0.2f));
        // Index 1 is selected but holds dark grey. A region showing the palette's green does not
        // match that grey, so the selection comes back unchanged; a region showing the grey does
        // match and moves on to entry 2.
        Assert.Equal(selection, SelectColorCycle.UpdateSelectColor(Palette[1], selection, Palette));
        Assert.Equal(new PaletteSelection(2, Palette[2]), SelectColorCycle.UpdateSelectColor(new NurieColor(0.2f, 0.2f, 0.2f), selection, Palette));
    }

    /// <summary>
    /// An empty palette has no next entry to move to, so it must throw and not return a selection.
    /// </summary>
    [Fact]
    public void AnEmptyPaletteIsRefused() =>
        Assert.Throws<ArgumentException>(() => SelectColorCycle.UpdateSelectColor(NurieColor.White, new PaletteSelection(0, NurieColor.White), []));
}
