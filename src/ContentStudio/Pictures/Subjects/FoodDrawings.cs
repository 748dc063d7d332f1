/*
 * Draws pictures of fruit, sweets and flowers onto a Sketch, in coordinates laid out for a frame
 * about 1000 units square with y growing downwards. The All list pairs a key and a Japanese title
 * with the private method that draws the subject, and that list is the way in from outside the
 * class. The methods share no state, and Flower and Sun are helpers called by other drawings.
 * Order of calls matters throughout: a closed shape covers what was drawn before it, so
 * backgrounds and hidden ends come first and highlights last.
 */
using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Fruit, sweets and flowers.</summary>
internal static class FoodDrawings
{
    /// <summary>
    /// The drawing methods are private and passed here as delegates, so a new subject needs an
    /// entry in this list as well as its method.
    /// </summary>
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        SubjectDrawing.Of("apple", "りんご", PictureKind.Figurative, 12, Apple),
        SubjectDrawing.Of("cherries", "さくらんぼ", PictureKind.Figurative, 14, Cherries),
        SubjectDrawing.Of("strawberry", "いちご", PictureKind.Figurative, 24, Strawberry),
        SubjectDrawing.Of("orange", "みかん", PictureKind.Figurative, 11, Orange),
        SubjectDrawing.Of("grapes", "ぶどう", PictureKind.Figurative, 33, Grapes),
        SubjectDrawing.Of("watermelon", "すいか", PictureKind.Figurative, 31, Watermelon),
        SubjectDrawing.Of("mushroom", "きのこ", PictureKind.Figurative, 16, Mushrooms),
        SubjectDrawing.Of("cake", "ケーキ", PictureKind.Figurative, 20, Cake),
        SubjectDrawing.Of("icecream", "アイスクリーム", PictureKind.Figurative, 25, IceCream),
        SubjectDrawing.Of("tulip", "チューリップ", PictureKind.Figurative, 23, Tulips),
        SubjectDrawing.Of("sunflower", "ひまわり", PictureKind.Figurative, 42, Sunflower),
        SubjectDrawing.Of("sakura", "さくら", PictureKind.Figurative, 38, Sakura),
        SubjectDrawing.Of("flowerpot", "うえきばち", PictureKind.Figurative, 35, FlowerPot),
        SubjectDrawing.Of("donut", "ドーナツ", PictureKind.Figurative, 15, Donut),
    ];

    /// <summary>
    /// The petals run from 0.3r to r, and the disc of 0.32r drawn afterwards hides their inner
    /// ends. With r = 100 the petals start at 30 and the disc reaches 32, so shrinking the disc
    /// below 0.3r would open a gap.
    /// </summary>
    static void Flower(Sketch s, float x, float y, float r, int petals, float roundness = 1f)
    {
        s.Radial(x, y, petals, (k, _) => k.Petal(x, y, 0, r * 0.3f, r, r * 0.8f, roundness));
        s.Circle(x, y, r * 0.32f);
    }

    /// <summary>
    /// The fruit's lowest point is 560 + 260 = 820, inside the shadow ellipse that spans 794 to
    /// 866, so the fruit must follow the shadow to appear to rest on it.
    /// </summary>
    static void Orange(Sketch s)
    {
        s.Line(-20, 840, 1020, 840);
        s.Ellipse(480, 830, 240, 36);
        s.Circle(480, 560, 260);
        // The clip repeats the centre and radius of the fruit above; change both together, or the
        // marks will be cut to the wrong outline.
        s.Within(Shapes.Circle(480, 560, 260), k =>
        {
            k.Circle(620, 650, 18);
            k.Circle(540, 730, 14);
        });
        s.Ellipse(360, 440, 30, 60, 40);
        s.Circle(480, 305, 22);
        s.Svg("M490 300 C 540 200, 660 190, 720 230 C 660 300, 560 320, 490 300 Z");
        s.SvgLine("M510 297 C 580 270, 640 250, 705 233");
        s.Heart(150, 180, 80);
        s.Star(850, 160, 40, 15, 5);
    }

    /// <summary>
    /// Stem and leaf come before the berries. The stem ends at y = 250 while the top middle berry
    /// starts at 300 - 68 = 232, so that berry hides the cut end.
    /// </summary>
    static void Grapes(Sketch s)
    {
        s.SvgLine("M-20 880 C 300 850, 700 900, 1020 870");
        s.Svg("M480 250 C 470 190, 480 150, 510 110 L 535 125 C 510 160, 500 200, 510 250 Z");
        s.Svg("M510 200 C 580 120, 720 110, 800 160 C 730 250, 600 260, 510 200 Z");
        s.SvgLine("M530 198 C 620 170, 700 160, 785 162");
        // Berry centres in rows of 3, 4, 3, 2 and 1. Neighbours in a row are 120 apart but 136
        // wide, so they overlap by 16 and leave no holes. The top-to-bottom order lets lower
        // berries lie over upper ones.
        float[][] berries =
        [
            [380, 310], [500, 300], [620, 310], [320, 420], [440, 410], [560, 410], [680, 420],
            [380, 520], [500, 520], [620, 520], [440, 625], [560, 625], [500, 725],
        ];
        foreach (var b in berries)
        {
            s.Circle(b[0], b[1], 68);
            s.Ellipse(b[0] - 25, b[1] - 25, 10, 18, 40);
        }
        s.Star(170, 200, 36, 13, 4);
        s.Star(850, 400, 30, 11, 4);
    }

    static void Watermelon(Sketch s)
    {
        s.Line(-20, 800, 1020, 800);
        // Three half-discs share the centre (500, 420) with radii 380, 340 and 305, largest first,
        // so the smaller ones leave two bands of rind. The chord must stay twice the radius, as in
        // 880 - 120 = 760, and the sweep flag 0 sends the arc below the chord. The outer one
        // bottoms out at 420 + 380 = 800, on the table line.
        s.Svg("M120 420 A 380 380 0 0 0 880 420 Z");
        s.Svg("M160 420 A 340 340 0 0 0 840 420 Z");
        s.Svg("M195 420 A 305 305 0 0 0 805 420 Z");
        foreach (var (x, y) in new[] { (330f, 500f), (430f, 470f), (570f, 470f), (670f, 500f), (400f, 590f), (500f, 560f), (600f, 590f), (500f, 660f) })
            s.Ellipse(x, y, 12, 22);
        s.Svg("M620 900 L 760 700 L 900 900 Z");
        s.Svg("M650 880 L 760 730 L 870 880 Z");
        s.Ellipse(760, 825, 11, 18);
        s.Ellipse(720, 858, 11, 18);
        s.Ellipse(800, 858, 11, 18);
        Flower(s, 150, 150, 60, 5);
        Flower(s, 860, 180, 50, 5);
    }

    /// <summary>
    /// Each stem is drawn before its cap and reaches 20 units into it: the large stem starts at 500
    /// under a cap edge at 520, the small one at 650 under 670.
    /// </summary>
    static void Mushrooms(Sketch s)
    {
        s.SvgLine("M-20 850 C 300 820, 700 870, 1020 830");
        s.Rect(320, 500, 150, 350, 50);
        s.Svg("M130 520 C 130 300, 280 200, 400 200 C 520 200, 670 300, 670 520 Z");
        // The same path as the cap, used as a clip because the spots at x = 130 and x = 670 are
        // centred on its lower corners and would otherwise spill out. Edit both copies together.
        s.Within("M130 520 C 130 300, 280 200, 400 200 C 520 200, 670 300, 670 520 Z", k =>
        {
            k.Circle(260, 380, 45);
            k.Circle(420, 290, 40);
            k.Circle(540, 420, 50);
            k.Circle(130, 520, 60);
            k.Circle(670, 520, 60);
        });
        s.Rect(700, 650, 90, 200, 40);
        s.Svg("M600 670 C 600 560, 680 520, 745 520 C 810 520, 890 560, 890 670 Z");
        s.Circle(700, 610, 22);
        s.Circle(790, 590, 26);
        s.Petal(180, 850, -20, 0, 130, 60);
        s.Petal(900, 840, 25, 0, 110, 50);
        s.Circle(850, 150, 60);
    }

    static void Cake(Sketch s)
    {
        s.Ellipse(500, 860, 380, 70);
        s.Ellipse(500, 850, 300, 45);
        s.Rect(220, 560, 560, 280, 20);
        // The layer lines run from x = 200 to 800, 20 units past the cake on both sides, and the
        // clip trims them flush with its edges.
        s.Within(Shapes.Rect(220, 560, 560, 280, 20), k =>
        {
            k.SvgLine("M200 660 C 300 700, 400 620, 500 660 S 700 700, 800 660");
            k.Line(200, 760, 800, 760);
        });
        // The icing is drawn after the cake body so that it covers the body's straight top edge at
        // y = 560.
        s.Svg("M220 600 C 260 560, 240 520, 300 520 L 700 520 C 760 520, 740 560, 780 600 C 740 640, 700 600, 660 640 " +
              "C 620 600, 580 640, 540 610 C 500 640, 460 600, 420 640 C 380 600, 340 640, 300 610 C 270 630, 240 620, 220 600 Z");
        // Circles of radius 50 centred at y = 470 touch the icing's top edge at 520. The candle
        // comes after this loop because its foot at y = 430 stands in front of the middle circle.
        foreach (var x in new[] { 320f, 500f, 680f })
        {
            s.Circle(x, 470, 50);
            s.Petal(x, 430, 20, 0, 62, 36);
        }
        s.Rect(480, 290, 40, 140, 10);
        s.Svg("M500 280 C 470 250, 480 220, 500 190 C 520 220, 530 250, 500 280 Z");
        s.Star(160, 200, 40, 15, 5);
        s.Star(850, 220, 40, 15, 5);
        s.Heart(150, 450, 60);
        s.Heart(860, 450, 60);
    }

    static void IceCream(Sketch s)
    {
        s.Svg("M360 520 L 640 520 L 500 930 Z");
        // The clip is the cone's own triangle, so the lattice lines can start above it and end
        // beyond its sides.
        s.Within("M360 520 L 640 520 L 500 930 Z", k =>
        {
            for (var i = 0; i < 4; i++)
            {
                // This line and the next are reflections of each other about x = 500. For i = 1,
                // one runs from 400 to 660 and the other from 600 to 340, so the lattice stays
                // symmetrical only if both change together.
                k.Line(300 + i * 100, 480, 560 + i * 100, 900);
                k.Line(700 - i * 100, 480, 440 - i * 100, 900);
            }
        });
        // Built from the bottom up: the lower scoop hides the cone's flat top, and the upper
        // scoop, reaching down to 430, hides the lower scoop's top at 330. The wavy edge and the
        // sprinkles must follow both.
        s.Circle(500, 480, 150);
        s.Circle(500, 300, 130);
        s.Svg("M355 500 C 380 560, 420 520, 450 560 C 480 520, 520 570, 550 530 C 580 570, 620 530, 645 500 Z");
        s.Circle(500, 160, 40);
        s.Line(500, 120, 520, 70);
        foreach (var (x, y) in new[] { (440f, 260f), (560f, 290f), (470f, 350f), (430f, 450f), (570f, 470f) })
            s.Ellipse(x, y, 10, 22, 40);
        s.Star(170, 200, 40, 15, 5);
        s.Heart(830, 300, 70);
        s.Star(820, 750, 30, 11, 5);
        s.Heart(180, 720, 60);
    }

    static void Tulips(Sketch s)
    {
        s.Svg("M-20 800 C 300 770, 700 800, 1020 780 L 1020 1020 L -20 1020 Z");
        foreach (var (x, top) in new[] { (250f, 360f), (500f, 260f), (750f, 380f) })
        {
            // The height cancels the flower's own height so that the stems all end at y = 810. For
            // top = 260 the stem starts at 390 and is 420 long; for top = 360 it starts at 490 and
            // is 320 long.
            s.Rect(x - 10, top + 130, 20, 800 - top - 120);
            s.Petal(x - 10, 780, -35, 0, 220, 80);
            // The outline has three upper points with notches 50 below top. Its base at top + 150
            // lies 20 below the start of the stem, which is why the head is drawn after it.
            s.Svg($"M{x - 90} {top} L {x - 45} {top + 50} L {x} {top - 10} L {x + 45} {top + 50} L {x + 90} {top} " +
                  $"C {x + 100} {top + 120}, {x + 50} {top + 150}, {x} {top + 150} C {x - 50} {top + 150}, {x - 100} {top + 120}, {x - 90} {top} Z");
        }
        Sun(s);
        s.Svg("M830 150 C 790 110, 800 80, 840 80 C 860 60, 900 70, 900 100 C 930 110, 920 150, 890 150 Z");
    }

    /// <summary>
    /// The rays start at 68 while the disc ends at 55, so a ring 13 wide stays open between them.
    /// </summary>
    static void Sun(Sketch s)
    {
        s.Radial(140, 140, 10, (k, _) => k.Petal(140, 140, 0, 68, 130, 44));
        s.Circle(140, 140, 55);
    }

    static void Sunflower(Sketch s)
    {
        s.SvgLine("M-20 880 C 300 850, 700 900, 1020 870");
        s.Rect(485, 560, 30, 340);
        s.Petal(500, 760, -60, 0, 200, 100);
        s.Petal(500, 700, 60, 0, 190, 100);
        // Sixteen petals are 22.5 degrees apart, and the second ring is turned by half of that,
        // 11.25, to sit between them. The rings start at 120 and 110, so the disc of radius 130
        // that follows hides both sets of inner ends.
        s.Radial(500, 360, 16, (k, _) => k.Petal(500, 360, 0, 120, 260, 90, 0.2f));
        s.Radial(500, 360, 16, (k, _) => k.Petal(500, 360, 0, 110, 220, 70, 0.2f), 11.25f);
        s.Circle(500, 360, 130);
        s.Circle(500, 360, 80);
        s.Circle(500, 360, 30);
        s.Star(130, 150, 36, 13, 4);
        s.Star(880, 760, 30, 11, 4);
    }

    static void Sakura(Sketch s)
    {
        s.Svg("M-20 300 C 200 320, 400 380, 560 500 C 700 600, 900 640, 1020 640 L 1020 690 C 880 690, 680 650, 530 540 C 390 430, 200 360, -20 350 Z");
        // One petal is described pointing up and Radial repeats it five times, with turn rotating
        // the whole blossom. The notch in the tip is 0.85r from the centre between corners at r:
        // for r = 150 and y = 330, the corners are at y = 180 and the notch at 202.5. The petals
        // meet in a point at the centre, which the last circle covers.
        void Blossom(float x, float y, float r, float turn)
        {
            s.Radial(x, y, 5, (k, _) => k.Svg(
                $"M{x} {y} C {x - r * 0.6f} {y - r * 0.4f}, {x - r * 0.5f} {y - r}, {x - r * 0.15f} {y - r} L {x} {y - r * 0.85f} " +
                $"L {x + r * 0.15f} {y - r} C {x + r * 0.5f} {y - r}, {x + r * 0.6f} {y - r * 0.4f}, {x} {y} Z"), turn);
            s.Circle(x, y, r * 0.22f);
        }
        Blossom(330, 330, 150, 0);
        Blossom(680, 560, 130, 20);
        Blossom(180, 700, 110, 10);
        Blossom(820, 230, 110, 30);
        Blossom(500, 830, 90, 5);
        s.Petal(620, 180, 40, 0, 60, 40, 1f);
        s.Petal(120, 100, -20, 0, 50, 34, 1f);
        s.Petal(860, 880, 60, 0, 56, 36, 1f);
    }

    static void FlowerPot(Sketch s)
    {
        s.Rect(-20, 820, 1040, 30);
        // The stems end exactly at the centres of the flowers drawn below, such as (330, 350), so
        // a flower and its stem must be moved together.
        s.SvgLine("M440 620 C 430 520, 380 430, 330 350");
        s.SvgLine("M560 620 C 570 520, 620 420, 670 330");
        s.Line(500, 620, 500, 230);
        s.Petal(440, 560, -50, 0, 140, 70);
        s.Petal(560, 560, 50, 0, 140, 70);
        Flower(s, 330, 350, 110, 6);
        Flower(s, 670, 330, 110, 6);
        Flower(s, 500, 230, 100, 8, 0.3f);
        // The pot and its rim come after the stems, whose lower ends at y = 620 fall behind both.
        s.Svg("M300 600 L 700 600 L 650 820 L 350 820 Z");
        s.Rect(280, 580, 440, 70, 10);
        s.Heart(500, 730, 70);
        s.Star(130, 200, 34, 13, 5);
        s.Star(880, 560, 30, 11, 5);
    }

    static void Donut(Sketch s)
    {
        s.Ellipse(500, 800, 400, 90);
        s.Ellipse(500, 790, 320, 55);
        s.Circle(500, 480, 300);
        s.Svg("M220 470 C 200 330, 330 200, 500 200 C 670 200, 800 330, 780 470 C 760 520, 720 480, 690 530 " +
              "C 650 580, 620 520, 580 570 C 540 620, 500 560, 460 600 C 420 560, 380 610, 340 560 C 300 590, 250 540, 220 470 Z");
        // The hole has to follow the icing, which is one solid shape across the middle, and the
        // sprinkles are placed clear of its radius of 100.
        s.Circle(500, 480, 100);
        foreach (var (x, y, a) in new[] { (350f, 330f, 30f), (440f, 260f, -40f), (620f, 290f, 60f), (690f, 400f, -20f), (330f, 440f, 80f), (590f, 380f, 10f), (400f, 380f, -70f) })
            s.Rect(x - 25, y - 8, 50, 16, 8);
        s.Star(130, 150, 40, 15, 5);
        s.Heart(870, 160, 70);
    }

    static void Apple(Sketch s)
    {
        s.Line(-20, 820, 1020, 820);
        s.Ellipse(500, 840, 330, 70);
        s.Ellipse(500, 835, 260, 45);
        // The stem reaches y = 345, below the dip in the apple's top at y = 330, so the body drawn
        // next hides its lower end.
        s.Svg("M488 345 C 490 290, 495 240, 515 195 L 540 205 C 522 250, 515 295, 515 345 Z");
        s.Svg("M500 330 C 440 280, 260 260, 215 430 C 170 600, 290 800, 420 810 C 460 812, 475 795, 500 795 " +
              "C 525 795, 540 812, 580 810 C 710 800, 830 600, 785 430 C 740 260, 560 280, 500 330 Z");
        s.Svg("M520 270 C 570 190, 660 175, 730 195 C 690 265, 600 295, 520 270 Z");
        s.SvgLine("M535 265 C 600 240, 650 215, 715 198");
        s.Ellipse(320, 460, 35, 75, 20);
        s.Star(170, 200, 42, 14, 4);
        s.Star(850, 250, 34, 12, 4);
        s.Star(890, 560, 28, 10, 4);
    }

    static void Cherries(Sketch s)
    {
        s.SvgLine("M-20 880 C 200 840, 400 920, 600 870 S 900 850, 1020 880");
        // Both stalks and the leaf meet at (540, 170), and the small circle drawn later covers the
        // joint. The lower ends sit 20 units inside the cherries, which start at y = 500 and y =
        // 540.
        s.SvgLine("M360 520 C 380 390, 450 260, 540 170");
        s.SvgLine("M640 560 C 625 420, 585 270, 540 170");
        s.Circle(360, 650, 150);
        s.Circle(640, 690, 150);
        s.Ellipse(300, 590, 24, 46, 30);
        s.Ellipse(580, 630, 24, 46, 30);
        s.Svg("M540 170 C 620 90, 720 90, 800 120 C 740 190, 640 210, 540 170 Z");
        s.SvgLine("M560 168 C 640 150, 700 135, 785 122");
        s.Circle(540, 170, 16);
        s.Heart(160, 250, 90);
        s.Heart(860, 400, 70);
        s.Star(170, 930, 30, 11, 5);
        s.Star(860, 940, 26, 10, 5);
    }

    static void Strawberry(Sketch s)
    {
        const string Body = "M500 300 C 650 280, 820 330, 810 470 C 800 620, 640 820, 500 900 " +
                            "C 360 820, 200 620, 190 470 C 180 330, 350 280, 500 300 Z";
        s.Svg(Body);
        // Seed centres in rows of 4, 5, 4, 3 and 2, narrowing with the body. They are not clipped,
        // so a new seed has to be placed inside the outline by hand.
        float[][] seeds =
        [
            [330, 420], [430, 400], [570, 400], [670, 420], [280, 520], [390, 510], [500, 500], [610, 510], [720, 520],
            [340, 620], [450, 610], [560, 610], [660, 620], [400, 720], [500, 710], [600, 720], [450, 810], [550, 810],
        ];
        foreach (var seed in seeds) s.Ellipse(seed[0], seed[1], 12, 20);
        // The leafy crown is a six-pointed star drawn after the seeds, so it covers those it falls
        // on. The stalk ends at y = 250, 50 from the star's centre and so inside its inner radius
        // of 70.
        s.Star(500, 300, 190, 70, 6, 30);
        s.Rect(485, 140, 30, 110, 12);
        s.Circle(500, 290, 38);
        s.Ellipse(270, 420, 22, 50, 25);
        s.Heart(140, 160, 80);
        s.Heart(860, 190, 70);
    }
}
