using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Fruit, sweets and flowers.</summary>
public static class FoodDrawings
{
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        SubjectDrawing.Of("apple", "りんご", PictureKind.Figurative, 13, Apple),
        SubjectDrawing.Of("cherries", "さくらんぼ", PictureKind.Figurative, 14, Cherries),
        SubjectDrawing.Of("strawberry", "いちご", PictureKind.Figurative, 30, Strawberry),
    ];

    static void Apple(Sketch s)
    {
        s.Line(-20, 820, 1020, 820);
        s.Ellipse(500, 840, 330, 70);
        s.Ellipse(500, 835, 260, 45);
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
        float[][] seeds =
        [
            [330, 420], [430, 400], [570, 400], [670, 420], [280, 520], [390, 510], [500, 500], [610, 510], [720, 520],
            [340, 620], [450, 610], [560, 610], [660, 620], [400, 720], [500, 710], [600, 720], [450, 810], [550, 810],
        ];
        foreach (var seed in seeds) s.Ellipse(seed[0], seed[1], 12, 20);
        s.Star(500, 300, 190, 70, 6, 30);
        s.Rect(485, 140, 30, 110, 12);
        s.Circle(500, 290, 38);
        s.Ellipse(270, 420, 22, 50, 25);
        s.Heart(140, 160, 80);
        s.Heart(860, 190, 70);
    }
}
