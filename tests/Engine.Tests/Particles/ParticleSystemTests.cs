/*
 * Checks particle emission, timing, cloning, motion and drawing with a host that advances a fixed
 * tenth of a second per step, so that counts can be worked out from the number of frames. Most
 * tests build an effect through one helper, step the host and then read the particle count or the
 * particles themselves. Emission happens during a step, not when the component is added, and a
 * particle has age zero in the frame that emits it. Where a test checks a moment in time, it steps
 * to frames on either side of it.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Particles;

namespace Nurie.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    // A tenth of a second per frame keeps the frame arithmetic readable.
    private const double FrameSeconds = 0.1;
    private readonly HeadlessHost _host = new(FrameSeconds);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets a silent, seeded baseline and then calls configure, so a test can override both the
    /// rate and the seed. Without a burst or a rate the effect emits nothing.
    /// </summary>
    private static ParticleSystem Effect(string name, Action<ParticleSystem> configure, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f;
            p.Seed = 7;
            configure(p);
        });
    }

    [Theory]
    [InlineData(25, 1000, 25)]
    [InlineData(50, 30, 30)]
    [InlineData(0, 1000, 0)]
    public void ABurstEmitsItsCountUpToTheCap(int burst, int max, int expected)
    {
        // The cap cuts a burst short instead of dropping it: 50 wanted with room for 30 gives 30.
        var fx = Effect("burst", p => { p.Bursts.Add(new ParticleBurst(0f, burst)); p.MaxParticles = max; });
        _host.Step();
        Assert.Equal(expected, fx.ParticleCount);
    }

    [Fact]
    public void BurstsLaterInTheCycleFireWhenTheirTimeIsPassed()
    {
        var fx = Effect("timed", p => { p.Lifetime = 5f; p.Duration = 2f; p.Bursts.Add(new ParticleBurst(0.45f, 3)); p.Bursts.Add(new ParticleBurst(0f, 2)); });
        // Four frames reach 0.4 seconds, so only the burst at 0 has fired. The fifth passes 0.45
        // and adds 3 to the 2. The bursts are added in reverse order, so the list need not be
        // sorted by time.
        _host.Step(4);
        Assert.Equal(2, fx.ParticleCount);
        _host.Step();
        Assert.Equal(5, fx.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndANonLoopingEffectThenEnds()
    {
        var fx = Effect("short", p => { p.Lifetime = 0.55f; p.Duration = 0.2f; p.Bursts.Add(new ParticleBurst(0f, 10)); });
        // The particles are emitted in the first frame, so they are 0.4 seconds old after five
        // frames and 0.6 after seven, past their 0.55. Emission ended at 0.2 seconds, but the
        // effect counts as playing until its last particle is gone.
        _host.Step(5);
        Assert.Equal(10, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
        _host.Step(2);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void TheEmissionRateIsKeptAcrossFramesAndLoopingGoesOn()
    {
        var fx = Effect("stream", p => { p.EmissionRate = 25f; p.Lifetime = 10f; p.Duration = 0.5f; p.Looping = true; p.MaxParticles = 10_000; });
        _host.Step(20);
        // Two seconds at 25 per second make 50, or 2.5 per frame. Losing the half each frame would
        // give only 40; the 49 allows for rounding in the sum. The run covers four cycles of 0.5
        // seconds, so emission must also carry on across the loop.
        Assert.InRange(fx.ParticleCount, 49, 50);
        Assert.True(fx.IsPlaying);
        Assert.True(fx.IsEmitting);
    }

    [Fact]
    public void DeactivationStopsAndClearsAndActivationPlaysAgain()
    {
        var fx = Effect("loop", p => { p.EmissionRate = 50f; p.Looping = true; });
        _host.Step(3);
        Assert.True(fx.ParticleCount > 0);

        fx.GameObject.SetActive(false);
        // Read before the next step, so deactivation has to clear the particles at once.
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        _host.Step(3);
        Assert.Equal(0, fx.ParticleCount);

        fx.GameObject.SetActive(true);
        Assert.True(fx.IsPlaying);
        _host.Step();
        Assert.True(fx.ParticleCount > 0);
    }

    [Fact]
    public void DeactivatingAParentStopsTheEffectsBelowIt()
    {
        var root = new GameObject("GameClearParticleRoot");
        var child = Effect("StarsBlue", p => { p.EmissionRate = 40f; p.Looping = true; }, root);
        _host.Step(2);
        root.SetActive(false);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
    }

    /// <summary>
    /// The frame counts lie one frame either side of the delay, so rounding in the summed frame
    /// times cannot change the result. For 0.5 seconds, four frames reach 0.4 and six reach 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, 6)]
    [InlineData(1.0f, 9, 11)]
    public void NothingIsEmittedBeforeTheStartDelay(float delay, int framesBefore, int framesAfter)
    {
        var fx = Effect("late", p => { p.StartDelay = delay; p.Lifetime = 10f; p.Bursts.Add(new ParticleBurst(0f, 4)); });
        _host.Step(framesBefore);
        Assert.Equal(0, fx.ParticleCount);
        // Waiting for the delay counts as playing, so code that removes finished effects must not
        // take this one for done.
        Assert.True(fx.IsPlaying);
        _host.Step(framesAfter - framesBefore);
        Assert.Equal(4, fx.ParticleCount);
        Assert.Equal(delay, fx.StartDelay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloneKeepsItsTemplatesDelayOrTakesTheOneGiven(bool templateActive)
    {
        var template = new GameObject("stampParticle");
        var sparkle = Effect("sparkle", p => { p.StartDelay = 0.75f; p.Lifetime = 10f; p.Bursts.Add(new ParticleBurst(0f, 3)); }, template);
        template.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        template.SetActive(templateActive);
        var host = new GameObject("host");

        var kept = ParticleEffects.Clone(template, host);
        // The delay given applies to the system on the child, although the clone is made from the
        // root.
        var retimed = ParticleEffects.Clone(template, host, startDelay: 1.5f);
        // Activates both clones, so that the rest of the test does not depend on whether the
        // template was active.
        kept.SetActive(true);
        retimed.SetActive(true);

        var keptFx = kept.FindChild("sparkle")!.GetComponent<ParticleSystem>()!;
        var retimedFx = retimed.FindChild("sparkle")!.GetComponent<ParticleSystem>()!;
        Assert.NotSame(sparkle, keptFx);
        Assert.Equal(0.75f, keptFx.StartDelay);
        Assert.Equal(1.5f, retimedFx.StartDelay);
        Assert.Equal(0.75f, sparkle.StartDelay);
        Assert.Equal(new Vector3(0f, 30f, 0f), kept.Transform.LocalPosition);
        Assert.Same(host, kept.Parent);

        // Ten frames reach 1.0 second, past 0.75 but short of 1.5. Six more reach 1.6, so the
        // second clone fires too.
        _host.Step(10);
        Assert.Equal(3, keptFx.ParticleCount);
        Assert.Equal(0, retimedFx.ParticleCount);
        _host.Step(6);
        Assert.Equal(3, retimedFx.ParticleCount);
        // An active template runs like any other effect, while an inactive one emits nothing.
        Assert.Equal(templateActive ? 3 : 0, sparkle.ParticleCount);

        // Each clone needs its own burst list; with a shared one, this addition would show up in
        // the template.
        retimedFx.Bursts.Add(new ParticleBurst(0f, 1));
        Assert.Single(sparkle.Bursts);
    }

    [Fact]
    public void AnEffectInstantiatedFromAPrefabCanBeGivenANewDelay()
    {
        Resources.Register("Effects/stampParticle", root =>
            Effect("sparkle", p => { p.StartDelay = 0.2f; p.Lifetime = 10f; p.Bursts.Add(new ParticleBurst(0f, 2)); }, root));
        var copy = Resources.Instantiate("Effects/stampParticle");
        ParticleEffects.SetStartDelay(copy, 1.0f);
        var fx = copy.FindChild("sparkle")!.GetComponent<ParticleSystem>()!;

        // At 0.9 seconds the prefab's own delay of 0.2 has long passed, so an empty effect shows
        // that the new delay replaced it. Two more frames pass 1.0.
        _host.Step(9);
        Assert.Equal(0, fx.ParticleCount);
        _host.Step(2);
        Assert.Equal(2, fx.ParticleCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        static ParticleSystem Spray(string name) => Effect(name, p =>
        {
            p.Seed = 42;
            p.StartSpeedSpread = 40f;
            p.SpreadDegrees = 120f;
            p.LifetimeSpread = 0.3f;
            p.Bursts.Add(new ParticleBurst(0f, 20));
        });
        var a = Spray("a");
        var b = Spray("b");
        _host.Step(3);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        // Guards the comparison above: without any spread, the particles would match whatever the
        // seed did.
        Assert.True(a.Particles.ToArray().Select(p => p.Velocity).Distinct().Count() > 1);
    }

    [Fact]
    public void ParticlesFlyAndFallInTheLocalSpaceOfTheirObject()
    {
        var fx = Effect("fall", p =>
        {
            p.StartSpeed = 10f;
            p.DirectionDegrees = 0f;
            p.SpreadDegrees = 0f;
            p.Gravity = new Vector2(0f, -100f);
            p.Lifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        _host.Step();
        // Moves the object after emission. The particle's X is still 10 at the end, not shifted by
        // 500, because positions are stored relative to the object.
        fx.Transform.LocalPosition = new Vector3(500f, 500f, 0f);
        // Ten frames are one second of flight: 10 units sideways, and a fall speed of 100.
        _host.Step(10);
        var particle = fx.Particles[0];
        Assert.Equal(10f, particle.Velocity.X, 3);
        Assert.Equal(-100f, particle.Velocity.Y, 3);
        Assert.Equal(10f, particle.Position.X, 3);
        // The exact fall is 50 units, but stepping in tenths gives about 45 or 55 depending on
        // whether speed or position is updated first, so the bound is loose.
        Assert.True(particle.Position.Y < -40f);
    }

    [Fact]
    public void AParticleIsDrawnAsATintedQuadMappedToTheScreen()
    {
        var fx = Effect("dot", p =>
        {
            p.StartSpeed = 0f;
            p.StartSize = 10f;
            p.EndSizeScale = 3f;
            p.StartColor = new Color32(255, 0, 0, 255);
            p.EndColor = new Color32(0, 0, 255, 255);
            p.Lifetime = 4f;
            p.Duration = 5f;
            p.Shape = ParticleShape.Star;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        _host.Step(11); // ten frames after emission: a quarter of its life
        var list = new DrawList();
        // Local units to draw-list pixels: y flips, the object's origin lands at (100, 200).
        var toScreen = new Matrix3x2(1f, 0f, 0f, -1f, 100f, 200f);
        fx.AppendQuads(list, toScreen);

        var command = Assert.Single(list.Commands.ToArray());
        Assert.Same(ParticleSprites.For(ParticleShape.Star), command.Texture);
        // A quarter of the way from red to blue: 255 x 0.75 is 191.25, rounded to 191, and 255 x
        // 0.25 is 63.75, rounded to 64.
        Assert.Equal(new Color32(191, 0, 64, 255), command.Tint);
        // The quad is centred on (100, 200), so a size of 15 puts its edges 7.5 away on each side.
        var quad = command.Destination;
        // The size grows linearly from 10 to 30: 15 at a quarter of the life.
        Assert.Equal(92.5f, quad.TopLeft.X, 3);
        Assert.Equal(192.5f, quad.TopLeft.Y, 3);
        Assert.Equal(107.5f, quad.BottomRight.X, 3);
        Assert.Equal(207.5f, quad.BottomRight.Y, 3);
    }

    [Theory]
    [InlineData(ParticleShape.SoftCircle)]
    [InlineData(ParticleShape.Star)]
    public void TheGeneratedSpritesAreOpaqueInTheMiddleAndClearAtTheCorners(ParticleShape shape)
    {
        var image = shape == ParticleShape.Star ? ParticleSprites.Star(64) : ParticleSprites.SoftCircle(64);
        // With an even size the true centre falls between pixels, so the middle pixel may be
        // slightly less than opaque.
        Assert.True(image.GetPixel(32, 32).A > 240);
        Assert.Equal(0, image.GetPixel(0, 0).A);
        Assert.Equal(0, image.GetPixel(63, 63).A);
        // Full red at the centre means the sprite does not darken the tint it is multiplied with.
        Assert.Equal(255, image.GetPixel(32, 32).R);
    }
}
