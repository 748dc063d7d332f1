/*
 * Loads picture 1 from a damaged copy of the content and checks the load's result, its recorded
 * failure and what it built. Each row of Cases changes the copy, which is then served on loopback
 * and opened in a headless game. The rows fall into three groups: a bad catalog or bad positions
 * end the load with False and no regions; a bad palette, touching table or frame still ends it
 * with True and leaves a fallback; a bad region or outline image leaves it waiting. A separate
 * test follows the pauses of a load with 120 regions.
 */
using Nurie.Engine.Hosting;
using Nurie.Game.Catalog;
using Nurie.Game.Tests.Faults;
using UiColor = Nurie.Engine.UI.Color;

namespace Nurie.Game.Tests.Catalog;

/// <summary>
/// Picture 1 of a copy of the generated content with one of its files damaged or replaced: each failure gives
/// its dialog and what follows, and the edge cases of the tables load as they should.
/// </summary>
public sealed class PictureContentCaseTests
{
    const int NurieNum = 1;
    const string Block = "nurie1-10";
    /// <summary>
    /// Stands for a load that has not completed, next to the "True" and "False" that a finished one
    /// gives as text.
    /// </summary>
    const string Pending = "still waiting";

    static TestContent Content => TestContent.Shared;
    static int RegionCount => Content.Picture(NurieNum).RegionCount;
    static string Positions => NurieAssetAddresses.Positions(NurieNum);
    static string Palette => NurieAssetAddresses.Palette(NurieNum);
    static string Touching => NurieAssetAddresses.TouchingRegions(NurieNum);

    /// <summary>
    /// Builds a touching table with one line per region, each closed by a line feed; the index
    /// given to the line function starts at 0.
    /// </summary>
    static string TouchingLines(Func<int, string> line) => string.Concat(Enumerable.Range(0, RegionCount).Select(i => line(i) + "\n"));

    /// <summary>
    /// Without neighbours both arrays are null, not empty. One bad part discards the whole table:
    /// with "2:1/x" the readable 1 is lost as well. A text without its last line feed also ends
    /// here, but with no failure recorded.
    /// </summary>
    static void NoNeighbours(PictureHolders holders) =>
        Assert.All(holders.BlockPartsClassArr, r => Assert.Equal((null, null), (r.ContactBlockPartsNumArr, r.ContactBlockPartsClassArr)));

    /// <summary>
    /// The fallback has four colours, so code that reads the first four entries still finds them
    /// after a failed palette.
    /// </summary>
    static void UnloadedPalette(PictureHolders holders) => Assert.Equal(Enumerable.Repeat(UiColor.Clear, 4), holders.OrgColorArr);

    /// <summary>
    /// Regions are placed by the positions table, so a load that fails on the catalog or the
    /// positions must leave the root empty.
    /// </summary>
    static void NoRegions(PictureHolders holders) => Assert.Equal(0, holders.TrBlockPartsRoot.ChildCount);

    static void Untouched(PictureHolders holders) { }

