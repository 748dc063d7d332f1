/*
 * Fills the whole frame with repeated motifs, using nested row and column loops in which odd rows
 * are usually shifted by half a step. The loops begin before the frame's edge or run past it so
 * that cut-off motifs leave no empty border. Rows go from top to bottom, and in the scale and wave
 * patterns this order makes the design, since each row covers the lower part of the one above. The
 * methods are independent of each other and are handed out through the All list.
 */
using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Repeating patterns that fill the whole frame: scales, hexagons, stars, waves and tiles.</summary>
internal static class PatternDrawings
{
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        SubjectDrawing.Of("pattern-bricks", "れんが", PictureKind.Pattern, 38, Bricks),
        SubjectDrawing.Of("pattern-hearts", "ハートもよう", PictureKind.Pattern, 67, Hearts),
        SubjectDrawing.Of("pattern-diamonds", "ダイヤもよう", PictureKind.Pattern, 122, Diamonds),
        SubjectDrawing.Of("pattern-stars", "ほしもよう", PictureKind.Pattern, 120, Stars),
        SubjectDrawing.Of("pattern-scales", "うろこもよう", PictureKind.Pattern, 185, Scales),
        SubjectDrawing.Of("pattern-hexagons", "はちのす", PictureKind.Pattern, 140, Hexagons),
        SubjectDrawing.Of("pattern-flowers", "こばなもよう", PictureKind.Pattern, 253, SmallFlowers),
        SubjectDrawing.Of("pattern-waves", "なみもよう", PictureKind.Pattern, 208, Waves),
        SubjectDrawing.Of("pattern-rings", "わっかもよう", PictureKind.Pattern, 270, Rings),
        SubjectDrawing.Of("pattern-checks", "チェックもよう", PictureKind.Pattern, 192, Checks),
    ];

    static void Bricks(Sketch s)
    {
        const float H = 125f, W = 250f;
        for (var row = 0; row < 8; row++)
        {
            // Odd rows start half a brick to the left, at -125, and so need five bricks to cross
            // the frame where even rows need four. Eight rows of 125 fill the height of 1000
            // exactly.
            var shift = row % 2 == 0 ? 0f : -W / 2;
            for (var x = shift; x < 1000f; x += W) s.Rect(x, row * H, W, H, 14);
        }
        s.Circle(500, 500, 110);
        s.Heart(500, 505, 110);
    }

    static void Hearts(Sketch s)
    {
        const float Step = 200f;
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                var x = col * Step + (row % 2 == 0 ? 0f : Step / 2);
                var y = row * Step * 0.9f + 60f;
                // Drops the last heart of the shifted rows, at 5 * 200 + 100 = 1100, and keeps the
                // one at x = 1000 in the other rows, half of which shows.
                if (x > 1060f) continue;
                s.Heart(x, y, 120);
                s.Heart(x, y + 8, 52);
            }
        }
    }

    static void Diamonds(Sketch s)
    {
        const float Step = 200f;
        for (var row = -1; row <= 10; row++)
        {
            for (var col = -1; col <= 5; col++)
            {
                // Starting at row -1 is fine for this test: in C# -1 % 2 is -1, not 0, so the row
                // is shifted like the other odd ones.
                var x = col * Step + (row % 2 == 0 ? 0f : Step / 2);
                var y = row * Step / 2;
                // The half-diagonal of 100 equals both the row spacing and the shift of odd rows,
                // so the diamonds meet edge to edge.
                s.Polygon(x, y - Step / 2, x + Step / 2, y, x, y + Step / 2, x - Step / 2, y);
                if (row % 2 == 0) s.Polygon(x, y - 45, x + 45, y, x, y + 45, x - 45, y);
                else s.Circle(x, y, 26);
            }
        }
    }

    static void Stars(Sketch s)
    {
        const float Step = 180f;
        for (var row = 0; row < 7; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                var x = col * Step + (row % 2 == 0 ? 40f : 130f);
                var y = row * Step * 0.86f + 50f;
                if (x > 1040f) continue;
                // Each row is turned 12 degrees further than the last. By row 6 the turn is 72
                // degrees, one fifth of a circle, and a five-pointed star looks as it did in row
                // 0.
                s.Star(x, y, 70, 30, 5, row * 12f);
                s.Circle(x, y + 4, 14);
            }
        }
        // A second pass, so that no large star is drawn over a small one. The shifts are swapped
        // and y is 78 lower, about half the row spacing of 154.8, which puts the small stars
        // between the large ones.
        for (var row = 0; row < 7; row++)
            for (var col = 0; col < 6; col++)
                s.Star(col * Step + (row % 2 == 0 ? 130f : 40f), row * Step * 0.86f + 128f, 34, 13, 4);
    }

    static void Scales(Sketch s)
    {
        const float R = 90f;
        for (var row = 0; row < 17; row++)
        {
            // Rows are 67.5 apart while the circles have radius 90, so the next row hides the
            // lower part of this one and leaves arches.
            var y = row * R * 0.75f;
            var shift = row % 2 == 0 ? 0f : R;
            for (var x = -R + shift; x < 1000f + R; x += 2 * R)
            {
                s.Circle(x, y, R);
                // Its lowest point is 31.5 + 36 = 67.5 below y, exactly where two circles of the
                // next row meet.
                s.Circle(x, y + R * 0.35f, R * 0.4f);
            }
        }
    }

    static void Hexagons(Sketch s)
    {
        const float R = 80f;
        // A hexagon standing on a corner is sqrt(3) * R wide, about 138.6, and its rows interlock
        // at 1.5 * R = 120. Changing either ratio opens gaps or makes cells overlap.
        var w = MathF.Sqrt(3f) * R;
        for (var row = -1; row <= 9; row++)
        {
            var y = row * R * 1.5f;
            var shift = row % 2 == 0 ? 0f : w / 2;
            for (var x = shift - w; x < 1000f + w; x += w)
            {
                s.RegularPolygon(x, y, R, 6);
                // Picks the inner shape from row plus column, where x / w recovers the column. In
                // row 0, columns 0, 3 and 6 get a circle and the others a smaller hexagon.
                if ((row + (int)MathF.Round(x / w)) % 3 == 0) s.Circle(x, y, R * 0.45f);
                else s.RegularPolygon(x, y, R * 0.5f, 6);
            }
        }
    }

    static void SmallFlowers(Sketch s)
    {
        const float Step = 170f;
        for (var row = 0; row < 7; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                var x = col * Step + (row % 2 == 0 ? 0f : Step / 2);
                var y = row * Step * 0.87f + 40f;
                s.Radial(x, y, 5, (k, _) => k.Petal(x, y, 0, 18, 72, 56, 1f), row * 17f);
                s.Circle(x, y, 24);
            }
        }
    }

    static void Waves(Sketch s)
    {
        const float R = 130f;
        for (var row = 0; row < 18; row++)
        {
            // Rows are only half a radius apart, so more of each circle is hidden than in Scales
            // and narrow crests remain.
            var y = row * R * 0.5f + 30f;
            var shift = row % 2 == 0 ? 0f : R;
            for (var x = -R + shift; x < 1000f + R; x += 2 * R)
            {
                s.Circle(x, y, R);
                s.Outlines(k =>
                {
                    k.Circle(x, y, R * 0.68f);
                    k.Circle(x, y, R * 0.36f);
                });
            }
        }
    }

    static void Rings(Sketch s)
    {
        const float R = 170f;
        // The radius equals the grid spacing, so each circle passes through the centres of its
        // neighbours. They are drawn inside Outlines because the overlaps are the pattern.
        s.Outlines(k =>
        {
            for (var y = 0f; y <= 1000f + R; y += R)
                for (var x = 0f; x <= 1000f + R; x += R)
                    k.Circle(x, y, R);
        });
        for (var y = R / 2; y < 1000f; y += R)
            for (var x = R / 2; x < 1000f; x += R)
                if (((int)(x / R) + (int)(y / R)) % 2 == 0) s.Circle(x, y, 22);
    }

    static void Checks(Sketch s)
    {
        const float Step = 125f;
        for (var row = 0; row < 8; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                float x = col * Step, y = row * Step;
                s.Rect(x, y, Step, Step);
                // Squares whose row and column add up to an even number get a cross and the others
                // a circle, so no two neighbours along a side match.
                if ((row + col) % 2 == 0)
                {
                    s.Line(x, y, x + Step, y + Step);
                    s.Line(x + Step, y, x, y + Step);
                }
                else
                {
                    s.Circle(x + Step / 2, y + Step / 2, 40);
                }
            }
        }
    }
}
