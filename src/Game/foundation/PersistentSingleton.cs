using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The singleton rule every persistent manager follows when its object is created.</summary>
public static class PersistentSingleton
{
    /// <summary>
    /// With another live <typeparamref name="T"/> present, removes <paramref name="component"/>'s object as
    /// <paramref name="removal"/> says and returns false; otherwise makes it the slot's instance, keeps its
    /// object across scene loads and returns true.
    /// </summary>
    public static bool Claim<T>(T component, ManagerSlot<T> slot, CopyRemoval removal) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(slot);
        if (EngineObject.CountLiveComponents<T>() >= 2)
        {
            if (removal == CopyRemoval.AtOnce) EngineObject.DestroyImmediate(component.GameObject);
            else EngineObject.Destroy(component.GameObject);
            return false;
        }
        slot.Instance = component;
        EngineObject.DontDestroyOnLoad(component.GameObject);
        return true;
    }
}
