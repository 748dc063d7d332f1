using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>The reset offer's language companion: English captions and button faces.</summary>
public sealed class DialogGameNurieResetLocalization : Component
{
    /// <summary>The caption before the best time.</summary>
    public const string TxtNowGameClearTime1Resource = "english/dialog/gameNurieReset/txtNowGameClearTime1";

    /// <summary>The caption after the best time.</summary>
    public const string TxtNowGameClearTime2Resource = "english/dialog/gameNurieReset/txtNowGameClearTime2";

    /// <summary>What a reset does; the settings dialog shows it too.</summary>
    public const string TxtExplainResource = "english/dialog/gameNurieReset/txtExplain";

    /// <summary>The browse button's English face.</summary>
    public const string BtnBrowseResource = "english/dialog/gameNurieReset/btn/btnBrowse";

    /// <summary>The reset button's English face; the settings dialog shows it too.</summary>
    public const string BtnResetResource = "english/dialog/gameNurieReset/btn/btnReset";

    /// <summary>The dialog's images; set by the layout.</summary>
    public UiImage? TxtNowGameClearTime1 { get; set; }

    /// <inheritdoc cref="TxtNowGameClearTime1"/>
    public UiImage? TxtNowGameClearTime2 { get; set; }

    /// <inheritdoc cref="TxtNowGameClearTime1"/>
    public UiImage? TxtExplain { get; set; }

    /// <inheritdoc cref="TxtNowGameClearTime1"/>
    public UiImage? BtnBrowse { get; set; }

    /// <inheritdoc cref="TxtNowGameClearTime1"/>
    public UiImage? BtnReset { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(TxtNowGameClearTime1, TxtNowGameClearTime1Resource);
        LanguageImages.ShowResource(TxtNowGameClearTime2, TxtNowGameClearTime2Resource);
        LanguageImages.ShowResource(TxtExplain, TxtExplainResource);
        LanguageImages.ShowResource(BtnBrowse, BtnBrowseResource);
        LanguageImages.ShowResource(BtnReset, BtnResetResource);
    }
}
