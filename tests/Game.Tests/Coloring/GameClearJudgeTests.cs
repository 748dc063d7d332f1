using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class GameClearJudgeTests
{
    [Theory]
    // A triangle of three regions, each touching the other two.
    [InlineData("0,1,2", "1/2;0/2;0/1", true)]
    [InlineData("0,1,-1", "1/2;0/2;0/1", false)]          // one region unpainted
    [InlineData("0,1,1", "1/2;0/2;0/1", false)]           // two touching regions share a colour
    // The clash between 0 and 2 is listed only by region 2: still not cleared.
    [InlineData("1,0,1", "1;0/2;1/0", false)]
    [InlineData("1,0,1", "1;0;1", true)]                  // regions 0 and 2 do not touch: same colour is fine
    // An unpainted region that nobody lists still fails the picture.
    [InlineData("0,1,-1", "1;0;", false)]
    [InlineData("2", "", true)]                            // one painted region
    [InlineData("-1", "", false)]                          // one unpainted region
    [InlineData("3", "null", true)]                        // an absent list
    [InlineData("0,0", "null;null", true)]                 // regions that touch nothing may share colours
    [InlineData("0,1,0,1", "1/3;0/2;1/3;0/2", true)]      // a ring of four in two colours
    [InlineData("0,1,0,0", "1/3;0/2;1/3;0/2", false)]
    public void EveryRegionPaintedAndNoTouchingPairSharesAColourNumber(string colorNums, string contacts, bool expected)
        => Assert.Equal(expected, GameClearJudge.JudgeGameClear(RuleCases.Nums(colorNums), RuleCases.Contacts(contacts)));

    [Fact]
    public void APictureWithoutRegionsIsCleared() =>
        Assert.True(GameClearJudge.JudgeGameClear([], []));

    [Fact]
    public void ListsOfAnotherLengthAreRefused() =>
        Assert.Throws<ArgumentException>(() => GameClearJudge.JudgeGameClear([0, 1], RuleCases.Contacts("1")));
}
