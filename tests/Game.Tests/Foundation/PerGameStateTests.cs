/*
 * Runs two hosts side by side in one process and checks that static members such as
 * StatusManager.IsDebug and DataManager.Instance hold separate values in each. Which values are
 * seen depends on the host whose Invoke runs the code.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class PerGameStateTests
{
    [Fact]
    public void TwoGamesInOneProcessShareNoState()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        // These values differ from the ones the second host expects, so a leak between the two
        // would show.
        first.Invoke(() =>
        {
            StatusManager.IsDebug = true;
            StatusManager.LanguageStr = "English";
            GalleryManagerV2.SelectStageType = StageType.Premium;
            new GameObject("DataManager").AddComponent<DataManager>();
        });

        second.Invoke(() =>
        {
            Assert.False(StatusManager.IsDebug);
            Assert.Equal("Japanese", StatusManager.LanguageStr);
            Assert.Equal(StageType.Normal, GalleryManagerV2.SelectStageType);
            Assert.Null(DataManager.Instance);
            // A manager of its own is no copy of the other game's.
            Assert.NotNull(new GameObject("DataManager").AddComponent<DataManager>());
            Assert.NotNull(DataManager.Instance);
        });
        // Read again after the second host has made its own manager, to show that nothing flowed
        // back.
        first.Invoke(() => Assert.Equal(("English", StageType.Premium), (StatusManager.LanguageStr, GalleryManagerV2.SelectStageType)));
        Assert.NotSame(first.Invoke(() => DataManager.Instance), second.Invoke(() => DataManager.Instance));
    }
}
