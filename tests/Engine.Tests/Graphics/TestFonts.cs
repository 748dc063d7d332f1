using Nurie.Engine.Graphics.Text;

namespace Nurie.Engine.Tests.Graphics;

/// <summary>The Japanese font of the machine, loaded once for the run.</summary>
internal static class TestFonts
{
    static readonly Lazy<FontFile> File = new(() => FontFile.Load(Path!));

    public static string? Path => TestConditions.JapaneseFontPath;

    /// <summary>One shared file for the run; faces are cached per size and safe to share.</summary>
    public static FontFace Face(int pixelSize) => File.Value.GetFace(pixelSize);
}
