namespace Nurie.ContentStudio.Pictures;

/// <summary>Makes every file of one picture from a subject, deterministically from the seed.</summary>
public interface IPictureGenerator
{
    /// <summary>The subjects this generator can draw, ordered from the easiest to the hardest.</summary>
    IReadOnlyList<PictureSubject> Subjects { get; }

    /// <summary>
    /// Draws, segments and checks one picture. Throws <see cref="InvalidOperationException"/> when the
    /// picture breaks a content rule (not four-colorable, an untappable region, a table that fails to parse).
    /// </summary>
    GeneratedPicture Generate(int nurieNum, PictureSubject subject, int seed, bool withClearFrame);
}
