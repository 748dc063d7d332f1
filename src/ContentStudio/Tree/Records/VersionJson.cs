using System.Text.Json.Serialization;

namespace Nurie.ContentStudio.Tree.Records;

/// <summary>The version file: the latest published app version as "major.minor.build".</summary>
public sealed record VersionJson([property: JsonPropertyName("version")] string Version);
