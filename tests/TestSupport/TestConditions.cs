using Nurie.Engine.Graphics.Text;

namespace Nurie.TestSupport;

/// <summary>What a machine offers that some tests need; tests without it are skipped with the reason.</summary>
public static class TestConditions
{
    /// <summary>Why a test that needs a Japanese font was skipped.</summary>
    public const string NoJapaneseFont = "No Japanese font found through fontconfig; install " + SystemFonts.JapaneseFontPackage + ".";

    private static readonly Lazy<string?> s_japaneseFont = new(SystemFonts.TryFindJapaneseFont);

    /// <summary>The Japanese font fontconfig finds, or null.</summary>
    public static string? JapaneseFontPath => s_japaneseFont.Value;

    /// <summary>True when fontconfig finds a font with Japanese glyphs.</summary>
    public static bool HasJapaneseFont => JapaneseFontPath is not null;
}
