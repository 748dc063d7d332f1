using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Rendering;

namespace Nurie.Engine.UI;

/// <summary>
/// An orthographic camera looking along +z, not rotated, whose viewport is the whole screen. Screen points are
/// in pixels with the origin at the lower left; their z is the distance in front of the camera.
/// Cameras draw in <see cref="Depth"/> order, lower first.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Draw order among cameras: lower first; equal depths draw in hierarchy order.</summary>
    public float Depth { get; set; }

    /// <summary>What the camera does to the screen before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The colour a <see cref="CameraClearFlags.SolidColor"/> camera fills the screen with.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>Bit mask of the drawable layers the camera draws (bit n for layer n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The screen width in pixels.</summary>
    public int PixelWidth => RenderPipeline.Current.ScreenWidth;

    /// <summary>The screen height in pixels.</summary>
    public int PixelHeight => RenderPipeline.Current.ScreenHeight;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>Screen pixels per world unit: the screen height over twice the orthographic size.</summary>
    public float PixelsPerUnit => OrthographicSize <= 0f ? 0f : PixelHeight / (2f * OrthographicSize);

    /// <summary>
    /// The first enabled camera on an active object tagged "MainCamera", else the first named "Main Camera",
    /// in the order the cameras were enabled; null when there is none.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? named = null;
            foreach (var camera in RenderPipeline.Current.EnabledCameras)
            {
                if (!camera.IsActiveAndEnabled) continue;
                if (camera.GameObject.Tag == "MainCamera") return camera;
                if (named is null && camera.GameObject.Name == "Main Camera") named = camera;
            }
            return named;
        }
    }

    /// <summary>
    /// The camera rendering at the moment: while the frame is drawn, the camera drawing; at any other time the
    /// enabled camera with the highest depth, which is the last one drawn each frame. Null when there is none.
    /// </summary>
    public static Camera? Current => RenderPipeline.Current.CurrentCamera;

    /// <inheritdoc/>
    protected override void OnEnable() => RenderPipeline.Current.CameraEnabled(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderPipeline.Current.CameraDisabled(this);

    /// <summary>Maps a world point to a screen point: pixels from the lower left, z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((world.X - eye.X) * ppu + PixelWidth / 2f, (world.Y - eye.Y) * ppu + PixelHeight / 2f, world.Z - eye.Z);
    }

    /// <summary>Maps a screen point (z: distance in front of the camera) to a world point; the inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = Transform.Position;
        float ppu = PixelsPerUnit;
        if (ppu == 0f) return new Vector3(eye.X, eye.Y, eye.Z + screen.Z);
        return new Vector3((screen.X - PixelWidth / 2f) / ppu + eye.X, (screen.Y - PixelHeight / 2f) / ppu + eye.Y, eye.Z + screen.Z);
    }

    /// <summary>The world-to-screen mapping of the xy plane (lower-left screen pixels); z does not move a point.</summary>
    internal Matrix3x2 WorldToScreenMatrix()
    {
        var eye = Transform.Position;
        float ppu = PixelsPerUnit;
        return Matrix3x2.CreateTranslation(-eye.X, -eye.Y) * Matrix3x2.CreateScale(ppu)
             * Matrix3x2.CreateTranslation(PixelWidth / 2f, PixelHeight / 2f);
    }
}
