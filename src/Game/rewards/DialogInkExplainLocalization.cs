using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Rewards;

/// <summary>The ink explanation's language companion: English buttons and text when the game is not in Japanese.</summary>
public sealed class DialogInkExplainLocalization : Component
{
    /// <summary>Where the English explanation sits: lower than the Japanese, as it runs to more lines.</summary>
    public static readonly Vector3 EnglishTextLocalPosition = new(0, -100, 0);

    /// <summary>The yes (tutorial) button's image; set on the layout.</summary>
    internal UiImage? BtnYes { get; set; }

    /// <summary>The no button's image; set on the layout.</summary>
    internal UiImage? BtnNo { get; set; }

    /// <summary>The explanation text; set on the layout.</summary>
    internal Text? TxtExplainCacheClear { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (InkDialogTexts.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(BtnYes, InkDialogTexts.BtnTutorialEnglishResource);
        LanguageImages.ShowResource(BtnNo, InkDialogTexts.BtnNoEnglishResource);
        if (TxtExplainCacheClear is { } text)
        {
            text.Transform.LocalPosition = EnglishTextLocalPosition;
            text.Value = InkDialogTexts.ExplainCacheClearEnglish;
        }
    }
}
