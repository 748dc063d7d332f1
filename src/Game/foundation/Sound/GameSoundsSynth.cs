using Nurie.Engine.Audio;

namespace Nurie.Game.Foundation.Sound;

/// <summary>
/// The composition of the game's five sounds, each named after its sound group: sine and triangle voices with
/// envelopes on a C major pentatonic scale. Every call gives the same 16-bit mono PCM WAV bytes.
/// </summary>
internal static class GameSoundsSynth
{
    private const double TempoBeatsPerSecond = 2; // 120 beats a minute: 16 beats make an 8 s loop
    private const int LoopBeats = 16;

    // Pentatonic degrees (C D E G A) over several octaves; degree 0 is C4.
    private static readonly int[] PentatonicSemitones = [0, 2, 4, 7, 9];

    /// <summary>A gentle 8-second loop for the title: a slow bell melody over soft bass.</summary>
    public static byte[] TitleBGM()
    {
        var track = new SynthTrack(LoopBeats / TempoBeatsPerSecond, loop: true);
        int[] melody = [2, 4, 5, 4, 3, 2, 1, 2, 0, 1, 2, 4, 3, 2, 1, 0];
        for (int beat = 0; beat < LoopBeats; beat++)
            track.Note(Beat(beat), Pitch(melody[beat] + 5), 1.6, 0.28, Waveform.Sine, attackSeconds: 0.02, decaySeconds: 0.9);
        int[] bass = [0, 3, 1, 4];
        for (int bar = 0; bar < 4; bar++)
            track.Note(Beat(bar * 4), Pitch(bass[bar]) / 2, 2.2, 0.16, Waveform.Triangle, attackSeconds: 0.15, decaySeconds: 1.6);
        return track.ToWav();
    }

    /// <summary>A light 8-second loop for painting: running triangle arpeggios over a bass.</summary>
    public static byte[] GameBGM()
    {
        var track = new SynthTrack(LoopBeats / TempoBeatsPerSecond, loop: true);
        int[][] chords = [[0, 2, 3, 5], [1, 3, 4, 6], [3, 5, 6, 8], [2, 4, 5, 7]];
        for (int eighth = 0; eighth < LoopBeats * 2; eighth++)
        {
            var chord = chords[eighth / 8];
            int degree = chord[eighth % 4] + (eighth % 8 >= 4 ? 1 : 0);
            track.Note(Beat(eighth / 2.0), Pitch(degree + 5), 0.35, 0.18, Waveform.Triangle, attackSeconds: 0.005, decaySeconds: 0.25);
        }
        for (int beat = 0; beat < LoopBeats; beat += 2)
            track.Note(Beat(beat), Pitch(chords[beat / 4][0]) / 2, 0.9, 0.2, Waveform.Sine, attackSeconds: 0.01, decaySeconds: 0.6);
        return track.ToWav();
    }

    /// <summary>A 2-second rising fanfare for a cleared picture, played once.</summary>
    public static byte[] GameClearJingle()
    {
        var track = new SynthTrack(2.0, loop: false);
        int[] rise = [5, 6, 7, 8, 9];
        for (int i = 0; i < rise.Length; i++)
            track.Note(i * 0.1, Pitch(rise[i]), 0.4, 0.22, Waveform.Triangle, attackSeconds: 0.005, decaySeconds: 0.3);
        foreach (var degree in new[] { 10, 12, 13 })
            track.Note(0.55, Pitch(degree), 1.4, 0.16, Waveform.Sine, attackSeconds: 0.01, decaySeconds: 1.2);
        track.Note(0.55, Pitch(5) / 2, 1.4, 0.2, Waveform.Triangle, attackSeconds: 0.01, decaySeconds: 1.2);
        return track.ToWav();
    }

    /// <summary>A short soft click for buttons (about 60 ms).</summary>
    public static byte[] ClickSE()
    {
        var track = new SynthTrack(0.06, loop: false);
        track.Note(0, 1760, 0.06, 0.5, Waveform.Sine, attackSeconds: 0.001, decaySeconds: 0.02);
        track.Note(0, 880, 0.05, 0.25, Waveform.Sine, attackSeconds: 0.001, decaySeconds: 0.015);
        return track.ToWav();
    }

    /// <summary>A brush swish for painting a region (about 250 ms of filtered noise with a rising tone).</summary>
    public static byte[] DrawSE()
    {
        var track = new SynthTrack(0.25, loop: false);
        track.Noise(0, 0.25, 0.35, smoothing: 0.12);
        track.Note(0, Pitch(7), 0.22, 0.12, Waveform.Sine, attackSeconds: 0.02, decaySeconds: 0.12, glide: 1.5);
        return track.ToWav();
    }

    private static double Beat(double beat) => beat / TempoBeatsPerSecond;

    /// <summary>The frequency in Hz of a pentatonic degree above C4 (261.63 Hz).</summary>
    private static double Pitch(int degree)
    {
        int octave = Math.DivRem(degree, PentatonicSemitones.Length, out int step);
        if (step < 0)
        {
            step += PentatonicSemitones.Length;
            octave--;
        }
        return 261.6256 * Math.Pow(2, octave + PentatonicSemitones[step] / 12.0);
    }
}
