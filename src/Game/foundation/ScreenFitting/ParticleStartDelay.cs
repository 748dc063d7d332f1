using Nurie.Engine.Core;
using Nurie.Engine.Particles;

namespace Nurie.Game.Foundation.ScreenFitting;

/// <summary>The start delay of the particle systems on its object, for the effects <see cref="ParticleManager"/> retimes.</summary>
public sealed class ParticleStartDelay : Component, IParticleStartDelay
{
    /// <inheritdoc/>
    public float StartDelaySeconds
    {
        get => GameObject.GetComponent<ParticleSystem>()?.StartDelay ?? 0f;
        set
        {
            foreach (var system in GameObject.GetComponents<ParticleSystem>()) system.StartDelay = value;
        }
    }
}
