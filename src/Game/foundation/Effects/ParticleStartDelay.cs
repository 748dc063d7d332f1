using Nurie.Engine.Core;
using Nurie.Engine.Particles;
using Nurie.Game.Foundation;

namespace Nurie.Game.Foundation.Effects;

/// <summary>Lets <see cref="ParticleManager"/> set the start delay of the particle systems on this object and below it.</summary>
public sealed class ParticleStartDelay : Component, IParticleStartDelay
{
    /// <inheritdoc/>
    public float StartDelaySeconds
    {
        get => GameObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.StartDelay ?? 0f;
        set => ParticleEffects.SetStartDelay(GameObject, value);
    }
}
