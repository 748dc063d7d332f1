using Nurie.Engine.Tasks;
using Nurie.Engine.UI;

namespace Nurie.Game.Debug;

/// <summary>Shows the saved push switch; nothing is saved, as the settings' push switch saves nothing either.</summary>
public sealed class DebugBtnPushNotification : DebugButton
{
    /// <summary>Where the switch is shown.</summary>
    public Text? Text { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        StopAllRoutines();
        StartRoutine(ShowSavedFunc);
    }

    private async Task ShowSavedFunc(CancellationToken ct)
    {
        await Frames.Until(() => FindDataManager() is not null, ct);
        if (Text is not null) Text.Value = DebugTexts.PushValue(DataManager!.GetUsePushFunc());
    }

    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        if (FindDataManager() is { } data && Text is not null) Text.Value = DebugTexts.PushNotification(data.GetUsePushFunc());
    }
}
