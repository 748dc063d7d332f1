using System.Buffers.Binary;

namespace Nurie.Engine.Audio;

/// <summary>
/// The game's own music and effects, synthesized: sine and triangle voices with envelopes on a
/// C major pentatonic scale. Every call gives the same 16-bit mono PCM WAV bytes.
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second of every piece.</summary>
    public const int SampleRate = 22050;

    const double Tempo_BeatsPerSecond = 2; // 120 beats a minute: 16 beats make an 8 s loop
    const int LoopBeats = 16;

    // Pentatonic degrees (C D E G A) over several octaves; degree 0 is C4.
    static readonly int[] PentatonicSemitones = [0, 2, 4, 7, 9];

    /// <summary>A gentle 8-second loop for the title: a slow bell melody over soft bass.</summary>
    public static byte[] TitleLoop()
    {
        var track = new Track(LoopBeats / Tempo_BeatsPerSecond, loop: true);
        int[] melody = [2, 4, 5, 4, 3, 2, 1, 2, 0, 1, 2, 4, 3, 2, 1, 0];
        for (int beat = 0; beat < LoopBeats; beat++)
            track.Note(Beat(beat), Pitch(melody[beat] + 5), 1.6, 0.28, Wave.Sine, attack: 0.02, decay: 0.9);
        int[] bass = [0, 3, 1, 4];
        for (int bar = 0; bar < 4; bar++)
            track.Note(Beat(bar * 4), Pitch(bass[bar]) / 2, 2.2, 0.16, Wave.Triangle, attack: 0.15, decay: 1.6);
        return track.ToWav();
    }

    /// <summary>A light 8-second loop for painting: running triangle arpeggios over a bass.</summary>
    public static byte[] GameLoop()
    {
        var track = new Track(LoopBeats / Tempo_BeatsPerSecond, loop: true);
        int[][] chords = [[0, 2, 3, 5], [1, 3, 4, 6], [3, 5, 6, 8], [2, 4, 5, 7]];
        for (int eighth = 0; eighth < LoopBeats * 2; eighth++)
        {
            var chord = chords[eighth / 8];
            int degree = chord[eighth % 4] + (eighth % 8 >= 4 ? 1 : 0);
            track.Note(Beat(eighth / 2.0), Pitch(degree + 5), 0.35, 0.18, Wave.Triangle, attack: 0.005, decay: 0.25);
        }
        for (int beat = 0; beat < LoopBeats; beat += 2)
            track.Note(Beat(beat), Pitch(chords[beat / 4][0]) / 2, 0.9, 0.2, Wave.Sine, attack: 0.01, decay: 0.6);
        return track.ToWav();
    }

    /// <summary>A 2-second rising fanfare for a cleared picture, played once.</summary>
    public static byte[] ClearJingle()
    {
        var track = new Track(2.0, loop: false);
        int[] rise = [5, 6, 7, 8, 9];
        for (int i = 0; i < rise.Length; i++)
            track.Note(i * 0.1, Pitch(rise[i]), 0.4, 0.22, Wave.Triangle, attack: 0.005, decay: 0.3);
        foreach (var degree in new[] { 10, 12, 13 })
            track.Note(0.55, Pitch(degree), 1.4, 0.16, Wave.Sine, attack: 0.01, decay: 1.2);
        track.Note(0.55, Pitch(5) / 2, 1.4, 0.2, Wave.Triangle, attack: 0.01, decay: 1.2);
        return track.ToWav();
    }

    /// <summary>A short soft click for buttons (about 60 ms).</summary>
    public static byte[] Click()
    {
        var track = new Track(0.06, loop: false);
        track.Note(0, 1760, 0.06, 0.5, Wave.Sine, attack: 0.001, decay: 0.02);
        track.Note(0, 880, 0.05, 0.25, Wave.Sine, attack: 0.001, decay: 0.015);
        return track.ToWav();
    }

    /// <summary>A brush swish for painting a region (about 250 ms of filtered noise with a rising tone).</summary>
    public static byte[] PaintStroke()
    {
        var track = new Track(0.25, loop: false);
        track.Noise(0, 0.25, 0.35, smoothing: 0.12);
        track.Note(0, Pitch(7), 0.22, 0.12, Wave.Sine, attack: 0.02, decay: 0.12, glide: 1.5);
        return track.ToWav();
    }

    static double Beat(double beat) => beat / Tempo_BeatsPerSecond;

    /// <summary>The frequency in Hz of a pentatonic degree above C4 (261.63 Hz).</summary>
    static double Pitch(int degree)
    {
        int octave = Math.DivRem(degree, PentatonicSemitones.Length, out int step);
        if (step < 0)
        {
            step += PentatonicSemitones.Length;
            octave--;
        }
        return 261.6256 * Math.Pow(2, octave + PentatonicSemitones[step] / 12.0);
    }

    enum Wave { Sine, Triangle }

    sealed class Track(double seconds, bool loop)
    {
        readonly double[] _samples = new double[(int)Math.Round(seconds * SampleRate)];

        /// <summary>Adds a note; in a loop, a tail that runs past the end wraps to the start, so the loop is seamless.</summary>
        public void Note(double startSeconds, double frequency, double lengthSeconds, double gain, Wave wave,
                         double attack, double decay, double glide = 1)
        {
            int start = (int)Math.Round(startSeconds * SampleRate);
            int length = (int)Math.Round(lengthSeconds * SampleRate);
            double phase = 0;
            for (int i = 0; i < length; i++)
            {
                double t = (double)i / SampleRate;
                double envelope = t < attack ? t / attack : Math.Exp(-(t - attack) / decay * 3);
                envelope *= Math.Min(1, (length - i) / (0.01 * SampleRate)); // a 10 ms fade leaves no click at the end
                double value = wave == Wave.Sine ? Math.Sin(phase) : 2 / Math.PI * Math.Asin(Math.Sin(phase));
                phase += 2 * Math.PI * frequency * (1 + (glide - 1) * i / length) / SampleRate;
                Add(start + i, value * envelope * gain);
            }
        }

        /// <summary>Adds low-passed noise from a fixed-seed generator, shaped by a rise and fall.</summary>
        public void Noise(double startSeconds, double lengthSeconds, double gain, double smoothing)
        {
            int start = (int)Math.Round(startSeconds * SampleRate);
            int length = (int)Math.Round(lengthSeconds * SampleRate);
            uint state = 0x2545F491;
            double filtered = 0;
            for (int i = 0; i < length; i++)
            {
                state ^= state << 13;
                state ^= state >> 17;
                state ^= state << 5;
                double white = state / (double)uint.MaxValue * 2 - 1;
                filtered += (white - filtered) * smoothing;
                double envelope = Math.Sin(Math.PI * i / length);
                Add(start + i, filtered * envelope * gain * 3);
            }
        }

        void Add(int index, double value)
        {
            if (loop) index %= _samples.Length;
            if ((uint)index < (uint)_samples.Length) _samples[index] += value;
        }

        public byte[] ToWav()
        {
            const int headerBytes = 44;
            int dataBytes = _samples.Length * 2;
            var wav = new byte[headerBytes + dataBytes];
            var span = wav.AsSpan();
            "RIFF"u8.CopyTo(span);
            BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
            "WAVEfmt "u8.CopyTo(span[8..]);
            BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
            BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);           // PCM
            BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);           // mono
            BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
            BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);           // bytes per frame
            BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
            "data"u8.CopyTo(span[36..]);
            BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
            for (int i = 0; i < _samples.Length; i++)
            {
                // tanh keeps the rare overlapping peak from clipping harshly.
                short sample = (short)Math.Round(Math.Tanh(_samples[i]) * 32000);
                BinaryPrimitives.WriteInt16LittleEndian(span[(headerBytes + i * 2)..], sample);
            }
            return wav;
        }
    }
}
