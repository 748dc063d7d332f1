using Nurie.Engine.Audio;

namespace Nurie.Engine.Tests.Audio;

/// <summary>Clips for the mixer and devices, whose sound does not matter, only their length.</summary>
internal static class TestClips
{
    public static AudioClip Tone(string name, double seconds)
    {
        var track = new SynthTrack(seconds, loop: false);
        track.Note(0, 440, seconds, 0.2, Waveform.Sine, attackSeconds: 0.001, decaySeconds: seconds);
        return AudioClip.FromWav(name, track.ToWav());
    }
}
