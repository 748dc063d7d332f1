/*
 * Times how long the engine takes to turn a busy, unchanging UI scene into a draw list. SetUp
 * starts a headless host, fills a camera canvas with rows of images and a block of texts, runs one
 * frame and keeps the current render pipeline. Each benchmark call then rebuilds the draw list
 * from that same scene through the host's Invoke, and CleanUp disposes the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Rendering;
using Nurie.Engine.UI;
using Color = Nurie.Engine.UI.Color;
using Image = Nurie.Engine.UI.Image;
using Text = Nurie.Engine.UI.Text;

namespace Nurie.Benchmarks.UI;

/// <summary>
/// One headless frame's render pass over a camera canvas of 1,000 images and 200 texts: canvases placed, the
/// tree walked and the draw list built (no rasterization).
/// </summary>
[MemoryDiagnoser]
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
public class UiFrameBenchmarks
{
    /// <summary>
    /// SetUp splits these over 20 rows, and its object names and sprite indices assume 50 images
    /// per row, so change those numbers together.
    /// </summary>
    const int ImageCount = 1000;
    const int TextCount = 200;

    HeadlessHost? _host;
    RenderPipeline? _pipeline;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(screenWidth: 576, screenHeight: 1024);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var canvasObject = new GameObject("Canvas", isUi: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvasObject.AddComponent<CanvasScaler>();

        var sprites = Enumerable.Range(0, 50)
            .Select(i => Sprite.Whole(new Texture(Nurie.Engine.Graphics.Image.Filled(128, 128, new Color32((byte)i, 100, 200, 255)), $"region{i}")))
            .ToArray();
        for (int row = 0; row < 20; row++)
        {
            var group = new GameObject("row" + row, isUi: true);
            group.SetParent(canvasObject, worldPositionStays: false);
            for (int i = 0; i < ImageCount / 20; i++)
            {
                var go = new GameObject($"blockParts{row * 50 + i}", isUi: true);
                go.SetParent(group, worldPositionStays: false);
                go.RectTransform!.SizeDelta = new Vector2(64, 64);
                // x runs from -300 to 288 and y from -550 to 495; steps of 12 and 55 are smaller
                // than the 64-unit size, so neighbours overlap.
                go.RectTransform.AnchoredPosition = new Vector2(i * 12 - 300, row * 55 - 550);
                var image = go.AddComponent<Image>();
                // With 50 images per row and 50 sprites the index comes down to i: a column shares
                // one texture, while neighbours in a row differ.
                image.Sprite = sprites[(row * 50 + i) % sprites.Length];
                image.Color = new Color(1, 1, 1, i % 3 == 0 ? 0.8f : 1f);
            }
        }
        for (int i = 0; i < TextCount; i++)
        {
            var go = new GameObject("Text" + i, isUi: true);
            go.SetParent(canvasObject, worldPositionStays: false);
            go.RectTransform!.SizeDelta = new Vector2(300, 40);
            // Integer division fills four columns over 50 rows: text 5 is column 1, row 1, at
            // (-75, -528).
            go.RectTransform.AnchoredPosition = new Vector2(i % 4 * 150 - 225, i / 4 * 22 - 550);
            var text = go.AddComponent<Text>();
            text.FontSize = 24;
            text.Value = i % 2 == 0 ? $"ぬりえ {i:D3}枚 追加!" : $"Stage {i} clear";
        }
        // The scene goes through one whole frame here, so work needed only the first time stays
        // out of the measurement.
        _host.Step();
        _pipeline = _host.Invoke(() => RenderPipeline.Current);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    /// <summary>
    /// Returning the count gives BenchmarkDotNet a result to consume, so the call cannot be
    /// optimized away.
    /// </summary>
    [Benchmark]
    public int BuildFrameDrawList() => _host!.Invoke(() => _pipeline!.BuildFrame().Count);
}
