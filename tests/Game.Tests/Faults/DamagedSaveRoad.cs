using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.Input;
using Nurie.Engine.Storage;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Coloring;
using Nurie.Game.Tests.StageSelect;

namespace Nurie.Game.Tests.Faults;

/// <summary>How one start with one damaged save file ended.</summary>
/// <param name="Reached">The last step the player got through: "played" when the whole road was walked.</param>
/// <param name="BrokenFileDialog">The picture's broken-file dialog opened (and its delete led on).</param>
/// <param name="Dialogs">The common dialogs that opened, by message.</param>
/// <param name="LoopErrors">Exceptions that escaped into the frame loop.</param>
/// <param name="Recovered">The damaged file read back whole from its last good generation.</param>
/// <param name="Detail">Why the road ended where it did, when it did not end played.</param>
public sealed record DamageOutcome(string Reached, bool BrokenFileDialog, IReadOnlyList<string> Dialogs, IReadOnlyList<string> LoopErrors, bool Recovered, string Detail)
{
    public bool IsStuck => Reached != DamagedSaveRoad.Played || LoopErrors.Count > 0;
}

/// <summary>
/// A player's data folder after real play (one picture cleared, one half painted, ink saved twice), and the road a
/// player walks over it with one of its save files damaged: the title's start button, stage select, the picture's
/// tile, the game scene (through the broken-file dialog's delete when it opens), a tap that paints, and back.
/// </summary>
public static class DamagedSaveRoad
{
    public const string Played = "played";

    /// <summary>The ink total saved before the last one, which a damaged ink file comes back as.</summary>
    public const int InkBeforeLast = 40;

    static readonly Lazy<string> s_fixture = new(BuildFixture);

    /// <summary>The cleared picture: the second of the first normal gallery.</summary>
    public static ManifestPicture Cleared => TestContent.Shared.Picture(2);

    /// <summary>The half-painted picture, played last: the third of the first normal gallery.</summary>
    public static ManifestPicture Painted => TestContent.Shared.Picture(3);

    /// <summary>The played data folder, made once per test run; every walk works on a copy.</summary>
    public static string Fixture => s_fixture.Value;

