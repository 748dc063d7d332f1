/*
 * Checks the file names built from a time stamp and a picture number, and the counter added when a
 * name is taken.
 */
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Tests.Foundation.Platform;

public sealed class StampedNamesTests
{
    [Fact]
    public void TheStemIsTheTimeToTheMillisecondAndThePictureNumber() =>
        Assert.Equal("20260102-030405-067-12", StampedNames.Stem(new DateTime(2026, 1, 2, 3, 4, 5, 67), 12));

    [Theory]
    [InlineData(0, "s.png")]
    [InlineData(1, "s-2.png")]
    [InlineData(2, "s-3.png")]
    public void ATakenNameGetsTheNextCounter(int taken, string expected)
    {
        // For taken = 2 the set holds "s.png" and "s-2.png", so "s-3.png" is free; there is no
        // "s-1.png".
        var used = new HashSet<string>(Enumerable.Range(1, taken).Select(i => Path.Combine("f", i == 1 ? "s.png" : "s-" + i + ".png")));
        Assert.Equal(Path.Combine("f", expected), StampedNames.FirstFree("f", "s", ".png", used.Contains));
    }
}
