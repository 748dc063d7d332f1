using Nurie.Engine.Core;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Coloring;
using Nurie.Game.Tests.StageSelect;

namespace Nurie.Game.Tests.Faults;

/// <summary>
/// Saves that the disk refuses, through the real scenes: a folder in place of each temporary file a write goes
/// through makes every write there fail (root ignores a folder's mode), while reads go on.
/// </summary>
public sealed class FailedSaveTests
{
    private const string Close = "CanvasDialogCommon/Canvas/AnimeRootGo/btnClose";

    [Fact]
    public void AnUnwritablePictureFolderTellsThePlayerOnceAndTheNextSaveAfterItTriesAgain()
    {
        using var stage = GameStage.Open(GameStage.SmallPictureNotFirst);
        var picture = stage.Picture;
        stage.PaintSolution(1);
        var store = stage.Game.Invoke(() => DataManager.Instance!.Files.Store);
        var folder = Path.GetDirectoryName(store.PathOf(SaveKeys.ColorNumFile(picture.NurieNum)))!;
        stage.Game.FlushSaves();
        var blockers = BlockWrites(folder);

        stage.SelectPalette(picture.Solution[1]);
        stage.Tap(1);
        // The write fails on the writer's thread; the frame after it tells the player.
        stage.Game.FlushSaves();
        stage.Game.Step();

        // Painted on screen, told, never torn: the file still holds the one region saved before.
        Assert.Equal(picture.Solution.Take(2), stage.ColorNums().Take(2));
        Assert.Equal([(DataManager.SaveFailedJapanese, false)], stage.Game.Dialogs.Select(d => (d.Message, d.IsError)));
        Assert.Empty(stage.Game.Host.Errors);
        Assert.Equal([picture.Solution[0], -1], ColorNumsOnDisk(store, picture.NurieNum).Take(2));

        // The game goes on, and the scene does not tell again.
        stage.Game.RunFor(1.5);
        stage.Click(Close);
        stage.Game.RunUntil(() => GameObject.Find("CanvasDialogCommon") is null, 10);
        for (int region = 2; region < 4; region++)
        {
            stage.SelectPalette(picture.Solution[region]);
            stage.Tap(region);
        }
        Assert.Equal(picture.Solution.Take(4), stage.ColorNums().Take(4));
        Assert.Single(stage.Game.Dialogs);

        // Once the disk takes writes again, the next save has the whole picture.
        foreach (var blocker in blockers) Directory.Delete(blocker, recursive: true);
        stage.SelectPalette(picture.Solution[4]);
        stage.Tap(4);
        Assert.Equal(picture.Solution.Take(5), ColorNumsOnDisk(store, picture.NurieNum).Take(5));
        Assert.Single(stage.Game.Dialogs);
        Assert.Empty(stage.Game.Host.Errors);
    }

    [Fact]
    public void ATileWhoseChoiceCannotBeSavedStillOpensThePictureAndSaysSo()
    {
        using var select = StageSelectStage.Open();
        var store = select.Game.Invoke(() => DataManager.Instance!.Files.Store);
        select.Game.FlushSaves();
        var blocker = Block(store.PathOf("lastPlayStageNum.es"));
        int nurieNum = select.TileNums()[0];

        select.TapTile(nurieNum);

        select.Game.RunUntil(() => select.Scene == nameof(SceneName.GameRe2), 10);
        select.Game.Step();
        Assert.Contains(select.Game.Dialogs, d => d.Message == DataManager.SaveFailedJapanese && !d.IsError);
        Assert.Empty(select.Game.Host.Errors);
        Directory.Delete(blocker, recursive: true);
    }

    [Theory]
    [InlineData("Japanese", DataManager.SaveFailedJapanese)]
    [InlineData("English", DataManager.SaveFailedEnglish)]
    public void TheFailedSaveIsToldInTheGamesLanguage(string language, string message) =>
        Assert.Equal(message, DataManager.SaveFailedMessage(language));

    private static int[] ColorNumsOnDisk(SaveStore store, int nurieNum)
    {
        store.Flush();
        return new SaveStore(store.RootPath).Load<int[]>(SaveKeys.ColorNumFile(nurieNum), SaveKeys.ColorNumTag);
    }

    // Every file of the folder, and the files a picture's play writes that may not exist yet.
    private static List<string> BlockWrites(string folder) =>
        Directory.EnumerateFiles(folder).Where(f => !f.EndsWith('~')).Select(Block).ToList();

    private static string Block(string file)
    {
        var blocker = file + ".tmp~";
        Directory.CreateDirectory(Path.Combine(blocker, "in-the-way"));
        return blocker;
    }
}
