using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>Hint mode's language companion: the English face of its back button.</summary>
public sealed class GameHintModeLocalizatoin : Component
{
    /// <summary>The hint back button's English face.</summary>
    public const string BtnBackHintResource = "english/game/btn/btnBackHint";

    /// <summary>The hint back button's image; set by the layout.</summary>
    public UiImage? BtnBackHint { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(BtnBackHint, BtnBackHintResource);
    }
}
