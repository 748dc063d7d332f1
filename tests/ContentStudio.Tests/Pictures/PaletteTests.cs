/*
 * Checks that colours on screen can be told apart, using the CIELAB distance from Rgb.DeltaE76.
 * The built-in palettes must pass the same PictureChecks rule that rejects the two bad palettes
 * below, and a few known distances pin the measure itself.
 */
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Pictures.Coloring;

namespace Nurie.ContentStudio.Tests.Pictures;

public sealed class PaletteTests
{
    public static TheoryData<int> PaletteIndices => [.. Enumerable.Range(0, Palettes.All.Count)];

    [Theory]
    [MemberData(nameof(PaletteIndices))]
    public void EveryPaletteColourStandsApartFromTheOthersAndFromBothBackgrounds(int index)
    {
        var palette = Palettes.All[index];
        var backgrounds = Palettes.BackgroundRgb(palette);
        // Takes each pair once: a colour meets the ones after it and then the backgrounds. Four
        // colours and two backgrounds make 6 + 8 = 14 distances.
        var differences = palette.SelectMany((c, i) => palette.Skip(i + 1).Concat(backgrounds).Select(o => Rgb.DeltaE76(c, o)));
        Assert.True(differences.Min() >= PictureChecks.MinColorDifference, "palette " + index + ": " + differences.Min());
        // Throws when a pair is too close, so the call needs no assertion around it.
        PictureChecks.RequireDistinctColors("palette " + index, palette, backgrounds);
    }

    [Theory]
    // colour, colour, CIELAB difference of 1976
    [InlineData(255, 255, 255, 0, 0, 0, 100.0)]
    [InlineData(255, 0, 0, 255, 0, 0, 0.0)]
    [InlineData(254, 250, 224, 255, 254, 250, 11.4)]   // a near-white beside the paper it was mixed into
    [InlineData(241, 250, 238, 253, 254, 252, 6.3)]
    public void TheColourDifferenceIsTheDistanceInLab(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double expected) =>
        Assert.Equal(expected, Rgb.DeltaE76(new Rgb(r1, g1, b1), new Rgb(r2, g2, b2)), 1);

    [Fact]
    public void APaletteWithANearWhiteIsRefusedAtGeneration()
    {
        // The second colour is nearly white and so too close to the first background derived from
        // this palette. The message counts from 1.
        Rgb[] palette = [new(96, 108, 56), new(254, 250, 224), new(221, 161, 94), new(188, 108, 37)];
        var e = Assert.Throws<InvalidOperationException>(() =>
            PictureChecks.RequireDistinctColors("picture 2", palette, Palettes.BackgroundRgb(palette)));
        Assert.Contains("palette colour 2 and background colour 1", e.Message);
    }

    [Fact]
    public void TwoPaletteColoursTooAlikeAreRefused()
    {
        Rgb[] palette = [new(204, 213, 174), new(233, 237, 201), new(120, 60, 200), new(20, 90, 60)];
        // With no backgrounds given, only two palette colours can be the pair that is refused.
        var e = Assert.Throws<InvalidOperationException>(() => PictureChecks.RequireDistinctColors("picture 3", palette, []));
        Assert.Contains("palette colours 1 and 2", e.Message);
    }
}
