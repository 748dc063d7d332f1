/*
 * Draws seven figurative scenes as fixed sequences of shape calls on a sketch. The `All` table
 * pairs each drawing method with an id, a Japanese name and an approximate region count, and
 * SubjectCatalog merges that table with the other subjects. Nothing is drawn until
 * `SubjectDrawing.Sketch()` runs a stored delegate on a new sketch, so the methods share no state.
 * Coordinates lie roughly in 0 to 1000 with y growing downwards, and backgrounds overshoot to -20
 * and 1020 to reach past the edges. Calls within a scene generally go from background to
 * foreground.
 */
using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Busier figurative pages: many small things in one scene.</summary>
internal static class SceneDrawings
{
    /// <summary>
    /// The number is the approximate region count that SubjectCatalog sorts by, so it places the
    /// scene in the catalogue whatever its position here: teaparty (27) comes before flowerfield
    /// (114). Adjust it when a scene gains or loses shapes.
    /// </summary>
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        SubjectDrawing.Of("aquarium", "すいそう", PictureKind.Figurative, 44, Aquarium),
        SubjectDrawing.Of("town", "まちなみ", PictureKind.Figurative, 59, Town),
        SubjectDrawing.Of("flowerfield", "はなばたけ", PictureKind.Figurative, 114, FlowerField),
        SubjectDrawing.Of("peacock", "くじゃく", PictureKind.Figurative, 61, Peacock),
        SubjectDrawing.Of("fancybutterfly", "もようのちょうちょ", PictureKind.Figurative, 53, FancyButterfly),
        SubjectDrawing.Of("fruitbasket", "くだものかご", PictureKind.Figurative, 42, FruitBasket),
        SubjectDrawing.Of("teaparty", "おちゃかい", PictureKind.Figurative, 27, TeaParty),
    ];

    /// <summary>
    /// `size` is the body length without the tail. With x = 300 and size = 160, r is 80: the body
    /// spans 220 to 380 and the tail reaches back to 180.
    /// </summary>
    static void SmallFish(Sketch s, float x, float y, float size, bool facingLeft)
    {
        // The shapes below describe a fish facing right; mirroring about its own x turns it round
        // without moving its centre.
        var m = facingLeft ? Sketch.MirrorX(x) : SkiaSharp.SKMatrix.Identity;
        s.With(m, k =>
        {
            var r = size / 2;
            // The tail's tip sits at 0.8r, inside the body's edge at 1.0r, so no gap opens between
            // them.
            k.Polygon(x - r * 0.8f, y, x - r * 1.5f, y - r * 0.6f, x - r * 1.5f, y + r * 0.6f);
            k.Ellipse(x, y, r, r * 0.62f);
            // The stripe runs from y - r to y + r while the body is only 0.62r high each way, so
            // it crosses the whole body and is confined to it by `Within`.
            k.Within(Shapes.Ellipse(x, y, r, r * 0.62f), c => c.SvgLine($"M{x - r * 0.2f} {y - r} C {x - r * 0.45f} {y - r * 0.3f}, {x - r * 0.45f} {y + r * 0.3f}, {x - r * 0.2f} {y + r}"));
            k.Circle(x + r * 0.5f, y - r * 0.12f, r * 0.14f);
        });
    }

    static void Aquarium(Sketch s)
    {
        s.SvgLine("M-20 120 C 200 90, 400 150, 600 120 S 900 100, 1020 130");
        s.Svg("M-20 860 C 200 820, 400 880, 600 840 S 900 830, 1020 850 L 1020 1020 L -20 1020 Z");
        foreach (var (x, y, rx, ry) in new[] { (150f, 880f, 70f, 40f), (330f, 900f, 50f, 30f), (700f, 890f, 80f, 45f), (880f, 910f, 50f, 30f), (520f, 930f, 40f, 25f) })
            s.Ellipse(x, y, rx, ry);
        foreach (var x in new[] { 90f, 250f, 780f, 930f })
        {
            // The two blades of a plant overlap at the root: for x = 90 they start at 70 to 110
            // and 100 to 130.
            s.Svg($"M{x - 20} 860 C {x - 60} 760, {x + 20} 700, {x - 20} 560 C {x + 40} 640, {x + 50} 740, {x + 20} 860 Z");
            s.Svg($"M{x + 10} 860 C {x + 40} 780, {x + 10} 720, {x + 50} 640 C {x + 70} 720, {x + 60} 790, {x + 40} 860 Z");
        }
        SmallFish(s, 300, 300, 160, false);
        SmallFish(s, 680, 260, 120, true);
        SmallFish(s, 520, 520, 200, true);
        SmallFish(s, 220, 620, 110, false);
        SmallFish(s, 800, 560, 130, true);
        s.Svg("M560 860 C 560 760, 600 720, 640 720 C 680 720, 720 760, 720 860 Z");
        // The door shares the arch's centre (x = 640) and its base line (y = 860).
        s.Rect(610, 790, 60, 70, 30);
        foreach (var (x, y, r) in new[] { (420f, 200f, 22f), (450f, 140f, 14f), (880f, 300f, 20f), (900f, 220f, 12f), (120f, 420f, 18f), (640f, 420f, 14f), (380f, 700f, 16f) })
            s.Circle(x, y, r);
    }

    static void Town(Sketch s)
    {
        s.Circle(850, 130, 70);
        s.Svg("M700 150 C 690 110, 720 90, 750 100 C 760 70, 810 70, 820 100 C 850 100, 860 140, 830 150 Z");
        s.Svg("M120 200 C 110 160, 140 140, 170 150 C 180 120, 230 120, 240 150 C 270 150, 280 190, 250 200 Z");
        // `x` is the left wall and `top` the y of the wall's upper edge; the base is fixed at 820,
        // so a smaller `top` gives a taller house.
        void Building(float x, float w, float top, int cols, int rows, bool pointed)
        {
            if (pointed) s.Polygon(x - 10, top, x + w / 2, top - w * 0.45f, x + w + 10, top);
            else s.Rect(x - 8, top - 30, w + 16, 30, 6);
            s.Rect(x, top, w, 820 - top);
            // Windows and the gaps around them have equal size, hence 2n + 1 slots. For the first
            // house, cw = 180 / 5 = 36 puts windows at x = 56 and 128, and rh = 280 / 7 = 40 puts
            // rows at y = 440, 520 and 600. The 140 held back ends the window area at y = 680,
            // above the door.
            var cw = w / (cols * 2 + 1);
            var rh = (820 - top - 140) / (rows * 2f + 1);
            for (var r = 0; r < rows; r++)
                for (var c = 0; c < cols; c++)
                    s.Rect(x + cw * (1 + c * 2), top + rh * (1 + r * 2), cw, rh, 4);
            s.Svg($"M{x + w / 2 - 30} 820 L {x + w / 2 - 30} 740 C {x + w / 2 - 30} 700, {x + w / 2 + 30} 700, {x + w / 2 + 30} 740 L {x + w / 2 + 30} 820 Z");
        }
        // Roofs overhang by 10 when pointed and 8 when flat; the positions leave 12 units between
        // neighbouring roofs, so widening a house means moving the next one.
        Building(20, 180, 400, 2, 3, true);
        Building(230, 200, 300, 3, 4, false);
        Building(460, 160, 420, 2, 2, true);
        Building(650, 140, 340, 2, 3, false);
        Building(820, 160, 450, 2, 2, true);
        s.Rect(-20, 820, 1040, 40);
        s.Svg("M-20 860 L 1020 860 L 1020 1020 L -20 1020 Z");
        for (var x = 40f; x < 1000f; x += 160f) s.Rect(x, 930, 80, 16, 8);
    }

    static void FlowerField(Sketch s)
    {
        // The callback passes angle 0 for each ray and leaves the turning to `Radial`. Rays start
        // at 98, clear of the disc of radius 85.
        s.Radial(500, 180, 12, (k, _) => k.Petal(500, 180, 0, 98, 165, 46));
        s.Circle(500, 180, 85);
        s.Svg("M-20 420 C 200 360, 400 380, 560 440 C 720 380, 900 370, 1020 400 L 1020 1020 L -20 1020 Z");
        s.Svg("M-20 620 C 300 540, 700 560, 1020 600 L 1020 1020 L -20 1020 Z");
        s.Svg("M-20 820 C 300 760, 700 780, 1020 800 L 1020 1020 L -20 1020 Z");
        // One row of five flowers per hill, with larger radii lower down for depth. These flowers
        // supply 82 petals and 15 centres of the approximate count of 114.
        var spots = new (float X, float Y, float R)[]
        {
            (100, 490, 42), (300, 480, 42), (500, 500, 42), (700, 480, 42), (900, 490, 42),
            (140, 690, 50), (340, 670, 50), (540, 700, 50), (740, 680, 50), (920, 710, 46),
            (100, 905, 56), (300, 885, 58), (520, 915, 56), (730, 895, 58), (920, 925, 52),
        };
        var i = 0;
        foreach (var (x, y, r) in spots)
        {
            s.Line(x, y + r * 0.3f, x, y + r * 2.2f);
            // Even flowers get five petals and odd ones six, each turned 13 degrees further than
            // the last, so neighbours don't look alike.
            s.Radial(x, y, i % 2 == 0 ? 5 : 6, (k, _) => k.Petal(x, y, 0, r * 0.3f, r, r * 0.85f, 1f), i * 13f);
            // At 0.32r the centre reaches just past the petal roots at 0.3r and the top of the
            // stem.
            s.Circle(x, y, r * 0.32f);
            i++;
        }
    }

    static void Peacock(Sketch s)
    {
        s.Svg("M-20 860 C 300 830, 700 850, 1020 840 L 1020 1020 L -20 1020 Z");
        const float Cx = 500, Cy = 640;
        for (var i = 0; i < 13; i++)
        {
            // Thirteen feathers, 14 degrees apart, run from -84 to 84, symmetric about 0.
            var a = -84f + i * 14f;
            s.Petal(Cx, Cy, a, 120, 520, 150, 0.9f);
        }
        // A second pass puts the eyes after the whole fan. Neighbouring feathers overlap, so in a
        // single loop the next feather would follow the previous eye. The angles must match those
        // of the first loop.
        for (var i = 0; i < 13; i++)
        {
            var a = -84f + i * 14f;
            var eye = Shapes.Polar(Cx, Cy, 430, a);
            s.Ellipse(eye.X, eye.Y, 40, 52, a);
            s.Ellipse(eye.X, eye.Y, 20, 28, a);
            var mid = Shapes.Polar(Cx, Cy, 300, a);
            s.Circle(mid.X, mid.Y, 22);
        }
        s.Svg("M440 840 C 400 740, 420 620, 470 560 C 450 500, 450 440, 490 420 C 530 400, 560 430, 555 470 " +
              "C 550 520, 520 560, 540 620 C 580 700, 580 800, 540 840 Z");
        s.Svg("M490 430 L 470 380 L 500 405 L 505 360 L 520 410 L 545 375 L 535 440 Z");
        s.Circle(515, 455, 12);
        s.Polygon(550, 460, 585, 472, 550, 484);
        s.Svg("M470 700 C 480 640, 520 640, 530 700 C 520 760, 480 760, 470 700 Z");
        s.Line(480, 840, 470, 880);
        s.Line(520, 840, 530, 880);
    }

    static void FancyButterfly(Sketch s)
    {
        // Only the left half is described. The wings stop at x = 490, and the body, 28 wide each
        // way from 500, bridges the gap to the mirrored half.
        s.Mirrored(500, k =>
        {
            // Each outline serves both as the wing and as the limit for its pattern, so the two
            // stay in step.
            const string Upper = "M490 470 C 400 260, 200 130, 110 220 C 40 300, 120 470, 490 500 Z";
            const string Lower = "M490 510 C 290 520, 170 640, 220 760 C 270 860, 430 800, 490 560 Z";
            k.Svg(Upper);
            k.Within(Upper, c =>
            {
                c.SvgLine("M490 480 C 380 380, 260 290, 150 200");
                c.SvgLine("M490 480 C 360 420, 220 380, 90 330");
                c.SvgLine("M490 480 C 400 340, 340 230, 300 150");
                c.SvgLine("M490 480 C 340 470, 220 460, 100 420");
                c.Circle(200, 260, 45);
                c.Circle(300, 330, 30);
                c.Circle(180, 380, 26);
                c.Circle(380, 300, 24);
                // Centred on a point of the wing's outline, so only the part inside the wing
                // remains.
                c.Circle(110, 220, 70);
            });
            k.Svg(Lower);
            k.Within(Lower, c =>
            {
                c.SvgLine("M490 530 C 400 600, 330 680, 280 800");
                c.SvgLine("M490 530 C 380 560, 280 620, 200 680");
                c.Circle(300, 700, 40);
                c.Circle(400, 640, 24);
                c.Circle(250, 600, 20);
                c.Circle(220, 760, 60);
            });
        });
        s.Ellipse(500, 520, 28, 200);
        s.Within(Shapes.Ellipse(500, 520, 28, 200), c =>
        {
            // Seven stripes, y = 400 to 700, wider than the body so that they cut right across it.
            for (var y = 400f; y < 720f; y += 50f) c.Line(460, y, 540, y);
        });
        s.Circle(500, 300, 38);
        s.Mirrored(500, k =>
        {
            k.SvgLine("M485 270 C 460 190, 420 150, 380 140");
            k.Circle(380, 140, 16);
        });
        s.Star(130, 880, 40, 15, 5);
        s.Star(870, 880, 40, 15, 5);
        s.Star(500, 900, 30, 11, 5);
    }

    static void FruitBasket(Sketch s)
    {
        s.Line(-20, 880, 1020, 880);
        // The fruit comes before the basket and reaches below its top edge at y = 560, so that it
        // seems to sit inside.
        s.Circle(330, 470, 120);
        s.Ellipse(290, 420, 20, 40, 30);
        s.Svg("M520 340 C 600 300, 700 330, 720 420 C 740 520, 640 560, 560 520 C 480 480, 460 380, 520 340 Z");
        s.Rect(590, 290, 16, 60, 6);
        foreach (var (x, y) in new[] { (430f, 380f), (500f, 420f), (460f, 460f) }) s.Circle(x, y, 46);
        s.Svg("M700 520 C 780 380, 900 380, 930 420 C 880 440, 800 500, 760 560 Z");
        s.Svg("M650 540 C 740 420, 860 430, 890 470 C 830 480, 760 540, 720 590 Z");
        s.Circle(250, 560, 80);
        s.Circle(740, 600, 70);
        s.Svg("M150 560 L 850 560 C 840 700, 780 860, 500 860 C 220 860, 160 700, 150 560 Z");
        // Repeats the basket's path; change both strings together or the weave no longer fits the
        // outline.
        s.Within("M150 560 L 850 560 C 840 700, 780 860, 500 860 C 220 860, 160 700, 150 560 Z", k =>
        {
            for (var y = 630f; y < 880f; y += 70f) k.SvgLine($"M100 {y} C 300 {y + 30}, 700 {y + 30}, 900 {y}");
            // Each upright leans a fifth of the way towards the centre: x = 230 ends at 284, x =
            // 780 at 724.
            for (var x = 230f; x < 850f; x += 110f) k.Line(x, 560, x + (500 - x) * 0.2f, 900);
        });
        s.Rect(130, 540, 740, 40, 20);
        s.Star(140, 180, 36, 13, 4);
        s.Star(860, 200, 36, 13, 4);
    }

    static void TeaParty(Sketch s)
    {
        s.Rect(-20, 760, 1040, 300);
        s.Within(Shapes.Rect(-20, 760, 1040, 300), k =>
        {
            for (var x = 60f; x < 1000f; x += 140f) k.Line(x, 760, x - 100, 1020);
        });
        s.Ellipse(380, 740, 220, 40);
        s.Svg("M560 500 C 640 480, 700 540, 660 620 C 640 660, 600 680, 580 670 L 580 640 C 610 640, 640 600, 630 570 C 620 540, 590 540, 560 550 Z");
        s.Svg("M120 470 C 60 440, 40 380, 70 360 C 100 400, 150 430, 190 480 Z");
        s.Svg("M180 460 C 150 600, 200 720, 380 730 C 560 720, 610 600, 580 460 Z");
        // Same path as the pot above; keep the two equal. The band's ends at x = 160 and 600 lie
        // outside the pot, so it crosses from side to side.
        s.Within("M180 460 C 150 600, 200 720, 380 730 C 560 720, 610 600, 580 460 Z", k =>
        {
            k.SvgLine("M160 560 C 300 600, 460 600, 600 560");
            k.Heart(300, 650, 60);
            k.Heart(460, 650, 60);
        });
        // Spans x = 180 to 580, exactly the pot's opening; the cup's rim below matches its cup in
        // the same way.
        s.Ellipse(380, 460, 200, 40);
        s.Svg("M300 430 C 320 380, 440 380, 460 430 Z");
        s.Circle(380, 370, 26);
        s.Ellipse(800, 740, 150, 30);
        s.Svg("M700 600 L 900 600 C 900 700, 860 740, 800 740 C 740 740, 700 700, 700 600 Z");
        s.Svg("M900 620 C 960 620, 960 690, 890 690 L 890 670 C 930 670, 930 640, 900 640 Z");
        s.Ellipse(800, 600, 100, 20);
        s.SvgLine("M780 560 C 760 520, 800 500, 780 460");
        s.SvgLine("M820 560 C 800 520, 840 500, 820 460");
        s.Star(150, 150, 36, 13, 5);
        s.Heart(850, 180, 70);
        s.Star(550, 150, 30, 11, 5);
    }
}
