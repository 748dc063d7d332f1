/*
 * Checks the wording of the ink dialogs and the rule for showing the explanation after a reward,
 * as plain functions with no game running.
 */
using Nurie.Game.Rewards;

namespace Nurie.Game.Tests.Rewards;

public class InkDialogTextsTests
{
    /// <summary>
    /// The match is exact: "japanese", an unknown language and null all get the English text.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "とじる")]
    [InlineData("English", "Close")]
    [InlineData("French", "Close")]
    [InlineData("japanese", "Close")]
    [InlineData(null, "Close")]
    public void OnlyJapaneseKeepsTheLayoutsCloseText(string? languageStr, string expected) =>
        Assert.Equal(expected, InkDialogTexts.ShortageCloseText(languageStr, "とじる"));

    [Theory]
    [InlineData(2, "2つ Get!")]
    [InlineData(0, "0つ Get!")]
    [InlineData(1500, "1500つ Get!")]
    public void TheResultIsTheCountFollowedByGet(int itemNum, string expected) =>
        Assert.Equal(expected, InkDialogTexts.RewardResultText(itemNum));

    /// <summary>
    /// Full scene names are compared, so "title" fails although "TitleV2" passes, and null gives
    /// false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("TitleV2", true)]
    [InlineData("SelectStageRe2", true)]
    [InlineData("GameV2", false)]
    [InlineData("Tutorial", false)]
    [InlineData("title", false)]
    [InlineData(null, false)]
    public void TheExplanationFollowsARewardOnlyOnTitleAndStageScreens(string? sceneName, bool shows) =>
        Assert.Equal(shows, InkDialogTexts.ShowsInkExplainAfterReward(sceneName));
}
