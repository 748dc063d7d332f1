using System.Numerics;

namespace Nurie.Engine.UI;

/// <summary>
/// Sets its canvas's scale factor from the screen size, recomputed before every layout so a resized window
/// takes the new scale in the same frame. With <see cref="ScaleMode.ScaleWithScreenSize"/> the scale is
/// 2^lerp(log2(screenW / refW), log2(screenH / refH), match): match 0 fits the reference width, 1 the height.
/// </summary>
public sealed class CanvasScaler : Core.Component
{
    /// <summary>The reference resolution the game's layouts are made for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(640f, 1136f);

    /// <summary>The scaling rule.</summary>
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The canvas size, in units, that the screen is compared with.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the width, 1 the height; values between blend the two on a log scale.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale used by <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The scale for a screen of the given size under the current settings.</summary>
    public float ComputeScale(int screenWidth, int screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        float logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    internal void Apply(Canvas canvas, int screenWidth, int screenHeight) =>
        canvas.ScaleFactor = ComputeScale(screenWidth, screenHeight);
}
