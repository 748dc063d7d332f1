/*
 * The setup builds the scene inside the host, and the benchmark then advances that same scene one
 * frame per call. State therefore carries over between measurements: angles keep growing and
 * tweens keep swinging. Nothing is rebuilt until the cleanup disposes the host.
 */
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Timing;
using Nurie.Engine.Tweens;

namespace Nurie.Benchmarks.Core;

/// <summary>One headless frame of a scene of 2,000 active objects, each with an Update, and 200 running tweens.</summary>
[MemoryDiagnoser]
[TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
public class FrameBenchmarks
{
    private const int ObjectCount = 2000;
    private const int TweenCount = 200;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Invoke(() =>
        {
            var root = new GameObject("root");
            for (int i = 0; i < ObjectCount; i++)
            {
                var go = new GameObject("obj" + i);
                go.SetParent(root, worldPositionStays: false);
                go.AddComponent<Spinner>();
            }
            // Only the first 200 children get a tween. Durations rise from 1 to 2.99 seconds, so
            // the tweens turn round at different times rather than all in one frame.
            for (int i = 0; i < TweenCount; i++)
            {
                // Endless so that every measured frame has all of them running.
                root.GetChild(i).Transform.LocalMoveXTo(100f, 1f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
            }
        });
        // Two frames run here so that the scene's first frames are not measured.
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Loop.RunFrame();

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime * 90f;
    }
}
