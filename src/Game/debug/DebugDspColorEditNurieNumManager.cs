using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>The status sheet's stepper of the shown color-edit button ("isDspColorEditNurie").</summary>
public sealed class DebugDspColorEditNurieNumManager : DebugNurieNumManager
{
    /// <inheritdoc/>
    protected override int StartNurieNum => 1;

    /// <inheritdoc/>
    protected override bool ReadFlag(DataManager dataManager, int nurieNum) => dataManager.GetIsDspColorEditModeFunc(nurieNum);

    /// <inheritdoc/>
    protected override void SaveFlag(DataManager dataManager, int nurieNum, int boolNum) => dataManager.SetIsDspColorEditModeFunc(nurieNum, boolNum);
}
