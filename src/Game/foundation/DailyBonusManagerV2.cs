using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The daily-bonus table's holder. For now it only follows the persistent managers' singleton rule.</summary>
public sealed class DailyBonusManagerV2 : Component
{
    private static readonly WorldLocal<ManagerSlot<DailyBonusManagerV2>> s_slot = new(() => new ManagerSlot<DailyBonusManagerV2>());

    /// <summary>The surviving instance.</summary>
    public static DailyBonusManagerV2? Instance => s_slot.Value.Instance;

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame);
}
