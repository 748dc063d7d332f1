namespace Nurie.Game.Debug;

/// <summary>Takes every stamp off the current daily-bonus sheet.</summary>
public sealed class DebugResetDailyBonusStampNum : DebugButton
{
    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        if (FindDataManager() is { } data) data.SetDailyBonusStampNumFunc(data.GetDailyBonusSheetNumFunc(), 0);
    }
}
