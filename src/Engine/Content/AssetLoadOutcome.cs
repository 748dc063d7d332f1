namespace Nurie.Engine.Content;

/// <summary>The end of a shared load: the decoded value, or the reason it failed.</summary>
internal readonly record struct AssetLoadOutcome(object? Value, string? Error)
{
    public bool Succeeded => Error is null;

    public static AssetLoadOutcome Fail(string error) => new(null, error);
}
