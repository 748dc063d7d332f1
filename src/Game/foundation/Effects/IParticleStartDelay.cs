using Nurie.Game.Foundation;

namespace Nurie.Game.Foundation.Effects;

/// <summary>
/// The start delay of a particle effect, which <see cref="ParticleManager"/> sets on its "StarsBlue" effect. The
/// component that plays an effect implements it; activating the effect's object starts the effect.
/// </summary>
public interface IParticleStartDelay
{
    /// <summary>Seconds from activation until the effect emits; it stays until set again.</summary>
    float StartDelaySeconds { get; set; }
}
