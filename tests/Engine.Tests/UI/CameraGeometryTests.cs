/*
 * Checks the mapping between screen points, world points and rectangle-local points for two
 * orthographic cameras, and which camera counts as main or current. The constructor places a bare
 * rectangle in front of one camera and a button on a canvas bound to the other, then steps the
 * host once so that the canvas is laid out before a test reads it. xUnit builds a new instance for
 * each test case, so renaming, tagging or disabling a camera in one test does not reach the next.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.UI;

/// <summary>Screen points through two cameras (576 x 1024 screen) onto a world rectangle and a canvas rectangle.</summary>
public sealed class CameraGeometryTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 576, screenHeight: 1024);
    private readonly Camera _picture;   // 102.4 px per unit
    private readonly Camera _dialog;    // 204.8 px per unit
    private readonly RectTransform _worldRect;
    private readonly RectTransform _button;

    public CameraGeometryTests()
    {
        // The orthographic size is half the view's height in units: 1024 / (2 x 5) = 102.4 px per
        // unit here, and 1024 / (2 x 2.5) = 204.8 for the dialog camera.
        _picture = UiBuilder.Camera("pictureCamera", new Vector3(0, 0, -10), orthographicSize: 5f);
        _dialog = UiBuilder.Camera("dialogCamera", new Vector3(100, 50, -10), orthographicSize: 2.5f, depth: 1f);

        var region = new GameObject("region", isUi: true);
        _worldRect = region.RectTransform!;
        _worldRect.SizeDelta = new Vector2(2, 2);
        // Centred on (1, 2) with size 2 x 2, the rectangle spans x 0..2 and y 1..3, and a local
        // point is the world point minus (1, 2).
        _worldRect.Position = new Vector3(1, 2, 0);

        var canvas = UiBuilder.CameraCanvas("dialogCanvas", _dialog, planeDistance: 10f, match: 0f); // scale 0.9
        _button = UiBuilder.Image(canvas.GameObject, "btnOK", new Vector2(200, 100), new Vector2(100, -200), Color.White).RectTransform;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(441.6f, 768f, 0.5f, 0.5f, true)]    // world (1.5, 2.5)
    [InlineData(390.4f, 614.4f, 0f, -1f, true)]     // the rectangle's bottom edge
    [InlineData(288f, 512f, -1f, -2f, false)]       // the camera's centre, world (0, 0)
    public void PointThroughThePictureCamera(float sx, float sy, float lx, float ly, bool inside)
    {
        // For the first case, (441.6 - 288) / 102.4 = 1.5 in world x, and minus 1 gives 0.5
        // locally. The conversion succeeds for points outside the rectangle too; only the
        // containment check below tells them apart.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(_worldRect, new Vector2(sx, sy), _picture, out var local));
        Assert.Equal(lx, local.X, 0.001f);
        Assert.Equal(ly, local.Y, 0.001f);
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(_worldRect, new Vector2(sx, sy), _picture));
    }

    [Theory]
    [InlineData(378f, 332f, 0f, 0f, true)]          // the button's centre: screen centre + (100, -200) x 0.9
    [InlineData(423f, 354.5f, 50f, 25f, true)]
    [InlineData(469f, 332f, 101.111f, 0f, false)]   // just right of the button
    public void PointThroughTheCanvasCamera(float sx, float sy, float lx, float ly, bool inside)
    {
        // The last case lies (469 - 288) / 0.9 = 201.111 canvas units from the centre, so 101.111
        // from the button's middle, just past its half width of 100.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(_button, new Vector2(sx, sy), _dialog, out var local));
        Assert.Equal(lx, local.X, 0.01f);
        Assert.Equal(ly, local.Y, 0.01f);
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(_button, new Vector2(sx, sy), _dialog));
    }

    [Fact]
    public void CameraCanvasSitsAtItsPlaneDistanceAndFillsTheView()
    {
        var canvas = _button.GameObject.Parent!.RectTransform!;
        // The camera stands at z -10 and the plane distance is 10, which puts the canvas at z 0.
        Assert.Equal(new Vector3(100, 50, 0), canvas.Position);
        var corners = canvas.GetWorldCorners();
        // Corner 0 is the lower left and corner 2 the upper right. The Z of a screen point is its
        // distance from the camera, hence the 10 checked at the end.
        var lowerLeft = _dialog.WorldToScreenPoint(corners[0]);
        var upperRight = _dialog.WorldToScreenPoint(corners[2]);
        Assert.Equal(0f, lowerLeft.X, 0.01f);
        Assert.Equal(0f, lowerLeft.Y, 0.01f);
        Assert.Equal(576f, upperRight.X, 0.01f);
        Assert.Equal(1024f, upperRight.Y, 0.01f);
        Assert.Equal(10f, lowerLeft.Z, 0.001f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.5f, -3.25f, 4f)]
    [InlineData(-7f, 12f, 0.5f)]
    public void WorldAndScreenPointsRoundTrip(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        foreach (var camera in new[] { _picture, _dialog })
        {
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
            Assert.Equal(world.X, back.X, 0.0001f);
            Assert.Equal(world.Y, back.Y, 0.0001f);
            Assert.Equal(world.Z, back.Z, 0.0001f);
        }
    }

    [Fact]
    public void MainIsTaggedFirstAndCurrentIsTheLastDrawn()
    {
        // Neither camera has the tag or the name yet, so there is no main camera. The name alone
        // is enough until another camera carries the tag, which then wins.
        Assert.Null(Camera.Main);
        _dialog.GameObject.Name = "Main Camera";
        Assert.Same(_dialog, Camera.Main);
        _picture.GameObject.Tag = "MainCamera";
        Assert.Same(_picture, Camera.Main);

        // Outside drawing, the current camera is the enabled one drawn last: the dialog camera at
        // depth 1, then the picture camera once that one is disabled.
        Assert.Same(_dialog, Camera.Current);
        _dialog.Enabled = false;
        Assert.Same(_picture, Camera.Current);
    }

    [Fact]
    public void WhileDrawingCurrentIsTheCameraDrawing()
    {
        var seen = new List<Camera?>();
        new GameObject("probe").AddComponent<CurrentCameraProbe>().Seen = seen;
        _host.Step();
        // Drawn once by each camera, lower depth first.
        Assert.Equal([_picture, _dialog], seen);
    }

    private sealed class CurrentCameraProbe : Component, Nurie.Engine.Rendering.IDrawable
    {
        public List<Camera?> Seen { get; set; } = [];

        public void Draw(Nurie.Engine.Rendering.DrawContext context)
        {
            // Runs once per camera pass, so a current camera left over from an earlier pass would
            // fail the comparison with the context.
            Seen.Add(Camera.Current);
            Assert.Same(context.Camera, Camera.Current);
        }
    }
}
