/*
 * Checks how text is broken into lines, measured, aligned and turned into positioned glyphs. The
 * tests take a face from TestFonts, pass it with a string and options to TextLayout.Create, and
 * compare the result with pixel numbers worked out from the fixed advances of the font. Faces are
 * shared per pixel size across the run, so glyphs loaded by one test stay loaded for the next.
 * Tests that need a Japanese font carry attributes that depend on the machine having one.
 */
using Nurie.Engine.Graphics.Text;

namespace Nurie.Engine.Tests.Graphics;

public sealed class TextLayoutTests
{
    // IPA Gothic is fixed-pitch: at 20 px a half-width character advances 10 px, a full-width one 20 px.
    const int Size = 20;

    [JapaneseFontFact]
    public void FontConfigFindsAFileWithKana()
    {
        string path = SystemFonts.FindJapaneseFont();
        Assert.True(File.Exists(path), path);
        Assert.True(SystemFonts.HasGlyph(path, 'あ'));
        Assert.True(SystemFonts.HasGlyph(path, '枚'));
        // U+10FFFD is a private-use code point, so the lookup has to answer no here instead of yes
        // to everything.
        Assert.False(SystemFonts.HasGlyph(path, 0x10FFFD));
    }

    [JapaneseFontFact]
    public void TheSameStringMeasuresTheSameHeightEveryTime()
    {
        const string text = "「ぬりえ」を 12枚 追加!\nPaint every region・";
        var options = new TextLayoutOptions { Width = 150 };
        var first = TextLayout.Create(TestFonts.Face(Size), text, options);
        // Loads further glyphs into the shared face between the two measurements; the second must
        // not shift because of them.
        TextLayout.Create(TestFonts.Face(Size), "漢字カタカナ ひらがな 他の文字で図を広げる", options);
        var again = TextLayout.Create(TestFonts.Face(Size), text, options);
        Assert.Equal(first.PreferredHeight, again.PreferredHeight);
        Assert.Equal(first.LineCount * Size, first.PreferredHeight);
        Assert.Equal(first.Glyphs.Select(g => g.Destination), again.Glyphs.Select(g => g.Destination));
    }

    /// <summary>
    /// A width of 110 still holds "hello world" (11 × 10 px), so an exact fit does not wrap. At 35
    /// px a word too long for the line is cut after three letters (30 px). At 50 px 日本 takes 40 and
    /// 語 would make 60, so it moves down, and "語 text" at 70 splits again at its space. The space
    /// at a break is dropped, a final newline opens an empty line, and empty text has no lines at
    /// all.
    /// </summary>
    [JapaneseFontTheory]
    [InlineData("hello world", 200f, new[] { "hello world" })]
    [InlineData("hello world", 60f, new[] { "hello", "world" })]
    [InlineData("hello world foo", 110f, new[] { "hello world", "foo" })]
    [InlineData("abcdefghij", 35f, new[] { "abc", "def", "ghi", "j" })]
    [InlineData("あいうえお", 60f, new[] { "あいう", "えお" })]
    [InlineData("日本語 text", 50f, new[] { "日本", "語", "text" })]
    [InlineData("12枚 追加", 40f, new[] { "12枚", "追加" })]
    [InlineData("a\nb\n", float.PositiveInfinity, new[] { "a", "b", "" })]
    [InlineData("one\r\ntwo", float.PositiveInfinity, new[] { "one", "two" })]
    [InlineData("tab\there", float.PositiveInfinity, new[] { "tab here" })]
    [InlineData("", 100f, new string[0])]
    public void LinesWrapAtSpacesAndBetweenCjkCharacters(string text, float width, string[] expected)
    {
        var layout = TextLayout.Create(TestFonts.Face(Size), text, new TextLayoutOptions { Width = width });
        Assert.Equal(expected, layout.Lines.Select(l => l.Text));
        Assert.Equal(expected.Length * Size, layout.PreferredHeight);
    }

