using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>The status sheet's stepper of the color-edit unlock ("unLockColorEditNurie").</summary>
public sealed class DebugUnlockColorEditNurieNumManager : DebugNurieNumManager
{
    /// <inheritdoc/>
    protected override int StartNurieNum => 1;

    /// <inheritdoc/>
    protected override bool ReadFlag(DataManager dataManager, int nurieNum) => dataManager.GetUnLockColorEditNurieNum(nurieNum);

    /// <inheritdoc/>
    protected override void SaveFlag(DataManager dataManager, int nurieNum, int boolNum) => dataManager.SetUnLockColorEditNurieNum(nurieNum, boolNum);
}
