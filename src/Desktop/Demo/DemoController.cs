/*
 * Runs the demo scene once DemoScene has built it and filled in the properties. Start configures
 * the sounds, connects the buttons and the toggle, starts the pop-in and fills the background with
 * bubbles. Update then fires one showcase burst, follows the wheel and rewrites the status line
 * twice a second. Button clicks and the showcase share Celebrate, and the toggle's state decides
 * whether sound is heard with it.
 */
using System.Globalization;
using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Input;
using Nurie.Engine.Logging;
using Nurie.Engine.Particles;
using Nurie.Engine.Platform;
using Nurie.Engine.Timing;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Sound;

namespace Nurie.Desktop.Demo;

/// <summary>Wires the demo: the pop-in, the bursts and click sound on the buttons, the sound toggle and the status line.</summary>
internal sealed class DemoController : Component
{
    public const string ClickGroup = "SE_Click";
    public const string MusicGroup = "BGM_Title";

    private const float PopInDelaySeconds = 0.25f;
    private const float PopInSeconds = 0.75f;
    // Counted in frames, since the first frames of a window last long: late enough that the pop-in has settled,
    // early enough that the last frame of a 120-frame run shows the burst in full flight.
    private const int ShowcaseBurstFrame = 100;
    /// <summary>
    /// Rewriting the text at this pace keeps the numbers readable.
    /// </summary>
    private const float StatusPeriodSeconds = 0.5f;
    private const float AmbientPrewarmSeconds = 5f;

    private float _statusClock;
    /// <summary>
    /// The frame count at Start, from which the showcase burst is counted.
    /// </summary>
    private long _startFrame;
    private float _zoom = 1f;
    private bool _paused;

    /// <summary>
    /// DemoScene assigns these references while adding the component; Start uses them without null
    /// checks.
    /// </summary>
    public GameObject Panel { get; set; } = null!;
    public CanvasGroup PanelGroup { get; set; } = null!;
    public Button PlayButton { get; set; } = null!;
    public Button StarButton { get; set; } = null!;
    public Toggle SoundToggle { get; set; } = null!;
    public ParticleSystem[] Confetti { get; set; } = [];
    public ParticleSystem[] Sparkle { get; set; } = [];
    public ParticleSystem Ambient { get; set; } = null!;
    public Text Status { get; set; } = null!;
    /// <summary>
    /// NaN stands for no measurement, which the status line shows as a dash.
    /// </summary>
    public Func<double> FrameMilliseconds { get; set; } = () => double.NaN;

    protected override void Start()
    {
        // The sound groups must be configured before a click or the toggle asks the mixer to play
        // one.
        SetUpSounds();
        PlayButton.OnClick.AddListener(() => Celebrate(Confetti));
        StarButton.OnClick.AddListener(() => Celebrate(Sparkle));
        SoundToggle.OnValueChanged.AddListener(on =>
        {
            var mixer = PlatformServices.Current.Mixer;
            if (on) mixer.Play(MusicGroup);
            else mixer.StopBus(AudioBuses.Bgm);
        });

        // DemoScene leaves the panel at scale 0.6 and alpha 0, and these tweens bring both to 1.
        // The fade takes 0.45 s against 0.75 s for the scale, so the panel is opaque before the
        // overshoot of OutBack settles.
        Panel.Transform.ScaleTo(1f, PopInSeconds).SetDelay(PopInDelaySeconds).SetEase(Ease.OutBack).SetLink(this);
        Tween.To(() => PanelGroup.Alpha, a => PanelGroup.Alpha = a, 1f, PopInSeconds * 0.6f).SetDelay(PopInDelaySeconds).SetLink(this);
        _startFrame = Time.FrameCount;

        // The background already full of bubbles on the first frame.
        for (float t = 0f; t < AmbientPrewarmSeconds; t += 0.1f) Ambient.Simulate(0.1f);
        UpdateStatus();
    }

    protected override void Update()
    {
        // Equality with a count that rises by frame makes this fire once, not on every later
        // frame.
        if (Time.FrameCount - _startFrame == ShowcaseBurstFrame) Celebrate([.. Confetti, .. Sparkle]);
        // Zoom multiplies per wheel step, so equal steps up and down cancel out: two up give 1.21,
        // two down return to 1.
        _zoom = Math.Clamp(_zoom * MathF.Pow(1.1f, Pointer.WheelDelta), 0.25f, 4f);
        // Unscaled time keeps the status line refreshing at the same pace when game time is
        // slowed.
        _statusClock += Time.UnscaledDeltaTime;
        if (_statusClock < StatusPeriodSeconds) return;
        _statusClock = 0f;
        UpdateStatus();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Writes the status at once instead of waiting for the next half-second refresh.
        _paused = paused;
        UpdateStatus();
    }

    private void SetUpSounds()
    {
        var mixer = PlatformServices.Current.Mixer;
        mixer.Configure([new SoundGroup(ClickGroup, GameSounds.Click, AudioBuses.Se), new SoundGroup(MusicGroup, GameSounds.Title, AudioBuses.Bgm)]);
        mixer.SetBusVolume(AudioBuses.Bgm, 0.5f);
        // The toggle was switched on without raising its event, so the listener has not started
        // the music; it is started here.
        if (SoundToggle.IsOn) mixer.Play(MusicGroup);
    }

    private void Celebrate(ParticleSystem[] effects)
    {
        foreach (var effect in effects)
        {
            // Stopping first lets a burst that is still running start over on a quick second
            // click.
            effect.Stop();
            effect.Play();
        }
        if (!SoundToggle.IsOn) return;
        bool played = PlatformServices.Current.Mixer.Play(ClickGroup);
        if (!played) Log.Warning("demo: the click sound did not play");
    }

    private void UpdateStatus()
    {
        // The measurement is read afresh for each rewrite, through the delegate passed in when the
        // scene was registered.
        double ms = FrameMilliseconds();
        string frame = double.IsNaN(ms) ? "frame — ms" : string.Create(CultureInfo.InvariantCulture, $"frame {ms:0.00} ms");
        string state = _paused ? "一時停止中 paused" : string.Create(CultureInfo.InvariantCulture, $"zoom ×{_zoom:0.00}");
        Status.Value = $"{frame}  ·  {Device.ScreenWidth}×{Device.ScreenHeight}  ·  {Device.SystemLanguage}  ·  {state}";
    }
}
