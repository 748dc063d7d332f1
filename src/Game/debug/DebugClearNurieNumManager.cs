using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>The status sheet's stepper of the clear flag ("isStageClear_"); any saved value but 0 counts as cleared.</summary>
public sealed class DebugClearNurieNumManager : DebugNurieNumManager
{
    /// <inheritdoc/>
    protected override int StartNurieNum => 1;

    /// <inheritdoc/>
    protected override bool ReadFlag(DataManager dataManager, int nurieNum) => dataManager.GetIsStageClearFunc(nurieNum) != 0;

    /// <inheritdoc/>
    protected override void SaveFlag(DataManager dataManager, int nurieNum, int boolNum) => dataManager.SetIsStageClearFunc(nurieNum, boolNum);
}
