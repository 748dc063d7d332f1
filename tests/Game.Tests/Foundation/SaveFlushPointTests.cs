/*
 * Queues an ink save while the store's writer is held, passes one flush point with the writer
 * released only later, and reads the file through a separate SaveStore to prove that the flush
 * point waited for the write.
 */
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

/// <summary>A save queued while the writer is slow is on the disk once a flush point has passed, and not before.</summary>
public sealed class SaveFlushPointTests
{
    public static TheoryData<string> FlushPoints => ["the pause notice", "a scene change", "quit"];

    [Theory]
    [MemberData(nameof(FlushPoints))]
    public void AQueuedSaveIsOnTheDiskOnceTheFlushPointHasPassed(string point)
    {
        using var data = new TempFolder();
        var game = HeadlessGame.Start(dataFolder: data.Path);
        try
        {
            game.UntilTitle();
            var store = game.Invoke(() => DataManager.Instance!.Files.Store);
            using var hold = SaveWriterHold.On(store);
            game.Invoke(() => DataManager.Instance!.SetTotalInkNumFunc(77));
            // Proves that the hold works; without it a quick writer could make the test pass with
            // no flush at all.
            Assert.NotEqual(77, InkOnDisk(data.Path));

            // The writer goes on only later: the flush point must wait for it.
            hold.ReleaseAfter(TimeSpan.FromMilliseconds(300));
            switch (point)
            {
                case "the pause notice":
                    game.Host.SetPaused(true);
                    break;
                case "a scene change":
                    game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
                    game.RunUntil(() => Nurie.Engine.Scenes.SceneManager.ActiveSceneName == nameof(SceneName.SelectStageRe2));
                    break;
                default:
                    game.Dispose();
                    // Cleared so that the finally block does not dispose the game a second time.
                    game = null;
                    break;
            }
            Assert.Equal(77, InkOnDisk(data.Path));
        }
        finally
        {
            game?.Dispose();
        }
    }

    /// <summary>
    /// Opens a new store on the folder, because the game's own store may answer with the queued
    /// value. A missing file gives -1, which cannot match 77.
    /// </summary>
    private static int InkOnDisk(string folder)
    {
        var store = new SaveStore(folder);
        return store.Exists("totalInkNum.es") ? store.Load<int>("totalInkNum.es") : -1;
    }
}
