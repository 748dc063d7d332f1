/*
 * Pins down how colours are compared and converted: equality allows for rounding error only, float
 * forms keep exact values, and byte forms map 0 to 255 onto 0 to 1.
 */
using Nurie.Engine.Graphics;
using Nurie.Engine.Storage;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public class NurieColorTests
{
    /// <summary>
    /// The bound lies on the squared difference: 0.000001 squared is 1e-12 and passes, 0.00001
    /// squared is 1e-10 and fails. A NaN channel matches nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, true)]
    [InlineData(0.500001f, 0.5f, 0.5f, 1f, true)]     // squared difference about 1e-12
    [InlineData(0.50001f, 0.5f, 0.5f, 1f, false)]     // about 1e-10, just above the bound
    [InlineData(0.5f, 0.5f, 0.5f, 0.99f, false)]      // alpha counts
    [InlineData(0.5f, 0.5f, 0.5f, float.NaN, false)]
    public void SameColorToleratesOnlyRounding(float r, float g, float b, float a, bool expected) =>
        Assert.Equal(expected, new NurieColor(0.5f, 0.5f, 0.5f, 1f).IsSameColor(new NurieColor(r, g, b, a)));

    /// <summary>
    /// One byte step in three channels gives about 4.6e-5, far above the bound.
    /// </summary>
    [Fact]
    public void NearWhiteIsNotWhite() =>
        Assert.False(NurieColor.White.IsSameColor(new NurieColor(254f / 255f, 254f / 255f, 254f / 255f, 1f)));

    [Fact]
    public void SaveColorAndPaletteFormsKeepTheChannelsBitForBit()
    {
        // 1.25 and -0.5 lie outside 0 to 1, so a conversion that clamped would fail.
        var color = new NurieColor(0.1f, 1.25f, -0.5f, 0.3333333f);
        Assert.Equal(color, NurieColor.FromSaveColor(color.ToSaveColor()));
        Assert.Equal(color, NurieColor.FromVector4(color.ToVector4()));
        Assert.Equal(new SaveColor(0.1f, 1.25f, -0.5f, 0.3333333f), color.ToSaveColor());
    }

    [Fact]
    public void BytesConvertBothWays()
    {
        var color = NurieColor.FromBytes(255, 240, 200, 255);
        Assert.True(color.IsSameColor(new NurieColor(1f, 240f / 255f, 200f / 255f, 1f)));
        Assert.Equal(new Color32(255, 240, 200, 255), color.ToColor32());
    }
}
