using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Title.Campaign;

/// <summary>
/// The dialog after a campaign picture is cleared: a link to the campaign's page and close buttons. However it is
/// left, it runs the action stage select handed it once and removes itself.
/// </summary>
public sealed class CanvasDialogClearCampaign : TarvelleDialog, IClearCampaignDialog
{
    private Action? _action;
    private bool _isClosed;

    internal Button? BtnOpenUrl { get; set; }
    internal IReadOnlyList<Button> BtnCloseArr { get; set; } = [];

    /// <inheritdoc/>
    public void Init(Action action) => _action = action;

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        foreach (var button in BtnCloseArr) button.OnClick.AddListener(Close);
        BtnOpenUrl?.OnClick.AddListener(() =>
        {
            // A refused link must not keep the player in the dialog, nor hold back the clear effect.
            CampaignLinks.Open(StatusManager.CampaignJumpUrl);
            Close();
        });
    }

    private void Close()
    {
        if (_isClosed) return;
        _isClosed = true;
        _action?.Invoke();
        Destroy(GameObject);
    }
}
