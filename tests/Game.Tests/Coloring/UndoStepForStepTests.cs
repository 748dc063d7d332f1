/*
 * Makes 40 random steps and, after each, compares the shown colours, the saved file and the
 * history length with a stack kept by the test.
 */
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Coloring;

/// <summary>Undo in the game scene, step for step against a plain stack of every state the player made.</summary>
public sealed class UndoStepForStepTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open();

    public void Dispose() => _stage.Dispose();

    int[] Saved()
    {
        var store = _stage.Data.Files.Store;
        return _stage.Game.Invoke(() => store.Load<int[]>(SaveKeys.ColorNumFile(_stage.NurieNum), SaveKeys.ColorNumTag));
    }

    [Fact]
    public void TapsResetsAndUndosShowAndSaveWhatThePlainStackHolds()
    {
        // The fixed seed repeats the same steps on each run, so a failure can be reproduced.
        var random = new Random(7);
        var states = new Stack<int[]>();
        states.Push(_stage.ColorNums());
        int regions = Math.Min(4, _stage.Game.Invoke(() => _stage.Parts.RegionCount));
        for (int step = 0; step < 40; step++)
        {
            // Of the eight rolls, 0 to 2 undo, 3 resets and 4 to 7 paint.
            int roll = random.Next(8);
            if (roll < 3)
            {
                _stage.Click("BottomBtnRoot/btnUndo");
                // The opened state at the bottom is not popped, matching an undo with nothing
                // left.
                if (states.Count > 1) states.Pop();
            }
            else
            {
                if (roll == 3) _stage.Game.Invoke(() => _stage.Colors.ResetBlockPartsColor());
                else
                {
                    _stage.SelectPalette(random.Next(4));
                    _stage.Tap(random.Next(regions));
                }
                states.Push(_stage.ColorNums());
            }
            Assert.Equal(states.Peek(), _stage.ColorNums());
            Assert.Equal(states.Peek(), Saved());
            // The history is one longer than the stack: 2 entries when only the opened state
            // exists.
            Assert.Equal(states.Count + 1, _stage.Game.Invoke(() => _stage.Colors.HistoryCount));
        }
    }
}
