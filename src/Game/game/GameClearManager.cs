using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Game.Rules;

namespace Nurie.Game.Game;

/// <summary>What follows a clear: the saved clear, best time and the hand-over to stage select.</summary>
public sealed class GameClearManager : Component
{
    /// <summary>True once a clear has been saved in this scene.</summary>
    public bool IsCleared { get; private set; }

    /// <summary>Saves the clear of the picture in play with <paramref name="playTime"/> seconds (below 0: an image regeneration).</summary>
    public void GameClearFunc(float playTime)
    {
        var manager = GameObject.GetComponent<NurieManager>() ?? FindObjectOfType<NurieManager>()!;
        var parts = FindObjectOfType<NuriePartsManagerV2>()!;
        var data = DataManager.Instance!;
        int nurieNum = manager.NurieNum;
        data.SetIsStageClearFunc(nurieNum, 1);
        data.SetStageClearBlockPartsColorFunc(nurieNum, ClearColorString.Build(parts.ColorNums));
        if (!ClearTimeRule.IsNurieClearImageGenMode(playTime))
        {
            data.SetIsPlayClearEffectFunc(nurieNum, 1);
            var times = ClearTimeRule.JudgeClearTimes(playTime, data.GetStageClearBestTimeFunc(nurieNum));
            StatusManager.TmpStageClearTime = times.TmpStageClearTime;
            StatusManager.TmpStageClearBestTime = times.TmpStageClearBestTime;
            data.SetStageClearTimeFunc(nurieNum, playTime);
            if (times.IsBestTimeReplaced) data.SetStageClearBestTimeFunc(nurieNum, times.StageClearBestTime);
        }
        IsCleared = true;
    }
}
