using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>The pinch explanation's language companion: the English explanation image.</summary>
public sealed class DialogPinchLocalization : Component
{
    /// <summary>The English explanation.</summary>
    public const string ImgPinchResource = "english/game/dialog/imgPinchExplain";

    /// <summary>The explanation image; set by the layout.</summary>
    public UiImage? ImgPinch { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(ImgPinch, ImgPinchResource);
    }
}
