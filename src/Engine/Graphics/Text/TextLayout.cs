namespace Nurie.Engine.Graphics.Text;

/// <summary>
/// A string laid out into positioned glyph quads, in pixels with the origin at the top-left of the
/// layout box and y growing downwards. The same string, face and options always give the same result.
/// </summary>
public sealed class TextLayout
{
    TextLayout(GlyphQuad[] glyphs, TextLine[] lines, float lineHeight, float contentWidth, float preferredWidth)
    {
        GlyphArray = glyphs;
        Lines = lines;
        LineHeight = lineHeight;
        ContentWidth = contentWidth;
        PreferredWidth = preferredWidth;
    }

    /// <summary>The glyphs with ink, in reading order.</summary>
    public IReadOnlyList<GlyphQuad> Glyphs => GlyphArray;

    internal GlyphQuad[] GlyphArray { get; }

    /// <summary>The atlas pages the glyphs are drawn from, each once.</summary>
    internal Texture[] Pages => _pages ??= GlyphArray.Select(g => g.Page).Distinct().ToArray();

    Texture[]? _pages;

    /// <summary>Lines after wrapping; an empty string has none, a trailing "\n" adds an empty one.</summary>
    public int LineCount => Lines.Count;

    /// <summary>The lines after wrapping, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The advance from one line to the next, in pixels.</summary>
    public float LineHeight { get; }

    /// <summary>The widest line after wrapping, trailing spaces left out.</summary>
    public float ContentWidth { get; }

    /// <summary>The widest line if nothing wrapped: the width a fitter would give the text.</summary>
    public float PreferredWidth { get; }

    /// <summary>The height the lines need at the box width: lines × line height.</summary>
    public float PreferredHeight => LineCount * LineHeight;

    /// <summary>Lays out a string; "\r\n" and "\n" end lines.</summary>
    public static TextLayout Create(FontFace font, string text, TextLayoutOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(text);
        options ??= new TextLayoutOptions();
        font.EnsureGlyphs(text);
        float lineHeight = font.LineHeight * options.LineSpacing;
        float wrapWidth = options.Wrap ? options.Width : float.PositiveInfinity;

        var lines = new List<Line>();
        float preferredWidth = 0;
        if (text.Length > 0)
            foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            {
                // Other control characters (tabs, a stray \r) take the space's place rather than show as "?".
                var glyphs = paragraph.EnumerateRunes().Select(r => font.GetGlyph(r.Value < 0x20 ? ' ' : r.Value)).ToArray();
                preferredWidth = Math.Max(preferredWidth, Measure(glyphs, 0, glyphs.Length));
                BreakLines(glyphs, wrapWidth, lines);
            }

        float contentWidth = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        float boxWidth = float.IsFinite(options.Width) ? options.Width : 0;
        float blockHeight = lines.Count * lineHeight;
        float top = options.Vertical switch
        {
            VerticalAlignment.Middle => (options.Height - blockHeight) / 2,
            VerticalAlignment.Bottom => options.Height - blockHeight,
            _ => 0,
        };

        var quads = new List<GlyphQuad>();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = options.Horizontal switch
            {
                HorizontalAlignment.Center => (boxWidth - line.Width) / 2,
                HorizontalAlignment.Right => boxWidth - line.Width,
                _ => 0,
            };
            float y = top + i * lineHeight;
            for (int g = line.Start; g < line.End; g++)
            {
                var glyph = line.Glyphs[g];
                if (glyph.Page is not null)
                    quads.Add(new GlyphQuad(glyph.Page, glyph.Source,
                        new RectF(x + glyph.OffsetX, y + glyph.OffsetY, glyph.Source.Width, glyph.Source.Height), glyph.Codepoint));
                x += glyph.Advance;
            }
        }
        var lineTexts = lines.Select(l => new TextLine(l.Text(), l.Width)).ToArray();
        return new TextLayout(quads.ToArray(), lineTexts, lineHeight, contentWidth, preferredWidth);
    }

    /// <summary>True for characters a line may break before or after: kana, CJK ideographs, CJK punctuation, full-width forms.</summary>
    public static bool IsCjk(int codepoint) =>
        codepoint is >= 0x3000 and <= 0x30FF      // CJK punctuation, hiragana, katakana
            or >= 0x31F0 and <= 0x31FF            // katakana extensions
            or >= 0x3400 and <= 0x4DBF            // ideographs, extension A
            or >= 0x4E00 and <= 0x9FFF            // ideographs
            or >= 0xF900 and <= 0xFAFF            // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF            // full-width and half-width forms
            or >= 0x20000 and <= 0x2FFFF;         // ideographs, later extensions

    static void BreakLines(Glyph[] glyphs, float wrapWidth, List<Line> lines)
    {
        int start = 0;
        while (true)
        {
            while (start < glyphs.Length && lines.Count > 0 && start > 0 && IsSpace(glyphs[start]))
                start++; // a wrapped line does not begin with the spaces it broke at
            int end = start;
            int lastBreak = -1; // the glyph index a line may end before
            float width = 0;
            while (end < glyphs.Length)
            {
                var glyph = glyphs[end];
                if (end > start && (IsSpace(glyph) || IsCjk(glyph.Codepoint) || IsCjk(glyphs[end - 1].Codepoint)))
                    lastBreak = end;
                if (!IsSpace(glyph) && width + glyph.Advance > wrapWidth && end > start)
                {
                    if (lastBreak > start) end = lastBreak;
                    break;
                }
                width += glyph.Advance;
                end++;
            }
            lines.Add(new Line(glyphs, start, end, Measure(glyphs, start, TrimSpaces(glyphs, start, end))));
            if (end >= glyphs.Length) return;
            start = end;
        }
    }

    static bool IsSpace(in Glyph glyph) => glyph.Codepoint is ' ' or '\t' or 0x3000;

    static int TrimSpaces(Glyph[] glyphs, int start, int end)
    {
        while (end > start && IsSpace(glyphs[end - 1])) end--;
        return end;
    }

    static float Measure(Glyph[] glyphs, int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++) width += glyphs[i].Advance;
        return width;
    }

    readonly record struct Line(Glyph[] Glyphs, int Start, int End, float Width)
    {
        public string Text()
        {
            var text = new System.Text.StringBuilder();
            for (int i = Start; i < TrimSpaces(Glyphs, Start, End); i++)
                text.Append(char.ConvertFromUtf32(Glyphs[i].Codepoint));
            return text.ToString();
        }
    }
}
