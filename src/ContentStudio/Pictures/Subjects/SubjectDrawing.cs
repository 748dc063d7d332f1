using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>A subject and the code that draws it into a sketch.</summary>
internal sealed record SubjectDrawing(PictureSubject Subject, Action<Sketch> Draw)
{
    public static SubjectDrawing Of(string id, string japaneseName, PictureKind kind, int approxRegions, Action<Sketch> draw) =>
        new(new PictureSubject(id, japaneseName, kind, approxRegions), draw);

    /// <summary>Draws the subject into a fresh sketch.</summary>
    public Sketch Sketch()
    {
        var sketch = new Sketch();
        Draw(sketch);
        return sketch;
    }
}
