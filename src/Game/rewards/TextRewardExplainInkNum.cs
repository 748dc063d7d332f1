using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Rewards;

/// <summary>The fixed text of how much ink a video brings, on a text of its own object.</summary>
public sealed class TextRewardExplainInkNum : Component
{
    /// <inheritdoc/>
    protected override void Start()
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = InkDialogTexts.RewardExplainInkNum;
    }
}
