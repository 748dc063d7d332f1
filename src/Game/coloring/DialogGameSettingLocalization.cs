using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Coloring;

/// <summary>The settings dialog's language companion: the reset offer's English explanation and reset face.</summary>
public sealed class DialogGameSettingLocalization : Component
{
    /// <summary>The dialog's images; set by the layout.</summary>
    public UiImage? TxtExplain { get; set; }

    /// <inheritdoc cref="TxtExplain"/>
    public UiImage? BtnReset { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(TxtExplain, DialogGameNurieResetLocalization.TxtExplainResource);
        LanguageImages.ShowResource(BtnReset, DialogGameNurieResetLocalization.BtnResetResource);
    }
}
