namespace Nurie.Engine.Tests;

/// <summary>Tests that open native devices (window, audio) and change the native environment run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeDevicesCollection
{
    public const string Name = "Native devices";
}
