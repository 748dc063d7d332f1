using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The share manager. For now it only follows the persistent managers' singleton rule.</summary>
public sealed class TwitterManager : Component
{
    private static readonly WorldLocal<ManagerSlot<TwitterManager>> s_slot = new(() => new ManagerSlot<TwitterManager>());

    /// <summary>The surviving instance.</summary>
    public static TwitterManager? Instance => s_slot.Value.Instance;

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame);
}
