using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

public static class PatternDrawings
{
    public static IReadOnlyList<SubjectDrawing> All { get; } = [];
}
