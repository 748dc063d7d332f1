/*
 * Opens the audio device through OpenOrSilent and runs a mixer on it, so the one test must pass
 * both with and without a sound output.
 */
using System.Diagnostics;
using Nurie.Engine.Audio;

namespace Nurie.Engine.Tests.Audio;

[Collection(NativeDevicesCollection.Name)]
public sealed class RaylibAudioDeviceTests
{
    [Fact]
    public void OpeningWithoutOutputFallsBackToSilenceAndPlayingStillSucceeds()
    {
        var log = new List<string>();
        // Started before the device opens, so the five-second bound covers opening too.
        var clock = Stopwatch.StartNew();
        using var mixer = new AudioMixer(RaylibAudioDevice.OpenOrSilent(log.Add));
        mixer.Configure([
            new SoundGroup("BGM_Game", TestClips.Tone("BGM_Game", 8), AudioBuses.Bgm),
            new SoundGroup("SE_Click", TestClips.Tone("SE_Click", 0.06), AudioBuses.Se),
        ]);
        Assert.True(mixer.Play("BGM_Game"));
        Assert.True(mixer.Play("SE_Click"));
        // One 60 Hz frame is far shorter than the 8-second music clip, which must still be playing
        // afterwards.
        mixer.Update(1 / 60f);
        Assert.True(mixer.IsPlaying("BGM_Game"));
        Assert.InRange(clock.ElapsedMilliseconds, 0, 5_000);
        // Either a real output opened, or the fallback said why it plays silently.
        Assert.True(!mixer.Device.IsSilent || log.Count == 1, string.Join("\n", log));
    }
}
