using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>The status sheet's stepper of the special-picture unlock ("unLockSpecialNurie"); its pictures begin above 10000.</summary>
public sealed class DebugUnlockSpecialNurieNumManager : DebugNurieNumManager
{
    /// <inheritdoc/>
    protected override int StartNurieNum => 10000;

    /// <inheritdoc/>
    protected override bool ReadFlag(DataManager dataManager, int nurieNum) => dataManager.GetUnLockSpecialNurieNum(nurieNum);

    /// <inheritdoc/>
    protected override void SaveFlag(DataManager dataManager, int nurieNum, int boolNum) => dataManager.SetUnLockSpecialNurieNum(nurieNum, boolNum);
}
