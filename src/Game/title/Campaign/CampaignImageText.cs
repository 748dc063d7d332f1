using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title.Campaign;

/// <summary>
/// A campaign caption that removes its own object: at once outside the campaign gallery, and in it, with its
/// image off meanwhile, as soon as the status manager exists. It never shows either way.
/// </summary>
public sealed class CampaignImageText : Component
{
    /// <inheritdoc/>
    protected override void Start()
    {
        if (!StatusManager.IsCampaignGallery)
        {
            DestroyImmediate(GameObject);
            return;
        }
        if (GetComponent<Image>() is { } image) image.Enabled = false;
        StartRoutine(async ct =>
        {
            await Frames.Until(() => GameObject.Find("StatusManager") is not null, ct);
            Destroy(GameObject);
        });
    }
}
