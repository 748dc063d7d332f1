/*
 * Checks how a Text component measures and wraps its string, and that the default font has a
 * Japanese glyph. Label builds each component on a canvas shared within one test, and the tests
 * read LineCount and the preferred sizes straight from it. Those values follow the current
 * properties without a frame having to run first.
 */
using System.Numerics;
using Nurie.Engine.Graphics.Text;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tests.Graphics;
using Nurie.Engine.UI;
using Text = Nurie.Engine.UI.Text;

namespace Nurie.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 640, screenHeight: 1136);
    /// <summary>
    /// Initialisers run in textual order, so this must stay below the host for the canvas to be
    /// made while the host exists.
    /// </summary>
    private readonly Canvas _canvas = UiBuilder.OverlayCanvas("canvas");

    public void Dispose() => _host.Dispose();

    private Text Label(string value, float width, int fontSize = 24, HorizontalWrapMode wrap = HorizontalWrapMode.Wrap)
    {
        var go = UiBuilder.Image(_canvas.GameObject, "Text", new Vector2(width, 50), Vector2.Zero, Color.White).GameObject;
        // UiBuilder.Image is used only for its placed rectangle. Its Image is destroyed at once,
        // so that it is gone before the Text is added to the same object.
        Nurie.Engine.Core.EngineObject.DestroyImmediate(go.GetComponent<Nurie.Engine.UI.Image>());
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.HorizontalOverflow = wrap;
        text.Value = value;
        return text;
    }

    [JapaneseFontFact]
    public void SameStringMeasuresTheSameHeightTwice()
    {
        const string value = "ぬりえ 10枚 追加!\nStage clear";
        var first = Label(value, 200);
        float height = first.PreferredHeight;
        // The height is read before and after a frame, then from a second label, so neither the
        // frame nor the instance may influence it.
        _host.Step();
        Assert.Equal(height, first.PreferredHeight);
        Assert.Equal(height, Label(value, 200).PreferredHeight);
        Assert.True(height >= 2 * 24, $"two lines at least, got {height}");
    }

    [JapaneseFontTheory]
    [InlineData("これは長い日本語の説明文です。", 100f)]
    [InlineData("A long English sentence that wraps", 100f)]
    [InlineData("一行目\n二行目\n三行目", 1000f)]
    public void LinesWrapAtTheWidthAndStackByTheFontSize(string value, float width)
    {
        var text = Label(value, width);
        Assert.True(text.LineCount > 1, $"{text.LineCount} lines");
        Assert.Equal(text.LineCount * 24f, text.PreferredHeight, 0.001f);
        // Strings without a line break must be wider than the 100 units they wrap at. The
        // three-line string fits into its 1000, so there the width only has to be positive.
        Assert.True(text.PreferredWidth > (value.Contains('\n') ? 0 : width), "the preferred width is the unwrapped one");

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // With overflow only explicit breaks count: 3 lines for the string with two breaks, 1 for
        // the others. LineCount must therefore be worked out anew after the mode changes.
        Assert.Equal(value.Count(c => c == '\n') + 1, text.LineCount);
    }

    [JapaneseFontFact]
    public void DefaultFontHasJapaneseGlyphs()
    {
        var font = UiFonts.Default;
        Assert.NotNull(font);
        Assert.True(font.GetFace(24).HasGlyph('ぬ'));
        Assert.Contains(SystemFonts.JapaneseFontPackage, "fonts-ipafont-gothic");
    }
}