    /// <summary>A change to the copy, the dialogs it gives ("!" marks error mode), how the load ends and a check of what it built.</summary>
    public static TheoryData<string, Action<ContentFolderCopy>, string[], string, Action<PictureHolders>> Cases => new()
    {
        { "positions damaged", c => c.Damage(Block, Positions), ["json load error."], "False", NoRegions },
        { "positions not two numbers", c => c.ReplaceText(Block, Positions, "1:0,0/2:zero,1"), ["json load error."], "False", NoRegions },
        { "positions with a trailing slash", c => c.ReplaceText(Block, Positions, "1:0,0/"), ["json load error."], "False", NoRegions },
        { "positions entry outside its folder", c => c.SetEntryPath(Block, Positions, "../../nurie11-20/Android/catalog_0.json"), ["json load error."], "False", NoRegions },
        { "catalog not JSON", c => c.WriteCatalogText(Block, "{\"Version\":1,"), [], "False", NoRegions },
        { "palette damaged", c => c.Damage(Block, Palette), ["color data load error."], "True", UnloadedPalette },
        { "palette missing", c => c.RemoveEntry(Block, Palette), ["color data load error."], "True", UnloadedPalette },
        { "palette line of two numbers", c => c.ReplaceText(Block, Palette, "255,0,0\n0,255"), ["color data load error."], "True", UnloadedPalette },
        {
            "five-colour palette", c => c.ReplaceText(Block, Palette, "1,2,3\n4,5,6\n7,8,9\n10,11,12\n255,255,255"), [], "True",
            h => Assert.Equal([UiColor.FromBytes(1, 2, 3), UiColor.FromBytes(4, 5, 6), UiColor.FromBytes(7, 8, 9), UiColor.FromBytes(10, 11, 12), UiColor.White], h.OrgColorArr)
        },
        { "touching regions damaged", c => c.Damage(Block, Touching), ["waku image data load error."], "True", NoNeighbours },
        { "touching line that is not numbers", c => c.ReplaceText(Block, Touching, TouchingLines(i => i == 1 ? "2:1/x" : "k:")), ["waku image data load error."], "True", NoNeighbours },
        { "touching text without its last line feed", c => c.ReplaceText(Block, Touching, c.ReadText(Block, Touching).TrimEnd('\n')), [], "True", NoNeighbours },
        {
            "empty neighbour parts, labels ignored, numbers outside dropped",
            c => c.ReplaceText(Block, Touching, TouchingLines(i => i switch { 0 => "77:3/8", 1 => "1:1/999/0\r", _ => "x:" })), [], "True",
            h =>
            {
                // The text counts regions from 1 and the arrays from 0: "77:3/8" gives indexes 2
                // and 7. The label 77 plays no part, although no such line exists.
                Assert.Equal([2, 7], h.BlockPartsClassArr[0].ContactBlockPartsNumArr!);
                Assert.Equal([h.BlockPartsClassArr[2], h.BlockPartsClassArr[7]], h.BlockPartsClassArr[0].ContactBlockPartsClassArr);
                // Of "1:1/999/0" only the 1 names a region; 999 and 0 are dropped without failing
                // the table, and the carriage return does no harm.
                Assert.Equal([0], h.BlockPartsClassArr[1].ContactBlockPartsNumArr!);
                // A line with nothing after its colon gives null, as a table that failed does.
                Assert.All(h.BlockPartsClassArr.Skip(2), r => Assert.Null(r.ContactBlockPartsNumArr));
            }
        },
        { "frame damaged", c => c.Damage(Block, NurieAssetAddresses.Frame(NurieNum)), ["waku image data load error."], "True", h => Assert.Null(h.ImageNurieWaku.Sprite) },
        { "region image 3 damaged", c => c.Damage(Block, NurieAssetAddresses.RegionImage(NurieNum, 3)), ["block parts image 3 data load error."], Pending, h => Assert.Null(h.BlockPartsImageArr[2]) },
        { "outline image 5 missing", c => c.RemoveEntry(Block, NurieAssetAddresses.OutlineImage(NurieNum, 5)), ["block parts image 5 data load error."], Pending, h => Assert.Null(h.LinePartsImageArr[4]) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task EachCaseGivesItsDialogAndWhatFollows(string label, Action<ContentFolderCopy> change, string[] dialogs, string ends, Action<PictureHolders> check)
    {
        // The copy belongs to this case alone. It is changed before the server starts, so no
        // request can be answered with the undamaged file.
        using var copy = ContentFolderCopy.Of(Content, Block);
        change(copy);
        await using var server = await LoopbackContentServer.StartAsync(copy.Root, 0);
        using var game = HeadlessGame.Start(server.BaseUrl);

        var load = game.OpenPicture(NurieNum);
        // A load left waiting never completes, so the recorded failure is awaited instead. The 0.3
        // seconds after it give the load a chance to complete, which would show in the check of
        // its ending.
        if (ends == Pending)
        {
            game.RunUntil(() => PictureScene.Loader!.LoadFailure is not null);
            game.RunFor(0.3);
        }
        else
        {
            game.RunUntil(() => load.IsCompleted);
        }

        Assert.Equal(ends, load.IsCompleted ? (await load).ToString() : Pending);
        // A failed asset opens no dialog here: the game scene's loading overlay tells the load's one failure.
        Assert.Empty(game.Dialogs);
        // A null failure becomes an empty array, which matches the rows that expect no text, such
        // as the catalog that is not JSON.
        Assert.Equal(dialogs, game.Invoke(() => PictureScene.Loader!.LoadFailure is { } failure ? new[] { failure } : []));
        game.Invoke(() =>
        {
            // The loader counts as initialised only after a load that ended with True; False and a
            // load still waiting both leave it off.
            Assert.Equal(ends == "True", PictureScene.Loader!.IsInit);
            check(PictureScene.Holders!);
        });
        Assert.True(game.Host.Errors.Count == 0, label + ": " + string.Join("; ", game.Host.Errors));
    }

    [Fact]
    public async Task A120RegionPicturePausesForAFixedStepAfterRequests1And51And101And151And201()
    {
        using var copy = ContentFolderCopy.Of(Content, Block);
        copy.WriteSyntheticPicture(Block, NurieNum, 120);
        await using var server = await LoopbackContentServer.StartAsync(copy.Root, 0);
        using var game = HeadlessGame.Start(server.BaseUrl);
        var load = game.OpenPicture(NurieNum);

        // Frames of 1/60 s against fixed steps of 0.02 s: never two fixed steps in one frame.
        game.Host.Backend.FrameSeconds = 1.0 / 60.0;
        // Holds each total of parts once, in the order seen. A total is recorded only if a frame
        // ends on it, so the list shows where the loader paused.
        var seen = new List<int>();
        game.RunUntil(() =>
        {
            var made = PictureScene.Holders!.TrBlockPartsRoot.ChildCount + PictureScene.Holders.TrLinePartsRoot.ChildCount;
            if (made > 0 && (seen.Count == 0 || seen[^1] != made)) seen.Add(made);
            return load.IsCompleted;
        });

        Assert.True(load.IsCompleted, $"the picture was not loaded after {game.Host.FrameCount} frames; parts made {string.Join(",", seen)}; errors {string.Join("; ", game.Host.Errors)}");
        Assert.True(await load);
        // 120 regions with one region part and one outline part each make 240. The pauses lie 50
        // apart, starting after the first request, and the last 39 parts follow 201 without
        // another.
        Assert.Equal([1, 51, 101, 151, 201, 240], seen);
        game.Invoke(() => Assert.Equal(120, PictureScene.Holders!.BlockPartsClassArr.Length));
    }

}
