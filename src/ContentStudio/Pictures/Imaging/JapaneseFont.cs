/*
 * Finds a typeface by asking the fc-match command for a font file, first for a named font and then
 * for any Japanese one. Find loads each answer and keeps the first that really contains Japanese
 * glyphs. The result is held for the life of the process and shared by all callers, who must not
 * dispose it.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Imaging;

/// <summary>The system font that draws the pictures' Japanese names, found once through fontconfig.</summary>
internal static class JapaneseFont
{
    const string FontPackage = "fonts-ipafont-gothic";
    const int FcMatchTimeOutMilliseconds = 10_000;

    /// <summary>
    /// One thread runs the search while others wait. An exception from Find is cached too, so after
    /// a failure a newly installed font is seen only after a restart.
    /// </summary>
    static readonly Lazy<SKTypeface> Shared = new(Find, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The typeface; throws <see cref="InvalidOperationException"/> naming the package to install when there is none.</summary>
    public static SKTypeface Typeface => Shared.Value;

    static SKTypeface Find()
    {
        foreach (var pattern in new[] { "IPAGothic:lang=ja", ":lang=ja" })
        {
            var file = FcMatch(pattern);
            if (file is null || !File.Exists(file)) continue;
            var typeface = SKTypeface.FromFile(file);
            if (typeface is null) continue;
            // fontconfig always answers with some font; only one that has kana and kanji will do.
            using (var font = new SKFont(typeface))
            {
                // Returning here disposes the SKFont but leaves the typeface alive for the cache;
                // a rejected typeface is disposed below.
                if (font.ContainsGlyphs("ねこりんご花")) return typeface;
            }
            typeface.Dispose();
        }
        throw new InvalidOperationException(
            $"No Japanese font was found through fontconfig (fc-match); install the Debian package {FontPackage}.");
    }

    /// <summary>
    /// Returns null on a timeout or a non-zero exit code, which lets Find try its next pattern.
    /// </summary>
    static string? FcMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(FcMatchTimeOutMilliseconds)) { process.Kill(); return null; }
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // A command that cannot be started would fail for every pattern, so this ends the
            // search instead of returning null.
            throw new InvalidOperationException(
                $"fc-match (fontconfig) could not be run ({e.Message}); install the Debian packages fontconfig and {FontPackage}.", e);
        }
    }
}
