namespace Nurie.Engine.Graphics.Text;

/// <summary>A laid-out glyph: its atlas page and part, and its rectangle in layout pixels (top-left origin).</summary>
public readonly record struct GlyphQuad(Texture Page, RectF Source, RectF Destination, int Codepoint);
