using System.Numerics;

namespace Nurie.Engine.Particles;

/// <summary>One live particle, in the local space of its system's object (units, y up).</summary>
public struct Particle
{
    /// <summary>The centre.</summary>
    public Vector2 Position;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>The size (width and height) when emitted, in units.</summary>
    public float StartSize;

    /// <summary>The turn in degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed;

    /// <summary>The part of its life that has passed, 0..1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
