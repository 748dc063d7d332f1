/*
 * Holds the animal subjects as a table that pairs each one's catalogue data with a method that
 * draws it. PictureGenerator looks a subject up by id and asks its drawing for a sketch, which is
 * rendered to line coverage and flood-filled into paintable regions. The draw methods therefore
 * decide the regions: a closed outline makes one, while an open stroke divides the paper only if
 * it runs from one line to another. Coordinates have y growing downwards, and shapes are listed
 * back to front. The methods keep no state of their own; everything goes into the sketch passed
 * in.
 */
using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Animals, each in a small scene of its own.</summary>
internal static class AnimalDrawings
{
    /// <summary>
    /// Ids must be unique, because PictureGenerator.Generate takes the first drawing whose id
    /// matches and would never reach a second one. The number is the hand-written approximate
    /// region count; Generate reports the count it measures instead, so after changing a drawing
    /// that adds or closes shapes, update the number by hand.
    /// </summary>
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        SubjectDrawing.Of("cat", "ねこ", PictureKind.Figurative, 23, Cat),
        SubjectDrawing.Of("dog", "いぬ", PictureKind.Figurative, 24, Dog),
        SubjectDrawing.Of("fish", "さかな", PictureKind.Figurative, 19, Fish),
        SubjectDrawing.Of("bird", "ことり", PictureKind.Figurative, 14, Bird),
        SubjectDrawing.Of("rabbit", "うさぎ", PictureKind.Figurative, 19, Rabbit),
        SubjectDrawing.Of("turtle", "かめ", PictureKind.Figurative, 14, Turtle),
        SubjectDrawing.Of("owl", "ふくろう", PictureKind.Figurative, 26, Owl),
        SubjectDrawing.Of("butterfly", "ちょうちょ", PictureKind.Figurative, 35, Butterfly),
        SubjectDrawing.Of("penguin", "ペンギン", PictureKind.Figurative, 15, Penguin),
        SubjectDrawing.Of("bear", "くま", PictureKind.Figurative, 21, Bear),
        SubjectDrawing.Of("elephant", "ぞう", PictureKind.Figurative, 13, Elephant),
        SubjectDrawing.Of("frog", "かえる", PictureKind.Figurative, 18, Frog),
        SubjectDrawing.Of("ladybug", "てんとうむし", PictureKind.Figurative, 16, Ladybug),
        SubjectDrawing.Of("snail", "かたつむり", PictureKind.Figurative, 21, Snail),
        SubjectDrawing.Of("whale", "くじら", PictureKind.Figurative, 14, Whale),
        SubjectDrawing.Of("octopus", "たこ", PictureKind.Figurative, 21, Octopus),
    ];

    /// <summary>
    /// Draws a ground line from x = -20 to 1020, so that it cuts the paper from side to side
    /// instead of stopping short and letting the two sides join. The S command reflects the
    /// previous control point (400, y + 30) about (600, y) to (800, y - 30), which keeps the join
    /// smooth. With y = 860 the line starts at 860 and ends at 870.
    /// </summary>
    static void Grass(Sketch s, float y) =>
        s.SvgLine($"M-20 {y} C 200 {y - 30}, 400 {y + 30}, 600 {y} S 900 {y - 20}, 1020 {y + 10}");

    /// <summary>
    /// Draws one closed outline around the anchor (x, y), with a flat base at y + 30k that Z
    /// closes. The anchor is not the exact centre: control points reach from x - 130k to x + 140k
    /// and up to y - 90k, and the curve stays within them.
    /// </summary>
    static void Cloud(Sketch s, float x, float y, float size)
    {
        // Size is a percentage of the path's own units. For Cloud(s, 170, 160, 90), k is 0.9, so
        // the base lies at y = 187 and the whole shape fits between x = 53 and 296 and below y =
        // 79. Use these limits to keep it clear of neighbouring shapes.
        var k = size / 100f;
        s.Svg($"M{x - 90 * k} {y + 30 * k} C {x - 130 * k} {y + 30 * k}, {x - 130 * k} {y - 30 * k}, {x - 80 * k} {y - 30 * k} " +
              $"C {x - 70 * k} {y - 80 * k}, {x} {y - 90 * k}, {x + 20 * k} {y - 50 * k} " +
              $"C {x + 60 * k} {y - 80 * k}, {x + 120 * k} {y - 50 * k}, {x + 100 * k} {y} " +
              $"C {x + 140 * k} {y + 10 * k}, {x + 130 * k} {y + 30 * k}, {x + 100 * k} {y + 30 * k} Z");
    }

    static void Cat(Sketch s)
    {
        s.Line(-20, 870, 1020, 870);
        s.Svg("M640 780 C 800 780, 880 700, 860 560 C 850 490, 790 470, 780 520 C 800 570, 800 670, 690 710 Z");
        s.Ellipse(500, 690, 200, 180);
        s.Ellipse(500, 730, 110, 120);
        s.Ellipse(420, 860, 62, 34);
        s.Ellipse(580, 860, 62, 34);
        // Only the left half is written; the axis x = 500 supplies the right, so an ear corner at
        // 320 has its partner at 680. The ears come before the head because their bases lie inside
        // the head's ellipse.
        s.Mirrored(500, k =>
        {
            k.Polygon(320, 350, 340, 150, 470, 260);
            k.Polygon(350, 310, 360, 200, 435, 265);
        });
        s.Ellipse(500, 410, 230, 185);
        s.Mirrored(500, k =>
        {
            k.Ellipse(415, 395, 38, 48);
            k.Dot(422, 402, 17);
            k.Line(250, 455, 340, 465);
            k.Line(255, 500, 340, 488);
        });
        s.Polygon(478, 460, 522, 460, 500, 484);
        // Both mouth strokes start at (500, 484), the lower tip of the nose triangle, so moving
        // the nose means moving them as well.
        s.SvgLine("M500 484 C 495 510, 470 515, 455 500");
        s.SvgLine("M500 484 C 505 510, 530 515, 545 500");
        s.Svg("M350 565 C 430 600, 570 600, 650 565 L 655 600 C 570 635, 430 635, 345 600 Z");
        s.Circle(500, 630, 30);
        // The ball rests on the floor line: 790 + 80 = 870. The three strands that follow have
        // their ends 76 to 96 units from its centre, around the radius of 80, so they span it from
        // edge to edge. Move them together with the circle.
        s.Circle(165, 790, 80);
        s.SvgLine("M100 740 C 150 780, 190 830, 200 868");
        s.SvgLine("M130 720 C 190 760, 230 800, 240 850");
        s.SvgLine("M90 800 C 130 820, 150 850, 160 868");
    }

    static void Dog(Sketch s)
    {
        s.Line(-20, 880, 1020, 880);
        s.Ellipse(500, 710, 190, 170);
        s.Ellipse(500, 750, 100, 110);
        s.Ellipse(420, 870, 58, 32);
        s.Ellipse(580, 870, 58, 32);
        s.Circle(500, 400, 205);
        s.Ellipse(590, 300, 55, 45);
        // These ears come after the head circle, unlike the cat's, because they hang in front of
        // it. Their path starts about 202 units from the head's centre, practically on its radius
        // of 205, and ends inside it.
        s.Mirrored(500, k =>
        {
            k.Svg("M330 290 C 250 290, 210 420, 240 540 C 260 600, 330 570, 345 500 Z");
            k.Circle(430, 375, 27);
            k.Dot(434, 380, 12);
        });
        s.Ellipse(500, 480, 105, 78);
        s.Svg("M478 520 C 478 575, 522 575, 522 520 Z");
        s.Ellipse(500, 445, 36, 25);
        s.SvgLine("M500 470 L 500 500 C 480 520, 455 515, 445 500");
        s.SvgLine("M500 500 C 520 520, 545 515, 555 500");
        s.Svg("M360 585 C 440 615, 560 615, 640 585 L 645 615 C 560 645, 440 645, 355 615 Z");
        s.Heart(500, 660, 60);
        // The bone is symmetric about x = 810 and y = 830: a shaft between y = 805 and 855 with a
        // double knob at each end. Edit the points in pairs to keep it even.
        s.Svg("M720 830 C 700 800, 740 780, 760 805 L 860 805 C 880 780, 920 800, 900 830 " +
              "C 920 860, 880 880, 860 855 L 760 855 C 740 880, 700 860, 720 830 Z");
        Cloud(s, 170, 160, 90);
    }

    static void Fish(Sketch s)
    {
        s.SvgLine("M-20 900 C 200 870, 400 930, 600 890 S 900 880, 1020 900");
        s.Svg("M120 900 C 80 800, 160 760, 120 660 C 160 700, 190 780, 160 900 Z");
        s.Svg("M860 900 C 820 820, 900 760, 860 680 C 910 720, 930 800, 900 900 Z");
        // The tail and the two fins come before the body, and their bases lie inside its ellipse,
        // so no paper shows between them. The tail's point is at x = 700, for example, while the
        // body reaches 750.
        s.Polygon(700, 480, 900, 330, 870, 480, 900, 630);
        s.Svg("M330 340 C 400 220, 560 220, 630 350 Z");
        s.Svg("M380 640 C 430 720, 540 720, 580 640 Z");
        s.Ellipse(460, 490, 290, 185);
        // The clip repeats the body's ellipse, so the two sets of numbers must change together.
        // The stripes run from y = 280 to 700 while the body spans only 305 to 675; the excess
        // makes them meet the outline at both ends and divide the body.
        s.Within(Shapes.Ellipse(460, 490, 290, 185), k =>
        {
            k.SvgLine("M290 280 C 350 420, 350 560, 290 700");
            k.SvgLine("M450 280 C 500 400, 500 580, 450 700");
            k.SvgLine("M600 280 C 640 420, 640 560, 600 700");
            k.Circle(380, 420, 22);
            k.Circle(540, 560, 22);
            k.Circle(700, 450, 20);
        });
        s.Circle(250, 450, 34);
        s.Dot(244, 452, 15);
        s.SvgLine("M175 520 C 195 540, 220 540, 235 525");
        s.Circle(680, 160, 40);
        s.Circle(600, 90, 25);
        s.Circle(760, 90, 18);
        s.Circle(130, 200, 30);
    }

    static void Bird(Sketch s)
    {
        // The branch is a closed band running past both sides, so it is a region itself and
        // separates the paper above it from the paper below.
        s.Svg("M-20 700 C 300 680, 600 720, 1020 690 L 1020 735 C 600 765, 300 725, -20 745 Z");
        s.Petal(200, 710, -40, 10, 140, 70);
        s.Petal(820, 700, 50, 10, 130, 70);
        s.Polygon(330, 470, 170, 390, 200, 530);
        // The legs start at y = 640, just inside the body, whose lower edge is near 645 to 648
        // there. Drawn after the branch and before the body, they join the two without a gap.
        s.SvgLine("M470 640 L 455 705");
        s.SvgLine("M550 640 L 560 705");
        s.Ellipse(500, 480, 200, 170);
        s.Ellipse(545, 545, 120, 95);
        s.Svg("M370 450 C 420 370, 560 390, 580 470 C 540 560, 420 560, 370 450 Z");
        s.Circle(600, 395, 24);
        s.Dot(605, 398, 10);
        s.Polygon(685, 420, 760, 448, 685, 472);
        Cloud(s, 200, 170, 90);
        s.Circle(850, 170, 75);
    }

    static void Rabbit(Sketch s)
    {
        Grass(s, 860);
        s.Mirrored(500, k =>
        {
            k.Ellipse(420, 220, 55, 170, -10);
            k.Ellipse(420, 230, 25, 120, -10);
        });
        s.Ellipse(500, 690, 170, 170);
        s.Ellipse(500, 720, 90, 100);
        s.Ellipse(430, 850, 55, 30);
        s.Ellipse(570, 850, 55, 30);
        s.Circle(500, 440, 170);
        s.Mirrored(500, k =>
        {
            k.Circle(440, 420, 24);
            k.Dot(444, 424, 11);
            k.Ellipse(400, 490, 30, 18);
        });
        s.Ellipse(500, 480, 16, 11);
        s.SvgLine("M500 491 L 500 515 C 485 530, 470 525, 465 515");
        s.SvgLine("M500 515 C 515 530, 530 525, 535 515");
        // The carrot's leaves follow its body and share the base point (770, 670), just above its
        // top edge, with opposite tilts of 20.
        s.Svg("M780 880 L 720 680 C 740 660, 790 660, 820 680 Z");
        s.Petal(770, 670, -20, 0, 90, 45);
        s.Petal(770, 670, 20, 0, 90, 45);
        s.SvgLine("M735 730 L 760 725");
        s.SvgLine("M750 790 L 780 783");
    }

    static void Turtle(Sketch s)
    {
        // One string serves as both the shell's outline and the clip for its pattern, so the two
        // cannot drift apart.
        const string Shell = "M170 690 C 170 420, 330 330, 480 330 C 630 330, 790 420, 790 690 Z";
        Grass(s, 860);
        s.Ellipse(800, 620, 110, 80);
        s.Rect(250, 650, 100, 200, 40);
        s.Rect(610, 650, 100, 200, 40);
        s.Polygon(180, 660, 110, 640, 175, 620);
        s.Svg(Shell);
        // The pattern lines start at the corners of the hexagon drawn afterwards: with centre
        // (480, 520) and radius 90 these are (480 ± 78, 520 ± 45) and (480, 520 ± 90). They run on
        // past the shell and are cut at its edge. Changing the hexagon means moving these starting
        // points, or the plates no longer close.
        s.Within(Shell, k =>
        {
            k.Polyline(402, 475, 260, 290);
            k.Polyline(558, 475, 700, 290);
            k.Polyline(402, 565, 300, 600, 300, 700);
            k.Polyline(558, 565, 660, 600, 660, 700);
            k.Polyline(480, 610, 480, 700);
            k.Polyline(480, 430, 480, 300);
            k.Polyline(300, 600, 150, 540);
            k.Polyline(660, 600, 810, 540);
        });
        s.RegularPolygon(480, 520, 90, 6, 30);
        s.Svg("M150 690 L 810 690 C 810 720, 150 720, 150 690 Z");
        s.Circle(830, 600, 16);
        s.Dot(834, 602, 8);
        s.SvgLine("M860 650 C 880 655, 895 645, 900 630");
        s.Circle(150, 150, 70);
        Cloud(s, 700, 170, 80);
    }

    static void Owl(Sketch s)
    {
        s.Svg("M-20 800 C 300 780, 700 820, 1020 790 L 1020 840 C 700 870, 300 830, -20 850 Z");
        // The two circles' centres are about 36 apart, more than the difference of their radii
        // (10), so the outlines cross and leave a crescent of the larger one at the lower right.
        s.Circle(830, 160, 90);
        s.Circle(800, 140, 80);
        s.Star(150, 150, 40, 16, 5);
        s.Star(250, 280, 28, 11, 5);
        s.Star(870, 400, 26, 10, 5);
        s.Mirrored(500, k => k.Polygon(310, 300, 330, 160, 420, 240));
        s.Ellipse(500, 520, 230, 300);
        s.Ellipse(500, 620, 140, 170);
        // Nine feather arcs in three rows. Odd rows shift by 35, half the spacing of 70, to
        // stagger them, and the -17 spreads that shift around the axis x = 500: row 0 uses x =
        // 413, 483, 553 and row 1 uses 448, 518, 588.
        for (var row = 0; row < 3; row++)
            for (var i = -1; i <= 1; i++)
                s.Arc(500 + i * 70 + (row % 2) * 35 - 17, 540 + row * 70, 32, 90, 180);
        s.Mirrored(500, k =>
        {
            k.Svg("M280 470 C 230 560, 250 680, 330 720 C 330 640, 320 560, 300 470 Z");
            k.Circle(420, 360, 80);
            k.Circle(420, 360, 45);
            k.Dot(425, 365, 20);
        });
        s.Polygon(475, 420, 525, 420, 500, 470);
        s.Mirrored(500, k =>
        {
            k.Ellipse(430, 820, 28, 18);
            k.Ellipse(470, 825, 28, 18);
        });
    }

    static void Butterfly(Sketch s)
    {
        Grass(s, 900);
        s.Mirrored(500, k =>
        {
            k.Svg("M490 470 C 400 280, 220 180, 150 250 C 90 320, 160 460, 490 500 Z");
            k.Svg("M490 510 C 300 520, 200 620, 240 720 C 280 800, 420 760, 490 560 Z");
            k.Circle(260, 310, 55);
            k.Circle(260, 310, 25);
            k.Circle(370, 390, 30);
            k.Ellipse(320, 650, 50, 35, -30);
            k.Circle(420, 610, 20);
            // The antenna ends at (390, 160), the centre of the circle that follows; keep the two
            // points equal.
            k.SvgLine("M490 300 C 470 220, 430 180, 390 160");
            k.Circle(390, 160, 14);
        });
        s.Ellipse(500, 500, 30, 190);
        s.Circle(500, 300, 40);
        s.Line(475, 460, 525, 460);
        s.Line(472, 520, 528, 520);
        s.Line(475, 580, 525, 580);
        // The petals use the same centre as the Radial call, so they turn about their own flower.
        // The circle comes last because it sits over their inner ends.
        s.Radial(150, 880, 5, (k, _) => k.Petal(150, 880, 0, 10, 60, 45, 1f));
        s.Circle(150, 880, 18);
        s.Radial(850, 870, 5, (k, _) => k.Petal(850, 870, 0, 10, 60, 45, 1f));
        s.Circle(850, 870, 18);
    }

    static void Penguin(Sketch s)
    {
        s.SvgLine("M-20 820 C 250 790, 500 840, 1020 800");
        s.Svg("M620 860 C 640 730, 880 730, 900 860 Z");
        s.Mirrored(500, k =>
        {
            k.Svg("M330 500 C 260 560, 240 650, 250 700 C 300 660, 330 600, 345 560 Z");
            k.Ellipse(440, 860, 60, 28);
        });
        s.Ellipse(500, 560, 180, 300);
        s.Svg("M500 380 C 400 380, 370 480, 380 600 C 390 760, 450 830, 500 830 C 550 830, 610 760, 620 600 C 630 480, 600 380, 500 380 Z");
        s.Mirrored(500, k =>
        {
            k.Circle(450, 370, 24);
            k.Dot(454, 374, 11);
        });
        s.Polygon(470, 410, 530, 410, 500, 450);
        s.Circle(160, 180, 60);
        s.Star(820, 140, 40, 16, 5);
    }

    static void Bear(Sketch s)
    {
        s.Line(-20, 870, 1020, 870);
        s.Ellipse(500, 700, 200, 180);
        s.Ellipse(500, 730, 110, 120);
        s.Mirrored(500, k =>
        {
            k.Ellipse(330, 640, 60, 90, 30);
            k.Ellipse(410, 860, 70, 38);
            k.Circle(330, 250, 70);
            k.Circle(330, 250, 38);
        });
        s.Circle(500, 410, 200);
        s.Ellipse(500, 480, 90, 70);
        s.Ellipse(500, 455, 36, 24);
        s.SvgLine("M500 479 L 500 505 C 485 525, 465 520, 458 505");
        s.SvgLine("M500 505 C 515 525, 535 520, 542 505");
        s.Mirrored(500, k =>
        {
            k.Dot(430, 380, 18);
            k.Ellipse(380, 470, 30, 18);
        });
        // The pot's base is on the floor line at y = 870, and its neck, from y = 700 to 750,
        // overlaps the pot's top at 740 so that the two join.
        s.Svg("M760 870 C 760 780, 800 740, 860 740 C 920 740, 960 780, 960 870 Z");
        s.Rect(820, 700, 80, 50, 10);
        s.Svg("M790 800 C 830 780, 890 820, 930 800");
    }

    static void Elephant(Sketch s)
    {
        Grass(s, 880);
        // The four legs come before the body and their tops lie inside it. Even at the outermost
        // edge, x = 810, the body reaches down to about y = 645, below the leg's top at 600.
        s.Rect(330, 600, 90, 250, 30);
        s.Rect(640, 600, 90, 250, 30);
        s.Rect(420, 620, 90, 250, 30);
        s.Rect(730, 600, 80, 250, 30);
        s.Ellipse(560, 560, 280, 190);
        s.SvgLine("M835 520 C 880 540, 900 590, 890 640");
        // This shape and the next come before the head circle, and their end points lie within its
        // radius of 150, so the head closes them off.
        s.Svg("M330 400 C 180 300, 80 420, 140 560 C 180 640, 280 620, 330 560 Z");
        s.Svg("M320 480 C 300 640, 260 740, 180 770 C 130 785, 105 740, 145 722 C 200 700, 220 630, 200 470 Z");
        s.Circle(330, 440, 150);
        s.Circle(290, 420, 20);
        s.Dot(293, 424, 9);
        s.Circle(850, 150, 70);
        Cloud(s, 200, 150, 70);
    }

    static void Frog(Sketch s)
    {
        s.Ellipse(500, 800, 430, 120);
        s.Ellipse(500, 800, 330, 80);
        s.Mirrored(500, k => k.Ellipse(330, 720, 90, 45));
        s.Ellipse(500, 600, 230, 160);
        s.Ellipse(500, 640, 130, 90);
        s.Mirrored(500, k =>
        {
            k.Circle(390, 430, 80);
            k.Circle(390, 430, 40);
            k.Dot(395, 435, 18);
            k.Circle(330, 560, 24);
        });
        s.SvgLine("M400 560 C 450 610, 550 610, 600 560");
        s.Petal(180, 250, -30, 0, 120, 60);
        s.Petal(840, 230, 30, 0, 110, 60);
        s.Circle(160, 520, 30);
        s.Circle(860, 520, 24);
    }

    static void Ladybug(Sketch s)
    {
        s.Svg("M-20 850 C 200 700, 500 650, 1020 700 L 1020 1020 L -20 1020 Z");
        s.SvgLine("M100 950 C 300 820, 600 780, 900 800");
        // The antennae and legs start inside the head and body circles drawn later; the leg
        // starting at (320, 470), for instance, is 193 from the body's centre, against a radius of
        // 200. That leaves no gap where they attach.
        s.Mirrored(500, k =>
        {
            k.SvgLine("M450 290 C 420 220, 380 200, 340 200");
            k.Circle(340, 200, 16);
            k.Line(320, 470, 250, 440);
            k.Line(320, 560, 250, 580);
            k.Line(340, 650, 280, 700);
        });
        s.Circle(500, 340, 90);
        s.Circle(500, 540, 200);
        // The line runs from the top of the body circle (540 - 200 = 340) to its bottom (740),
        // which splits it into two wings. The spots stay clear of it: the nearest ends at 450 + 22
        // = 472.
        s.Line(500, 340, 500, 740);
        s.Mirrored(500, k =>
        {
            k.Circle(410, 470, 36);
            k.Circle(400, 600, 30);
            k.Circle(450, 680, 22);
            k.Dot(465, 300, 14);
        });
        s.Circle(150, 150, 60);
        Cloud(s, 760, 160, 80);
    }

    static void Snail(Sketch s)
    {
        Grass(s, 800);
        s.Svg("M150 790 C 150 700, 200 660, 280 660 L 700 660 C 760 660, 780 600, 780 540 L 830 540 C 840 650, 820 790, 720 790 Z");
        // The axis here is 805, the middle of the neck's end between x = 780 and 830, not the 500
        // used for the other animals. The circle at 770 therefore has its partner at 840.
        s.Mirrored(805, k =>
        {
            k.Line(790, 545, 770, 430);
            k.Circle(770, 425, 16);
        });
        // The shell is four circles, each wholly inside the one before, although their centres
        // shift right by 20, 20 and 10. The rings are narrowest on the right, at 40, 35 and 37
        // units, so larger shifts would soon make them touch.
        s.Circle(450, 500, 200);
        s.Circle(470, 500, 140);
        s.Circle(490, 500, 85);
        s.Circle(500, 500, 38);
        s.Circle(810, 590, 12);
        s.Radial(150, 160, 8, (k, _) => k.Petal(150, 160, 0, 70, 120, 40), 22.5f);
        s.Circle(150, 160, 60);
        s.Petal(880, 780, 20, 0, 150, 70);
    }

    static void Whale(Sketch s)
    {
        s.SvgLine("M-20 700 C 120 660, 240 740, 380 700 S 640 660, 780 700 S 940 740, 1020 700");
        s.SvgLine("M-20 840 C 120 800, 240 880, 380 840 S 640 800, 780 840 S 940 880, 1020 840");
        s.Svg("M180 620 C 180 420, 360 330, 560 340 C 740 350, 820 460, 820 520 C 870 490, 920 420, 960 400 " +
              "C 960 480, 930 560, 880 600 C 920 640, 940 700, 940 740 C 880 700, 830 650, 790 620 C 700 690, 300 700, 180 620 Z");
        s.SvgLine("M185 560 C 300 610, 520 620, 720 580");
        // The clip repeats the body's first two curves, then returns below from (820, 520) to
        // (180, 620), which leaves out the tail. Change it along with the body path.
        s.Within("M180 620 C 180 420, 360 330, 560 340 C 740 350, 820 460, 820 520 C 800 600, 700 690, 180 620 Z", k =>
        {
            k.Circle(560, 420, 30);
            k.Circle(650, 460, 24);
            k.Circle(480, 400, 20);
        });
        s.Circle(300, 480, 22);
        s.Dot(304, 484, 10);
        s.Ellipse(480, 600, 60, 25, -10);
        // The two spout lines end at (300, 180) and (550, 170), the centres of the first two drops
        // below, so each runs into a closed circle.
        s.SvgLine("M420 330 C 400 250, 360 200, 300 180");
        s.SvgLine("M440 330 C 450 240, 490 190, 550 170");
        s.Circle(300, 180, 24);
        s.Circle(550, 170, 24);
        s.Circle(430, 140, 30);
        s.Circle(840, 150, 60);
    }

    static void Octopus(Sketch s)
    {
        s.SvgLine("M-20 900 C 200 860, 400 940, 600 900 S 900 880, 1020 900");
        // Six arms, with x from 260 to 740 in steps of 96. The first three bend left and the rest
        // right, which puts the tips at x - 80 or x + 80: 180, 276, 372, then 628, 724, 820,
        // symmetric about 500. Each is 70 wide at the top, leaving gaps of 26.
        for (var i = 0; i < 6; i++)
        {
            var x = 260 + i * 96f;
            var dir = i < 3 ? -1f : 1f;
            s.Svg($"M{x - 30} 560 C {x - 40} 680, {x + dir * 60 - 40} 760, {x + dir * 80} 800 " +
                  $"C {x + dir * 110} 815, {x + dir * 110} 770, {x + dir * 80} 760 C {x + dir * 40} 730, {x + 30} 680, {x + 40} 560 Z");
        }
        // The head comes after the arms because its lower edge sags to about y = 605 in the
        // middle, below the arms' tops at 560, and so overlaps them.
        s.Svg("M230 560 C 200 300, 360 180, 500 180 C 640 180, 800 300, 770 560 C 700 620, 300 620, 230 560 Z");
        s.Mirrored(500, k =>
        {
            k.Ellipse(420, 430, 40, 50);
            k.Dot(425, 438, 18);
            k.Ellipse(360, 520, 32, 18);
            k.Circle(420, 280, 26);
        });
        s.SvgLine("M460 530 C 480 555, 520 555, 540 530");
        s.Circle(120, 200, 40);
        s.Circle(180, 100, 24);
        s.Circle(880, 240, 34);
    }
}
