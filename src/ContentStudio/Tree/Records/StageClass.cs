namespace Nurie.ContentStudio.Tree.Records;

/// <summary>One gallery list file: every gallery of one stage type.</summary>
public sealed record StageClass(string StageType, string PlayType, IReadOnlyList<GalleryClass> GalleryList);
