namespace Nurie.Desktop.Tests.Support;

/// <summary>Thrown by <see cref="Skip"/>; a <see cref="SkippableFactAttribute"/> test that throws it is reported as skipped with its message.</summary>
public sealed class SkipException(string reason) : Exception(reason);
