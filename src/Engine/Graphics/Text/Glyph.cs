namespace Nurie.Engine.Graphics.Text;

/// <summary>
/// One rasterized glyph: where it sits in its atlas page and how it is placed, in pixels.
/// Offsets are from the pen position at the top of the line box; y grows downwards.
/// </summary>
public readonly record struct Glyph(int Codepoint, Texture? Page, RectF Source, float OffsetX, float OffsetY, float Advance)
{
    /// <summary>True for glyphs with ink (not spaces).</summary>
    public bool IsVisible => Page is not null;
}
