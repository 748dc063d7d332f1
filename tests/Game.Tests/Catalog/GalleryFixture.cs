using System.Globalization;
using Nurie.Game.Catalog;

namespace Nurie.Game.Tests.Catalog;

/// <summary>
/// Gallery lists written short: a gallery is "G{num}:" followed by pictures "{nurieNum}{date}", where the date
/// letter is relative to <see cref="Day"/>: R = D 00:00:00, S = D 00:00:01, L = D 23:59:59, P = D-1 10:00,
/// F = D+1 00:00, E = empty text, N = no date at all, X = text that is not a date.
/// </summary>
public static class GalleryFixture
{
    public static readonly DateTime Day = new(2023, 8, 1);

    public static StageClass Stage(string stageType, params string[] galleries) => new()
    {
        StageType = stageType,
        PlayType = "",
        GalleryList = [.. galleries.Select(Gallery)],
    };

    /// <summary>The galleries left, written as <see cref="Stage"/> takes them but without dates.</summary>
    public static string[] Describe(StageClass stage) =>
        [.. stage.GalleryList!.Select(g => ("G" + g.GalleryNum + ": " + string.Join(" ", g.NurieInfoList!.Select(p => p.NurieNum))).TrimEnd())];

    static GalleryClass Gallery(string text)
    {
        var colon = text.IndexOf(':');
        var num = int.Parse(text[1..colon], CultureInfo.InvariantCulture);
        var pictures = text[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new GalleryClass
        {
            GalleryNum = num,
            DspGalleryNum = num,
            GalleryType = "normal",
            PlayType = "",
            NurieInfoList = [.. pictures.Select((p, i) => Picture(p, i + 1))],
        };
    }

    static NurieInfoClass Picture(string text, int posNum) => new()
    {
        PosNum = posNum,
        NurieNum = int.Parse(text[..^1], CultureInfo.InvariantCulture),
        NurieName = "え" + text[..^1],
        PlayType = "",
        ReleaseDateTime = text[^1] switch
        {
            'R' => "2023-08-01T00:00:00",
            'S' => "2023-08-01T00:00:01",
            'L' => "2023-08-01T23:59:59",
            'P' => "2023-07-31T10:00:00",
            'F' => "2023-08-02T00:00:00",
            'E' => "",
            'N' => null,
            'X' => "someday",
            var c => throw new ArgumentException($"unknown date letter {c}"),
        },
    };
}
