using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>Shows the partner gallery's unlock and switches it on a tap, once the start-up is done.</summary>
public sealed class DebugUnlockCollaborationGallery : DebugButton
{
    /// <summary>Where the unlock is shown.</summary>
    public Text? Text { get; set; }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(InitFunc);

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();

    private async Task InitFunc(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        DataManager = GameObject.Find("DataManager")?.GetComponent<DataManager>();
        ShowFunc();
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
    }

    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        if (DataManager is not { } data) return;
        data.SetCampaignWendlarkUnlockGalleryFunc(!data.GetCampaignWendlarkUnlockGalleryFunc());
        ShowFunc();
    }

    private void ShowFunc()
    {
        if (DataManager is { } data && Text is not null) Text.Value = DebugTexts.CollaborationGallery(data.GetCampaignWendlarkUnlockGalleryFunc());
    }
}
