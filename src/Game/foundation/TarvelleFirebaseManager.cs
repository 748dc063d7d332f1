using Nurie.Engine.Core;
using Nurie.Engine.Tasks;

namespace Nurie.Game.Foundation;

/// <summary>The mobile backend. For now a stand-in: it follows the singleton rule and its start-up routine only waits a frame.</summary>
public sealed class TarvelleFirebaseManager : Component
{
    private static readonly WorldLocal<ManagerSlot<TarvelleFirebaseManager>> s_slot = new(() => new ManagerSlot<TarvelleFirebaseManager>());

    /// <summary>The surviving instance.</summary>
    public static TarvelleFirebaseManager? Instance => s_slot.Value.Instance;

    /// <summary>True once the service is ready; the stand-in never is.</summary>
    public static bool IsInit => s_slot.Value.IsInit;

    /// <summary>The manager's per-game statics.</summary>
    internal static ManagerSlot<TarvelleFirebaseManager> Slot => s_slot.Value;

    /// <summary>Starts the backend's set-up and ends after one frame; readiness comes later through IsInit.</summary>
    public Task Init(CancellationToken ct) => Frames.Next(ct);

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
