/*
 * Exercises hint mode on a small picture: what it shows and blocks, how it is left, and how it
 * behaves when shown or hidden by code. The constructor paints two touching regions in one colour,
 * so each test starts with one clash and every other region unpainted. The helpers read alphas,
 * outlines and animation counts afresh from the running game, and AssertShowsHint gathers the
 * checks for an open hint.
 */
using Nurie.Engine.Core;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class HintModeTests : IDisposable
{
    const string BackHint = "HintDspRoot/hintFooter/btnBackHint";

    readonly GameStage _stage = GameStage.Open();
    readonly int _a;
    readonly int _b;

    // Two touching regions painted in one colour, the rest unpainted; the first of the two blinks from the second's paint.
    public HintModeTests()
    {
        var contacts = _stage.Game.Invoke(() => _stage.Parts.ContactBlockPartsNumArr.ToArray());
        // The pattern skips regions whose contact list is null or empty, so taking the first
        // contact on the next line cannot fail.
        _a = Enumerable.Range(0, contacts.Length).First(i => contacts[i] is { Length: > 0 });
        _b = contacts[_a]![0];
        _stage.SelectPalette(0);
        _stage.Tap(_a);
        _stage.Tap(_b);
        // Guards the starting point: a later check that blinking has stopped would prove nothing
        // if it had not been running here.
        Assert.True(_stage.Game.Invoke(() => _stage.Parts.IsBlinking));
    }

    public void Dispose() => _stage.Dispose();

    NurieHintManagerV2 Hint => _stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieHintManagerV2>()!);

    bool IsShowHint => _stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieManagerV2>()!.IsShowHint);

    float[] Alphas() => _stage.Game.Invoke(() => _stage.Parts.BlockPartsImageArr.Select(i => i!.Color.A).ToArray());

    int[] ShownOutlines() => _stage.Game.Invoke(() =>
        Enumerable.Range(0, _stage.Picture.RegionCount).Where(i => _stage.Parts.LinePartsImageArr[i]!.GameObject.ActiveSelf).ToArray());

    /// <summary>
    /// Ascending, like ShownOutlines, so the two arrays can be compared directly.
    /// </summary>
    int[] Unpainted => Enumerable.Range(0, _stage.Picture.RegionCount).Where(i => i != _a && i != _b).ToArray();

    [Fact]
    public void HintShowsTheRegionsThatBreakTheRuleWithBlinkingOutlinesAndCountsAndTakesNoTap()
    {
        _stage.Click("BottomBtnRoot/btnHint");

        Assert.True(IsShowHint);
        AssertShowsHint();
        Assert.False(_stage.Game.Invoke(() => _stage.Parts.IsBlinking));
        var texts = _stage.Game.Invoke(() => (Hint.TextRemainColors!.Value, Hint.TextContactBlocks!.Value));
        Assert.Equal(("塗り残しがZ" + Unpainted.Length + "箇所あります", "同じ色がZ2箇所隣合っています"), texts);
        // Neither the settings nor the back button can leave or reset the picture under the hint.
        Assert.False(_stage.Game.Exists("ToolCanvas/root/btnSetting"));
        Assert.False(_stage.Game.Exists("ToolCanvas/root/btnBack"));

        // The outlines blink, and the paint's blink, stopped, no longer shows or hides its region.
        var outline = Unpainted[0];
        var seen = new HashSet<float>();
        // Ninety frames must be enough to see the outline both on and off. Region _a has to stay
        // opaque in each of them, which a paint blink still running would break.
        for (int frame = 0; frame < 90; frame++)
        {
            _stage.Game.Step();
            seen.Add(_stage.Game.Invoke(() => _stage.Parts.LinePartsImageArr[outline]!.Color.A));
            Assert.Equal(1f, Alphas()[_a]);
        }
        // The set holds each distinct alpha once, so this also rules out values in between: the
        // outline switches and does not fade.
        Assert.Equal([0f, 1f], seen.Order());

        // Two attempts to paint under the hint: a whole tap, and a press whose release comes only
        // after the hint is hidden. The second must not count as a tap on the picture either, so
        // the colour numbers have to match this snapshot.
        var colors = _stage.ColorNums();
        _stage.SelectPalette(1);
        _stage.Tap(Unpainted[0]);
        _stage.Game.Host.Pointer.Press(_stage.TapPoint(Unpainted[^1]).X, _stage.TapPoint(Unpainted[^1]).Y);
        _stage.Game.Step();
        _stage.Game.Invoke(() => Hint.HideHint());
        _stage.Release(_stage.TapPoint(Unpainted[^1]));
        Assert.Equal(colors, _stage.ColorNums());
    }

    [Fact]
    public void HidingShowsEveryRegionAndNoOutlineAndTheHintComesBack()
    {
        _stage.Click("BottomBtnRoot/btnHint");
        _stage.Click(BackHint);

        Assert.False(IsShowHint);
        Assert.All(Alphas(), a => Assert.Equal(1f, a));
        Assert.Empty(ShownOutlines());
        Assert.Equal(0, _stage.Game.Invoke(() => Hint.RunningOutlineCount));
        Assert.False(_stage.Game.Exists("HintDspRoot"));
        Assert.True(_stage.Game.Exists("ToolCanvas/root/btnBack"));

        _stage.Click("BottomBtnRoot/btnHint");
        Assert.True(IsShowHint);
        AssertShowsHint();
    }

    /// <summary>
    /// Both calls land in one Invoke, with no frame between them. If the second call added its
    /// animations to the first's, a picture of 10 regions would report 16 running and not 8.
    /// </summary>
    [Fact]
    public void ShowingTwiceLeavesOneSetOfOutlineAnimations()
    {
        _stage.Game.Invoke(() => { Hint.ShowHint(); Hint.ShowHint(); });
        _stage.Game.Step(3);
        Assert.Equal(Unpainted.Length, _stage.Game.Invoke(() => Hint.RunningOutlineCount));
        AssertShowsHint();
    }

    /// <summary>
    /// The direct calls bypass the buttons, so a button that kept its own idea of shown or hidden
    /// would be out of step and its next click would do the opposite.
    /// </summary>
    [Fact]
    public void TheHintButtonsFollowAHintShownOrHiddenByADirectCall()
    {
        _stage.Click("BottomBtnRoot/btnHint");
        _stage.Game.Invoke(() => Hint.HideHint());
        _stage.Click("BottomBtnRoot/btnHint");
        Assert.True(IsShowHint);

        _stage.Game.Invoke(() => Hint.HideHint());
        _stage.Game.Invoke(() => Hint.ShowHint());
        _stage.Click(BackHint);
        Assert.False(IsShowHint);
        Assert.All(Alphas(), a => Assert.Equal(1f, a));
    }

    void AssertShowsHint()
    {
        var alphas = Alphas();
        // The clashing pair is the only paint left visible; unpainted regions drop to alpha 0 and
        // are marked by their outlines.
        Assert.All(Enumerable.Range(0, alphas.Length), i => Assert.Equal(i == _a || i == _b ? 1f : 0f, alphas[i]));
        Assert.Equal(Unpainted, ShownOutlines());
        Assert.Equal(Unpainted.Length, _stage.Game.Invoke(() => Hint.RunningOutlineCount));
        Assert.True(_stage.Game.Exists("HintDspRoot/hintHeaderBG/textRemainColors"));
    }
}
