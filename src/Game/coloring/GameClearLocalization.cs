using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>The clear screen's language companion: the English word of its banner.</summary>
public sealed class GameClearLocalization : Component
{
    /// <summary>The banner's English word.</summary>
    public const string TxtGameClearResource = "english/game/txtGameClear";

    /// <summary>The banner's word; set by the layout.</summary>
    public UiImage? TxtGameClear { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(TxtGameClear, TxtGameClearResource);
    }
}
