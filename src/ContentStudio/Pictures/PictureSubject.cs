namespace Nurie.ContentStudio.Pictures;

/// <summary>One drawable subject: its id, its Japanese name shown to players, and about how many regions it has.</summary>
public sealed record PictureSubject(string Id, string JapaneseName, PictureKind Kind, int ApproxRegions);
