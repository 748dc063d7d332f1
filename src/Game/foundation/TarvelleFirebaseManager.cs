using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation;

/// <summary>
/// Starts the mobile backend once per run: its dependency check, then the remote configuration and messaging on
/// the same object. <see cref="IsInit"/> turns true once the first fetch has ended, well or not; it stays false when
/// the backend's dependencies are missing.
/// </summary>
public sealed class TarvelleFirebaseManager : Component
{
    private static readonly WorldLocal<ManagerSlot<TarvelleFirebaseManager>> s_slot = new(() => new ManagerSlot<TarvelleFirebaseManager>());

    private TarvelleFirebaseRemoteConfigManager? _firebaseRemoteConfigManager;
    private TarvelleFirebaseCloudMessagingManager? _firebaseCloudMessagingManager;

    /// <summary>The surviving instance.</summary>
    public static TarvelleFirebaseManager? Instance => s_slot.Value.Instance;

    /// <summary>True once the backend's first fetch has ended.</summary>
    public static bool IsInit => s_slot.Value.IsInit;

    /// <summary>The manager's per-game statics.</summary>
    internal static ManagerSlot<TarvelleFirebaseManager> Slot => s_slot.Value;

    /// <summary>Starts the backend's dependency check and ends a frame later; readiness comes later through <see cref="IsInit"/>.</summary>
    public async Task Init(CancellationToken ct)
    {
        Slot.IsInit = false;
        _firebaseRemoteConfigManager ??= GetComponent<TarvelleFirebaseRemoteConfigManager>() ?? GameObject.AddComponent<TarvelleFirebaseRemoteConfigManager>();
        _firebaseCloudMessagingManager ??= GetComponent<TarvelleFirebaseCloudMessagingManager>() ?? GameObject.AddComponent<TarvelleFirebaseCloudMessagingManager>();
        CheckDependenciesAsync().Forget();
        await Frames.Next(ct);
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);

    private async Task CheckDependenciesAsync()
    {
        var status = await PhonePlatform.Current.MobileBackend.CheckAndFixDependenciesAsync();
        if (IsDestroyed) return;
        if (status != DependencyStatus.Available)
        {
            Log.Error("the mobile backend cannot start: its dependencies are " + status);
            return;
        }
        var remoteConfig = _firebaseRemoteConfigManager!;
        StartRoutine(async ct =>
        {
            await Frames.Until(() => remoteConfig.IsInit, ct);
            Slot.IsInit = true;
        });
        if (!remoteConfig.Init()) return;
        _firebaseCloudMessagingManager!.Init();
    }
}
