using Nurie.Engine.Graphics.Text;

namespace Nurie.Game.Tests.Foundation.Dialogs;

/// <summary>A fact that is skipped, naming the package to install, where the machine has no Japanese font.</summary>
public sealed class JapaneseFontFactAttribute : FactAttribute
{
    static readonly Lazy<bool> HasFont = new(() => SystemFonts.TryFindJapaneseFont() is not null);

    public JapaneseFontFactAttribute()
    {
        if (!HasFont.Value) Skip = $"No Japanese font found through fontconfig; install {SystemFonts.JapaneseFontPackage}.";
    }
}
