/*
 * Draws buildings, vehicles, a face, a robot and outdoor scenes on a frame about 1000 units
 * square. Scenes are built from back to front, as a closed shape covers what lies under it: sky
 * and ground first, then the main subject, then details on its surface. Cloud, Sun, Tree and
 * Window are shared helpers that take a position and size, while Tower and Pine are local to their
 * scenes. Symmetrical parts are described once on the left and passed to Mirrored with 500 as the
 * axis. Backgrounds run to -20 and 1020 so that their ends fall outside the frame.
 */
using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Houses, vehicles, faces and outdoor scenes.</summary>
internal static class PlaceDrawings
{
    /// <summary>
    /// Entries refer to the private methods below as delegates; a method missing from this list
    /// cannot be reached from outside the class.
    /// </summary>
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        SubjectDrawing.Of("house", "おうち", PictureKind.Figurative, 39, House),
        SubjectDrawing.Of("car", "くるま", PictureKind.Figurative, 28, Car),
        SubjectDrawing.Of("train", "でんしゃ", PictureKind.Figurative, 57, Train),
        SubjectDrawing.Of("sailboat", "ヨット", PictureKind.Figurative, 23, Sailboat),
        SubjectDrawing.Of("rocket", "ロケット", PictureKind.Figurative, 17, Rocket),
        SubjectDrawing.Of("airplane", "ひこうき", PictureKind.Figurative, 16, Airplane),
        SubjectDrawing.Of("balloon", "ききゅう", PictureKind.Figurative, 19, Balloon),
        SubjectDrawing.Of("castle", "おしろ", PictureKind.Figurative, 26, Castle),
        SubjectDrawing.Of("face", "えがお", PictureKind.Figurative, 19, Face),
        SubjectDrawing.Of("hills", "おひさまとおか", PictureKind.Figurative, 56, SunAndHills),
        SubjectDrawing.Of("forest", "もりのきたち", PictureKind.Figurative, 49, Forest),
        SubjectDrawing.Of("snowman", "ゆきだるま", PictureKind.Figurative, 20, Snowman),
        SubjectDrawing.Of("rainbow", "にじ", PictureKind.Figurative, 22, Rainbow),
        SubjectDrawing.Of("space", "うちゅう", PictureKind.Figurative, 23, Space),
        SubjectDrawing.Of("robot", "ロボット", PictureKind.Figurative, 31, Robot),
    ];

    /// <summary>
    /// Here k is a scale factor, not a nested sketch: the outline is written for size 100 and
    /// multiplied by size / 100. The flat base lies 0.3 * size below y, so Cloud(s, 160, 760, 110)
    /// rests at y = 793.
    /// </summary>
    static void Cloud(Sketch s, float x, float y, float size)
    {
        var k = size / 100f;
        s.Svg($"M{x - 90 * k} {y + 30 * k} C {x - 130 * k} {y + 30 * k}, {x - 130 * k} {y - 30 * k}, {x - 80 * k} {y - 30 * k} " +
              $"C {x - 70 * k} {y - 80 * k}, {x} {y - 90 * k}, {x + 20 * k} {y - 50 * k} " +
              $"C {x + 60 * k} {y - 80 * k}, {x + 120 * k} {y - 50 * k}, {x + 100 * k} {y} " +
              $"C {x + 140 * k} {y + 10 * k}, {x + 130 * k} {y + 30 * k}, {x + 100 * k} {y + 30 * k} Z");
    }

    /// <summary>
    /// Only the distance of the rays follows r; their length of 66 and width of 46 are fixed. With
    /// r = 60 they run from 74 to 140, leaving a gap of 14 around the disc.
    /// </summary>
    static void Sun(Sketch s, float x, float y, float r, int rays)
    {
        s.Radial(x, y, rays, (k, _) => k.Petal(x, y, 0, r + 14, r + 80, 46));
        s.Circle(x, y, r);
    }

    /// <summary>
    /// Sizes are fractions of height, measured up from ground. The crown's lower edge is 0.32 of
    /// the height above ground and the trunk's top 0.45, so the crown hides the join. For height
    /// 360 and ground 860, the trunk starts at 698 and the crown ends near 745. The trunk also goes
    /// 20 below ground.
    /// </summary>
    static void Tree(Sketch s, float x, float ground, float height)
    {
        var w = height * 0.12f;
        s.Rect(x - w / 2, ground - height * 0.45f, w, height * 0.45f + 20, 8);
        s.Circle(x, ground - height * 0.62f, height * 0.3f);
        s.Circle(x - height * 0.15f, ground - height * 0.72f, height * 0.13f);
        s.Circle(x + height * 0.12f, ground - height * 0.55f, height * 0.1f);
    }

    static void Window(Sketch s, float x, float y, float w, float h)
    {
        s.Rect(x, y, w, h, 6);
        s.Line(x + w / 2, y, x + w / 2, y + h);
        s.Line(x, y + h / 2, x + w, y + h / 2);
    }

    static void House(Sketch s)
    {
        s.SvgLine("M-20 820 C 300 800, 700 840, 1020 810");
        Sun(s, 140, 140, 60, 10);
        Cloud(s, 780, 150, 90);
        s.Rect(640, 230, 70, 140);
        s.Rect(250, 470, 500, 380);
        // The roof's base at y = 480 is 10 below the top of the walls, so drawing it second hides
        // the wall's upper edge.
        s.Polygon(200, 480, 500, 250, 800, 480);
        s.Circle(500, 390, 45);
        s.Rect(440, 640, 120, 210, 10);
        s.Dot(540, 750, 10);
        Window(s, 300, 540, 110, 100);
        Window(s, 590, 540, 110, 100);
        // The path starts at the door's width, 440 to 560, and widens down past the frame's lower
        // edge to look nearer.
        s.Svg("M440 850 L 560 850 L 600 1020 L 400 1020 Z");
        Tree(s, 880, 860, 360);
        s.Radial(120, 900, 5, (k, _) => k.Petal(120, 900, 0, 10, 55, 40, 1f));
        s.Circle(120, 900, 16);
    }

    static void Car(Sketch s)
    {
        s.Rect(-20, 760, 1040, 300);
        s.Rect(100, 870, 120, 24, 10);
        s.Rect(440, 870, 120, 24, 10);
        s.Rect(780, 870, 120, 24, 10);
        Cloud(s, 200, 170, 90);
        Sun(s, 830, 160, 60, 10);
        // The body comes after the road and before windows and wheels. Its underside at y = 690 is
        // straight; the wheels, centred at 700, cover it and reach 25 units into the road.
        s.Svg("M130 690 L 130 560 C 130 530, 150 520, 190 515 L 300 505 L 390 380 C 400 365, 420 360, 440 360 " +
              "L 660 360 C 690 360, 700 370, 710 385 L 790 505 L 850 515 C 880 520, 890 540, 890 570 L 890 690 Z");
        s.Polygon(320, 505, 405, 395, 540, 395, 540, 505);
        s.Polygon(570, 505, 570, 395, 680, 395, 750, 505);
        s.Line(560, 520, 560, 680);
        s.Rect(590, 560, 50, 16, 8);
        s.Rect(840, 560, 50, 40, 12);
        s.Rect(130, 560, 40, 40, 12);
        s.Circle(300, 700, 85);
        s.Circle(300, 700, 40);
        s.Circle(720, 700, 85);
        s.Circle(720, 700, 40);
    }

    static void Train(Sketch s)
    {
        s.Rect(-20, 800, 1040, 40);
        for (var x = 0f; x < 1000f; x += 80f) s.Rect(x, 840, 40, 30);
        Cloud(s, 300, 140, 70);
        Cloud(s, 150, 250, 50);
        Sun(s, 850, 150, 55, 10);
        s.Rect(80, 480, 380, 260, 20);
        s.Rect(110, 520, 90, 80, 8);
        s.Rect(230, 520, 90, 80, 8);
        s.Rect(350, 520, 80, 80, 8);
        s.Rect(500, 420, 420, 320, 20);
        s.Rect(560, 330, 70, 90, 6);
        s.Rect(540, 300, 110, 40, 10);
        s.Rect(740, 340, 180, 80, 10);
        s.Rect(540, 460, 150, 110, 10);
        s.Rect(740, 460, 140, 110, 10);
        s.Rect(500, 640, 420, 30);
        s.Rect(80, 640, 380, 30);
        // The coupling fills the gap between the carriage, which ends at 80 + 380 = 460, and the
        // engine, which starts at 500.
        s.Rect(460, 690, 40, 20);
        foreach (var x in new[] { 160f, 380f, 580f, 830f })
        {
            // The wheels reach y = 815, overlapping the rail that starts at 800, and cover the
            // lower edges of both vehicles at 740.
            s.Circle(x, 760, 55);
            s.Circle(x, 760, 20);
        }
        s.Circle(600, 230, 30);
        s.Circle(650, 170, 40);
    }

    static void Sailboat(Sketch s)
    {
        // The S segments reflect the previous control point, so changing one bend also changes the
        // next. This wave is at the hull's height and is drawn first so that the hull hides its
        // middle part.
        s.SvgLine("M-20 700 C 120 670, 240 730, 380 700 S 640 670, 780 700 S 940 730, 1020 700");
        s.SvgLine("M-20 820 C 120 790, 240 850, 380 820 S 640 790, 780 820 S 940 850, 1020 820");
        s.Svg("M200 640 L 800 640 L 700 760 L 300 760 Z");
        s.Line(220, 680, 780, 680);
        s.Rect(485, 160, 20, 480);
        s.Polygon(510, 180, 510, 600, 800, 600);
        s.Polygon(480, 220, 480, 600, 230, 600);
        s.Polygon(505, 160, 505, 100, 600, 130);
        s.Circle(380, 720, 20);
        s.Circle(600, 720, 20);
        Sun(s, 150, 150, 55, 10);
        Cloud(s, 820, 200, 80);
    }

    static void Rocket(Sketch s)
    {
        s.Star(150, 150, 40, 15, 5);
        s.Star(850, 250, 34, 13, 5);
        s.Star(200, 700, 30, 11, 5);
        s.Star(820, 700, 44, 17, 5);
        s.Circle(830, 120, 60);
        s.Circle(180, 420, 24);
        s.Svg("M420 760 C 430 860, 470 900, 500 960 C 530 900, 570 860, 580 760 Z");
        s.Svg("M450 760 C 460 820, 480 850, 500 890 C 520 850, 540 820, 550 760 Z");
        // The fins' inner edges lie about 10 units inside the body, which is drawn over them, so
        // no gap shows at the join.
        s.Svg("M390 560 C 320 600, 300 700, 300 780 L 400 720 Z");
        s.Svg("M610 560 C 680 600, 700 700, 700 780 L 600 720 Z");
        s.Svg("M500 120 C 600 200, 630 350, 620 560 L 610 760 L 390 760 L 380 560 C 370 350, 400 200, 500 120 Z");
        // This path repeats the body's outline, and both copies must be edited together. The clip
        // lets the stripes overrun the sides, as the line from 360 to 640 does.
        s.Within("M500 120 C 600 200, 630 350, 620 560 L 610 760 L 390 760 L 380 560 C 370 350, 400 200, 500 120 Z", k =>
        {
            k.SvgLine("M380 270 C 440 250, 560 250, 620 270");
            k.Line(360, 680, 640, 680);
        });
        s.Circle(500, 420, 70);
        s.Circle(500, 420, 45);
        s.Rect(485, 690, 30, 140);
    }

    static void Airplane(Sketch s)
    {
        Cloud(s, 180, 200, 100);
        Cloud(s, 820, 800, 110);
        Cloud(s, 250, 820, 70);
        // This wing and the tail go behind the fuselage, the wing reaching 10 units below its top
        // edge at 470. The other wing is drawn after the fuselage and so lies in front of it.
        s.Polygon(500, 480, 400, 200, 480, 200, 680, 480);
        s.Polygon(160, 470, 110, 330, 170, 330, 250, 470);
        s.Svg("M120 470 L 800 470 C 900 470, 930 520, 930 540 C 930 560, 900 610, 800 610 L 200 610 C 150 610, 120 560, 120 470 Z");
        s.Polygon(500, 580, 680, 580, 480, 860, 400, 860);
        foreach (var x in new[] { 320f, 410f, 500f, 590f, 680f }) s.Circle(x, 525, 26);
        s.Svg("M800 490 C 860 490, 900 515, 910 535 L 800 535 Z");
        s.Line(120, 580, 930, 580);
    }

    static void Balloon(Sketch s)
    {
        Cloud(s, 160, 300, 90);
        Cloud(s, 850, 500, 80);
        s.Svg("M520 1020 L 760 640 L 1020 960 L 1020 1020 Z");
        // The snow cap's outer points lie on the mountain's sides. On the left slope, 95 down from
        // the peak moves x by 240 * 95 / 380 = 60, which gives (700, 735). Moving the peak means
        // recalculating them.
        s.Svg("M700 735 L 760 640 L 830 727 L 800 760 L 770 730 L 735 765 Z");
        s.Svg("M-20 940 L 180 700 L 420 1020 L -20 1020 Z");
        // One constant serves as both the filled shape and the clip for the seams, which keeps the
        // two in step when the outline changes.
        const string Envelope = "M500 100 C 700 100, 780 250, 760 380 C 740 500, 600 560, 560 640 L 440 640 C 400 560, 260 500, 240 380 C 220 250, 300 100, 500 100 Z";
        s.Svg(Envelope);
        s.Within(Envelope, k =>
        {
            k.SvgLine("M500 100 C 420 200, 420 500, 460 640");
            k.SvgLine("M500 100 C 580 200, 580 500, 540 640");
            k.SvgLine("M500 100 C 320 200, 300 450, 400 640");
            k.SvgLine("M500 100 C 680 200, 700 450, 600 640");
            k.SvgLine("M200 330 C 350 370, 650 370, 800 330");
        });
        s.Line(450, 640, 430, 740);
        s.Line(550, 640, 570, 740);
        s.Rect(420, 740, 160, 110, 14);
        s.Line(420, 780, 580, 780);
    }

    static void Castle(Sketch s)
    {
        s.SvgLine("M-20 860 C 300 840, 700 880, 1020 850");
        Cloud(s, 110, 90, 60);
        Cloud(s, 890, 90, 60);
        // Roof, flagpole and pennant scale with w, while the wall is stretched to end at y = 860
        // whatever top is. Tower(500, 320, 170) has its roof tip at 133, its pole top at 48 and a
        // wall 540 high.
        void Tower(float x, float top, float w)
        {
            s.Polygon(x - w * 0.6f, top, x, top - w * 1.1f, x + w * 0.6f, top);
            s.Line(x, top - w * 1.1f, x, top - w * 1.6f);
            s.Polygon(x, top - w * 1.6f, x + w * 0.5f, top - w * 1.45f, x, top - w * 1.3f);
            s.Rect(x - w / 2, top, w, 860 - top);
            s.Rect(x - w * 0.15f, top + 60, w * 0.3f, 70, 15);
        }
        Tower(200, 400, 150);
        Tower(800, 400, 150);
        // The wall spans 275 to 725, exactly between the inner sides of the two outer towers. The
        // middle tower is drawn after the wall and its battlements because it stands in front of
        // them.
        s.Rect(275, 480, 450, 380);
        // Blocks 45 wide every 90 units leave equal gaps. The strict limit stops after x = 635,
        // since a block at 725 would stand beyond the wall.
        for (var x = 275f; x < 725f; x += 90f) s.Rect(x, 440, 45, 40);
        Tower(500, 320, 170);
        s.Svg("M430 860 L 430 730 C 430 670, 570 670, 570 730 L 570 860 Z");
        s.Line(500, 680, 500, 860);
        s.Rect(320, 560, 60, 80, 30);
        s.Rect(620, 560, 60, 80, 30);
        s.Heart(500, 560, 60);
    }

    static void Face(Sketch s)
    {
        // These shapes partly overlap the head, so they are drawn before it and appear to come
        // from behind.
        s.Mirrored(500, k =>
        {
            k.Circle(220, 250, 110);
            k.Svg("M150 320 C 110 380, 180 420, 140 470 C 200 440, 190 380, 230 340 Z");
        });
        s.Circle(500, 540, 320);
        s.Svg("M185 500 C 160 280, 320 190, 500 190 C 680 190, 840 280, 815 500 C 770 420, 720 380, 650 400 " +
              "C 600 340, 540 330, 500 380 C 460 330, 400 340, 350 400 C 280 380, 230 420, 185 500 Z");
        s.Mirrored(500, k =>
        {
            k.Ellipse(390, 560, 42, 52);
            // The pupil sits 7 units nearer the midline than the eye. After mirroring, the pupils
            // are at 397 and 603 inside eyes at 390 and 610, so both look slightly inwards.
            k.Dot(397, 568, 21);
            k.Ellipse(330, 670, 55, 30);
            k.Heart(300, 230, 60);
        });
        s.Ellipse(500, 640, 22, 16);
        s.Svg("M410 730 C 450 800, 550 800, 590 730 Z");
        s.Heart(110, 880, 80);
        s.Heart(890, 880, 80);
        s.Star(120, 600, 30, 11, 5);
        s.Star(880, 600, 30, 11, 5);
    }

    static void SunAndHills(Sketch s)
    {
        Sun(s, 500, 250, 110, 14);
        s.Mirrored(500, k =>
        {
            k.Ellipse(460, 230, 14, 20);
            k.Dot(462, 235, 7);
        });
        s.SvgLine("M455 285 C 480 310, 520 310, 545 285");
        Cloud(s, 160, 150, 80);
        Cloud(s, 850, 130, 70);
        // Three hills from back to front, each continued down to y = 1020 so that it covers the
        // one behind without leaving a gap.
        s.Svg("M-20 620 C 200 480, 400 520, 560 640 L 560 1020 L -20 1020 Z");
        s.Svg("M380 680 C 600 500, 850 520, 1020 600 L 1020 1020 L 380 1020 Z");
        s.Svg("M-20 800 C 300 700, 700 760, 1020 760 L 1020 1020 L -20 1020 Z");
        s.Svg("M420 1020 C 460 920, 560 860, 620 760 C 600 860, 560 930, 600 1020 Z");
        Tree(s, 180, 640, 220);
        Tree(s, 820, 640, 200);
        foreach (var (x, y) in new[] { (120f, 880f), (260f, 930f), (780f, 880f), (900f, 940f) })
        {
            s.Radial(x, y, 5, (k, _) => k.Petal(x, y, 0, 10, 52, 40, 1f));
            s.Circle(x, y, 13);
        }
    }

    static void Forest(Sketch s)
    {
        Sun(s, 850, 140, 60, 10);
        Cloud(s, 200, 140, 80);
        s.Svg("M-20 560 C 200 460, 400 480, 600 540 C 800 480, 900 470, 1020 500 L 1020 1020 L -20 1020 Z");
        // Three triangles, each starting 0.22h lower than the last but 0.35h tall, so a lower one
        // covers 0.13h of the one above. For ground 620 and h = 300, the tips are at 320, 386 and
        // 452 and the half-widths are 60, 84 and 108.
        void Pine(float x, float ground, float h)
        {
            s.Rect(x - h * 0.05f, ground - h * 0.2f, h * 0.1f, h * 0.2f + 10);
            for (var i = 0; i < 3; i++)
            {
                var top = ground - h + i * h * 0.22f;
                var half = h * (0.2f + i * 0.08f);
                s.Polygon(x, top, x + half, top + h * 0.35f, x - half, top + h * 0.35f);
            }
        }
        Pine(120, 620, 300);
        Pine(330, 580, 260);
        Pine(880, 600, 320);
        Tree(s, 600, 620, 300);
        // The nearer slope goes between the two groups of trees: those already drawn stand behind
        // it and the following two in front.
        s.Svg("M-20 780 C 300 700, 700 720, 1020 690 L 1020 1020 L -20 1020 Z");
        Pine(220, 880, 260);
        Tree(s, 760, 900, 260);
        s.Svg("M380 1020 C 420 900, 520 840, 560 720 C 560 840, 520 930, 560 1020 Z");
        foreach (var (x, y) in new[] { (80f, 950f), (420f, 800f), (660f, 960f), (930f, 940f) })
        {
            s.Svg($"M{x - 40} {y} C {x - 40} {y - 50}, {x + 40} {y - 50}, {x + 40} {y} Z");
            s.Rect(x - 12, y, 24, 30, 6);
        }
    }

    static void Snowman(Sketch s)
    {
        s.Svg("M-20 820 C 300 780, 700 800, 1020 780 L 1020 1020 L -20 1020 Z");
        foreach (var (x, y) in new[] { (120f, 150f), (300f, 300f), (850f, 180f), (700f, 90f), (150f, 560f), (880f, 520f) })
        {
            s.Circle(x, y, 22);
        }
        // The arms start at (350, 560), about 192 from the body's centre, so the body of radius
        // 200 drawn next hides their inner ends.
        s.Mirrored(500, k => k.SvgLine("M350 560 L 220 440"));
        s.Circle(500, 680, 200);
        s.Circle(500, 400, 140);
        s.Rect(390, 220, 220, 30, 10);
        s.Rect(420, 100, 160, 125, 10);
        s.Rect(420, 180, 160, 30);
        // The scarf is drawn after head and body because it covers the place where the two circles
        // overlap, between y = 480 and 540.
        s.Svg("M380 470 C 440 510, 560 510, 620 470 L 630 510 C 560 550, 440 550, 370 510 Z");
        s.Rect(560, 520, 50, 120, 12);
        s.Mirrored(500, k => k.Dot(450, 370, 16));
        s.Polygon(495, 400, 600, 420, 495, 435);
        s.Circle(500, 620, 20);
        s.Circle(500, 700, 20);
        s.Circle(500, 780, 20);
    }

    static void Rainbow(Sketch s)
    {
        s.Svg("M-20 880 C 300 850, 700 870, 1020 850 L 1020 1020 L -20 1020 Z");
        for (var i = 0; i < 5; i++)
        {
            // Radii fall from 420 to 180 in steps of 60. The half-discs share the centre (500,
            // 760), so each smaller one leaves a band 60 wide of the one before; ascending order
            // would hide all but the largest.
            var r = 420 - i * 60;
            s.Svg($"M{500 - r} 760 A {r} {r} 0 0 1 {500 + r} 760 Z");
        }
        // The clouds come after the arcs to cover their feet, which on the left lie between x = 80
        // and 320.
        Cloud(s, 160, 760, 110);
        Cloud(s, 840, 760, 110);
        Sun(s, 850, 150, 50, 10);
        s.Star(150, 150, 34, 13, 5);
        s.Star(400, 100, 26, 10, 4);
    }

    static void Space(Sketch s)
    {
        s.Circle(250, 300, 170);
        s.Within(Shapes.Circle(250, 300, 170), k =>
        {
            k.SvgLine("M60 260 C 160 230, 340 320, 440 280");
            k.SvgLine("M60 360 C 200 330, 300 400, 440 370");
        });
        s.Ellipse(250, 300, 260, 50, -15);
        // Draws the planet again, but only above y = -20 + 270 = 250, so there it covers the ring
        // just drawn and the ring seems to pass behind it. The stripes start just below that
        // height and are not covered; raising the limit's lower edge would change that.
        s.Within(Shapes.Rect(-20, -20, 1040, 300 - 30), k => k.Circle(250, 300, 170));
        s.Circle(780, 750, 120);
        s.Circle(740, 720, 25);
        s.Circle(820, 800, 18);
        s.Circle(810, 690, 14);
        foreach (var (x, y, r) in new[] { (700f, 150f, 40f), (880f, 340f, 30f), (120f, 650f, 34f), (430f, 850f, 28f), (560f, 460f, 26f), (130f, 900f, 22f) })
            s.Star(x, y, r, r * 0.4f, 5);
        s.Ellipse(480, 560, 80, 70);
        // The saucer hides the lower half of the dome above it. The lights that follow are spaced
        // evenly about its centre, at 480 plus or minus 60 and 130.
        s.Ellipse(480, 610, 190, 55);
        s.Ellipse(480, 600, 120, 22);
        foreach (var x in new[] { 350f, 420f, 480f, 540f, 610f }) s.Circle(x, 635, 13);
        s.Line(430, 660, 390, 720);
        s.Line(530, 660, 570, 720);
    }

    static void Robot(Sketch s)
    {
        s.Line(-20, 900, 1020, 900);
        s.Line(500, 120, 500, 200);
        s.Circle(500, 110, 26);
        // Limbs and side pieces come before head and torso. The legs start at y = 740 and the
        // torso ends at 760, so the torso covers their tops, while the arms end at x = 340, where
        // the torso begins.
        s.Mirrored(500, k =>
        {
            k.Rect(270, 500, 70, 220, 30);
            k.Circle(305, 740, 40);
            k.Rect(380, 740, 80, 130, 10);
            k.Rect(350, 860, 130, 40, 14);
            k.Rect(300, 300, 40, 80, 10);
        });
        s.Rect(340, 200, 320, 240, 40);
        s.Mirrored(500, k =>
        {
            k.Circle(430, 300, 40);
            k.Circle(430, 300, 18);
        });
        s.Rect(420, 370, 160, 40, 10);
        // The teeth lines extend 10 units above and below the mouth, and the clip, which must
        // match the mouth's rectangle, cuts them to its edge.
        s.Within(Shapes.Rect(420, 370, 160, 40, 10), k =>
        {
            k.Line(460, 360, 460, 420);
            k.Line(500, 360, 500, 420);
            k.Line(540, 360, 540, 420);
        });
        s.Rect(460, 440, 80, 40);
        s.Rect(340, 480, 320, 280, 30);
        s.Rect(400, 530, 200, 120, 14);
        s.Circle(450, 590, 26);
        s.Circle(550, 590, 26);
        s.Heart(500, 700, 50);
        s.Star(150, 200, 40, 15, 5);
        s.Star(850, 250, 30, 12, 5);
    }
}
