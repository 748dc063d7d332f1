using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class HitAreaScaleTests
{
    [Theory]
    [InlineData(1136f, 0f, 640f, 1.775f)]
    [InlineData(1500f, 0f, 640f, 1500f / 1280f)]
    [InlineData(2272f, 0f, 1280f, 1.775f)]          // the same area on a screen twice as wide
    [InlineData(1236f, 100f, 640f, 1.775f)]         // only the height between the points counts
    [InlineData(1280f, 0f, 640f, 1f)]
    [InlineData(640f, 0f, 640f, 1f)]
    [InlineData(600f, 0f, 640f, 1f)]                // below 640 units
    [InlineData(0f, 0f, 640f, 1f)]                  // no area
    [InlineData(0f, 1500f, 640f, 1f)]               // top below bottom
    [InlineData(1136f, 0f, 0f, 1f)]                 // a screen without width
    [InlineData(float.NaN, 0f, 640f, 1f)]
    public void TheTouchAreaHeightOverItsWholeMultipleOf640(float top, float bottom, float screenWidth, float expected) =>
        Assert.Equal(expected, HitAreaScale.FromScreenPoints(top, bottom, screenWidth), 5);
}
