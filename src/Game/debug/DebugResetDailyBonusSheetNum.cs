namespace Nurie.Game.Debug;

/// <summary>Goes back to the first daily-bonus sheet.</summary>
public sealed class DebugResetDailyBonusSheetNum : DebugButton
{
    /// <inheritdoc/>
    protected override void OnClickFunc() => FindDataManager()?.SetDailyBonusSheetNumFunc(0);
}
