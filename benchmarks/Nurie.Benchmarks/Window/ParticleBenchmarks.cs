/*
 * Measures stepping and drawing a burst of particles whose number stays fixed. SetUp emits them
 * all once; each benchmark call then advances that same system by a sixtieth of a second and
 * refills one reused draw list, so particle motion carries over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Particles;

namespace Nurie.Benchmarks.Window;

/// <summary>One frame of a big celebration: 1,000 live particles moved and turned into draw-list quads.</summary>
[MemoryDiagnoser, TailColumns]
[Outliers(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove)]
public class ParticleBenchmarks
{
    private const int ParticleCount = 1000;

    private readonly DrawList _list = new();
    private HeadlessHost? _host;
    private ParticleSystem _system = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var go = new GameObject("GameClearParticleRoot");
        _system = go.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f;
            // At 1/60 s per step, 1e6 s is about 60 million steps, so particles do not expire
            // during a run.
            p.Lifetime = 1e6f;
            p.MaxParticles = ParticleCount;
            p.SpreadDegrees = 360f;
            p.StartSpeedSpread = 50f;
            p.Gravity = new Vector2(0f, -300f);
            p.EndSizeScale = 0.5f;
            p.Seed = 1;
        });
        _system.Emit(ParticleCount);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public int SimulateAndDrawFrame()
    {
        _system.Simulate(1f / 60f);
        _list.Clear();
        // Flips y and moves the origin to (288, 512): the point (10, 20) becomes (298, 492).
        _system.AppendQuads(_list, new Matrix3x2(1f, 0f, 0f, -1f, 288f, 512f));
        return _list.Count;
    }
}
