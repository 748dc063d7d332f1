using System.Diagnostics;

namespace Nurie.Engine.Graphics.Text;

/// <summary>Finds an installed font that has Japanese glyphs, through fontconfig.</summary>
public static class SystemFonts
{
    /// <summary>The Debian package that provides the preferred font.</summary>
    public const string JapaneseFontPackage = "fonts-ipafont-gothic";

    const int FontConfigTimeOutMilliseconds = 10_000;
    const int Hiragana_A = 0x3042;

    /// <summary>The path of a font file with kana coverage, IPAGothic first.</summary>
    /// <exception cref="FileNotFoundException">No installed font has Japanese glyphs; the message names the package to install.</exception>
    public static string FindJapaneseFont() => FindJapaneseFont(Candidates());

    /// <summary>The path of a font file with kana coverage, or null when there is none.</summary>
    public static string? TryFindJapaneseFont() => TryFindJapaneseFont(Candidates());

    internal static string FindJapaneseFont(IEnumerable<string> candidates) =>
        TryFindJapaneseFont(candidates) ?? throw new FileNotFoundException(
            $"No font with Japanese glyphs was found through fontconfig. Install one, e.g. \"sudo apt-get install {JapaneseFontPackage}\".");

    internal static string? TryFindJapaneseFont(IEnumerable<string> candidates)
    {
        foreach (var candidate in candidates)
            if (File.Exists(candidate) && HasGlyph(candidate, Hiragana_A))
                return candidate;
        return null;
    }

    /// <summary>True when the font file draws the code point (a missing glyph loads as an empty bitmap).</summary>
    public static bool HasGlyph(string fontPath, int codepoint)
    {
        try
        {
            using var file = FontFile.Load(fontPath);
            return file.GetFace(16).HasGlyph(codepoint);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static IEnumerable<string> Candidates()
    {
        // The preferred family first; fc-match always answers with its best guess, so coverage is checked after.
        foreach (var line in RunFontConfig("fc-match", "-f", "%{file}\n", "IPAGothic:lang=ja"))
            yield return line;
        foreach (var line in RunFontConfig("fc-list", ":lang=ja", "file"))
            yield return line.TrimEnd(':', ' ');
    }

    static string[] RunFontConfig(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return [];
            var errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(FontConfigTimeOutMilliseconds))
            {
                process.Kill();
                return [];
            }
            _ = errors.Result;
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                         .OrderBy(IsGothicFirst).ThenBy(l => l, StringComparer.Ordinal).ToArray();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return []; // fontconfig is not installed
        }
    }

    static int IsGothicFirst(string path) => path.Contains("ipag", StringComparison.OrdinalIgnoreCase) ? 0 : 1;
}
