namespace Nurie.Game.Debug;

/// <summary>Sets the daily check's and the bonus video's last dates to now, and makes the next daily check the first one.</summary>
public sealed class DebugBtnResetLastPlayDateTime : DebugButton
{
    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        if (FindDataManager() is not { } data) return;
        var now = DateTime.Now;
        data.SetLastPlayAppDateFunc(now);
        data.SetLastInkShowAdMovieDateFunc(now);
        DebugDailyBonusFiles.DeleteFirstCheckFunc(data);
    }
}
