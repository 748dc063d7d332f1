using System.Text;
using Nurie.Engine.Graphics.RaylibBackend;
using Raylib_cs;

namespace Nurie.Engine.Graphics.Text;

/// <summary>
/// A font at one pixel size whose glyphs are rasterized on demand, the first time a code point is asked
/// for, and packed into atlas pages (white, coverage in alpha). Safe to use from several threads.
/// </summary>
public sealed unsafe class FontFace
{
    const int PageSizePixels = 1024;
    const int GlyphPaddingPixels = 1;
    const int FallbackCodepoint = '?';

    readonly object _gate = new();
    readonly FontFile _file;
    readonly Dictionary<int, Glyph> _glyphs = [];
    readonly List<Texture> _pages = [];
    int _shelfX, _shelfY, _shelfHeight;

    internal FontFace(FontFile file, int pixelSize)
    {
        _file = file;
        PixelSize = pixelSize;
    }

    /// <summary>The pixel size asked for: the distance from the highest ascender to the lowest descender.</summary>
    public int PixelSize { get; }

    /// <summary>The height of one line at line spacing 1, in pixels.</summary>
    public float LineHeight => PixelSize;

    /// <summary>The atlas pages made so far.</summary>
    public IReadOnlyList<Texture> Pages
    {
        get { lock (_gate) return _pages.ToArray(); }
    }

    /// <summary>Glyphs rasterized so far.</summary>
    public int GlyphCount
    {
        get { lock (_gate) return _glyphs.Count; }
    }

    /// <summary>True when the font has the code point.</summary>
    public bool HasGlyph(int codepoint)
    {
        lock (_gate)
        {
            LoadMissing([codepoint]);
            return _glyphs.TryGetValue(codepoint, out var glyph) && glyph.Advance > 0;
        }
    }

    /// <summary>The glyph of a code point; a code point the font lacks shows as "?".</summary>
    public Glyph GetGlyph(int codepoint)
    {
        lock (_gate)
        {
            if (!_glyphs.TryGetValue(codepoint, out var glyph))
            {
                LoadMissing([codepoint]);
                glyph = _glyphs[codepoint];
            }
            return glyph.Advance > 0 || codepoint == FallbackCodepoint ? glyph : GetGlyph(FallbackCodepoint);
        }
    }

    /// <summary>Rasterizes, in one pass, every glyph of the text not yet loaded.</summary>
    public void EnsureGlyphs(string text)
    {
        lock (_gate)
        {
            var missing = new List<int>();
            foreach (var rune in text.EnumerateRunes())
                if (!_glyphs.ContainsKey(rune.Value) && !missing.Contains(rune.Value))
                    missing.Add(rune.Value);
            if (missing.Count > 0) LoadMissing(missing);
        }
    }

    internal void Unload()
    {
        lock (_gate)
        {
            foreach (var page in _pages) page.Unload();
            _pages.Clear();
            _glyphs.Clear();
        }
    }

    void LoadMissing(IReadOnlyList<int> codepoints)
    {
        var wanted = codepoints.Where(c => !_glyphs.ContainsKey(c)).ToArray();
        if (wanted.Length == 0) return;
        RaylibNative.EnsureInitialised();
        GlyphInfo* infos;
        fixed (int* points = wanted)
            infos = Raylib.LoadFontData(_file.Data, _file.Length, PixelSize, points, wanted.Length, FontType.Default);
        if (infos == null) throw new InvalidDataException($"Glyphs could not be read from \"{_file.Path}\".");
        var changed = new HashSet<Texture>();
        try
        {
            for (int i = 0; i < wanted.Length; i++)
                _glyphs[wanted[i]] = Pack(wanted[i], infos[i], changed);
        }
        finally
        {
            Raylib.UnloadFontData(infos, wanted.Length);
        }
        foreach (var page in changed) page.MarkChanged();
    }

    Glyph Pack(int codepoint, in GlyphInfo info, HashSet<Texture> changed)
    {
        var bitmap = info.Image;
        int width = bitmap.Width, height = bitmap.Height;
        var coverage = bitmap.Data == null ? default : new ReadOnlySpan<byte>(bitmap.Data, width * height);
        if (width <= 0 || height <= 0 || bitmap.Format != PixelFormat.UncompressedGrayscale || !coverage.ContainsAnyExcept((byte)0))
            return new Glyph(codepoint, null, default, info.OffsetX, info.OffsetY, info.AdvanceX);

        var (page, x, y) = Reserve(width, height);
        var pixels = page.CpuPixels!.Pixels;
        for (int row = 0; row < height; row++)
        {
            var target = pixels.Slice(((y + row) * PageSizePixels + x) * 4, width * 4);
            for (int col = 0; col < width; col++)
            {
                target[col * 4] = 255;
                target[col * 4 + 1] = 255;
                target[col * 4 + 2] = 255;
                target[col * 4 + 3] = coverage[row * width + col];
            }
        }
        changed.Add(page);
        return new Glyph(codepoint, page, new RectF(x, y, width, height), info.OffsetX, info.OffsetY, info.AdvanceX);
    }

    (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (width + GlyphPaddingPixels > PageSizePixels || height + GlyphPaddingPixels > PageSizePixels)
            throw new InvalidOperationException($"A glyph of {width}x{height} pixels does not fit an atlas page.");
        if (_pages.Count > 0 && _shelfX + width + GlyphPaddingPixels > PageSizePixels)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_pages.Count == 0 || _shelfY + height + GlyphPaddingPixels > PageSizePixels)
        {
            var name = new StringBuilder("font:").Append(Path.GetFileName(_file.Path)).Append(':').Append(PixelSize).Append(':').Append(_pages.Count).ToString();
            // Readable, so glyphs can still be added after the window uploads the page.
            _pages.Add(new Texture(new Image(PageSizePixels, PageSizePixels), name, readable: true));
            _shelfX = _shelfY = _shelfHeight = 0;
        }
        var spot = (_pages[^1], _shelfX, _shelfY);
        _shelfX += width + GlyphPaddingPixels;
        _shelfHeight = Math.Max(_shelfHeight, height + GlyphPaddingPixels);
        return spot;
    }
}
