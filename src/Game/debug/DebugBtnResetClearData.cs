using Nurie.Engine.Logging;

namespace Nurie.Game.Debug;

/// <summary>
/// Resets the clear results of every picture of the gallery model: clear flag, clear-effect flag, clear time, best
/// time and play time. The clear colors, the playing status, the color-edit button and the clear images stay.
/// </summary>
public sealed class DebugBtnResetClearData : DebugButton
{
    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        if (FindDataManager() is not { } data) return;
        var nurieNums = DebugPictures.OfGalleryModel();
        foreach (int nurieNum in nurieNums)
        {
            data.SetIsStageClearFunc(nurieNum, 0);
            data.SetIsPlayClearEffectFunc(nurieNum, 0);
            data.SetStageClearTimeFunc(nurieNum, 0f);
            data.SetStageClearBestTimeFunc(nurieNum, 0f);
            data.SetStagePlayTimeFunc(nurieNum, 0f);
        }
        Log.Info("DebugBtnResetClearData pictures : " + nurieNums.Count);
    }
}
