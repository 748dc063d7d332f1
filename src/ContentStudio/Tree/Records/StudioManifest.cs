namespace Nurie.ContentStudio.Tree.Records;

/// <summary>What the studio made, for tests that play the content: every picture with its solution.</summary>
public sealed record StudioManifest(int Seed, IReadOnlyList<ManifestPicture> Pictures);
