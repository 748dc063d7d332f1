using Nurie.Engine.Core;
using Nurie.Engine.Tasks;

namespace Nurie.Game.Foundation;

/// <summary>The rewarded-video service. For now a stand-in: it follows the singleton rule and its start-up routine only waits a frame.</summary>
public sealed class AdMovieManager : Component
{
    private static readonly WorldLocal<ManagerSlot<AdMovieManager>> s_slot = new(() => new ManagerSlot<AdMovieManager>());

    /// <summary>The surviving instance.</summary>
    public static AdMovieManager? Instance => s_slot.Value.Instance;

    /// <summary>The manager's per-game statics.</summary>
    internal static ManagerSlot<AdMovieManager> Slot => s_slot.Value;

    /// <summary>Starts the rewarded-video service.</summary>
    public Task Init(CancellationToken ct) => Frames.Next(ct);

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
