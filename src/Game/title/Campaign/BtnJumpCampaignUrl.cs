using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title.Campaign;

/// <summary>A button that opens the campaign's second web page.</summary>
public sealed class BtnJumpCampaignUrl : Component
{
    /// <inheritdoc/>
    protected override void Start() =>
        GameObject.GetComponent<Button>()?.OnClick.AddListener(() => CampaignLinks.Open(StatusManager.CampaignJumpUrl2));
}