    [JapaneseFontFact]
    public void WrappingOffKeepsOneLineAndPreferredWidthIgnoresWrapping()
    {
        var face = TestFonts.Face(Size);
        var unwrapped = TextLayout.Create(face, "hello world", new TextLayoutOptions { Width = 60, Wrap = false });
        Assert.Equal(1, unwrapped.LineCount);
        var wrapped = TextLayout.Create(face, "hello world", new TextLayoutOptions { Width = 60 });
        // PreferredWidth is the unbroken text, 11 × 10 px; ContentWidth is the widest line after
        // wrapping, 5 × 10 px.
        Assert.Equal(110, wrapped.PreferredWidth);
        Assert.Equal(50, wrapped.ContentWidth);
    }

    /// <summary>
    /// The line is two full-width characters, 40 × 20 px, in a 200 × 100 box. That leaves 160 px
    /// across and 80 px down: none of it goes before the line for Left and Top, half for Center and
    /// Middle, the whole for Right and Bottom.
    /// </summary>
    [JapaneseFontTheory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 80f, 40f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 160f, 80f)]
    public void AlignmentPlacesTheLineInTheBox(HorizontalAlignment h, VerticalAlignment v, float lineX, float lineY)
    {
        var face = TestFonts.Face(Size);
        var glyph = face.GetGlyph('あ');
        var layout = TextLayout.Create(face, "あい", new TextLayoutOptions { Width = 200, Height = 100, Horizontal = h, Vertical = v });
        var first = layout.Glyphs[0].Destination;
        // Destination is where the ink goes, so the glyph's own offset comes on top of the line's
        // corner.
        Assert.Equal(lineX + glyph.OffsetX, first.X);
        Assert.Equal(lineY + glyph.OffsetY, first.Y);
    }

    [JapaneseFontFact]
    public void LineSpacingScalesTheLineAdvance()
    {
        var layout = TextLayout.Create(TestFonts.Face(Size), "a\na", new TextLayoutOptions { LineSpacing = 1.5f });
        // Two lines of 20 × 1.5 = 30 px each. Both hold the same letter, so its offset cancels out
        // in the difference below.
        Assert.Equal(60, layout.PreferredHeight);
        Assert.Equal(30, layout.Glyphs[1].Destination.Y - layout.Glyphs[0].Destination.Y);
    }

    [JapaneseFontFact]
    public void GlyphsLoadOnDemandIntoAtlasPages()
    {
        // The other tests here use sizes 20 and 27. The count below only rises by seven if none of
        // these characters was loaded at this size before.
        var face = TestFonts.Face(31);
        int before = face.GlyphCount;
        var layout = TextLayout.Create(face, "鳥獣戯画 ok", new TextLayoutOptions());
        // Four kanji, the space, "o" and "k": the space counts as a loaded glyph although it is
        // not drawn.
        Assert.Equal(before + 7, face.GlyphCount);
        Assert.Equal(6, layout.Glyphs.Count); // the space has no ink
        var page = Assert.Single(face.Pages);
        Assert.All(layout.Glyphs, g => Assert.Same(page, g.Page));
        var ink = layout.Glyphs[0];
        // Scans the middle row of the first glyph's source rectangle; one pixel that is not fully
        // transparent proves that ink reached the page.
        Assert.Contains(Enumerable.Range(0, (int)ink.Source.Width), x => page.CpuPixels!.GetPixel((int)ink.Source.X + x, (int)ink.Source.Y + (int)ink.Source.Height / 2).A > 0);
    }

    [JapaneseFontFact]
    public void LayingOutOnSeveralThreadsGivesTheSameLinesAsOneThread()
    {
        var texts = Enumerable.Range(0, 64).Select(i => $"第{i}面 ぬりえ{(char)('ア' + i % 40)} stage {i}").ToArray();
        var options = new TextLayoutOptions { Width = 120 };
        var parallel = new TextLayout[texts.Length];
        // The threads share one face and load its glyphs while others read it. The katakana
        // changes with i, so new glyphs keep arriving during the run.
        Parallel.For(0, texts.Length, i => parallel[i] = TextLayout.Create(TestFonts.Face(27), texts[i], options));
        for (int i = 0; i < texts.Length; i++)
        {
            // Laid out after the parallel run, when the face already holds the glyphs, so any
            // difference comes from the concurrent pass.
            var serial = TextLayout.Create(TestFonts.Face(27), texts[i], options);
            Assert.Equal(serial.Lines, parallel[i].Lines);
            Assert.Equal(serial.Glyphs.Select(g => g.Destination), parallel[i].Glyphs.Select(g => g.Destination));
        }
    }
}
