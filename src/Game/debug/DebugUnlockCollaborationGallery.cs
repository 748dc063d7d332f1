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

    private bool _isWired;

    // The button is wired once the start-up is done, not when the component starts.
    /// <inheritdoc/>
    protected override void Start()
    {
    }

    // Its menu may close before the start-up is done: the wait then begins again when the menu opens.
    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!_isWired) StartRoutine(InitFunc);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();

    private async Task InitFunc(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        DataManager = GameObject.Find("DataManager")?.GetComponent<DataManager>();
        ShowFunc();
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
        _isWired = true;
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
