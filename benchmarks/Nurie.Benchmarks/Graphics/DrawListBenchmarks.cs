/*
 * Times the CPU side of drawing one UI frame, and text layout on its own. SetUp makes the
 * textures, the font and the finished layouts once, so the frame benchmark pays only for recording
 * draws into the shared list and turning them into quads. The rasterizing benchmark runs that same
 * build first and then renders the list, so its time includes both.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.Text;

namespace Nurie.Benchmarks.Graphics;

/// <summary>One UI frame's draw list: 1,000 images and 200 texts built and flattened for submission, no GPU.</summary>
[MemoryDiagnoser, TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
public class DrawListBenchmarks
{
    const int ImageCount = 1000;
    const int TextCount = 200;

    readonly DrawList _list = new();
    readonly QuadBatch _batch = new();
    readonly CpuRenderer _cpu = new();
    readonly Image _screen = new(640, 1136);
    Texture[] _textures = [];
    TextLayout[] _texts = [];
    string[] _strings = [];
    FontFile? _font;

    [GlobalSetup]
    public void SetUp()
    {
        _textures = Enumerable.Range(0, 50).Select(i => new Texture(Image.Filled(128, 128, new Color32((byte)i, 100, 200, 255)), $"region{i}")).ToArray();
        _font = FontFile.Load(SystemFonts.FindJapaneseFont());
        var face = _font.GetFace(24);
        _strings = Enumerable.Range(0, TextCount).Select(i => i % 2 == 0 ? $"ぬりえ {i:D3}枚 追加!" : $"Stage {i} clear").ToArray();
        _texts = _strings.Select(s => TextLayout.Create(face, s, new TextLayoutOptions { Width = 300 })).ToArray();
    }

    [GlobalCleanup]
    public void CleanUp() => _font?.Dispose();

    [Benchmark]
    public int BuildAndFlattenFrame()
    {
        // The list is reused between invocations; without this, each frame would add its draws to
        // the last one's.
        _list.Clear();
        for (int i = 0; i < ImageCount; i++)
        {
            // Forty columns 16 apart and 25 rows 40 apart, so the 64-pixel images overlap: i = 85
            // lands at x = 80, y = 80.
            var rect = new RectF(i % 40 * 16, i / 40 * 40, 64, 64);
            if (i % 10 == 0)
            {
                // Every tenth image turns about its own centre, 32 being half its side, so 100 of
                // the 1,000 go through the quad overload.
                var spin = Matrix3x2.CreateRotation(i * 0.01f, new Vector2(rect.X + 32, rect.Y + 32));
                _list.DrawTexture(_textures[i % _textures.Length], RectF.OfSize(128, 128), Quad.FromRect(rect).Transform(spin), Color32.White);
            }
            else
            {
                _list.DrawTexture(_textures[i % _textures.Length], rect, new Color32(255, 255, 255, 200));
            }
        }
        _list.PushClip(new PixelRect(0, 0, 640, 1136));
        for (int i = 0; i < TextCount; i++)
            _list.DrawText(_texts[i], new Vector2(i % 4 * 160, i / 4 * 22), Color32.Black);
        _list.PopClip();
        _batch.Build(_list);
        return _batch.Quads.Length;
    }

    /// <summary>The same frame rasterized headless, as a capture or screenshot costs; not part of the frame budget.</summary>
    [Benchmark]
    public int RasterizeFrameOnCpu()
    {
        BuildAndFlattenFrame();
        // Wipes the previous invocation's pixels, as the screen image is reused too.
        _screen.Fill(Color32.White);
        _cpu.Render(_list, _screen);
        return _screen.Width;
    }

    [Benchmark]
    public float LayOutTexts()
    {
        // Lays out the strings anew, unlike the frame benchmark, which draws layouts made in
        // SetUp.
        var face = _font!.GetFace(24);
        float height = 0;
        foreach (var text in _strings)
            height += TextLayout.Create(face, text, new TextLayoutOptions { Width = 300 }).PreferredHeight;
        return height;
    }
}
