using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Drawing;

/// <summary>Closed and open paths in design units, built from plain geometry.</summary>
internal static class Shapes
{
    /// <summary>The point at <paramref name="r"/> from (cx, cy) at <paramref name="degrees"/>, clockwise from straight up.</summary>
    public static SKPoint Polar(float cx, float cy, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Sin(a), cy - r * MathF.Cos(a));
    }

    public static SKPath Svg(string pathData) =>
        SKPath.ParseSvgPathData(pathData) ?? throw new ArgumentException("bad path data: " + pathData, nameof(pathData));

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r);
        return b.Detach();
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry, float rotateDegrees = 0f)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        var p = b.Detach();
        if (rotateDegrees != 0f) p.Transform(SKMatrix.CreateRotationDegrees(rotateDegrees, cx, cy));
        return p;
    }

    public static SKPath Rect(float x, float y, float w, float h, float cornerRadius = 0f)
    {
        using var b = new SKPathBuilder();
        if (cornerRadius > 0f) b.AddRoundRect(new SKRect(x, y, x + w, y + h), cornerRadius, cornerRadius);
        else b.AddRect(new SKRect(x, y, x + w, y + h));
        return b.Detach();
    }

    public static SKPath Polyline(params float[] xy) => Points(xy, close: false);

    public static SKPath Polygon(params float[] xy) => Points(xy, close: true);

    static SKPath Points(float[] xy, bool close)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2) b.LineTo(xy[i], xy[i + 1]);
        if (close) b.Close();
        return b.Detach();
    }

    public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float rotateDegrees = 0f)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < sides; i++)
        {
            var pt = Polar(cx, cy, r, rotateDegrees + 360f * i / sides);
            if (i == 0) b.MoveTo(pt); else b.LineTo(pt);
        }
        b.Close();
        return b.Detach();
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotateDegrees = 0f)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var pt = Polar(cx, cy, i % 2 == 0 ? outer : inner, rotateDegrees + 180f * i / points);
            if (i == 0) b.MoveTo(pt); else b.LineTo(pt);
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>A heart whose width and height are about <paramref name="size"/>, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + s);
        b.CubicTo(cx - s * 1.6f, cy - s * 0.1f, cx - s * 0.9f, cy - s * 1.3f, cx, cy - s * 0.45f);
        b.CubicTo(cx + s * 0.9f, cy - s * 1.3f, cx + s * 1.6f, cy - s * 0.1f, cx, cy + s);
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// A petal from radius <paramref name="inner"/> to <paramref name="outer"/> about (cx, cy) along
    /// <paramref name="degrees"/>; <paramref name="width"/> is its widest span in design units and
    /// <paramref name="roundness"/> (0 pointed, 1 round) shapes its tip.
    /// </summary>
    public static SKPath Petal(float cx, float cy, float degrees, float inner, float outer, float width, float roundness = 0f)
    {
        var len = outer - inner;
        using var b = new SKPathBuilder();
        b.MoveTo(0, -inner);
        var w = width / 2f;
        var tipPull = roundness * w;
        b.CubicTo(-w * 1.25f, -inner - len * 0.35f, -tipPull * 1.1f, -outer + len * 0.02f, 0, -outer);
        b.CubicTo(tipPull * 1.1f, -outer + len * 0.02f, w * 1.25f, -inner - len * 0.35f, 0, -inner);
        b.Close();
        var p = b.Detach();
        var m = SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        p.Transform(m);
        return p;
    }

    /// <summary>An open arc of the circle about (cx, cy), from <paramref name="startDegrees"/> clockwise by <paramref name="sweepDegrees"/> (0 = straight up).</summary>
    public static SKPath Arc(float cx, float cy, float r, float startDegrees, float sweepDegrees)
    {
        using var b = new SKPathBuilder();
        // Skia measures from the positive x axis; ours from straight up.
        b.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDegrees - 90f, sweepDegrees);
        return b.Detach();
    }
}
