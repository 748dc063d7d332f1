using System.Globalization;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Tests.Coloring;

public class DrawColorNumHistoryTests
{
    /// <summary>
    /// Plays a script on a picture of three regions opened in <paramref name="opened"/>: "2=1" paints region 2
    /// with colour 1 by tap (recorded), "r" resets it (recorded), "u" undoes one step. Checks the state and the
    /// number of entries at the end.
    /// </summary>
    [Theory]
    [InlineData("-1,-1,-1", "u", "-1,-1,-1", 2)]                       // nothing before the opened state
    [InlineData("-1,-1,-1", "0=1 u", "-1,-1,-1", 2)]
    [InlineData("-1,-1,-1", "0=1 1=2 u", "1,-1,-1", 3)]
    [InlineData("-1,-1,-1", "0=1 1=2 u u", "-1,-1,-1", 2)]
    [InlineData("-1,-1,-1", "0=1 1=2 u u u", "-1,-1,-1", 2)]           // the third undo does nothing
    [InlineData("2,0,-1", "1=3 u u u", "2,0,-1", 2)]                   // restored progress is the floor
    [InlineData("2,0,1", "r u", "2,0,1", 2)]                           // a reset can be undone
    [InlineData("-1,-1,-1", "0=1 0=1 u", "1,-1,-1", 3)]                // a paint that changes nothing is a step too
    [InlineData("-1,-1,-1", "0=1 u 1=2 u", "-1,-1,-1", 2)]
    [InlineData("-1,-1,-1", "0=1 0=2 0=3 0=0 u u", "2,-1,-1", 4)]
    public void UndoStepsBackAndNeverPastTheOpenedState(string opened, string script, string expected, int entries)
    {
        var picture = RuleCases.Nums(opened);
        var history = new DrawColorNumHistory();
        history.SetColorHistory(picture);
        foreach (var step in script.Split(' '))
        {
            if (step == "u")
            {
                if (history.UndoHistory() is { } snapshot) picture = snapshot;
                continue;
            }
            if (step == "r") Array.Fill(picture, ColorNums.Unpainted);
            else picture[int.Parse(step[..1], CultureInfo.InvariantCulture)] = int.Parse(step[2..], CultureInfo.InvariantCulture);
            history.SetColorHistory(picture);
        }
        Assert.Equal(RuleCases.Nums(expected), picture);
        Assert.Equal(entries, history.Count);
    }

    [Fact]
    public void BeforeTheFirstSnapshotThereIsNothingToUndo()
    {
        var history = new DrawColorNumHistory();
        Assert.False(history.CanUndo);
        Assert.Null(history.UndoHistory());
        Assert.Equal(1, history.Count);
    }

    [Fact]
    public void CanUndoSaysWhetherAnUndoStepsBack()
    {
        var history = new DrawColorNumHistory();
        history.SetColorHistory([-1]);
        Assert.False(history.CanUndo);
        history.SetColorHistory([0]);
        Assert.True(history.CanUndo);
        history.UndoHistory();
        Assert.False(history.CanUndo);
    }

    [Fact]
    public void SnapshotsAreCopiesOnTheWayInAndOut()
    {
        var history = new DrawColorNumHistory();
        int[] state = [-1, -1];
        history.SetColorHistory(state);
        state[0] = 2;
        history.SetColorHistory(state);
        state[1] = 3;

        var undone = history.UndoHistory()!;
        Assert.Equal([-1, -1], undone);
        undone[0] = 1;
        history.SetColorHistory([0, 0]);
        Assert.Equal([-1, -1], history.UndoHistory()!);
    }
}

public class DrawColorNumHistoryAgainstAStackTests
{
    /// <summary>
    /// Random paints (some changing nothing), resets and undos of a picture of four regions, recorded as the game records
    /// them (each step hands its own array over), against a plain stack of every state with the opened one as its floor.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryUndoReturnsToTheStateThePlainStackReturnsTo(int seed)
    {
        var random = new Random(seed);
        int[] picture = [-1, 2, -1, 0];
        var history = new DrawColorNumHistory();
        var stack = new Stack<int[]>();
        history.Record([.. picture]);
        stack.Push([.. picture]);
        for (int step = 0; step < 2000; step++)
        {
            int roll = random.Next(10);
            if (roll < 4)
            {
                var snapshot = history.UndoHistory();
                Assert.Equal(stack.Count > 1, snapshot is not null);
                if (stack.Count > 1) stack.Pop();
                if (snapshot is null) continue;
                Assert.Equal(stack.Peek(), snapshot);
                picture = [.. snapshot];
                // The undone array is the caller's: changing it must not reach the history.
                Array.Fill(snapshot, 99);
                continue;
            }
            if (roll == 4) Array.Fill(picture, -1);
            else if (roll < 8) picture[random.Next(4)] = random.Next(-1, 4);
            history.Record([.. picture]);
            stack.Push([.. picture]);
            Assert.Equal(stack.Count + 1, history.Count);
        }
    }
}
