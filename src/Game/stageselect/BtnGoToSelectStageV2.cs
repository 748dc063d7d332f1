using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.StageSelect;

/// <summary>
/// A start button: chooses the stage type set on its layout and opens stage select. The button element of
/// the same object calls <see cref="OnClick"/>.
/// </summary>
public sealed class BtnGoToSelectStageV2 : Component
{
    private GalleryManagerV2? _galleryManagerV2;

    /// <summary>The stage type the button opens; set on the layout.</summary>
    internal StageType StageType { get; set; } = StageType.Normal;

    /// <summary>The gallery model found when the button started; null before, or when there is none.</summary>
    internal GalleryManagerV2? GalleryManager => _galleryManagerV2;

    /// <summary>Selects the stage type, settles the campaign flag and changes to stage select (which plays the click).</summary>
    public void OnClick()
    {
        GalleryManagerV2.SelectStageType = StageType;
        var status = StatusManager.Instance;
        // Any other stage type has cleared the flag already, also on the way back from the game.
        if (StageType == StageType.Campaign) StatusManager.IsCampaignGallery = true;
        status?.ChangeScene(SceneName.SelectStageRe2);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _galleryManagerV2 = FindObjectOfType<GalleryManagerV2>();
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }
}
