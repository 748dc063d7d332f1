/*
 * Checks tweens, sequences and the tween component by stepping a headless host a quarter second at
 * a time and reading the target's transform. Time moves only through Step, so values and callback
 * frames can be worked out by hand: a one-second tween takes four frames. Tweens made between
 * steps advance in the next step, while one made during Update waits a frame longer. Calls such as
 * Kill and CompleteAll go through _host.Invoke.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Timing;
using Nurie.Engine.Tweens;

namespace Nurie.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    // A quarter of a second per frame puts the samples at t = 0.25, 0.5, 0.75 of a one-second tween.
    private readonly HeadlessHost _host = new(frameSeconds: 0.25);
    private readonly Transform _transform;

    public TweenTests() => _transform = new GameObject("target").Transform;

    public void Dispose() => _host.Dispose();

    private float X => _transform.LocalPosition.X;

    /// <summary>
    /// Moves the host on by the given number of frames, reading X after each. Rounding to three
    /// decimals lets the tests compare with plain literals.
    /// </summary>
    private List<float> SampleX(int frames)
    {
        var samples = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            samples.Add(MathF.Round(X, 3));
        }
        return samples;
    }

    /// <summary>
    /// The samples are 100 times the OutBack curve: 0.817410 at a quarter gives 81.741, and the
    /// curve overshoots before it lands on 100 in the fourth frame, where the callback has fired
    /// too.
    /// </summary>
    [Fact]
    public void AMoveFollowsItsEasingAndEndsExactlyOnTheTarget()
    {
        bool completed = false;
        _transform.LocalMoveXTo(100f, 1f).SetEase(Ease.OutBack).OnComplete(() => completed = true);
        Assert.Equal([81.741f, 108.770f, 106.414f, 100f], SampleX(4));
        Assert.True(completed);
    }

    /// <summary>
    /// The delay lasts two frames and X is changed to 50 after the first. The next frame ends the
    /// delay and takes 50 as the start, so halfway is 75; a start taken at creation would give 0,
    /// 50, 100.
    /// </summary>
    [Fact]
    public void TheStartValueIsTakenWhenTheDelayEnds()
    {
        _transform.LocalMoveXTo(100f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        _host.Step();
        _transform.LocalPosition = new Vector3(50, 0, 0);
        Assert.Equal([50f, 75f, 100f], SampleX(3));
    }

    /// <summary>
    /// A round takes two frames, so the way back ends at 0 in frame 4 and the fifth sample shows
    /// that it stays there. The callback fires once for the whole tween, not once per round.
    /// </summary>
    [Fact]
    public void AYoyoLoopGoesThereAndBackAndAnEvenCountEndsAtTheStart()
    {
        int completions = 0;
        _transform.LocalMoveXTo(100f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        Assert.Equal([50f, 100f, 50f, 0f, 0f], SampleX(5));
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// When a round ends in the middle of the loop, that frame already shows the next round's
    /// start, 0 instead of 100. The last round alone leaves the target value.
    /// </summary>
    [Fact]
    public void ARestartLoopBeginsEachRoundFromTheStart()
    {
        _transform.LocalMoveXTo(100f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        Assert.Equal([50f, 0f, 50f, 0f, 50f, 100f], SampleX(6));
    }

    [Fact]
    public void CompleteAllJumpsToTheEndAndFiresCallbacksEvenInTheDelayButLeavesEndlessAndNewTweens()
    {
        var fired = new List<string>();
        var other = new GameObject("other").Transform;
        _transform.ScaleTo(2f, 1f).OnComplete(() =>
        {
            fired.Add("scale");
            // Started from a callback while CompleteAll is still at work, and endless, so it has
            // to survive the call.
            _transform.LocalMoveXTo(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        });
        other.LocalMoveXTo(30f, 1f).SetDelay(5f).OnComplete(() => fired.Add("delayed"));
        var endless = other.ScaleTo(3f, 1f).SetLoops(-1, LoopType.Yoyo);
        Tween.DelayedCall(9f, () => fired.Add("call"));
        _host.Step();

        _host.Invoke(() => Tween.CompleteAll());

        Assert.Equal(["scale", "delayed", "call"], fired);
        Assert.Equal(new Vector3(2f), _transform.LocalScale);
        Assert.Equal(30f, other.LocalPosition.X);
        Assert.True(endless.IsActive);
        // The two left are the endless scale and the move started in the callback.
        Assert.Equal(2, _host.Invoke(() => Tween.RunningCount));
    }

    [Theory]
    [InlineData("kill", 0f, false)]
    [InlineData("kill and complete", 100f, true)]
    [InlineData("complete", 100f, true)]
    [InlineData("complete tweens of target", 100f, true)]
    public void ATweenStillInItsDelayCanBeKilledOrCompleted(string how, float expectedX, bool expectedCallback)
    {
        bool fired = false;
        var tween = _transform.LocalMoveXTo(100f, 1f).SetDelay(2f).OnComplete(() => fired = true);
        _host.Step();
        _host.Invoke(() =>
        {
            switch (how)
            {
                case "kill": tween.Kill(); break;
                case "kill and complete": tween.Kill(complete: true); break;
                case "complete": tween.Complete(); break;
                case "complete tweens of target": Assert.Equal(1, _transform.CompleteTweens()); break;
            }
        });
        // The delay of 2 s and the move of 1 s take twelve frames, so a tween that had escaped the
        // kill would have reached 100 and fired by now.
        _host.Step(12);
        Assert.Equal(expectedX, X);
        Assert.Equal(expectedCallback, fired);
        Assert.False(tween.IsActive);
        Assert.Equal(expectedCallback, tween.IsComplete);
    }

    /// <summary>
    /// The three killed are the move, the fade on the object's component, and the sequence, which
    /// counts once and matches through its joined tween. A kill leaves values where they are: after
    /// one frame alpha has fallen from 1 by the default ease at 0.25.
    /// </summary>
    [Fact]
    public void KillByTargetStopsWithoutCallbacksAndMatchesAnObjectsComponentsAndSequences()
    {
        bool fired = false;
        var fader = _transform.GameObject.AddComponent<Fader>();
        _transform.LocalMoveXTo(100f, 1f).OnComplete(() => fired = true);
        fader.FadeTo(0f, 1f);
        var sequence = Tween.Sequence().Append(new GameObject("x").Transform.ScaleTo(2f, 1f)).Join(_transform.ScaleTo(2f, 1f));
        var untouched = new GameObject("y").Transform.ScaleTo(2f, 1f);
        _host.Step();

        int killed = _host.Invoke(() => Tween.KillTweensOf(_transform.GameObject));
        _host.Step(5);

        Assert.Equal(3, killed);
        Assert.False(fired);
        Assert.False(sequence.IsActive);
        Assert.True(untouched.IsComplete);
        Assert.Equal(1f - Easing.Evaluate(Tween.DefaultEase, 0.25f), fader.Alpha, 5);
    }

    private sealed class Fader : Component, IAlphaTarget
    {
        /// <summary>
        /// Starts at 1, so a fade to 0 reads as 1 minus the eased progress.
        /// </summary>
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void ATweenDiesQuietlyWithItsTarget()
    {
        bool fired = false;
        var tween = _transform.LocalMoveXTo(100f, 1f).OnComplete(() => fired = true);
        _host.Step();
        EngineObject.Destroy(_transform.GameObject);
        _host.Step(5);
        Assert.False(tween.IsActive);
        Assert.False(fired);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// At time scale 0 the real-time call fires after two frames of 0.25 s, while the other gains
    /// nothing until the scale returns to 1 and then needs two frames of its own.
    /// </summary>
    [Fact]
    public void ADelayedCallRunsInRealTimeByDefault()
    {
        var fired = new List<string>();
        Time.TimeScale = 0f;
        Tween.DelayedCall(0.5f, () => fired.Add("real"));
        Tween.DelayedCall(0.5f, () => fired.Add("game"), unscaled: false);
        _host.Step(1);
        Assert.Empty(fired);
        _host.Step(1);
        Assert.Equal(["real"], fired);
        Time.TimeScale = 1f;
        _host.Step(2);
        Assert.Equal(["real", "game"], fired);
    }

    /// <summary>
    /// The delay takes frame 1, so frame n stands at (n - 1) * 0.25 s in the sequence. The move
    /// ends at 0.5 s, frame 3; the joined scale pushes the end to 1 s and the interval to 1.25 s,
    /// so the callback and the completion both fall in frame 6, in that order. The inserted tween
    /// ends at 0.5 s and does not lengthen it.
    /// </summary>
    [Fact]
    public void ASequencePlacesAppendedJoinedInsertedTweensIntervalsAndCallbacks()
    {
        var log = new List<string>();
        var other = new GameObject("other").Transform;
        Tween.Sequence()
            .Append(_transform.LocalMoveXTo(100f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add($"move@{Time.FrameCount}")))
            .Join(other.ScaleTo(2f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"callback@{Time.FrameCount}"))
            .Insert(0.25f, other.LocalMoveYTo(10f, 0.25f).SetEase(Ease.Linear))
            .SetDelay(0.25f)
            .OnComplete(() => log.Add($"done@{Time.FrameCount}"));

        Assert.Equal([0f, 50f, 100f, 100f, 100f, 100f], SampleX(6));
        Assert.Equal(new Vector3(2f), other.LocalScale);
        Assert.Equal(10f, other.LocalPosition.Y);
        Assert.Equal(["move@3", "callback@6", "done@6"], log);
    }

    /// <summary>
    /// The tween is made during Update of frame 1. Had that frame counted, X would already be 25
    /// after the first step.
    /// </summary>
    [Fact]
    public void ATweenDoesNotCountTheFrameItWasMadeIn()
    {
        var spawner = new GameObject("spawner").AddComponent<MoveOnFirstUpdate>();
        _host.Step();
        Assert.Equal(0f, spawner.Transform.LocalPosition.X);
        _host.Step();
        Assert.Equal(25f, spawner.Transform.LocalPosition.X, 3);
    }

    private sealed class MoveOnFirstUpdate : Component
    {
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            _done = true;
            Transform.LocalMoveXTo(100f, 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void ATweenComponentPlaysOnEveryEnableAndStopsWhenDisabled()
    {
        var go = new GameObject("popup");
        // Inactive while the component is added and set up, so the first play begins at
        // SetActive(true) with the values in place.
        go.SetActive(false);
        var pop = go.AddComponent<TweenComponent>(t =>
        {
            t.StartValue = Vector3.Zero;
            t.EndValue = Vector3.One;
            t.Delay = 0.25f;
            t.Duration = 0.75f;
            t.Ease = Ease.OutBack;
        });
        int completions = 0;
        pop.Completed += () => completions++;
        Assert.Equal(1f, pop.Delay + pop.Duration);

        go.SetActive(true);
        // Checked before any step: enabling applies the start value at once, although the delay
        // has yet to run.
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        _host.Step(4);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(1, completions);

        go.SetActive(false);
        go.SetActive(true);
        // Two frames use up the delay and a third of the duration. Disabling then stops the tween
        // for good, so the next four frames add no completion and the scale stays short of its end
        // value.
        _host.Step(2);
        go.SetActive(false);
        _host.Step(4);
        Assert.Equal(1, completions);
        Assert.NotEqual(Vector3.One, go.Transform.LocalScale);
    }
}
