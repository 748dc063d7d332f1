namespace Nurie.Game.Debug;

/// <summary>Makes the next daily check run as the first one.</summary>
public sealed class DebugBtnResetCampaing : DebugButton
{
    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        if (FindDataManager() is { } data) DebugDailyBonusFiles.DeleteFirstCheckFunc(data);
    }
}
