namespace Nurie.Game.Foundation;

/// <summary>The published version file "version_android.json".</summary>
public sealed class VersionJson
{
    /// <summary>The latest version, "major.minor.patch".</summary>
#pragma warning disable IDE1006 // the file's own key
    public string? version { get; set; }
#pragma warning restore IDE1006
}
