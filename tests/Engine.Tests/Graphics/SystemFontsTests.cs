/*
 * Checks the search for a font file that can draw Japanese text, both when it fails and when it
 * must skip a candidate. Each test hands SystemFonts its own list of paths, so the outcome hangs
 * on those files. xUnit builds a new instance per test, which gives each one its own temporary
 * folder, deleted in Dispose.
 */
using Nurie.Engine.Graphics.Text;

namespace Nurie.Engine.Tests.Graphics;

public sealed class SystemFontsTests : IDisposable
{
    static readonly string[] LatinOnlyFonts =
        ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf"];

    readonly string _folder = Directory.CreateTempSubdirectory("nurie-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void WithoutAJapaneseFontTheErrorNamesThePackageToInstall()
    {
        string notAFont = Path.Combine(_folder, "fake.ttf");
        File.WriteAllText(notAFont, "not a font at all");
        // One path does not exist and the other holds plain text, so the search must survive a
        // missing file and an unparsable one.
        var candidates = new[] { Path.Combine(_folder, "missing.ttf"), notAFont };

        Assert.Null(SystemFonts.TryFindJapaneseFont(candidates));
        var error = Assert.Throws<FileNotFoundException>(() => SystemFonts.FindJapaneseFont(candidates));
        Assert.Contains("fonts-ipafont-gothic", error.Message);
    }

    [JapaneseFontFact]
    public void AFontWithoutKanaIsPassedOverForOneWithKana()
    {
        // With neither Latin font installed this is null, and OfType drops it from the candidates
        // below.
        string? latinOnly = LatinOnlyFonts.FirstOrDefault(File.Exists);
        var candidates = new[] { latinOnly, TestFonts.Path! }.OfType<string>();
        Assert.Equal(TestFonts.Path, SystemFonts.FindJapaneseFont(candidates));
    }
}
