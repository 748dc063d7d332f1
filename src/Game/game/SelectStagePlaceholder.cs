using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Game;

/// <summary>
/// Stands in for stage select until it is built: shows the last clear's time and opens the picture saved as
/// "lastPlayStageNum" (the first normal picture when none was played) in the game scene.
/// </summary>
public sealed class SelectStagePlaceholder : Component
{
    /// <summary>Opens the game scene; set by the layout.</summary>
    public Button? BtnPlay { get; set; }

    /// <summary>Shows the hand-over of the last clear; set by the layout.</summary>
    public Text? ClearText { get; set; }

    /// <summary>Saves <paramref name="nurieNum"/> as the picture to play and changes to the game scene, as a picture tile does.</summary>
    public static void PlayFunc(int nurieNum)
    {
        DataManager.Instance?.SetLastPlayStageNum(nurieNum);
        StatusManager.Instance?.ChangeScene(SceneName.GameRe2);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (ClearText is { } text && StatusManager.TmpStageClearTime > 0f)
            text.Value = "Clear " + Rules.ClearTimeRule.FormatClearTime(StatusManager.TmpStageClearTime)
                + "  Best " + StatusManager.TmpStageClearBestTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BtnPlay?.OnClick.AddListener(() => PlayFunc(DataManager.Instance?.GetLastPlayStageNum() ?? 1));
    }
}
