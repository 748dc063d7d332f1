using System.Diagnostics.CodeAnalysis;

namespace Nurie.Desktop.Tests.Support;

/// <summary>Skips the running <see cref="SkippableFactAttribute"/> test from inside it, with a reason the report shows.</summary>
public static class Skip
{
    /// <summary>Ends the test as skipped.</summary>
    [DoesNotReturn]
    public static void Because(string reason) => throw new SkipException(reason);

    /// <summary>Ends the test as skipped when <paramref name="condition"/> holds.</summary>
    public static void If([DoesNotReturnIf(true)] bool condition, string reason)
    {
        if (condition) Because(reason);
    }
}
