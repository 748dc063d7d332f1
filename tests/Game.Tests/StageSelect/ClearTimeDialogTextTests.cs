/*
 * Checks the small text and rule helpers of stage select by calling their static methods with
 * plain values, so no game or scene has to be started. Each test pins the boundary where an answer
 * changes: a full day, an equal time, the third announcement, a stage type without its own gallery
 * name.
 */
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Tests.StageSelect;

public sealed class ClearTimeDialogTextTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 3599.99 stays 00:59:59. The day part appears from 86400
    /// on, so 90061.9 = 86400 + 3600 + 60 + 1.9 gives 1.01:01:01.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(42.8f, "00:00:42")]
    [InlineData(3599.99f, "00:59:59")]
    [InlineData(86399.5f, "23:59:59")]
    [InlineData(86400f, "1.00:00:00")]
    [InlineData(90061.9f, "1.01:01:01")]
    public void TheClearTimeIsWholeSecondsWithDaysFromOneDayOn(float clearTime, string expected) =>
        Assert.Equal(expected, ClearTimeDialogText.ClearTimeText(clearTime));

    /// <summary>
    /// A strict less-than meets all the rows: 30 against 30 is no record, and neither is 42.8
    /// against a best of 0.
    /// </summary>
    [Theory]
    [InlineData(42.8f, 0f, false)]
    [InlineData(29.9f, 30f, true)]
    [InlineData(30.5f, 30f, false)]
    [InlineData(30f, 30f, false)]
    public void OnlyAFasterClearThanThePreviousBestIsANewRecord(float clearTime, float bestTime, bool expected) =>
        Assert.Equal(expected, ClearTimeDialogText.IsNewRecord(clearTime, bestTime));

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    [InlineData(0, false, false)]
    public void TheAnnouncementIsShownAtMostThreeTimes(int announceCnt, bool flag, bool expected) =>
        Assert.Equal(expected, StageSelectHubRules.ShowsColorEditAnnounce(announceCnt, flag));

    [Theory]
    [InlineData(StageType.Normal, "normalGallery")]
    [InlineData(StageType.Special, "specialGallery")]
    [InlineData(StageType.Premium, "premiumGallery")]
    [InlineData(StageType.Campaign, "normalGallery")]
    public void EveryOtherStageTypeKeepsTheNormalGalleryLevel(StageType stageType, string expected) =>
        Assert.Equal(expected, StageSelectHubRules.GalleryNameFor(stageType));

    /// <summary>
    /// NurieInfoList is left unset here, so the callback that would report a clear adds nothing.
    /// </summary>
    [Fact]
    public void AGalleryWithoutPicturesCountsNothing() =>
        Assert.Equal("0/0", StageSelectHubRules.ClearNurieNumText(new GalleryClass { GalleryNum = 1 }, _ => 1));
}
