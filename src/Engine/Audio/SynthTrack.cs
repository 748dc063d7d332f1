using System.Buffers.Binary;

namespace Nurie.Engine.Audio;

/// <summary>
/// A mono track that synthesized notes and noise are mixed into, written out as 16-bit PCM WAV bytes.
/// The same calls always give the same bytes.
/// </summary>
public sealed class SynthTrack
{
    /// <summary>Samples per second of every track.</summary>
    public const int SampleRate = 22050;

    readonly double[] _samples;
    readonly bool _loop;

    /// <summary>
    /// A silent track <paramref name="seconds"/> long. In a <paramref name="loop"/>, sound that runs past the end
    /// wraps to the start, so the loop is seamless; otherwise it is cut.
    /// </summary>
    public SynthTrack(double seconds, bool loop)
    {
        _samples = new double[(int)Math.Round(seconds * SampleRate)];
        _loop = loop;
    }

    /// <summary>
    /// Adds a note: it rises over <paramref name="attackSeconds"/>, then falls to about 5% of its
    /// <paramref name="gain"/> each <paramref name="decaySeconds"/>, and fades out in its last 10 ms.
    /// Its frequency moves linearly to <paramref name="glide"/> times <paramref name="frequencyHz"/> by its end.
    /// </summary>
    public void Note(double startSeconds, double frequencyHz, double lengthSeconds, double gain, Waveform wave,
                     double attackSeconds, double decaySeconds, double glide = 1)
    {
        int start = (int)Math.Round(startSeconds * SampleRate);
        int length = (int)Math.Round(lengthSeconds * SampleRate);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / SampleRate;
            double envelope = t < attackSeconds ? t / attackSeconds : Math.Exp(-(t - attackSeconds) / decaySeconds * 3);
            envelope *= Math.Min(1, (length - i) / (0.01 * SampleRate)); // a 10 ms fade leaves no click at the end
            double value = wave == Waveform.Sine ? Math.Sin(phase) : 2 / Math.PI * Math.Asin(Math.Sin(phase));
            phase += 2 * Math.PI * frequencyHz * (1 + (glide - 1) * i / length) / SampleRate;
            Add(start + i, value * envelope * gain);
        }
    }

    /// <summary>
    /// Adds noise from a fixed-seed generator, low-passed by <paramref name="smoothing"/> (0 to 1; smaller is duller)
    /// and shaped by a rise and fall over its length.
    /// </summary>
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

    /// <summary>The track as a WAV file: 16-bit mono PCM at <see cref="SampleRate"/>.</summary>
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

    void Add(int index, double value)
    {
        if (_loop) index %= _samples.Length;
        if ((uint)index < (uint)_samples.Length) _samples[index] += value;
    }
}
