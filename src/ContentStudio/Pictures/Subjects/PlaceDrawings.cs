using Nurie.ContentStudio.Pictures.Drawing;

namespace Nurie.ContentStudio.Pictures.Subjects;

public static class PlaceDrawings
{
    public static IReadOnlyList<SubjectDrawing> All { get; } = [];
}
