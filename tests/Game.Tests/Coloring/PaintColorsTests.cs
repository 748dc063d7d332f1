/*
 * Checks how a colour number is turned into the colour a region shows, and which palette is used
 * when a picture is restored. A shared table runs each number through both ColorOf and
 * EditModeColorOf, because the two differ when a palette entry equals the background. The
 * remaining tests cover refused numbers and the palette fallback.
 */
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class PaintColorsTests
{
    static readonly NurieColor Grey = new(0.5f, 0.5f, 0.5f);
    static readonly NurieColor[] Palette = [new(1f, 0f, 0f), NurieColor.White, Grey, new(0f, 0f, 1f)];

    /// <summary>
    /// Number -1 shows the background itself. When an entry equals the background, restoring keeps
    /// it but recolouring gives near-white: number 2 on Grey restores as Grey and recolours as
    /// NearWhite.
    /// </summary>
    public static TheoryData<int, NurieColor, NurieColor, NurieColor> Cases => new()
    {
        // colour number, background, shown after restore or undo, shown after colour-edit recolouring
        { -1, NurieColor.White, NurieColor.White, NurieColor.White },
        { -1, NurieColor.Black, NurieColor.Black, NurieColor.Black },
        { 0, NurieColor.White, Palette[0], Palette[0] },
        { 1, NurieColor.White, NurieColor.White, PaintColors.NearWhite },   // the palette's white on a white background
        { 1, Grey, NurieColor.White, NurieColor.White },
        { 2, Grey, Grey, PaintColors.NearWhite },
        { 3, Grey, Palette[3], Palette[3] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AColourNumberShowsItsPaletteEntryOrTheBackground(int colorNum, NurieColor background, NurieColor restored, NurieColor edited)
    {
        Assert.Equal(restored, PaintColors.ColorOf(colorNum, Palette, background));
        Assert.Equal(edited, PaintColors.EditModeColorOf(colorNum, Palette, background));
    }

    /// <summary>
    /// With four entries the accepted numbers are -1 to 3, so 4 and -2 are the nearest values on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-2)]
    public void ANumberOutsideThePaletteIsRefused(int colorNum) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PaintColors.ColorOf(colorNum, Palette, NurieColor.White));

    [Fact]
    public void AnAllBlackOrEmptyPaletteInUseFallsBackToThePicturesOwn()
    {
        NurieColor[] black = [NurieColor.Black, NurieColor.Black, NurieColor.Black, NurieColor.Black];
        NurieColor[] oneNotBlack = [NurieColor.Black, NurieColor.Black, new(0f, 0f, 0.01f), NurieColor.Black];
        NurieColor[] transparentBlack = [NurieColor.Clear, NurieColor.Black, NurieColor.Black, NurieColor.Black];

        // Assert.Same checks which array instance comes back, so a copy with equal colours would
        // fail. A blue of 0.01 or one transparent entry is enough to keep the palette in use.
        Assert.Same(Palette, PaintColors.RestorePalette(black, Palette));
        Assert.Same(Palette, PaintColors.RestorePalette([], Palette));
        Assert.Same(oneNotBlack, PaintColors.RestorePalette(oneNotBlack, Palette));
        Assert.Same(transparentBlack, PaintColors.RestorePalette(transparentBlack, Palette));
    }
}
