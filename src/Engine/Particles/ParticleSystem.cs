using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Rendering;
using Nurie.Engine.Timing;

namespace Nurie.Engine.Particles;

/// <summary>
/// A particle effect on its object: after <see cref="StartDelay"/> it emits at <see cref="EmissionRate"/> and in
/// <see cref="Bursts"/> for <see cref="Duration"/> seconds (again and again when <see cref="Looping"/>), and its
/// particles fly, fall, shrink and fade over their lifetime. Particles live in the object's local space, so they
/// move with it. It plays when its object is activated (unless <see cref="PlayOnEnable"/> is off) and stops,
/// clearing its particles, when deactivated. Lengths are in the object's local units, times in seconds.
/// Under a canvas it draws in the canvas's hierarchy order, in canvas units; elsewhere the cameras draw it as a
/// world drawable.
/// </summary>
public sealed class ParticleSystem : Component, IDrawable
{
    // Keeps a zero duration from turning the cycle loop into an endless one.
    private const float MinimumDurationSeconds = 1e-3f;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private Random _random = new(0);
    private float _time;
    private float _emitCarry;
    private int _nextBurst;
    private float _cycleStart;
    private float _startDelay;
    private ParticleBurst[] _orderedBursts = [];
    private List<ParticleBurst> _bursts = [];
    private int _maxParticles = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at given times of each cycle; read at each <see cref="Play"/>.</summary>
    public IList<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Up to this many seconds more or less, at random, per particle.</summary>
    public float LifetimeSpread { get; set; }

    /// <summary>Units per second at emission.</summary>
    public float StartSpeed { get; set; } = 100f;

    /// <summary>Up to this many units per second more or less, at random.</summary>
    public float StartSpeedSpread { get; set; }

    /// <summary>The direction particles fly in, in degrees counter-clockwise from the object's +x axis (90 is up).</summary>
    public float DirectionDegrees { get; set; } = 90f;

    /// <summary>The width of the cone of directions in degrees, centred on <see cref="DirectionDegrees"/>; 360 sends them every way.</summary>
    public float SpreadDegrees { get; set; } = 360f;

    /// <summary>Width and height of a new particle in units.</summary>
    public float StartSize { get; set; } = 16f;

    /// <summary>Up to this many units more or less, at random.</summary>
    public float StartSizeSpread { get; set; }

    /// <summary>The size at the end of a particle's life as a multiple of its start size; it changes linearly.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>The tint at emission.</summary>
    public Color32 StartColor { get; set; } = Color32.White;

    /// <summary>The tint at the end of life, reached linearly; transparent white by default, so particles fade out.</summary>
    public Color32 EndColor { get; set; } = new(255, 255, 255, 0);

    /// <summary>Acceleration in units per second squared, in the object's local space (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Degrees of random turn at emission, spread either way.</summary>
    public float StartRotationSpreadDegrees { get; set; }

    /// <summary>Degrees per second of turn, more or less at random by up to its own value.</summary>
    public float AngularSpeedDegrees { get; set; }

