using System.Runtime.CompilerServices;
using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The remote-configuration version check's holder: the latest version the remote configuration names.</summary>
public sealed class VersionCheckManager : Component
{
    private static readonly WorldLocal<ManagerSlot<VersionCheckManager>> s_slot = new(() => new ManagerSlot<VersionCheckManager>());
    private static readonly WorldLocal<StrongBox<string>> s_versionNumStr = new(() => new StrongBox<string>(""));

    /// <summary>The latest Android version from the remote configuration; "" until the configuration is read.</summary>
    public static string VersionNumStr
    {
        get => s_versionNumStr.Value.Value!;
        set => s_versionNumStr.Value.Value = value ?? "";
    }

    /// <summary>The surviving instance.</summary>
    public static VersionCheckManager? Instance => s_slot.Value.Instance;

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
