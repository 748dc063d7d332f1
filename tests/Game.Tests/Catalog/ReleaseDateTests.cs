/*
 * Checks that ReleaseDate.TryParse gives Japan clock time: text with an offset or Z is converted
 * to UTC+9, and text without one is taken as already in Japan.
 */
using Nurie.Game.Catalog;
using Nurie.Game.Tests.Foundation;

namespace Nurie.Game.Tests.Catalog;

public sealed class ReleaseDateTests
{
    [Theory]
    [InlineData("2023-08-01T00:00:00", "2023-08-01T00:00:00")]
    [InlineData("2023-08-01", "2023-08-01T00:00:00")]
    [InlineData(" 2023-08-01 10:30:00 ", "2023-08-01T10:30:00")]
    [InlineData("2023/08/01 10:30", "2023-08-01T10:30:00")]
    [InlineData("08/01/2023", "2023-08-01T00:00:00")]
    [InlineData("2023-07-31T15:00:00Z", "2023-08-01T00:00:00")]
    [InlineData("2023-08-01T09:00:00+09:00", "2023-08-01T09:00:00")]
    [InlineData("2023-08-01T00:00:00-01:00", "2023-08-01T10:00:00")]
    public void ReadsAsJapanClockTimeWhateverTheMachine(string text, string expected)
    {
        // Under German rules "08/01/2023" would be 8 January; the expected 1 August shows that the
        // culture is not consulted.
        using var culture = new CultureScope("de-DE");

        Assert.True(ReleaseDate.TryParse(text, out var japanTime));
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), japanTime);
    }

    /// <summary>
    /// The last case is a valid instant, but nine more hours pass DateTime's maximum, so it fails
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("someday")]
    [InlineData("2023-13-01T00:00:00")]
    [InlineData("9999-12-31T23:00:00Z")]
    public void TextThatIsNotADateDoesNotParse(string? text) =>
        Assert.False(ReleaseDate.TryParse(text, out _));
}