    /// <summary>
    /// Emission starts this many seconds after <see cref="Play"/>; kept across plays and copies. A change while the
    /// effect waits out its delay counts from the same start, so a copy can be given a new delay after it began playing.
    /// </summary>
    public float StartDelay
    {
        get => _startDelay;
        set
        {
            float delay = Math.Max(0f, value);
            if (IsPlaying && _time < 0f) _time += _startDelay - delay;
            _startDelay = delay;
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>When true the cycle repeats until <see cref="Stop"/>.</summary>
    public bool Looping { get; set; }

    /// <summary>The sprite drawn for each particle.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.SoftCircle;

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Order among the world drawables of a camera: higher on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The layer (0..31) cameras select with their culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>Plays on every activation of the object; on by default.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Runs in real time, unaffected by the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The seed of the random spreads: each play with the same seed gives the same particles. Null draws a new seed per play.</summary>
    public int? Seed { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping effect has emitted everything and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while the effect may still emit (its delay may not be over yet).</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds since emission started; negative during the start delay.</summary>
    public float PlaybackTime => _time;

    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts the effect from the beginning of its start delay; nothing changes when it is already playing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        _random = new Random(Seed ?? Random.Shared.Next());
        _time = -_startDelay;
        _emitCarry = 0f;
        _cycleStart = 0f;
        _nextBurst = 0;
        _orderedBursts = [.. _bursts.OrderBy(b => b.TimeSeconds)];
        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> (the default) the live particles go too, otherwise they live out their lives.</summary>
    public void Stop(bool clear = true)
    {
        IsEmitting = false;
        if (clear)
        {
            _count = 0;
            IsPlaying = false;
        }
        else
        {
            IsPlaying = _count > 0;
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < _maxParticles; i++) Spawn();
    }

    /// <summary>Advances the effect by <paramref name="seconds"/>: ages and moves the particles, then emits what falls due.</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f)) return;
        Advance(seconds);
        if (IsEmitting) EmitDue(seconds);
        if (IsPlaying && !IsEmitting && _count == 0) IsPlaying = false;
    }

    /// <summary>
    /// Adds one textured quad per live particle to <paramref name="list"/>, oldest first; <paramref name="localToDrawList"/>
    /// maps the object's local units (y up) to draw-list pixels (y down); <paramref name="alpha"/> fades every particle.
    /// </summary>
    public void AppendQuads(DrawList list, Matrix3x2 localToDrawList, float alpha = 1f)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (_count == 0) return;
        var texture = ParticleSprites.For(Shape);
        var source = RectF.OfSize(texture.Width, texture.Height);
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.LifeFraction;
            float half = p.StartSize * (1f + (EndSizeScale - 1f) * t) * 0.5f;
            if (half <= 0f) continue;
            var tint = Lerp(StartColor, EndColor, t);
            if (alpha < 1f) tint = tint.WithAlpha((byte)MathF.Round(tint.A * Math.Clamp(alpha, 0f, 1f)));
            if (tint.A == 0) continue;
            var turn = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * localToDrawList;
            // In local space y is up, so the sprite's top edge is at +half.
            var quad = new Quad(new Vector2(-half, half), new Vector2(half, half), new Vector2(half, -half), new Vector2(-half, -half));
            list.DrawTexture(texture, source, quad.Transform(turn), tint);
        }
    }

    void IDrawable.Draw(DrawContext context) => AppendQuads(context.List, context.LocalToDraw(Transform), context.Alpha);

    /// <inheritdoc/>
    protected override void OnCloned(Component original)
    {
        // A copy shares no particles, bursts or random sequence with its template.
        _particles = new Particle[16];
        _count = 0;
        _bursts = [.. _bursts];
        _orderedBursts = [];
        _random = new Random(0);
        IsPlaying = false;
        IsEmitting = false;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop(clear: true);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsPlaying) Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    private void Advance(float seconds)
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var p = _particles[read];
            p.Age += seconds;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.AngularSpeed * seconds;
            _particles[write++] = p;
        }
        _count = write;
    }

    private void EmitDue(float seconds)
    {
        float before = _time;
        _time += seconds;
        if (_time < 0f) return;
        float duration = Math.Max(Duration, MinimumDurationSeconds);
        float from = Math.Max(before, 0f);
        while (true)
        {
            float cycleEnd = _cycleStart + duration;
            float to = Math.Min(_time, cycleEnd);
            EmitRate(to - from);
            FireBursts(to - _cycleStart);
            if (_time < cycleEnd) break;
            if (!Looping)
            {
                IsEmitting = false;
                break;
            }
            _cycleStart = cycleEnd;
            from = cycleEnd;
            _nextBurst = 0;
        }
    }

    private void EmitRate(float seconds)
    {
        if (EmissionRate <= 0f || seconds <= 0f) return;
        _emitCarry += EmissionRate * seconds;
        int due = (int)_emitCarry;
        _emitCarry -= due;
        Emit(due);
    }

    /// <summary>Fires, in time order, the bursts of the current cycle that fall before <paramref name="cycleTime"/>.</summary>
    private void FireBursts(float cycleTime)
    {
        while (_nextBurst < _orderedBursts.Length && _orderedBursts[_nextBurst].TimeSeconds < cycleTime)
            Emit(_orderedBursts[_nextBurst++].Count);
    }

    private void Spawn()
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(_maxParticles, 16)));
        float angle = (DirectionDegrees + Spread(SpreadDegrees * 0.5f)) * (MathF.PI / 180f);
        float speed = Math.Max(0f, StartSpeed + Spread(StartSpeedSpread));
        _particles[_count++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Age = 0f,
            Lifetime = Math.Max(1e-3f, Lifetime + Spread(LifetimeSpread)),
            StartSize = Math.Max(0f, StartSize + Spread(StartSizeSpread)),
            Rotation = Spread(StartRotationSpreadDegrees),
            AngularSpeed = AngularSpeedDegrees + Spread(AngularSpeedDegrees),
        };
    }

    private float Spread(float amount) => amount == 0f ? 0f : ((float)_random.NextDouble() * 2f - 1f) * amount;

    private static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
