/*
 * Renders each built-in sound of SoundSynth to WAV bytes and checks the container, the loudness
 * and, for loops, the seam. Render maps a method name to its sound, so theory rows can carry plain
 * strings. The last theory feeds malformed bytes to AudioClip.FromWav instead.
 */
using System.Buffers.Binary;
using Nurie.Engine.Audio;

namespace Nurie.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    /// <summary>
    /// Method name and expected length in seconds; a new row also needs an arm in Render, whose
    /// default arm renders PaintStroke.
    /// </summary>
    public static TheoryData<string, float> Pieces => new()
    {
        { nameof(SoundSynth.TitleLoop), 8f },
        { nameof(SoundSynth.GameLoop), 8f },
        { nameof(SoundSynth.ClearJingle), 2f },
        { nameof(SoundSynth.Click), 0.06f },
        { nameof(SoundSynth.PaintStroke), 0.25f },
    };

    static byte[] Render(string piece) => piece switch
    {
        nameof(SoundSynth.TitleLoop) => SoundSynth.TitleLoop(),
        nameof(SoundSynth.GameLoop) => SoundSynth.GameLoop(),
        nameof(SoundSynth.ClearJingle) => SoundSynth.ClearJingle(),
        nameof(SoundSynth.Click) => SoundSynth.Click(),
        _ => SoundSynth.PaintStroke(),
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPieceIsDeterministicValidAndAudible(string piece, float seconds)
    {
        byte[] wav = Render(piece);
        // A second rendering must match byte for byte, so no unseeded randomness may enter a
        // sound.
        Assert.Equal(wav, Render(piece));

        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        // The RIFF size leaves out its own 8-byte preamble, and the data size at offset 40 leaves
        // out the whole 44-byte header.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt "u8.ToArray(), wav[8..16]);
        Assert.Equal("data"u8.ToArray(), wav[36..40]);
        Assert.Equal(wav.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));

        var clip = AudioClip.FromWav(piece, wav);
        Assert.Equal((SynthTrack.SampleRate, 1, 16), (clip.SampleRate, clip.Channels, clip.BitsPerSample));
        Assert.Equal(seconds, clip.DurationSeconds, 2);

        int peak = 0;
        // Widening to int matters, because Math.Abs throws for the short value -32768.
        for (int i = 44; i < wav.Length; i += 2)
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(i))));
        Assert.InRange(peak, 3000, 32000);
    }

    [Theory]
    [InlineData(nameof(SoundSynth.TitleLoop))]
    [InlineData(nameof(SoundSynth.GameLoop))]
    public void LoopsJoinWithoutAJump(string piece)
    {
        // When a loop repeats, its last sample is followed by its first, so a large step between
        // them would be heard as a click.
        byte[] wav = Render(piece);
        int first = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44));
        int last = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(wav.Length - 2));
        Assert.InRange(Math.Abs(first - last), 0, 1500);
    }

    /// <summary>
    /// The first row is too short for any header; the second has valid RIFF and WAVE marks but no
    /// chunks after them.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void BytesThatAreNoPcmWavAreRejected(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", bytes));
}
