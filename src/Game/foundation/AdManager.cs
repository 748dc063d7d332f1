using Nurie.Engine.Core;
using Nurie.Engine.Tasks;

namespace Nurie.Game.Foundation;

/// <summary>The ad networks' start-up. For now a stand-in: it follows the singleton rule and its start-up routine only waits a frame.</summary>
public sealed class AdManager : Component
{
    private static readonly WorldLocal<ManagerSlot<AdManager>> s_slot = new(() => new ManagerSlot<AdManager>());

    /// <summary>The surviving instance.</summary>
    public static AdManager? Instance => s_slot.Value.Instance;

    /// <summary>True once the service is ready; the stand-in never is.</summary>
    public static bool IsInit => s_slot.Value.IsInit;

    /// <summary>The manager's per-game statics.</summary>
    internal static ManagerSlot<AdManager> Slot => s_slot.Value;

    /// <summary>Starts the ad networks; the start-up then waits for IsInit.</summary>
    public Task Init(CancellationToken ct) => Frames.Next(ct);

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
