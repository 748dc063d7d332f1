using Nurie.Engine.Graphics.Text;

namespace Nurie.Engine.Tests.Graphics;

/// <summary>A fact that is skipped, with the package to install, where no Japanese font is installed.</summary>
public sealed class JapaneseFontFactAttribute : FactAttribute
{
    public JapaneseFontFactAttribute()
    {
        if (TestFonts.Path is null) Skip = $"No Japanese font found through fontconfig; install {SystemFonts.JapaneseFontPackage}.";
    }
}

/// <summary>A theory that is skipped, with the package to install, where no Japanese font is installed.</summary>
public sealed class JapaneseFontTheoryAttribute : TheoryAttribute
{
    public JapaneseFontTheoryAttribute()
    {
        if (TestFonts.Path is null) Skip = $"No Japanese font found through fontconfig; install {SystemFonts.JapaneseFontPackage}.";
    }
}

internal static class TestFonts
{
    static readonly Lazy<string?> Found = new(SystemFonts.TryFindJapaneseFont);
    static readonly Lazy<FontFile> File = new(() => FontFile.Load(Path!));

    public static string? Path => Found.Value;

    /// <summary>One shared file for the run; faces are cached per size and safe to share.</summary>
    public static FontFace Face(int pixelSize) => File.Value.GetFace(pixelSize);
}
