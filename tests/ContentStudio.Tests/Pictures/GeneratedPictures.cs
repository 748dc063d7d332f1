using Nurie.ContentStudio.Pictures;

namespace Nurie.ContentStudio.Tests.Pictures;

/// <summary>Every subject generated once per test run and shared by the tests that only read the results.</summary>
public static class GeneratedPictures
{
    public const int Seed = 20240801;

    static readonly Lazy<IReadOnlyList<(PictureSubject Subject, GeneratedPicture Picture)>> Shared = new(() =>
    {
        var subjects = StudioPictures.Generator.Subjects;
        var pictures = new GeneratedPicture[subjects.Count];
        Parallel.For(0, subjects.Count, i => pictures[i] = Generate(subjects[i], i + 1));
        return [.. subjects.Select((s, i) => (s, pictures[i]))];
    });

    /// <summary>Each subject as picture number index + 1; every third one carries a clear frame.</summary>
    public static IReadOnlyList<(PictureSubject Subject, GeneratedPicture Picture)> All => Shared.Value;

    public static GeneratedPicture Generate(PictureSubject subject, int nurieNum, int seed = Seed) =>
        StudioPictures.Generator.Generate(nurieNum, subject, seed, withClearFrame: nurieNum % 3 == 1);

    public static PictureSubject Subject(string id) => StudioPictures.Generator.Subjects.Single(s => s.Id == id);

    public static string Text(this GeneratedPicture picture, string key) =>
        System.Text.Encoding.UTF8.GetString(picture.NurieAssets[key]);

    public static string Key(this GeneratedPicture picture, string pattern) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, picture.NurieNum);
}
