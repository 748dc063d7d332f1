/*
 * Checks how the coloring scene fits the picture's camera to the free screen area, and how zoom,
 * pan and the reset button move it from there. A real stage is opened for each test, and pointer
 * input is sent through the host, with Step running the frames that process it. Expected values
 * come from the layout's marker objects or from the view at the start, so they follow the layout
 * instead of fixed numbers. A smaller orthographic size means a closer view, and ZoomLimit is the
 * size of the fully zoomed-out default.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public sealed class FittingTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open();

    public void Dispose() => _stage.Dispose();

    Camera NurieCamera => _stage.Game.Invoke(() => GameObject.Find("NurieCamera")!.GetComponent<Camera>()!);

    TouchCameraController Controller => _stage.Game.Invoke(() => GameObject.Find("NurieCamera")!.GetComponent<TouchCameraController>()!);

    [Fact]
    public void TheViewSettlesExactlyOnTheZoomLimitOfTheFreeAreaAndTheMarkersAreHidden()
    {
        // All values are read in one Invoke, so they belong to the same moment.
        var (limit, expected, size, markerShown) = _stage.Game.Invoke(() =>
        {
            var display = GameObject.FindObjectOfType<NurieDisplayAreaManager>()!;
            float max = DisplayAreaFit.MaxZoom(Flat(display.RT_TargetAreaLeft!.Position), Flat(display.RT_TargetAreaRight!.Position),
                Flat(display.RT_TargetAreaTop!.Position), Flat(display.RT_TargetAreaBottom!.Position));
            return (Controller.ZoomLimit, max, NurieCamera.OrthographicSize, display.RT_TargetAreaTop.GameObject.GetComponent<Image>()!.Enabled);
        });
        Assert.Equal(expected, limit);
        // Exact equality is intended: the fitting must land on the limit itself, not merely close
        // to it.
        Assert.Equal(limit, size);
        Assert.False(markerShown);
    }

    [Fact]
    public void AfterZoomAndPanTheResetButtonReturnsToTheDefaultView()
    {
        var display = _stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieDisplayAreaManager>()!);
        var home = _stage.Game.Invoke(() => display.DefNurieAreaPosV3);
        float limit = _stage.Game.Invoke(() => Controller.ZoomLimit);
        _stage.Game.Host.Pointer.Wheel(3f);
        _stage.Game.Host.Step();
        // Proves that the wheel did zoom in; otherwise the reset below would have no size to
        // restore.
        Assert.True(_stage.Game.Invoke(() => NurieCamera.OrthographicSize) < limit);
        var p = _stage.TapPoint(0);
        // Press, move and release each get their own frame, so the game sees a drag and not a
        // single jump.
        _stage.Game.Host.Pointer.Press(p.X, p.Y);
        _stage.Game.Host.Step();
        _stage.Game.Host.Pointer.Move(p.X + 60, p.Y + 40);
        _stage.Game.Host.Step();
        _stage.Game.Host.Pointer.Release(p.X + 60, p.Y + 40);
        _stage.Game.Host.Step();
        Assert.NotEqual(home, _stage.Game.Invoke(() => NurieCamera.Transform.Position));
        // The drag began on region 0, so this shows that panning does not paint the region under
        // the finger.
        Assert.Equal(-1, _stage.ColorNums()[0]);

        _stage.Click("BottomBtnRoot/btnResetView");
        _stage.Game.Host.Step(2);
        Assert.Equal(home, _stage.Game.Invoke(() => NurieCamera.Transform.Position));
        Assert.Equal(limit, _stage.Game.Invoke(() => NurieCamera.OrthographicSize));
    }

    [Fact]
    public void TheWheelZoomsAboutThePointerAndThePictureKeepsToItsArea()
    {
        // Off the picture's centre, where a zoom about anything else would move it.
        var pointer = _stage.Game.Invoke(() =>
            RectTransformUtility.WorldToScreenPoint(ToolCamera, GameObject.Find("NurieRoot")!.Transform.Position) + new Vector2(120, -90));
        // Remembers which point of the picture lies under the pointer, in the picture's own
        // coordinates. Mapped back to the screen after zooming, it tells where that point went.
        var local = _stage.Game.Invoke(() => GameObject.Find("NurieRoot")!.Transform.InverseTransformPoint(ToolCamera.ScreenToWorldPoint(new Vector3(pointer, 0))));
        _stage.Game.Host.Pointer.Move(pointer.X, pointer.Y);
        for (int notch = 0; notch < 3; notch++)
        {
            // One notch per frame, so three separate zooms must each keep the point in place and
            // any drift would add up.
            _stage.Game.Host.Pointer.Wheel(1f);
            _stage.Game.Host.Step();
        }
        _stage.Game.Host.Step();

        var (under, size, limit) = _stage.Game.Invoke(() =>
        {
            var root = GameObject.Find("NurieRoot")!;
            var screen = RectTransformUtility.WorldToScreenPoint(ToolCamera, root.Transform.TransformPoint(local));
            return (screen, NurieCamera.OrthographicSize, Controller.ZoomLimit);
        });
        // Guards the next check, which would pass trivially if the wheel had done nothing.
        Assert.True(size < limit * 0.8f, "not zoomed in: " + size + " of " + limit);
        Assert.True(Vector2.Distance(pointer, under) < 1f, "the point under the pointer moved to " + under + " from " + pointer);
        // The enlarged picture stays in its area because its parent clips it with a mask.
        Assert.True(_stage.Game.Invoke(() => GameObject.Find("NurieRoot")!.Parent!.GetComponent<RectMask2D>() is not null));
    }

    static Camera ToolCamera => GameObject.Find("toolCamera")!.GetComponent<Camera>()!;

    [Fact]
    public void TheHitAreaSpansTheTouchAreaFromItsTopToThePictureBottom()
    {
        var (hitTop, hitBottom, touchTop, pictureBottom, scale) = _stage.Game.Invoke(() =>
        {
            var camera = GameObject.Find("toolCamera")!.GetComponent<Camera>()!;
            var display = GameObject.FindObjectOfType<NurieDisplayAreaManager>()!;
            var hit = GameObject.Find("NurieHitAreaBG")!.RectTransform!;
            // Brings edges from different objects to one scale, screen height in pixels, so they
            // can be compared despite their own positions and scales.
            float ScreenY(Vector3 world) => RectTransformUtility.WorldToScreenPoint(camera, world).Y;
            return (ScreenY(hit.TransformPoint(new Vector3(0, hit.Rect.Max.Y, 0))), ScreenY(hit.TransformPoint(new Vector3(0, hit.Rect.Min.Y, 0))),
                ScreenY(display.RT_TargetTouchAreaTop!.Position), ScreenY(display.RT_TargetAreaBottom!.Position), hit.LocalScale.Y);
        });
        // The layout's touch area is between one and two widths high, so the scaled square ends at the picture's bottom.
        Assert.InRange(scale, 1f, 2f);
        // Half a pixel of tolerance absorbs the rounding of the conversions to screen points.
        Assert.Equal(touchTop, hitTop, 0.5f);
        Assert.Equal(pictureBottom, hitBottom, 0.5f);
    }

    /// <summary>
    /// Drops the depth, since the zoom limit is measured in the plane of the picture.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
