/*
 * Checks the share text as exact strings: the clear-time phrase for each language, and the full
 * post that joins a message with a hashtag block. Spaces, newlines and zero padding all count.
 */
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public sealed class ShareTextTests
{
    /// <summary>
    /// Seconds are cut, not rounded, so 59.99 stays 59. Japanese pads them to two digits and
    /// English does not. NaN and -3 both come out as zero time.
    /// </summary>
    [Theory]
    [InlineData(59.99f, "Japanese", "0分59秒でクリア！ ")]
    [InlineData(60f, "Japanese", "1分00秒でクリア！ ")]
    [InlineData(125.7f, "Japanese", "2分05秒でクリア！ ")]
    [InlineData(59.99f, "English", "clearTime 0:59 #Quenfold")]
    [InlineData(60f, "English", "clearTime 1:0 #Quenfold")]
    [InlineData(125.7f, "English", "clearTime 2:5 #Quenfold")]
    [InlineData(float.NaN, "Japanese", "0分00秒でクリア！ ")]
    [InlineData(-3f, "English", "clearTime 0:0 #Quenfold")]
    public void TheClearTextCutsTheTimeToWholeSeconds(float seconds, string language, string expected) =>
        Assert.Equal(expected, ShareText.ClearText(seconds, language));

    [Fact]
    public void ThePostIsTheLabelTheClearTimeTheHashtagsAndBothStoreLinks()
    {
        var post = ShareText.Post(ShareText.Message("ぬりえ12  「ねこ」", 125.7f, "Japanese"),
                                  ShareText.HashTag("https://a.example/android", "https://a.example/ios"));
        Assert.Equal("ぬりえ12  「ねこ」\n2分05秒でクリア！  #トブル #ハルブリン \nAndroid https://a.example/android\niOS https://a.example/ios", post);
    }
}
