using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>The play screen's language companion: English faces for the undo, view-reset and hint buttons.</summary>
public sealed class GameLocalization : Component
{
    /// <summary>The undo button's English face.</summary>
    public const string BtnUndoResource = "english/game/btn/btnUndo";

    /// <summary>The view-reset button's English face.</summary>
    public const string BtnResetPositionResource = "english/game/btn/btnResetPostion";

    /// <summary>The hint button's English face.</summary>
    public const string BtnHintResource = "english/game/btn/btnHint";

    /// <summary>The buttons' images; set by the layout.</summary>
    public UiImage? BtnUndo { get; set; }

    /// <inheritdoc cref="BtnUndo"/>
    public UiImage? BtnResetPosition { get; set; }

    /// <inheritdoc cref="BtnUndo"/>
    public UiImage? BtnHint { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(BtnUndo, BtnUndoResource);
        LanguageImages.ShowResource(BtnResetPosition, BtnResetPositionResource);
        LanguageImages.ShowResource(BtnHint, BtnHintResource);
    }
}
