using System.Globalization;
using System.Runtime.CompilerServices;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Platform;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>
/// The rewarded video of the local ad networks: a modal over the whole window, above every dialog, with a countdown,
/// a close button (an early close) and, for the second network, "Skip". It ends when the countdown runs out (the
/// video is watched), at a close or a skip, or when it is removed; every end gives the master volume back, so a
/// network that never reports its close cannot leave the game silent. The frame loop runs on beneath it.
/// </summary>
public sealed class RewardedVideoOverlay : TarvelleDialog
{
    /// <summary>The resource of the overlay's layout.</summary>
    public const string ResourcePath = "Common/Dialog/RewardedVideoOverlay";

    // One count per game world, so games running side by side (tests) do not share it.
    private static readonly WorldLocal<StrongBox<int>> s_showing = new(() => new StrongBox<int>());

    private RewardedVideoPlay? _play;
    private Action<RewardedVideoEnd>? _onEnd;
    private float _remainingSeconds;
    private bool _isEnded = true;

    /// <summary>True while a video is on the overlay.</summary>
    public static bool IsShowing => s_showing.Value.Value > 0;

    /// <summary>The countdown's text; set on the layout.</summary>
    internal Text? CountdownText { get; set; }

    /// <summary>The close button; set on the layout.</summary>
    internal Button? CloseButton { get; set; }

    /// <summary>The skip button; set on the layout.</summary>
    internal Button? SkipButton { get; set; }

    /// <summary>The camera the overlay draws with; set on the layout.</summary>
    internal Camera? OverlayCamera { get; set; }

    /// <summary>Plays <paramref name="play"/> on a new overlay; <paramref name="onEnd"/> hears how it ended, once.</summary>
    public static void Play(RewardedVideoPlay play, Action<RewardedVideoEnd> onEnd)
    {
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(onEnd);
        var go = EngineResources.Instantiate(ResourcePath);
        // A video outlives a scene change, so that its network always hears how it ended.
        DontDestroyOnLoad(go);
        go.GetComponent<RewardedVideoOverlay>()!.Begin(play, onEnd);
    }

    /// <summary>The countdown's text for <paramref name="remainingSeconds"/>: the whole seconds left, rounded up.</summary>
    public static string CountdownFor(float remainingSeconds) =>
        ((int)MathF.Ceiling(MathF.Max(0f, remainingSeconds))).ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc/>
    protected override void Start()
    {
        CloseButton?.OnClick.AddListener(() => End(RewardedVideoEnd.ClosedEarly));
        SkipButton?.OnClick.AddListener(() => End(RewardedVideoEnd.Skipped));
        SetCanvasAcceptValFunc(DialogCanvas ?? GetComponent<Canvas>(), OverlayCamera);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (!_isEnded) End(RewardedVideoEnd.ClosedEarly);
    }

    private void Begin(RewardedVideoPlay play, Action<RewardedVideoEnd> onEnd)
    {
        _play = play;
        _onEnd = onEnd;
        _remainingSeconds = play.LengthSeconds;
        _isEnded = false;
        s_showing.Value.Value++;
        SkipButton?.GameObject.SetActive(play.CanSkip);
        if (CountdownText is not null) CountdownText.Value = CountdownFor(_remainingSeconds);
        StartRoutine(RunAsync);
    }

    // The video lasts at least one frame, so that what happens during a show can be seen even when it has no length.
    private async Task RunAsync(CancellationToken ct)
    {
        RewardedVideoEnd? scripted = _play!.Outcome switch
        {
            AdShowOutcome.EarlyClose => RewardedVideoEnd.ClosedEarly,
            AdShowOutcome.Skip => _play.CanSkip ? RewardedVideoEnd.Skipped : RewardedVideoEnd.ClosedEarly,
            _ => null,
        };
        do
        {
            await Frames.Next(ct);
            _remainingSeconds -= Time.UnscaledDeltaTime;
            if (CountdownText is not null) CountdownText.Value = CountdownFor(_remainingSeconds);
        }
        while (scripted is null && _remainingSeconds > 0f);
        End(scripted ?? RewardedVideoEnd.Completed);
    }

    private void End(RewardedVideoEnd end)
    {
        if (_isEnded) return;
        _isEnded = true;
        s_showing.Value.Value--;
        Log.Info("the rewarded video ended: " + end);
        SoundManager.Instance?.SetVolume(1f);
        if (!GameObject.IsDestroyed) Destroy(GameObject);
        var onEnd = _onEnd;
        _onEnd = null;
        onEnd?.Invoke(end);
    }
}
