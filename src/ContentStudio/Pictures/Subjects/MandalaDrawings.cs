using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

public static class MandalaDrawings
{
    public static IReadOnlyList<SubjectDrawing> All { get; } = [];
}
