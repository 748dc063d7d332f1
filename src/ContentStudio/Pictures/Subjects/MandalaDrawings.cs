/*
 * Draws round, symmetrical pictures by stacking rings about the point (500, 500). Each method
 * starts with Corners, then works inwards through Petals, Dots, circles and stars, and the All
 * list hands these methods out with a key and title. Radii are the main thing to keep in step: a
 * disc usually ends where the ring outside it begins, or slightly beyond, to hide that ring's
 * inner ends. An offset of half the angle between copies puts one ring in the gaps of another, for
 * example 15 degrees for 12 copies.
 */
using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Mandalas: rings of petals, dots and stars about the centre, drawn from the outside in so inner rings cover outer ones.</summary>
internal static class MandalaDrawings
{
    /// <summary>
    /// The centre on both axes, half of the 1000-unit frame whose corners are used in Corners.
    /// </summary>
    const float C = 500f;

    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        SubjectDrawing.Of("mandala-flower", "はなのまんだら", PictureKind.Mandala, 43, FlowerMandala),
        SubjectDrawing.Of("mandala-sun", "たいようのまんだら", PictureKind.Mandala, 59, SunMandala),
        SubjectDrawing.Of("mandala-star", "ほしのまんだら", PictureKind.Mandala, 137, StarMandala),
        SubjectDrawing.Of("mandala-lotus", "はすのまんだら", PictureKind.Mandala, 112, LotusMandala),
        SubjectDrawing.Of("mandala-snow", "ゆきのまんだら", PictureKind.Mandala, 114, SnowMandala),
        SubjectDrawing.Of("mandala-lace", "レースのまんだら", PictureKind.Mandala, 209, LaceMandala),
        SubjectDrawing.Of("mandala-jewel", "ほうせきのまんだら", PictureKind.Mandala, 246, JewelMandala),
        SubjectDrawing.Of("mandala-garden", "はなぞののまんだら", PictureKind.Mandala, 259, GardenMandala),
    ];

    /// <summary>
    /// A single upright petal is described and Radial turns it into a ring of count copies. inner
    /// and outer are distances from the centre, and offset turns the whole ring in degrees.
    /// </summary>
    static void Petals(Sketch s, int count, float inner, float outer, float width, float roundness = 0f, float offset = 0f) =>
        s.Radial(C, C, count, (k, _) => k.Petal(C, C, 0, inner, outer, width, roundness), offset);

    /// <summary>
    /// The circle is placed straight above the centre and Radial carries it round, so a ring of
    /// dots fills the band from radius - dot to radius + dot. Dots(s, 24, 445, 18) spans 427 to
    /// 463, between circles of 420 and 470.
    /// </summary>
    static void Dots(Sketch s, int count, float radius, float dot, float offset = 0f) =>
        s.Radial(C, C, count, (k, _) => k.Circle(C, C - radius, dot), offset);

    /// <summary>
    /// The circles are centred on the frame's corners, so a quarter of each lies inside. Corners
    /// are 707 from the centre; with r = 230 and an outer disc of 490 the two overlap by 13, so
    /// this must run first for the disc to lie on top.
    /// </summary>
    static void Corners(Sketch s, float r)
    {
        foreach (var (x, y) in new[] { (0f, 0f), (1000f, 0f), (0f, 1000f), (1000f, 1000f) })
        {
            s.Circle(x, y, r);
            s.Circle(x, y, r * 0.55f);
        }
    }

    static void FlowerMandala(Sketch s)
    {
        Corners(s, 150);
        Petals(s, 12, 150, 460, 150, 0.8f);
        Petals(s, 12, 120, 330, 90, 0.2f, 15);
        // Radius 160 hides the inner ends of both petal rings, which start at 150 and 120.
        s.Circle(C, C, 160);
        Dots(s, 8, 110, 22);
        s.Circle(C, C, 60);
    }

    static void SunMandala(Sketch s)
    {
        Corners(s, 170);
        s.Star(C, C, 470, 360, 16);
        // The disc stays just inside the star's inner radius of 360, leaving the sixteen rays
        // whole.
        s.Circle(C, C, 350);
        Petals(s, 16, 180, 340, 70, 0.9f);
        Petals(s, 16, 180, 300, 40, 0f, 11.25f);
        s.Circle(C, C, 180);
        Dots(s, 12, 140, 20);
        s.Circle(C, C, 100);
        s.Star(C, C, 90, 50, 8);
        s.Circle(C, C, 30);
    }

    static void StarMandala(Sketch s)
    {
        Corners(s, 190);
        s.Circle(C, C, 470);
        Dots(s, 24, 445, 18);
        s.Circle(C, C, 420);
        s.Star(C, C, 420, 300, 12);
        // Turned by 15 degrees, half the 30 between points, so these points fall in the valleys of
        // the star beneath.
        s.Star(C, C, 380, 240, 12, 15);
        s.Circle(C, C, 240);
        Petals(s, 12, 110, 235, 80, 0.5f);
        Dots(s, 12, 200, 14, 15);
        s.Circle(C, C, 110);
        s.Star(C, C, 105, 55, 6);
        s.Circle(C, C, 40);
    }

    static void LotusMandala(Sketch s)
    {
        Corners(s, 200);
        Petals(s, 10, 260, 480, 200, 0.4f);
        // Smaller petals at the same angles as the ring just drawn. They must precede the next
        // ring, which is turned by 18 degrees and overlaps both.
        s.Outlines(k => Petals(k, 10, 260, 440, 110, 0.2f));
        Petals(s, 10, 200, 400, 170, 0.5f, 18);
        s.Outlines(k => Petals(k, 10, 200, 360, 80, 0.2f, 18));
        s.Circle(C, C, 230);
        Dots(s, 20, 205, 16);
        s.Circle(C, C, 180);
        Petals(s, 10, 60, 180, 70, 0.6f);
        Petals(s, 10, 60, 150, 50, 0.2f, 18);
        s.Circle(C, C, 60);
        s.Circle(C, C, 25);
    }

    static void SnowMandala(Sketch s)
    {
        Corners(s, 190);
        s.RegularPolygon(C, C, 480, 12);
        s.Circle(C, C, 450);
        s.Radial(C, C, 12, (k, i) =>
        {
            k.Petal(C, C, 0, 240, 440, 90, 0.1f);
            k.Petal(C, C, 0, 290, 410, 54, 0.1f);
            // The dot spans 429 to 461, straddling the circle of 450 but staying inside the
            // twelve-sided shape, whose flat sides are about 464 from the centre.
            k.Circle(C, C - 445, 16);
        });
        s.Radial(C, C, 12, (k, _) => k.Circle(C, C - 330, 22), 15);
        s.Circle(C, C, 250);
        s.Outlines(k => k.Star(C, C, 245, 150, 12));
        s.Circle(C, C, 150);
        s.Radial(C, C, 6, (k, _) =>
        {
            k.Petal(C, C, 0, 50, 145, 60, 0f);
            k.Petal(C, C, 0, 75, 132, 36, 0f);
        });
        s.Circle(C, C, 50);
        s.RegularPolygon(C, C, 30, 6);
    }

    static void LaceMandala(Sketch s)
    {
        Corners(s, 210);
        s.Circle(C, C, 485);
        Dots(s, 24, 465, 15);
        s.Circle(C, C, 445);
        Petals(s, 18, 290, 445, 110, 1f);
        Petals(s, 18, 320, 420, 40, 0.2f);
        s.Circle(C, C, 290);
        Petals(s, 24, 200, 290, 36, 0.3f);
        s.Circle(C, C, 200);
        // This set and the next share their radii and differ by a half-step turn, so they cross
        // each other. They go through Outlines, unlike the solid rings around them, where the
        // later one covers the earlier.
        s.Outlines(k => Petals(k, 12, 60, 200, 90, 0.6f));
        s.Outlines(k => Petals(k, 12, 60, 200, 90, 0.6f, 15));
        s.Circle(C, C, 60);
        s.Circle(C, C, 25);
    }

    static void JewelMandala(Sketch s)
    {
        Corners(s, 220);
        s.Circle(C, C, 490);
        s.Radial(C, C, 24, (k, _) => k.Petal(C, C, 0, 430, 490, 50, 1f));
        s.Circle(C, C, 430);
        s.Outlines(k => k.Star(C, C, 430, 330, 16));
        s.Outlines(k => k.Star(C, C, 430, 330, 16, 11.25f));
        // Slightly smaller than the inner radius of 330 of the two crossed stars, so their valleys
        // stay visible around it.
        s.Circle(C, C, 320);
        Petals(s, 16, 190, 320, 90, 0.6f);
        Petals(s, 16, 210, 290, 40, 0.2f);
        Dots(s, 16, 290, 14, 11.25f);
        s.Circle(C, C, 190);
        s.Outlines(k => Petals(k, 8, 70, 190, 110, 0.4f));
        s.Outlines(k => Petals(k, 8, 70, 190, 110, 0.4f, 22.5f));
        s.Circle(C, C, 70);
        s.Star(C, C, 65, 35, 8);
    }

    static void GardenMandala(Sketch s)
    {
        Corners(s, 230);
        s.Circle(C, C, 490);
        Dots(s, 24, 472, 14);
        s.Circle(C, C, 455);
        s.Radial(C, C, 16, (k, _) =>
        {
            k.Petal(C, C, 0, 330, 455, 80, 0.9f);
            k.Petal(C, C, 0, 350, 430, 36, 0.2f);
        });
        // Half of the 22.5-degree step places these dots between the sixteen petals, close to
        // their outer ends.
        Dots(s, 16, 420, 14, 11.25f);
        s.Circle(C, C, 330);
        s.Outlines(k => Petals(k, 12, 220, 330, 90, 0.5f));
        s.Outlines(k => Petals(k, 12, 220, 330, 90, 0.5f, 15));
        s.Circle(C, C, 220);
        Petals(s, 12, 100, 220, 80, 0.7f);
        Petals(s, 12, 110, 190, 36, 0.2f);
        Dots(s, 12, 180, 14, 15);
        s.Circle(C, C, 100);
        Petals(s, 8, 30, 100, 40, 0.3f);
        s.Circle(C, C, 30);
    }
}
