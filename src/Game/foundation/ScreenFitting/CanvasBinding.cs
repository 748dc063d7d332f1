using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.ScreenFitting;

/// <summary>Binds a screen canvas to a camera and fits its scaler to the screen's shape.</summary>
public static class CanvasBinding
{
    /// <summary>The distance in front of the camera at which every bound canvas draws, in world units.</summary>
    public const float PlaneDistance = 1f;

    /// <summary>
    /// Makes <paramref name="canvas"/> draw with <paramref name="camera"/> (the camera rendering at the moment when
    /// null) at plane distance 1, with a scaler (for 640 x 1136 units when it is new) that fits the width on screens
    /// taller than 1.5 times their width and the height otherwise, decided again whenever the window is resized.
    /// A second binding keeps the reference resolution a screen has chosen for itself.
    /// </summary>
    public static void Bind(Canvas canvas, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera ?? Camera.Current;
        canvas.PlaneDistance = PlaneDistance;

        var go = canvas.GameObject;
        var scaler = go.GetOrAddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.MatchWidthOrHeight = CanvasFit.MatchForScreen();
        go.GetOrAddComponent<CanvasFitOnResize>();
    }
}
