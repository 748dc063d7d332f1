using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Faults;

/// <summary>
/// A played data folder with one save file damaged and no good generation beside it, walked through the real scenes:
/// the files that stuck the game once, each in one way. The whole table of every file and damage is
/// <see cref="DamagedSaveSweepTests"/>.
/// </summary>
public sealed class DamagedSaveTests
{
    public static TheoryData<string, string, bool> Damages => new()
    {
        // The scene change plays the click sound first.
        { "isPlaySE.es", "one bit flipped", false },
        { "isPlayBGM.es", "a value of another kind", false },
        { "lastPlayGalleryNum_Normal.es", "a folder in its place", false },
        { "lastPlayGalleryNum_normalGallery.es", "empty", false },
        { "lastPlayStageNum.es", "cut by one byte", false },
        { "isDspPinchExplain.es", "a value of another kind", false },
        { "totalInkNum.es", "one bit flipped", false },
        // Read after the start-up's guarded reads: the cleared picture's colours.
        { "nurie/nurie2/stageClearBlockPartsColorNumArrToStr2.es", "a value of another kind", true },
        // Converting it over would restart the picture blank without a word.
        { "nurie/nurie3/nurieProgressColorNum3.es", "a value of another kind", true },
        { "nurie/nurie3/nurieProgressColorNum3.es", "a folder in its place", true },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileNeverSticksTheGameAndAPicturesOwnOpensTheBrokenFileDialog(string key, string damage, bool brokenFileDialog)
    {
        var outcome = DamagedSaveRoad.Walk(key, damage, keepGeneration: false);

        Assert.Equal(DamagedSaveRoad.Played, outcome.Reached);
        Assert.Empty(outcome.LoopErrors);
        Assert.Equal(brokenFileDialog, outcome.BrokenFileDialog);
        Assert.Empty(outcome.Dialogs);
    }

    [Fact]
    public void ADamagedInkTotalComesBackAsTheTotalSavedBeforeTheLast()
    {
        using var folder = new TempFolder();
        DamagedSaveRoad.CopyFolder(DamagedSaveRoad.Fixture, folder.Path);
        SaveFileDamage.Apply(Path.Combine(folder.Path, "totalInkNum.es"), "one bit flipped");

        using var game = HeadlessGame.Start(dataFolder: folder.Path);
        game.UntilTitle();
        Assert.Equal(DamagedSaveRoad.InkBeforeLast, game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc()));
        game.Invoke(() => DataManager.Instance!.AddTotalInkNumFunc(1));
        Assert.Equal(DamagedSaveRoad.InkBeforeLast + 1, game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc()));
    }
}
