using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>The daily-bonus save file the debug resets delete.</summary>
public static class DebugDailyBonusFiles
{
    /// <summary>The file of the first daily check's flag: without it the next check runs as the first one.</summary>
    public const string FirstDailyBonusCheckFile = "isFirstDailyBonusCheck.es";

    /// <summary>Deletes the first check's flag file when it exists.</summary>
    public static void DeleteFirstCheckFunc(DataManager dataManager)
    {
        ArgumentNullException.ThrowIfNull(dataManager);
        var store = dataManager.Files.Store;
        if (store.Exists(FirstDailyBonusCheckFile)) store.Delete(FirstDailyBonusCheckFile);
    }
}
