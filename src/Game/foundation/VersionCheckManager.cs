using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The remote-configuration version check's holder. For now it only follows the persistent managers' singleton rule.</summary>
public sealed class VersionCheckManager : Component
{
    private static readonly WorldLocal<ManagerSlot<VersionCheckManager>> s_slot = new(() => new ManagerSlot<VersionCheckManager>());

    /// <summary>The surviving instance.</summary>
    public static VersionCheckManager? Instance => s_slot.Value.Instance;

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
