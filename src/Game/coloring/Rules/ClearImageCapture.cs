using System.Numerics;
using Nurie.Engine.Graphics;

namespace Nurie.Game.Coloring.Rules;

/// <summary>The part of the screen captured as the clear image, and its scaling.</summary>
public static class ClearImageCapture
{
    /// <summary>Width over height of the screen the layout was drawn for (640 / 1136).</summary>
    public const float ReferenceAspect = 0.5633803f;

    /// <summary>Side in pixels of the clear image written after OK and after a share.</summary>
    public const int ClearImageSidePixels = 1024;

    /// <summary>The clear image file of picture <paramref name="nurieNum"/>, directly in the persistent data folder.</summary>
    public static string ClearImageFileName(int nurieNum) =>
        "nurieClearImg" + nurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";

    /// <summary>
    /// The square centred on <paramref name="centre"/> (the picture root's screen point, lower-left origin)
    /// for a screen of the given size: its side is floor(S × W) with S = 0.5633803 / (W / H), at most the
    /// screen's width and height; its corner is the centre less half a side (S × W / 2 when S is below 1,
    /// else W / 2), rounded to the nearest pixel and moved as little as needed to keep the whole square on
    /// screen. Null for a screen without pixels.
    /// </summary>
    public static CaptureSquare? CaptureSquareFor(int screenWidth, int screenHeight, Vector2 centre)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return null;
        float scale = ReferenceAspect / ((float)screenWidth / screenHeight);
        int side = Math.Min((int)MathF.Floor(scale * screenWidth), Math.Min(screenWidth, screenHeight));
        if (side <= 0) return null;
        // Whole-pixel halving of the width on tall screens, fractional on the others.
        float half = scale < 1f ? scale * screenWidth * 0.5f : screenWidth / 2;
        int x = Corner(centre.X - half, screenWidth - side);
        int y = Corner(centre.Y - half, screenHeight - side);
        return new CaptureSquare(x, y, side);
    }

    /// <summary>The pixels of <paramref name="square"/> copied out of a captured screen.</summary>
    /// <exception cref="ArgumentException">The square does not lie wholly on the screen.</exception>
    public static Image CaptureFromScreen(Image screen, CaptureSquare square)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (square.X < 0 || square.Y < 0 || square.Side <= 0 || square.X + square.Side > screen.Width || square.Y + square.Side > screen.Height)
            throw new ArgumentException($"{square} does not lie on the {screen.Width}x{screen.Height} screen.", nameof(square));
        return screen.Crop(square.ToPixelRect(screen.Height));
    }

    /// <summary>
    /// The capture resized to <paramref name="textureScaleNum"/> pixels square by nearest-neighbour
    /// sampling; 0 keeps the captured image as it is.
    /// </summary>
    public static Image ScaleCapture(Image captured, int textureScaleNum)
    {
        ArgumentNullException.ThrowIfNull(captured);
        ArgumentOutOfRangeException.ThrowIfNegative(textureScaleNum);
        return textureScaleNum == 0 ? captured : captured.ResizeNearest(textureScaleNum, textureScaleNum);
    }

    // NaN (a centre that could not be projected) lands on the first pixel rather than failing the capture.
    static int Corner(float corner, int max) =>
        float.IsNaN(corner) ? 0 : (int)Math.Clamp(MathF.Round(corner, MidpointRounding.ToEven), 0f, max);
}
