using Nurie.Game.Coloring.Rules;
using static Nurie.Game.Tests.Coloring.RuleCases;

namespace Nurie.Game.Tests.Coloring;

public class HintCountsTests
{
    [Theory]
    // Three unpainted regions and one pair of touching regions of one colour.
    [InlineData("0,0,-1,-1,-1", "1;0;3;2;", "2,3,4", "1,0")]
    // Three mutually touching regions of one colour all count.
    [InlineData("2,2,2", "1/2;0/2;0/1", "", "1,2,0")]
    // A fully valid picture.
    [InlineData("0,1,0", "1;0/2;1", "", "")]
    // Unpainted neighbours share -1 but are no contact.
    [InlineData("-1,-1", "1;0", "0,1", "")]
    // A clash named in one list only counts the region named.
    [InlineData("1,1", "1;", "", "1")]
    public void HintFindsTheUnpaintedRegionsAndTheSameColourContacts(string colorNums, string contacts, string unpainted, string contact)
    {
        Assert.Equal(Nums(unpainted), HintCounts.Unpainted(Nums(colorNums)));
        Assert.Equal(Nums(contact), HintCounts.SameColorContacts(Nums(colorNums), Contacts(contacts)));
    }

    [Fact]
    public void TheCountersKeepTheirZ() =>
        Assert.Equal(("塗り残しがZ3箇所あります", "同じ色がZ0箇所隣合っています"), (HintCounts.RemainColorsText(3), HintCounts.ContactBlocksText(0)));
}
