namespace Nurie.Desktop.Tests.Support;

/// <summary>
/// Tests that run a game in this process. The engine's log (its switch and its sinks) is one per process and each
/// game sets it as it starts, so these run one after another rather than side by side.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessGameCollection
{
    public const string Name = "a game in this process";
}
