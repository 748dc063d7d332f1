using Nurie.Engine.Graphics.Text;
using Nurie.Engine.Logging;

namespace Nurie.Engine.UI;

/// <summary>The font texts use unless given another: a system font with Japanese glyphs, found once per process.</summary>
public static class UiFonts
{
    private static readonly Lazy<FontFile?> s_default = new(LoadDefault, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The default font, or null (after one logged error naming the package to install) when the system has none.</summary>
    public static FontFile? Default => s_default.Value;

    private static FontFile? LoadDefault()
    {
        var path = SystemFonts.TryFindJapaneseFont();
        if (path is null)
        {
            Log.Error($"No font with Japanese glyphs was found through fontconfig, so texts stay blank. Install one, e.g. \"sudo apt-get install {SystemFonts.JapaneseFontPackage}\".");
            return null;
        }
        try
        {
            return FontFile.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The font \"{path}\" could not be read, so texts stay blank: {e.Message}");
            return null;
        }
    }
}
