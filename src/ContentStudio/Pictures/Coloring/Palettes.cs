namespace Nurie.ContentStudio.Pictures.Coloring;

/// <summary>Hand-picked sets of four colours that sit well together on a coloring page.</summary>
internal static class Palettes
{
    static Rgb C(byte r, byte g, byte b) => new(r, g, b);

    /// <summary>
    /// Every palette, each a light-to-deep mix so that neighbours stay distinguishable: every colour at least
    /// <see cref="PictureChecks.MinColorDifference"/> from the others and from both background colours.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<Rgb>> All { get; } =
    [
        [C(255, 183, 178), C(255, 221, 148), C(163, 218, 200), C(126, 160, 224)], // sweets
        [C(250, 128, 114), C(255, 209, 102), C(6, 214, 160), C(17, 138, 178)],    // summer
        [C(244, 172, 183), C(180, 150, 200), C(255, 214, 165), C(150, 200, 180)], // blossom
        [C(233, 196, 106), C(244, 162, 97), C(231, 111, 81), C(42, 157, 143)],    // sunset
        [C(142, 202, 230), C(33, 158, 188), C(255, 183, 3), C(251, 133, 0)],      // seaside
        [C(190, 160, 220), C(255, 200, 221), C(162, 210, 255), C(255, 230, 150)], // cotton candy
        [C(168, 200, 120), C(245, 222, 150), C(212, 163, 115), C(110, 160, 120)], // meadow
        [C(255, 173, 173), C(253, 255, 182), C(170, 240, 170), C(155, 246, 255)], // rainbow pastel
        [C(239, 71, 111), C(255, 209, 102), C(6, 214, 160), C(17, 138, 178)],        // festival
        [C(131, 197, 190), C(190, 215, 245), C(255, 205, 190), C(226, 149, 120)], // morning
        [C(96, 108, 56), C(240, 222, 160), C(221, 161, 94), C(188, 108, 37)], // forest
        [C(255, 190, 11), C(251, 86, 7), C(255, 0, 110), C(155, 100, 240)],        // carnival
        [C(168, 218, 220), C(244, 208, 140), C(230, 57, 70), C(69, 123, 157)], // harbour
        [C(255, 214, 165), C(253, 255, 182), C(160, 235, 170), C(255, 173, 173)], // peach
        [C(214, 40, 57), C(250, 222, 160), C(102, 155, 188), C(247, 178, 103)], // classic
        [C(255, 200, 215), C(251, 111, 146), C(255, 200, 120), C(170, 210, 160)], // sakura
        [C(220, 190, 170), C(163, 177, 138), C(88, 129, 87), C(240, 200, 120)], // moss
        [C(254, 197, 187), C(255, 229, 180), C(180, 210, 230), C(200, 180, 220)], // linen
        [C(144, 190, 109), C(249, 199, 79), C(248, 150, 30), C(67, 170, 139)],    // orchard
        [C(157, 78, 221), C(247, 37, 133), C(76, 201, 240), C(255, 214, 10)],      // neon night
    ];

    /// <summary>Picks one palette for a picture, the same for the same seed and number.</summary>
    public static IReadOnlyList<Rgb> For(StableRandom random) => All[random.Next(All.Count)];

    /// <summary>
    /// The two background colours of the game screen (the colour of unpainted regions): a paper white
    /// tinted by the palette's lightest colour, and a deep shade of its darkest, as "r,g,b,a".
    /// </summary>
    public static IReadOnlyList<string> BackgroundColors(IReadOnlyList<Rgb> palette) =>
        [.. BackgroundRgb(palette).Select(c => c + ",255")];

    /// <summary>The two background colours of <see cref="BackgroundColors"/>: the paper white, then the deep shade.</summary>
    public static IReadOnlyList<Rgb> BackgroundRgb(IReadOnlyList<Rgb> palette)
    {
        var lightest = palette.MaxBy(c => c.Luma);
        var darkest = palette.MinBy(c => c.Luma);
        return [lightest.MixWith(new Rgb(255, 255, 255), 0.85f), darkest.MixWith(new Rgb(40, 40, 48), 0.7f)];
    }
}
