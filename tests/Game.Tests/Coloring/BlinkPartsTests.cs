using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class BlinkPartsTests
{
    [Theory]
    [InlineData(0, "1,1,2,1", "1/2/3", "1,3")]      // the two neighbours that now share colour 1
    [InlineData(0, "1,2,3,0", "1/2/3", "")]          // no neighbour shares it
    [InlineData(0, "1,-1,1", "1/2", "2")]            // an unpainted neighbour never blinks
    [InlineData(0, "1,1,1", "2/1", "2,1")]           // in the list's order
    [InlineData(0, "1,1", "1/1", "1")]               // listed twice, blinks once
    [InlineData(0, "1,1", "0/1", "1")]               // the tapped region itself never blinks
    [InlineData(1, "2,2,2", "", "")]                 // touches nothing
    [InlineData(2, "0,0,0", "0", "0")]               // a region listed by no one still blinks when the tapped one names it
    [InlineData(0, "-1,-1", "1", "")]                // an unpainted tapped region makes nothing blink
    public void OnlyTouchingRegionsThatNowShareTheColourBlink(int tapped, string colorNums, string contacts, string expected) =>
        Assert.Equal(RuleCases.Nums(expected), BlinkParts.SameColorNeighbours(tapped, RuleCases.Nums(colorNums), RuleCases.Nums(contacts.Replace('/', ','))));

    [Fact]
    public void AnAbsentListMakesNothingBlink() =>
        Assert.Empty(BlinkParts.SameColorNeighbours(0, [1, 1], null));

    [Fact]
    public void ABlinkIsThreeTimesHalfASecondHiddenAndHalfASecondShown() =>
        Assert.Equal(3f, BlinkParts.BlinkCount * 2 * BlinkParts.BlinkHalfPeriodSeconds);
}
