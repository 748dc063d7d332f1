using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>
/// The reward badges beside the share buttons. A share pays one reward, once per picture, so one badge shows its
/// amount until it is paid; the post-sharing badge stays hidden, since no share pays it.
/// </summary>
public static class ShareBadges
{
    /// <summary>Hides both badges, then shows the share badge with "x" and the amount unless picture <paramref name="nurieNum"/> has earned it.</summary>
    public static void Show(GameObject? tweetBadge, Text? tweetText, GameObject? shareBadge, Text? shareText, int nurieNum)
    {
        tweetBadge?.SetActive(false);
        if (tweetText is not null) tweetText.Value = "";
        shareBadge?.SetActive(false);
        if (DataManager.Instance is not { } data) return;
        if (SavedReads.OrDefault(() => data.GetIsInstagramCompleteQuestionFunc(nurieNum), false, "GetIsInstagramCompleteQuestionFunc")) return;
        var service = EngineObject.FindObjectOfType<IShareService>();
        int amount = service?.RewardInstagramNum ?? StatusManager.Instance?.RewardInstagramNum ?? 0;
        shareBadge?.SetActive(true);
        if (shareText is not null) shareText.Value = "x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
