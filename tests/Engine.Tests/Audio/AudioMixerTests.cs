/*
 * Exercises AudioMixer without sound: which groups it agrees to play, how buses share or stop
 * their voices, and how volumes combine. Most tests take a configured mixer from ReadyMixer and
 * watch it through a SilentAudioDevice, moving time on only by calling Update. The volume test
 * uses RecordingDevice instead, whose voices keep the volume that the mixer gave them. Configure
 * has to succeed before Play can, and the tests cover both sides of that rule.
 */
using Nurie.Engine.Audio;

namespace Nurie.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// The clips are shared by the tests, and their lengths matter: 2 and 0.06 are under the 2.5
    /// seconds that the playback test runs, 8 is over it.
    /// </summary>
    static readonly AudioClip Title = TestClips.Tone("BGM_Title", 8);
    static readonly AudioClip Game = TestClips.Tone("BGM_Game", 8);
    static readonly AudioClip Jingle = TestClips.Tone("Jingle_Clear", 2);
    static readonly AudioClip Click = TestClips.Tone("SE_Click", 0.06);
    static readonly AudioClip Paint = TestClips.Tone("SE_Paint", 0.25);

    /// <summary>
    /// Builds a new mixer and device on each call, so no playing state leaks between tests. The
    /// caller disposes the mixer.
    /// </summary>
    static (AudioMixer Mixer, SilentAudioDevice Device) ReadyMixer()
    {
        var device = new SilentAudioDevice();
        var mixer = new AudioMixer(device);
        mixer.Configure([
            new SoundGroup("BGM_Title", Title, AudioBuses.Bgm),
            new SoundGroup("BGM_Game", Game, AudioBuses.Bgm),
            new SoundGroup("Jingle_Clear", Jingle, AudioBuses.Jingle),
            new SoundGroup("SE_Click", Click, AudioBuses.Se),
            new SoundGroup("SE_Paint", Paint, AudioBuses.Se),
        ]);
        return (mixer, device);
    }

    [Fact]
    public void PlayFailsBeforeSetUpAndForUnknownGroups()
    {
        using var early = new AudioMixer(new SilentAudioDevice());
        Assert.False(early.IsReady);
        Assert.False(early.Play("SE_Click"));

        var (mixer, device) = ReadyMixer();
        using var _ = mixer;
        Assert.False(mixer.Play("SE_Missing"));
        Assert.False(mixer.Play("se_click")); // names are exact
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void MusicLoopsOnePieceAtATimeAndEffectsEndAfterTheirLength()
    {
        var (mixer, device) = ReadyMixer();
        using var _ = mixer;
        Assert.True(mixer.Play("BGM_Title"));
        Assert.True(mixer.Play("BGM_Game"));
        Assert.True(mixer.Play("SE_Click"));
        Assert.True(mixer.Play("Jingle_Clear"));
        // BGM_Title is gone because the second piece on the music bus replaced it. The names are
        // expected in alphabetical order, not in the order of the calls, where the click came
        // before the jingle.
        Assert.Equal(["BGM_Game", "Jingle_Clear", "SE_Click"], device.Playing);

        // Time passes only through these calls: 150 steps of 1/60 s make 2.5 s, enough for the
        // click and the jingle to run out.
        for (int frame = 0; frame < 150; frame++) mixer.Update(1 / 60f); // 2.5 s
        Assert.False(mixer.IsPlaying("SE_Click"));
        Assert.False(mixer.IsPlaying("Jingle_Clear"));
        Assert.True(mixer.IsPlaying("BGM_Game"));
        Assert.False(mixer.IsPlaying("BGM_Title"));
    }

    [Fact]
    public void StopBusStopsOnlyThatBus()
    {
        var (mixer, _) = ReadyMixer();
        using var __ = mixer;
        mixer.Play("BGM_Game");
        mixer.Play("SE_Click");
        mixer.Play("SE_Paint");
        mixer.StopBus(AudioBuses.Se);
        Assert.False(mixer.IsPlaying("SE_Click"));
        Assert.False(mixer.IsPlaying("SE_Paint"));
        Assert.True(mixer.IsPlaying("BGM_Game"));
        mixer.StopBus(AudioBuses.Bgm);
        Assert.False(mixer.IsPlaying("BGM_Game"));
    }

    /// <summary>
    /// Master is limited to 0 to 1 before the product is taken: 2 counts as 1, giving 1 * 0.8 =
    /// 0.8, and -1 counts as 0. Within range, 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(2f, 0.8f, 0.8f)]
    [InlineData(-1f, 1f, 0f)]
    public void VolumeIsMasterTimesBus(float master, float bus, float expected)
    {
        var device = new RecordingDevice();
        using var mixer = new AudioMixer(device);
        mixer.Configure([new SoundGroup("SE_Click", Click, AudioBuses.Se)]);
        mixer.MasterVolume = master;
        mixer.SetBusVolume(AudioBuses.Se, bus);
        mixer.Play("SE_Click");
        // Single also requires that the mixer loaded exactly one voice for its one group.
        Assert.Equal(expected, device.Voices.Single().Volume, 5);
        Assert.InRange(mixer.MasterVolume, 0f, 1f);
    }

    [Fact]
    public void SetUpRejectsUnknownBusesAndDuplicateNames()
    {
        using var mixer = new AudioMixer(new SilentAudioDevice());
        Assert.Throws<ArgumentException>(() => mixer.Configure([new SoundGroup("X", Click, "Voice")]));
        Assert.Throws<ArgumentException>(() => mixer.Configure([new SoundGroup("X", Click, AudioBuses.Se), new SoundGroup("X", Paint, AudioBuses.Se)]));
        // Neither rejected set-up may leave the mixer ready with part of its groups.
        Assert.False(mixer.IsReady);
    }

    /// <summary>
    /// Keeps each voice it hands out, so that a test can read what the mixer set on it.
    /// </summary>
    sealed class RecordingDevice : IAudioDevice
    {
        public List<SilentVoiceProbe> Voices { get; } = [];
        public bool IsSilent => true;
        public IAudioVoice Load(AudioClip clip, bool streamed)
        {
            var voice = new SilentVoiceProbe();
            Voices.Add(voice);
            return voice;
        }
        public void Update(float deltaSeconds) { }
        public void Dispose() { }
    }

    /// <summary>
    /// Has no sense of time: it counts as playing from Play until Stop, whatever the clip's length.
    /// </summary>
    sealed class SilentVoiceProbe : IAudioVoice
    {
        public bool IsPlaying { get; private set; }
        public float Volume { get; set; } = 1f;
        public void Play(bool loop) => IsPlaying = true;
        public void Stop() => IsPlaying = false;
        public void Dispose() { }
    }
}