    /// <summary>Every save file of the played folder, as store keys.</summary>
    public static IReadOnlyList<string> SaveKeysOfFixture() =>
        Directory.EnumerateFiles(Fixture, "*", SearchOption.AllDirectories)
            .Where(p => !Path.GetRelativePath(Fixture, p).StartsWith("cache", StringComparison.Ordinal) && SaveFileDamage.IsSaveFile(p))
            .Select(p => Path.GetRelativePath(Fixture, p).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();

    /// <summary>
    /// Damages <paramref name="key"/> of a copy of the played folder in the way <paramref name="damage"/> names, with
    /// its last good generation beside it or none, and walks the road.
    /// </summary>
    public static DamageOutcome Walk(string key, string damage, bool keepGeneration)
    {
        using var folder = new TempFolder();
        CopyFolder(Fixture, folder.Path);
        var path = Path.Combine(folder.Path, key);
        var original = File.ReadAllBytes(path);
        if (keepGeneration) File.WriteAllBytes(SaveFileDamage.PreviousGenerationOf(path), original);
        else File.Delete(SaveFileDamage.PreviousGenerationOf(path));
        SaveFileDamage.Apply(path, damage);
        // Read before the game's own writes replace the file.
        bool recovered = keepGeneration && SaveFileDamage.ReadsBackAs(new SaveStore(folder.Path), key, original);

        using var game = HeadlessGame.Start(dataFolder: folder.Path);
        var reached = "start";
        bool broken = false;
        string detail = "";
        try
        {
            broken = WalkTheRoad(game, key, step => reached = step);
            reached = Played;
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            detail = e.Message;
        }
        return new DamageOutcome(reached, broken, game.Dialogs.Select(d => d.Message).ToArray(),
            game.Host.Errors.Select(e => e.GetType().Name + ": " + e.Message).ToArray(), recovered, detail);
    }

    // Returns whether the broken-file dialog opened on the way.
    static bool WalkTheRoad(HeadlessGame game, string key, Action<string> reached)
    {
        UntilTitleButtons(game, 30);
        CloseCommonDialogs(game);
        reached("title");
        game.Click("btnStart");
        var select = StageSelectStage.Attach(game);
        if (select.Controller.FailureMessage is not null) throw new TimeoutException("stage select failed: " + select.Controller.FailureMessage);
        select.RunGameSeconds(1.2);
        // A tile that cannot read its save tells the player, who closes the dialog and goes on.
        CloseCommonDialogs(game);
        reached("stage select");

        var picture = key.StartsWith("nurie/nurie" + Cleared.NurieNum + "/", StringComparison.Ordinal) ? Cleared : Painted;
        SwipeToTile(select, picture.NurieNum);
        select.TapTile(picture.NurieNum);
        game.RunUntil(() => game.Scene == nameof(SceneName.GameRe2), 10);
        reached("tile");

        const string BrokenDialog = "CanvasDialogNurieStatusFileBroken";
        game.RunUntil(() => GameScenes.IsPlayable() || GameObject.Find(BrokenDialog) is not null, 30);
        bool broken = game.Exists(BrokenDialog);
        if (broken)
        {
            game.RunFor(1.5);
            game.Click(BrokenDialog + "/Canvas/AnimeRootGo/btnDelete");
            game.RunUntil(() => GameScenes.IsPlayable() && GameObject.Find(BrokenDialog) is null, 30);
        }
        CloseCommonDialogs(game);
        reached("picture");

        var stage = GameStage.Attach(game, picture);
        if (picture == Painted)
        {
            // A region the half-painted picture has not painted yet, painted by a tap.
            const int region = 4;
            stage.SelectPalette(picture.Solution[region]);
            stage.Tap(region);
            if (stage.ColorNums()[region] != picture.Solution[region]) throw new TimeoutException("a tap did not paint");
        }
        reached("painting");

        // A cleared picture opens on the offer to reset it, over the back button: the player closes it first.
        const string ResetOfferClose = "DialogResetInStageClear/panel/btnClose";
        if (game.Exists(ResetOfferClose))
        {
            game.Click(ResetOfferClose);
            game.RunUntil(() => GameObject.Find("DialogResetInStageClear") is null, 10);
            game.RunFor(1.5);
        }
        if (game.Exists("ToolCanvas/root/btnBack")) game.Click("ToolCanvas/root/btnBack");
        else
        {
            game.Host.PressKey(Key.Escape);
            game.Step();
        }
        game.RunUntil(() => game.Scene == nameof(SceneName.SelectStageRe2), 10);
        return broken;
    }

    static void CloseCommonDialogs(HeadlessGame game)
    {
        const string Close = "CanvasDialogCommon/Canvas/AnimeRootGo/btnClose";
        // A dialog pops in over a second and a half; one may still be on its way.
        game.RunFor(1.5);
        for (int i = 0; i < 5 && game.Exists(Close); i++)
        {
            game.Click(Close);
            game.RunFor(1.5);
        }
    }

    // The row shows about one tile: a player turns the wheel over it until the tile is on screen.
    static void SwipeToTile(StageSelectStage select, int nurieNum)
    {
        var game = select.Game;
        float width = game.Host.Backend.ScreenWidth;
        select.RunGameSeconds(1.2);
        for (int notch = 0; notch < 400; notch++)
        {
            var centre = game.Invoke(() => ScreenPoints.Centre(GameObject.Find("nurie" + nurieNum + "/btnNurie")!));
            if (centre.X > width * 0.3f && centre.X < width * 0.7f) return;
            game.Host.Pointer.Move(width / 2, centre.Y);
            game.Host.Pointer.Wheel(centre.X > width / 2 ? 1f : -1f);
            game.Step();
        }
        throw new TimeoutException("the tile of picture " + nurieNum + " never came on screen");
    }

    static void UntilTitleButtons(HeadlessGame game, double timeOutSeconds)
    {
        game.RunUntil(() => StatusManager.IsInit && game.Scene == nameof(SceneName.TitleV2)
            && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true }, timeOutSeconds);
        game.RunUntil(() => GameObject.Find("btnStart") is { } b && b.Transform.LocalScale.X >= 1f, timeOutSeconds);
    }

    static string BuildFixture()
    {
        var folder = Directory.CreateTempSubdirectory("nurie-damage-fixture-").FullName;
        using var game = HeadlessGame.Start(dataFolder: folder);
        UntilTitleButtons(game, HeadlessGame.DefaultTimeOutSeconds);
        game.Click("btnStart");
        var select = StageSelectStage.Attach(game);

        SwipeToTile(select, Cleared.NurieNum);
        select.TapTile(Cleared.NurieNum);
        var clear = GameStage.Attach(game, Cleared);
        clear.PaintSolution();
        game.RunUntil(() => GameObject.Find("GameClearRoot/btnOK") is not null);
        game.Click("GameClearRoot/btnOK");
        select.UntilSettled();
        game.RunUntil(() => GameObject.Find("DialogStageClearTime/dialog") is { } d && d.Transform.LocalScale.X >= 1f);
        game.Click("DialogStageClearTime/dialog/btnClose");
        // The first clear goes on to the colour-edit announcement, which a player closes too.
        if (game.Exists("DialogUnlcokColorEditAnnounce")) game.Click("DialogUnlcokColorEditAnnounce/panel/btnClose");

        SwipeToTile(select, Painted.NurieNum);
        select.TapTile(Painted.NurieNum);
        var paint = GameStage.Attach(game, Painted);
        paint.PaintSolution(3);
        game.RunFor(11);
        game.Click("ToolCanvas/root/btnBack");
        select.UntilSettled();

        // Two generations on the disk: queued one after the other, the writer would coalesce them into one.
        game.Invoke(() =>
        {
            DataManager.Instance!.SetTotalInkNumFunc(InkBeforeLast);
            DataManager.Instance!.FlushSaves();
            DataManager.Instance!.AddTotalInkNumFunc(2);
        });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
