namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Every subject the studio can draw, from the easiest to the hardest.</summary>
public static class SubjectCatalog
{
    /// <summary>All drawings ordered by their approximate region count (ties by id, so the order never shifts).</summary>
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        .. FoodDrawings.All
            .Concat(AnimalDrawings.All)
            .Concat(PlaceDrawings.All)
            .Concat(MandalaDrawings.All)
            .Concat(PatternDrawings.All)
            .OrderBy(d => d.Subject.ApproxRegions)
            .ThenBy(d => d.Subject.Id, StringComparer.Ordinal),
    ];

    /// <summary>The drawing of the subject with this id; throws <see cref="ArgumentException"/> for an unknown one.</summary>
    public static SubjectDrawing Get(string id) =>
        All.FirstOrDefault(d => d.Subject.Id == id) ?? throw new ArgumentException($"unknown picture subject \"{id}\"", nameof(id));
}
