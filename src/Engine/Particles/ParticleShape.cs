namespace Nurie.Engine.Particles;

/// <summary>The sprite a particle is drawn with; both are generated in code, white, to be tinted.</summary>
public enum ParticleShape
{
    /// <summary>A round dot that fades out towards its edge.</summary>
    SoftCircle,
    /// <summary>A five-pointed star with a soft rim.</summary>
    Star,
}
