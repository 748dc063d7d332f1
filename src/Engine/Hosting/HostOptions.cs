namespace Nurie.Engine.Hosting;

/// <summary>Settings of a game host.</summary>
public sealed record HostOptions
{
    /// <summary>The folder for saved data; null gives a temporary folder that the host deletes when disposed.</summary>
    public string? DataDirectory { get; init; }
}
