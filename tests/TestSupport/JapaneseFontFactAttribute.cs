using System.Runtime.CompilerServices;

namespace Nurie.TestSupport;

/// <summary>A fact that is skipped, naming the package to install, where the machine has no Japanese font.</summary>
public sealed class JapaneseFontFactAttribute : FactAttribute
{
    public JapaneseFontFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        Skip = TestConditions.NoJapaneseFont;
        SkipUnless = nameof(TestConditions.HasJapaneseFont);
        SkipType = typeof(TestConditions);
    }
}
