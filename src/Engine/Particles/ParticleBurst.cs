namespace Nurie.Engine.Particles;

/// <summary><paramref name="Count"/> particles emitted at once, <paramref name="TimeSeconds"/> into each cycle of the effect.</summary>
public readonly record struct ParticleBurst(float TimeSeconds, int Count);
