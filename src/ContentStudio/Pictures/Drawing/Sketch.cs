using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Drawing;

/// <summary>
/// Collects the outlines of one line drawing in design units: a square of <see cref="DesignSize"/>
/// units, x to the right and y downward, later scaled into the picture's frame.
/// </summary>
internal sealed class Sketch
{
    /// <summary>The side of the design square, in design units.</summary>
    public const float DesignSize = 1000f;

    readonly List<SketchOp> _ops = [];
    SKMatrix _transform = SKMatrix.Identity;
    SKPath? _clip;

    /// <summary>What to draw, in order: later shapes hide the lines of earlier ones.</summary>
    public IReadOnlyList<SketchOp> Ops => _ops;

    /// <summary>When true (the default) closed shapes hide what was drawn behind them; when false they are bare outlines.</summary>
    public bool Opaque { get; set; } = true;

    /// <summary>Adds a closed shape: opaque or a bare outline as <see cref="Opaque"/> says.</summary>
    public Sketch Shape(SKPath path) => Add(path, Opaque ? SketchOpKind.OpaqueShape : SketchOpKind.Line);

    /// <summary>Adds a line (open or closed) that hides nothing.</summary>
    public Sketch Stroke(SKPath path) => Add(path, SketchOpKind.Line);

    /// <summary>Adds a shape filled solid in the line colour (pupils, small dark details).</summary>
    public Sketch Fill(SKPath path) => Add(path, SketchOpKind.Ink);

    /// <summary>Draws with bare outlines, where crossing lines make more regions, then restores the mode.</summary>
    public Sketch Outlines(Action<Sketch> draw)
    {
        var saved = Opaque;
        Opaque = false;
        try { draw(this); }
        finally { Opaque = saved; }
        return this;
    }

    Sketch Add(SKPath path, SketchOpKind kind)
    {
        var placed = new SKPath(path);
        placed.Transform(_transform);
        _ops.Add(new SketchOp(placed, kind, _clip));
        return this;
    }

    /// <summary>Draws lines that stop at the edge of <paramref name="bounds"/> (stripes on a body, tiles on a shell).</summary>
    public Sketch Within(SKPath bounds, Action<Sketch> draw)
    {
        var saved = _clip;
        var placed = new SKPath(bounds);
        placed.Transform(_transform);
        _clip = placed;
        try { draw(this); }
        finally { _clip = saved; }
        return this;
    }

    /// <summary><see cref="Within(SKPath, Action{Sketch})"/> for a shape given as path data.</summary>
    public Sketch Within(string boundsPathData, Action<Sketch> draw) => Within(Shapes.Svg(boundsPathData), draw);

    /// <summary>Draws with <paramref name="local"/> applied after the current transform, then restores it.</summary>
    public Sketch With(SKMatrix local, Action<Sketch> draw)
    {
        var saved = _transform;
        _transform = _transform.PreConcat(local);
        try { draw(this); }
        finally { _transform = saved; }
        return this;
    }

    /// <summary>Draws the same thing once more mirrored about the vertical line x = <paramref name="axisX"/>.</summary>
    public Sketch Mirrored(float axisX, Action<Sketch> draw)
    {
        draw(this);
        return With(MirrorX(axisX), draw);
    }

    /// <summary>Draws <paramref name="count"/> copies turned evenly about (cx, cy); the action gets the copy's index.</summary>
    public Sketch Radial(float cx, float cy, int count, Action<Sketch, int> draw, float startDegrees = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = i;
            With(SKMatrix.CreateRotationDegrees(startDegrees + 360f * i / count, cx, cy), s => draw(s, copy));
        }
        return this;
    }

    /// <summary>A mirror about the vertical line x = <paramref name="axisX"/>.</summary>
    public static SKMatrix MirrorX(float axisX) => new(-1, 0, 2 * axisX, 0, 1, 0, 0, 0, 1);

    public Sketch Svg(string pathData) => Shape(Shapes.Svg(pathData));

    /// <summary>An open line from path data; it hides nothing.</summary>
    public Sketch SvgLine(string pathData) => Stroke(Shapes.Svg(pathData));

    public Sketch Circle(float cx, float cy, float r) => Shape(Shapes.Circle(cx, cy, r));

    public Sketch Ellipse(float cx, float cy, float rx, float ry, float rotateDegrees = 0f) =>
        Shape(Shapes.Ellipse(cx, cy, rx, ry, rotateDegrees));

    public Sketch Rect(float x, float y, float w, float h, float cornerRadius = 0f) =>
        Shape(Shapes.Rect(x, y, w, h, cornerRadius));

    public Sketch Line(float x1, float y1, float x2, float y2) => Stroke(Shapes.Polyline(x1, y1, x2, y2));

    public Sketch Polyline(params float[] xy) => Stroke(Shapes.Polyline(xy));

    public Sketch Polygon(params float[] xy) => Shape(Shapes.Polygon(xy));

    public Sketch RegularPolygon(float cx, float cy, float r, int sides, float rotateDegrees = 0f) =>
        Shape(Shapes.RegularPolygon(cx, cy, r, sides, rotateDegrees));

    public Sketch Star(float cx, float cy, float outer, float inner, int points, float rotateDegrees = 0f) =>
        Shape(Shapes.Star(cx, cy, outer, inner, points, rotateDegrees));

    public Sketch Heart(float cx, float cy, float size) => Shape(Shapes.Heart(cx, cy, size));

    public Sketch Dot(float cx, float cy, float r) => Fill(Shapes.Circle(cx, cy, r));

    public Sketch Petal(float cx, float cy, float degrees, float inner, float outer, float width, float roundness = 0f) =>
        Shape(Shapes.Petal(cx, cy, degrees, inner, outer, width, roundness));

    public Sketch Arc(float cx, float cy, float r, float startDegrees, float sweepDegrees) =>
        Stroke(Shapes.Arc(cx, cy, r, startDegrees, sweepDegrees));
}
