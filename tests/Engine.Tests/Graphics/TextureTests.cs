/*
 * Checks the life of textures, the sprites cut from them and the conversion between two screen
 * coordinate systems. A TextureRegistry hands out textures that are reference counted: Retain and
 * Release move the count, and UnloadUnused frees those at zero and returns how many it freed. Game
 * coordinates have y running up from the bottom, draw list coordinates have it running down from
 * the top.
 */
using System.Numerics;
using Nurie.Engine.Graphics;

namespace Nurie.Engine.Tests.Graphics;

public sealed class TextureTests
{
    [Fact]
    public void UnloadUnusedFreesOnlyTexturesNobodyHolds()
    {
        var registry = new TextureRegistry();
        // Add hands the texture over with one reference already counted, so a single Release is
        // enough to make "dropped" unused.
        var held = registry.Add(Image.Filled(2, 2, Color32.White), "held");
        var dropped = registry.Add(Image.Filled(2, 2, Color32.White), "dropped");
        var sharedTwice = registry.Add(Image.Filled(2, 2, Color32.White), "shared");
        // Two references now, so the Release below leaves one and the texture survives the first
        // unload.
        sharedTwice.Retain();
        dropped.Release();
        sharedTwice.Release();

        Assert.Equal(1, registry.UnloadUnused());
        Assert.True(dropped.IsUnloaded);
        Assert.False(held.IsUnloaded);
        Assert.False(sharedTwice.IsUnloaded);
        Assert.Equal(2, registry.Count);

        sharedTwice.Release();
        sharedTwice.Release(); // never below zero
        Assert.Equal(0, sharedTwice.RefCount);
        Assert.Equal(1, registry.UnloadUnused());
        // The previous call took the freed texture out of the registry, so it is not counted
        // again.
        Assert.Equal(0, registry.UnloadUnused());
    }

    [Fact]
    public void ReadablePixelsAreThereOnlyWhenAskedFor()
    {
        var registry = new TextureRegistry();
        var png = Image.Filled(3, 2, new Color32(1, 2, 3, 255)).EncodePng();
        var readable = registry.Decode(png, "region", readable: true);
        // (2, 1) is the last column and the upper row of a 3 × 2 image, since y counts from the
        // bottom.
        Assert.Equal(255, readable.ReadablePixels.GetPixelLowerLeft(2, 1).A);
        var plain = registry.Decode(png, "frame");
        Assert.Throws<InvalidOperationException>(() => plain.ReadablePixels);
        // Unloading takes the readable copy away too, even for a texture decoded as readable.
        readable.Unload();
        Assert.Throws<InvalidOperationException>(() => readable.ReadablePixels);
    }

    [Fact]
    public void SpritesKeepNameRectAndPivot()
    {
        var texture = new Texture(new Image(8, 4), "btn_sound_on");
        var whole = Sprite.Whole(texture);
        Assert.Equal("btn_sound_on", whole.Name);
        Assert.Equal(new Vector2(0.5f, 0.5f), whole.Pivot);
        Assert.Equal(new Vector2(8, 4), whole.NativeSize);
        Assert.Equal("btn_sound_off", whole.Copy("btn_sound_off").Name);
        // The rectangle runs from x = 6 to 10, past the texture's width of 8.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, new RectF(6, 0, 4, 4), Vector2.Zero, "x"));
    }

    /// <summary>
    /// Only y changes: 25 from the bottom of a 100 px screen is 75 from the top. Converting back
    /// must return the starting point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 100f)]
    [InlineData(10f, 100f, 10f, 0f)]
    [InlineData(5f, 25f, 5f, 75f)]
    public void GameScreenPointsFlipIntoDrawListPixels(float x, float y, float expectedX, float expectedY)
    {
        const float screenHeight = 100;
        var point = ScreenCoordinates.ToDrawList(new Vector2(x, y), screenHeight);
        Assert.Equal(new Vector2(expectedX, expectedY), point);
        Assert.Equal(new Vector2(x, y), ScreenCoordinates.ToGame(point, screenHeight));
    }

    /// <summary>
    /// The rectangle spans y 20.5 to 30.5 from the bottom, which flips to 69.5 to 79.5 from the
    /// top. Rounding outwards gives 69 to 80, height 11, and x 10.5 to 30.5 becomes 10 to 31, width
    /// 21.
    /// </summary>
    [Fact]
    public void GameScreenRectanglesFlipAndRoundOutwards() =>
        Assert.Equal(new PixelRect(10, 69, 21, 11), ScreenCoordinates.ToDrawList(10.5f, 20.5f, 20f, 10f, 100f));
}
