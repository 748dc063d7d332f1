namespace Nurie.Engine.Core;

/// <summary>Settings a world is created with.</summary>
internal sealed record WorldOptions(string? DataDirectory, bool IsHeadless);
