using Nurie.Engine.Platform.Desktop;

namespace Nurie.Engine.Tests.Platform;

public sealed class NativeHeapTests
{
    // A library name or entry point that did not resolve would leave the allocator as it was without a word.
    [Fact]
    public void TheCLibraryTakesTheFixedThreshold()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the allocator is tuned on Linux (glibc) only");
        Assert.True(NativeHeap.KeepLargeBlocksApart());
    }
}
