using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Title.Campaign;

/// <summary>A notice that a partner's gallery is unlocked; its close button removes it.</summary>
public abstract class DialogUnlockPartnerGallery : Component
{
    internal Canvas? DialogCanvas { get; set; }
    internal Button? BtnClose { get; set; }
    internal GameObject? AnimeRoot { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        CampaignPopIn.BindToMainCamera(DialogCanvas);
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }

    /// <inheritdoc/>
    protected override void OnEnable() => CampaignPopIn.Play(AnimeRoot);
}
