/*
 * Writes the preview image of a few pictures to disk for people to look at, then decodes the
 * written file to check its size and that it is not blank. Later runs overwrite the same files.
 */
using Nurie.ContentStudio.Pictures.Imaging;

namespace Nurie.ContentStudio.Tests.Pictures;

public sealed class PreviewTests
{
    /// <summary>The folder a reviewer opens to see cleared pictures: bin/.../previews/.</summary>
    static string PreviewFolder => Path.Combine(AppContext.BaseDirectory, "previews");

    [Theory]
    [InlineData("apple")]
    [InlineData("cat")]
    [InlineData("house")]
    [InlineData("mandala-lotus")]
    [InlineData("pattern-hexagons")]
    public void WritesTheClearedLookForReview(string id)
    {
        var picture = GeneratedPictures.Generate(GeneratedPictures.Subject(id), 1);
        Directory.CreateDirectory(PreviewFolder);
        var path = Path.Combine(PreviewFolder, id + ".png");
        File.WriteAllBytes(path, picture.PreviewPng);

        var (rgba, w, h) = Png.Decode(File.ReadAllBytes(path));
        Assert.Equal((picture.FrameWidth, picture.FrameHeight), (w, h));
        var colours = new HashSet<int>();
        // Packs red, green and blue into one number and leaves alpha out. More than four values
        // means something besides the four palette colours was drawn.
        for (var i = 0; i < w * h; i++) colours.Add(rgba[i * 4] << 16 | rgba[i * 4 + 1] << 8 | rgba[i * 4 + 2]);
        Assert.True(colours.Count > 4, "the preview shows the palette and the lines");
    }
}
