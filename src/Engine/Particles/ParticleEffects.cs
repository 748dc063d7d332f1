using Nurie.Engine.Core;

namespace Nurie.Engine.Particles;

/// <summary>Copies of particle effects made from a template object at run time.</summary>
public static class ParticleEffects
{
    /// <summary>
    /// Copies <paramref name="template"/> and its children (names, tags, active flags, transforms and particle
    /// systems) under <paramref name="parent"/>, or at the root, with the template's local placement. With
    /// <paramref name="startDelay"/> every particle system of the copy gets that delay; without it each keeps its
    /// template's. The copy is activated last, so its effects start with the delay already set.
    /// </summary>
    public static GameObject Clone(GameObject template, GameObject? parent = null, float? startDelay = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        template.ThrowIfDestroyed();
        var copy = new GameObject(template.Name, isUi: template.RectTransform is not null);
        copy.SetActive(false);
        if (parent is not null) copy.SetParent(parent, worldPositionStays: false);
        CopyInto(template, copy, startDelay);
        copy.SetActive(template.ActiveSelf);
        return copy;
    }

    private static void CopyInto(GameObject source, GameObject target, float? startDelay)
    {
        target.Tag = source.Tag;
        CopyTransform(source.Transform, target.Transform);
        foreach (var system in source.GetComponents<ParticleSystem>())
        {
            target.AddComponent<ParticleSystem>(copy =>
            {
                copy.CopySettingsFrom(system);
                if (startDelay is { } delay) copy.StartDelay = delay;
                copy.Enabled = system.Enabled;
            });
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = new GameObject(child.Name, isUi: child.RectTransform is not null);
            childCopy.SetActive(child.ActiveSelf);
            childCopy.SetParent(target, worldPositionStays: false);
            CopyInto(child, childCopy, startDelay);
        }
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        if (from is RectTransform rectFrom && to is RectTransform rectTo)
        {
            rectTo.AnchorMin = rectFrom.AnchorMin;
            rectTo.AnchorMax = rectFrom.AnchorMax;
            rectTo.Pivot = rectFrom.Pivot;
            rectTo.SizeDelta = rectFrom.SizeDelta;
            rectTo.AnchoredPosition = rectFrom.AnchoredPosition;
            rectTo.LocalPosition = rectTo.LocalPosition with { Z = rectFrom.LocalPosition.Z };
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }
}
