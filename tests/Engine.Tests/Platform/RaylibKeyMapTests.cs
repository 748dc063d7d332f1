/*
 * Checks that the window backend's key map covers each Key but None and that no two entries share
 * a Raylib key.
 */
using Nurie.Engine.Input;
using Nurie.Engine.Platform;

namespace Nurie.Engine.Tests.Platform;

public sealed class RaylibKeyMapTests
{
    [Fact]
    public void EveryKeyTheGameReadsHasAWindowKey()
    {
        var mapped = RaylibBackend.KeyMap.Select(m => m.Key).ToHashSet();
        Assert.All(Enum.GetValues<Key>().Where(k => k != Key.None), key => Assert.Contains(key, mapped));
        Assert.Equal(RaylibBackend.KeyMap.Count, RaylibBackend.KeyMap.Select(m => m.Raylib).Distinct().Count());
    }
}
