using System.Buffers.Binary;

namespace Nurie.Engine.Audio;

/// <summary>A named sound held as the bytes of a PCM WAV file.</summary>
public sealed class AudioClip
{
    AudioClip(string name, byte[] wav, int sampleRate, int channels, int bitsPerSample, int dataBytes)
    {
        Name = name;
        WavBytes = wav;
        SampleRate = sampleRate;
        Channels = channels;
        BitsPerSample = bitsPerSample;
        DurationSeconds = (float)dataBytes / (sampleRate * channels * (bitsPerSample / 8));
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The whole WAV file.</summary>
    public byte[] WavBytes { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Bits per sample (8, 16, 24 or 32).</summary>
    public int BitsPerSample { get; }

    /// <summary>How long one play lasts.</summary>
    public float DurationSeconds { get; }

    /// <summary>Reads the header of a PCM WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a PCM WAV file.</exception>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(wav);
        var span = wav.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"\"{name}\" is not a WAV file.");
        int sampleRate = 0, channels = 0, bits = 0, format = 0;
        int offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            int body = offset + 8;
            if (size < 0 || body + size > span.Length) break;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(span[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format != 1 || channels is < 1 or > 2 || sampleRate <= 0 || bits is not (8 or 16 or 24 or 32))
                    throw new InvalidDataException($"\"{name}\" is not an uncompressed PCM WAV file.");
                return new AudioClip(name, wav, sampleRate, channels, bits, size);
            }
            offset = body + size + (size & 1); // chunks are padded to even sizes
        }
        throw new InvalidDataException($"\"{name}\" has no PCM data.");
    }
}
