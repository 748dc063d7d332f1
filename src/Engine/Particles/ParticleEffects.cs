using Nurie.Engine.Core;

namespace Nurie.Engine.Particles;

/// <summary>Copies of particle effects made from a template object at run time.</summary>
public static class ParticleEffects
{
    /// <summary>
    /// Copies <paramref name="template"/> with its children and components under <paramref name="parent"/> (or at
    /// the root) as <see cref="EngineObject.Instantiate"/> does. With <paramref name="startDelay"/> every particle
    /// system of the copy waits that long from now; without it each keeps its template's delay.
    /// </summary>
    public static GameObject Clone(GameObject template, GameObject? parent = null, float? startDelay = null)
    {
        var copy = EngineObject.Instantiate(template, parent);
        if (startDelay is { } delay) SetStartDelay(copy, delay);
        return copy;
    }

    /// <summary>Gives every particle system on <paramref name="root"/> and below it, active or not, the start delay <paramref name="seconds"/>.</summary>
    public static void SetStartDelay(GameObject root, float seconds)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var system in root.GetComponents<ParticleSystem>()) system.StartDelay = seconds;
        foreach (var child in root.Children) SetStartDelay(child, seconds);
    }
}
