using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

public static class AnimalDrawings
{
    public static IReadOnlyList<SubjectDrawing> All { get; } = [];
}
