/*
 * Pins down the pure time rules of ClearTimeRule: whether a finished play replaces the saved best,
 * which play times mark a regeneration, and how seconds become text. The methods are called
 * directly with plain floats, so no game is started. The rows concentrate on fractions, zero,
 * negatives, NaN and very large values, where truncation or a wrong comparison would show.
 */
using System.Globalization;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class ClearTimeRuleTests
{
    /// <summary>
    /// A handed-over best of zero or less counts as no best: -3 is not above 5, yet 5 replaces it.
    /// NaN is handed over as 0 and is replaced the same way.
    /// </summary>
    [Theory]
    // play time, saved best, handed-over old best, best to save, replaced
    [InlineData(50f, 0f, 0f, 50f, true)]            // first clear: no earlier best
    [InlineData(95.9f, 96.4f, 96f, 95.9f, true)]
    [InlineData(30.5f, 30.7f, 30f, 30.7f, false)]   // the truncated old best decides: 30.5 is not below 30
    [InlineData(30f, 30.7f, 30f, 30.7f, false)]     // equal is not faster
    [InlineData(29.9f, 30.7f, 30f, 29.9f, true)]
    [InlineData(200f, 100f, 100f, 100f, false)]
    [InlineData(5f, 0.9f, 0f, 5f, true)]            // a best under a second truncates to 0 and is always replaced
    [InlineData(5f, -3f, -3f, 5f, true)]
    [InlineData(5f, float.NaN, 0f, 5f, true)]
    public void TheBestIsReplacedOnlyWhenTheTruncatedOldBestIsZeroOrAboveTheNewTime(
        float playTime, float savedBest, float tmpBest, float newBest, bool replaced) =>
        Assert.Equal(new StageClearTimes(playTime, tmpBest, newBest, replaced), ClearTimeRule.JudgeClearTimes(playTime, savedBest));

    /// <summary>
    /// The sign alone decides, so -0.001 already marks a regeneration while exactly 0 is an
    /// ordinary play time.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(-0.001f, true)]
    [InlineData(0f, false)]
    [InlineData(12.5f, false)]
    public void ANegativePlayTimeMarksARegeneration(float playTime, bool imageGen) =>
        Assert.Equal(imageGen, ClearTimeRule.IsNurieClearImageGenMode(playTime));

    /// <summary>
    /// Fractions are cut toward zero, so 83.99 reads as 83 and -3.5 as -3. Days appear only when
    /// needed: 93784 = 86400 + 2 * 3600 + 3 * 60 + 4. A value too large for a TimeSpan stops at its
    /// maximum instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(83f, "00:01:23")]
    [InlineData(83.99f, "00:01:23")]
    [InlineData(65.9f, "00:01:05")]
    [InlineData(3599f, "00:59:59")]
    [InlineData(86400f, "1.00:00:00")]
    [InlineData(93784f, "1.02:03:04")]
    [InlineData(-3.5f, "-00:00:03")]
    [InlineData(float.NaN, "00:00:00")]
    [InlineData(float.MaxValue, "10675199.02:48:05")]
    public void ClearTimesReadAsWholeSecondsOfATimeSpan(float seconds, string text) =>
        Assert.Equal(text, ClearTimeRule.FormatClearTime(seconds));

    /// <summary>
    /// Dashes depend on the value before truncation: 0.5 is above zero and reads 00:00:00, while 0
    /// shows dashes. NaN is not treated as a missing best.
    /// </summary>
    [Theory]
    [InlineData(0f, "--:--:--")]
    [InlineData(-1f, "--:--:--")]
    [InlineData(-3f, "--:--:--")]
    [InlineData(0.5f, "00:00:00")]
    [InlineData(30f, "00:00:30")]
    [InlineData(65.9f, "00:01:05")]
    [InlineData(125.9f, "00:02:05")]
    [InlineData(86400f, "1.00:00:00")]
    [InlineData(86401f, "1.00:00:01")]
    [InlineData(float.NaN, "00:00:00")]
    public void ABestOfNothingShowsDashesAndAnyOtherReadsInWholeSeconds(float best, string text) =>
        Assert.Equal(text, ClearTimeRule.BestTimeText(best));

    [Fact]
    public void TheTimeTextDoesNotDependOnTheCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal("1.02:03:04", ClearTimeRule.FormatClearTime(93784.5f));
        }
        finally
        {
            // Restored even when the assertion fails, so that code run later does not inherit the
            // changed culture.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
