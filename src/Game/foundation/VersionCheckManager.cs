using System.Runtime.CompilerServices;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;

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

    /// <summary>The remote-configuration check is done (or gave up).</summary>
    public bool IsInit { get; private set; }

    /// <summary>Stores the latest version the remote configuration names.</summary>
    public static void UpdateVersionDataFunc(string versionNumStr) => VersionNumStr = versionNumStr;

    /// <summary>
    /// The remote-configuration version check, which nothing starts: once the start-up is done it compares the
    /// installed version with <see cref="VersionNumStr"/> and asks for the version-up dialog when it is behind.
    /// </summary>
    public void InitFunc()
    {
        Log.Info("VersionCheckManager InitFunc ");
        IsInit = false;
        StopAllRoutines();
        StartRoutine(async ct =>
        {
            await Frames.Until(() => StatusManager.IsInit, ct);
            if (GameObject.Find("CanvasDialogCheckVersion") is not null) return;
            if (VersionNumStr.Length == 0)
            {
                IsInit = true;
                Log.Info("FB ヴァージョン情報取得できず CheckVersionFunc break");
                return;
            }
            Log.Warning("app " + GameSettings.Current.AppVersion + ", remote " + VersionNumStr);
            if (AppVersionCompare.Compare(GameSettings.Current.AppVersion, VersionNumStr) != VersionNotice.None)
                StatusManager.ShowDialogVerUpAppFunc(Dialogs.DialogVerUp.JapaneseMessage);
            Log.Info("ヴァージョンアップ無しでOK");
            IsInit = true;
        });
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
