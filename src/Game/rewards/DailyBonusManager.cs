using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Game.Rewards;

/// <summary>The daily-bonus check, created by the version step of the start-up. For now it only follows the persistent managers' singleton rule.</summary>
public sealed class DailyBonusManager : Component
{
    private static readonly WorldLocal<ManagerSlot<DailyBonusManager>> s_slot = new(() => new ManagerSlot<DailyBonusManager>());

    /// <summary>The surviving instance.</summary>
    public static DailyBonusManager? Instance => s_slot.Value.Instance;

    /// <summary>How many bonus sheets can be stamped; 0 until the daily-bonus check has started.</summary>
    public int MaxSheetNum { get; internal set; }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame);
}
