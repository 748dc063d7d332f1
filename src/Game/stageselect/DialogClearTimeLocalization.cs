using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>Gives the clear-time dialog its English images once, when it starts, in every language but Japanese.</summary>
public sealed class DialogClearTimeLocalization : Component
{
    /// <summary>The English caption of this clear's time.</summary>
    public const string TxtThisTimeResource = "english/dialog/clear/txtThisTime";

    /// <summary>The English try-again caption.</summary>
    public const string TxtMoreChallengeResource = "english/dialog/clear/txtMoreChallenge";

    /// <summary>The English caption of the best time.</summary>
    public const string TxtBestTimeResource = "english/dialog/clear/txtBestTime";

    /// <summary>The English new-record caption.</summary>
    public const string TxtNewRecordResource = "english/dialog/clear/txtNewRecord";

    /// <summary>The English close button.</summary>
    public const string BtnCloseResource = "english/dialog/clear/btn/btnClose";

    /// <summary>The caption of this clear's time; set on the layout.</summary>
    public UiImage? TxtThisTime { get; set; }

    /// <summary>The try-again caption; set on the layout.</summary>
    public UiImage? TxtMoreChallenge { get; set; }

    /// <summary>The caption of the best time; set on the layout.</summary>
    public UiImage? TxtBestTime { get; set; }

    /// <summary>The new-record caption; set on the layout.</summary>
    public UiImage? TxtNewRecord { get; set; }

    /// <summary>The close button's image; set on the layout.</summary>
    public UiImage? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (LanguageImages.IsJapanese(StatusManager.LanguageStr)) return;
        LanguageImages.ShowResource(TxtBestTime, TxtBestTimeResource);
        LanguageImages.ShowResource(TxtMoreChallenge, TxtMoreChallengeResource);
        LanguageImages.ShowResource(TxtNewRecord, TxtNewRecordResource);
        LanguageImages.ShowResource(TxtThisTime, TxtThisTimeResource);
        LanguageImages.ShowResource(BtnClose, BtnCloseResource);
    }
}
