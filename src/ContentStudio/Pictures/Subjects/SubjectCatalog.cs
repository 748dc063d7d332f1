namespace Nurie.ContentStudio.Pictures.Subjects;

/// <summary>Every subject the studio can draw, from the easiest to the hardest.</summary>
internal static class SubjectCatalog
{
    /// <summary>All drawings ordered by their approximate region count (ties by id, so the order never shifts).</summary>
    public static IReadOnlyList<SubjectDrawing> All { get; } =
    [
        .. FoodDrawings.All
            .Concat(AnimalDrawings.All)
            .Concat(PlaceDrawings.All)
            .Concat(SceneDrawings.All)
            .Concat(MandalaDrawings.All)
            .Concat(PatternDrawings.All)
            .OrderBy(d => d.Subject.ApproxRegions)
            .ThenBy(d => d.Subject.Id, StringComparer.Ordinal),
    ];
}
