/*
 * Clicks the auto-solve button on a real picture and checks the colouring it leaves behind. A run
 * spreads its painting over frames, so the tests poll with RunUntil until the solver reports that
 * it is complete or failed, and only then compare results. They look at the assigned numbers, the
 * region images and the saved file separately, because a run changes the first two and leaves the
 * file alone until the player taps.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Storage;
using Nurie.Game.Coloring;
using Nurie.Game.Debug;
using Nurie.Game.Tests.Coloring;

namespace Nurie.Game.Tests.Debug;

/// <summary>The game scene's auto-solve button in a debug run, on the real content.</summary>
public sealed class AutoSolverTests : IDisposable
{
    const string ButtonPath = "ToolCanvas/root/BtnDebugClearTest";

    // A picture with enough regions that showing its colouring takes several frames.
    static readonly Nurie.ContentStudio.Tree.Records.ManifestPicture s_picture =
        TestContent.Shared.Manifest.Pictures.Where(p => p.StageType == "normal" && p.RegionCount >= 4 * BtnDebugClearTest.RegionsPerStep).MinBy(p => p.RegionCount)!;

    /// <summary>
    /// Debug must be on, or the scene has no solve button. The picture is the smallest normal one
    /// with at least four steps' worth of regions.
    /// </summary>
    readonly GameStage _stage = GameStage.Open(s_picture, debug: true);

    public void Dispose() => _stage.Dispose();

    BtnDebugClearTest Solver => _stage.Game.Invoke(() => GameObject.FindObjectOfType<BtnDebugClearTest>()!);

    /// <summary>
    /// Reads the saved data rather than the scene, with -1 for a region that has no saved colour.
    /// </summary>
    int[] SavedColorNums() => _stage.Game.Invoke(() => _stage.Data.ReadColorNumArrFunc(_stage.NurieNum, _stage.Picture.RegionCount, SaveColor.White, false));

    /// <summary>
    /// Checks each region's record and image against its assigned number, which catches a region
    /// that was numbered but not repainted. It needs a finished run, since -1 would index outside
    /// the palette.
    /// </summary>
    void AssertEveryRegionShowsItsAssignedColour()
    {
        var parts = _stage.Parts;
        var colors = _stage.Colors;
        _stage.Game.Invoke(() =>
        {
            var palette = colors.CurrentColorArr;
            for (int r = 0; r < parts.RegionCount; r++)
            {
                int colorNum = parts.ColorNums[r];
                Assert.Equal(colorNum, parts.BlockPartsClassArr[r].MyColorNum);
                Assert.Equal(palette[colorNum].ToUiColor(), parts.BlockPartsImageArr[r]!.Color);
            }
        });
    }

    [Fact]
    public void TheButtonColoursThePictureByTheRuleAFewRegionsAFrameWithoutSavingOrClearing()
    {
        var solver = Solver;
        var parts = _stage.Parts;
        int history = _stage.Game.Invoke(() => _stage.Colors.HistoryCount);

        _stage.Click(ButtonPath);
        // Counted right after the click, before any waiting. A count from 1 to one below the total
        // shows that the run has begun but is spread over frames.
        int paintedSoon = _stage.ColorNums().Count(c => c >= 0);
        _stage.Game.RunUntil(() => solver.IsComplete);

        Assert.InRange(paintedSoon, 1, _stage.Picture.RegionCount - 1);
        // Asks the rule directly whether the colouring is valid, while the manager's IsGameClear
        // below must stay false.
        Assert.True(_stage.Game.Invoke(parts.JudgeGameClear));
        AssertEveryRegionShowsItsAssignedColour();
        // Leaves a further second for a late clear, history entry or save to show up.
        _stage.Game.RunFor(1);
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
        Assert.Equal(history, _stage.Game.Invoke(() => _stage.Colors.HistoryCount));
        Assert.All(SavedColorNums(), c => Assert.Equal(-1, c));
    }

    [Fact]
    public void TheColourNumberIsTheIndexAssignedEvenWhenThePaletteHoldsAColourTwice()
    {
        var colors = _stage.Colors;
        // Makes colours 0 and 1 identical, so finding a number by looking up its colour would give
        // 0 for both.
        _stage.Game.Invoke(() => colors.SetCurrentColor(1, colors.CurrentColorArr[0]));
        var solver = Solver;

        _stage.Click(ButtonPath);
        _stage.Game.RunUntil(() => solver.IsComplete);

        Assert.True(_stage.Game.Invoke(_stage.Parts.JudgeGameClear));
        Assert.Contains(1, _stage.ColorNums());
        AssertEveryRegionShowsItsAssignedColour();
    }

    [Fact]
    public void ASecondTapDuringARunGivesOneRunThatEndsColouredByTheRule()
    {
        var solver = Solver;

        _stage.Click(ButtonPath);
        _stage.Click(ButtonPath);
        _stage.Game.RunUntil(() => solver.IsComplete);
        var shown = _stage.ColorNums();
        _stage.Game.RunFor(1);

        Assert.False(_stage.Game.Invoke(() => solver.IsRunning));
        Assert.Equal(shown, _stage.ColorNums());
        Assert.True(_stage.Game.Invoke(_stage.Parts.JudgeGameClear));
        // Both taps count as runs, yet the colours hold still for a second after completion, so no
        // leftover run is painting.
        Assert.Equal(2, _stage.Game.Invoke(() => solver.RunCount));
    }

    [Fact]
    public void ThePlayersNextTapSavesTheColoursAsAnyTapDoes()
    {
        var solver = Solver;
        _stage.Click(ButtonPath);
        _stage.Game.RunUntil(() => solver.IsComplete);

        // One tap on region 0 must save all regions, including those that only the solver painted.
        _stage.Tap(0);

        _stage.Game.RunUntil(() => SavedColorNums().All(c => c >= 0));
        Assert.Equal(_stage.ColorNums(), SavedColorNums());
    }

    [Fact]
    public void HintModesHeaderCoversTheButtonAsItCoversTheBackButton()
    {
        var solver = Solver;
        _stage.Click("btnHint");
        // The header has to exist before the click, or the button would still be uncovered.
        _stage.Game.RunUntil(() => _stage.Game.Exists("hintHeaderBG"));

        _stage.Click(ButtonPath);
        _stage.Game.RunFor(0.5);

        Assert.Equal(0, _stage.Game.Invoke(() => solver.RunCount));
    }

    /// <summary>
    /// The flag says whether four colours are enough. Five regions that all touch need five, so
    /// that run has to end as failed.
    /// </summary>
    public static TheoryData<string, bool> Tables => new()
    {
        { "no neighbour lists", true },
        { "numbers outside the regions", true },
        { "five regions all touching", false },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void AnOddTableEndsTheRunWithoutAnExceptionAndFailsOnlyWithoutAColouring(string table, bool colourable)
    {
        var parts = _stage.Parts;
        _stage.Game.Invoke(() =>
        {
            var records = parts.BlockPartsClassArr;
            for (int r = 0; r < records.Length; r++)
            {
                // The second table appends -1 and a number past the end to each list. The third
                // links regions 0 to 4 with one another, so region 2 gets 0, 1, 3 and 4.
                records[r].ContactBlockPartsNumArr = table switch
                {
                    "no neighbour lists" => null,
                    "numbers outside the regions" => [.. records[r].ContactBlockPartsNumArr ?? [], -1, records.Length + 3],
                    _ => r < 5 ? [.. Enumerable.Range(0, 5).Where(x => x != r)] : records[r].ContactBlockPartsNumArr,
                };
            }
            // Has to follow the loop, so that the parts take in the changed neighbour lists before
            // the run starts.
            parts.AcceptLoadedRegionsFunc();
        });
        var solver = Solver;

        _stage.Click(ButtonPath);
        // Waits for either ending, so a failed run gets to the assertion instead of leaving the
        // test waiting for completion.
        _stage.Game.RunUntil(() => solver.IsComplete || solver.IsFailed);

        Assert.Equal(colourable, _stage.Game.Invoke(() => solver.IsComplete));
        Assert.Empty(_stage.Game.Host.Errors);
        if (colourable) Assert.All(_stage.ColorNums(), c => Assert.InRange(c, 0, 3));
    }
}
