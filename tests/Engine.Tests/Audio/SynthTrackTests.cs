/*
 * Checks SynthTrack by measuring the samples it renders rather than comparing them with stored
 * audio. Each test adds notes or noise to a track, turns it into WAV bytes, and lets Samples
 * decode these to 16-bit values. Index turns seconds into sample positions, and SignChanges stands
 * in for pitch. Full gain corresponds to a peak of 32000, which the expected levels build on.
 */
using System.Buffers.Binary;
using Nurie.Engine.Audio;

namespace Nurie.Engine.Tests.Audio;

public sealed class SynthTrackTests
{
    const int HeaderBytes = 44;

    /// <summary>
    /// Skips the header and reads two little-endian bytes per sample, so sample 3 comes from byte
    /// 44 + 3 * 2 = 50.
    /// </summary>
    static short[] Samples(byte[] wav)
    {
        var samples = new short[(wav.Length - HeaderBytes) / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(HeaderBytes + i * 2));
        return samples;
    }

    /// <summary>
    /// Zero counts as positive, so silence gives no changes. A plain wave changes sign twice per
    /// cycle, so half the count over one second is its mean frequency in hertz.
    /// </summary>
    static int SignChanges(ReadOnlySpan<short> samples)
    {
        int changes = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 != samples[i] < 0) changes++;
        return changes;
    }

    /// <summary>
    /// Rounds instead of truncating, so a product that floating point leaves just below a whole
    /// number does not lose a sample.
    /// </summary>
    static int Index(double seconds) => (int)Math.Round(seconds * SynthTrack.SampleRate);

    [Theory]
    [InlineData(0.06, false)]
    [InlineData(0.25, false)]
    [InlineData(8.0, true)]
    public void ATrackIsAMono16BitPcmWavOfItsLengthAndSilentUntilSomethingIsAdded(double seconds, bool loop)
    {
        byte[] wav = new SynthTrack(seconds, loop).ToWav();

        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt "u8.ToArray(), wav[8..16]);
        Assert.Equal("data"u8.ToArray(), wav[36..40]);
        Assert.Equal(Index(seconds) * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(wav.Length - HeaderBytes, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));

        var clip = AudioClip.FromWav("track", wav);
        Assert.Equal((SynthTrack.SampleRate, 1, 16), (clip.SampleRate, clip.Channels, clip.BitsPerSample));
        Assert.Equal((float)seconds, clip.DurationSeconds, 3);
        Assert.All(Samples(wav), sample => Assert.Equal(0, sample));
    }

    /// <summary>
    /// The last column is the RMS level divided by the peak: 1/√2 = 0.707 for a sine and 1/√3 =
    /// 0.577 for a triangle, which tells the two shapes apart.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 441.0, 1.0, 441.0, 0.707)]
    [InlineData(Waveform.Triangle, 220.5, 1.0, 220.5, 0.577)]
    [InlineData(Waveform.Sine, 300.0, 2.0, 450.0, 0.707)] // a glide to twice the frequency averages 1.5 times it
    public void ANoteSoundsAtItsPitchWithTheShapeOfItsWaveAndFadesOut(Waveform wave, double frequencyHz, double glide, double meanHz, double rmsOverPeak)
    {
        var track = new SynthTrack(1.0, loop: false);
        // A long decay and a small gain keep the note steady and clear of the soft limit.
        track.Note(0, frequencyHz, 1.0, 0.1, wave, attackSeconds: 0.001, decaySeconds: 1000, glide);
        var samples = Samples(track.ToWav());

        Assert.InRange(SignChanges(samples) / 2.0, meanHz * 0.99, meanHz * 1.01);

        // The second argument of AsSpan is a length, so this covers 0.1 s to 0.6 s, past the
        // attack and before the final fade.
        var steady = samples.AsSpan(Index(0.1), Index(0.5));
        double peak = 0, sumOfSquares = 0;
        foreach (short sample in steady)
        {
            peak = Math.Max(peak, Math.Abs((double)sample));
            sumOfSquares += (double)sample * sample;
        }
        // A gain of 0.1 should peak at 3200; the 5 percent allowed below covers the slow decay and
        // peaks that fall between samples.
        Assert.InRange(peak, 0.1 * 32000 * 0.95, 0.1 * 32000);
        Assert.InRange(Math.Sqrt(sumOfSquares / steady.Length) / peak, rmsOverPeak - 0.02, rmsOverPeak + 0.02);

        // The fade of the last 10 ms: at most half loud in the last 5 ms, however the wave ends.
        Assert.InRange(samples[^Index(0.005)..].Max(s => Math.Abs((double)s)), 0, 0.55 * peak);
    }

    /// <summary>
    /// The note starts at 0.1 s, reaches full level at 0.3 s and ends at 0.9 s, and the windows
    /// below follow from these times.
    /// </summary>
    [Fact]
    public void ANoteStartsOnTimeRisesOverItsAttackAndFallsByItsDecay()
    {
        var track = new SynthTrack(1.0, loop: false);
        // A low tone, so every 10 ms window holds a whole peak of the wave.
        track.Note(0.1, 100, 0.8, 0.1, Waveform.Sine, attackSeconds: 0.2, decaySeconds: 0.3);
        var samples = Samples(track.ToWav());
        int Peak(double atSeconds) => samples[Index(atSeconds - 0.005)..Index(atSeconds + 0.005)].Max(s => Math.Abs((int)s));

        Assert.All(samples[..Index(0.1)], sample => Assert.Equal(0, sample));
        Assert.InRange(Peak(0.2), 0.45 * Peak(0.3), 0.55 * Peak(0.3)); // halfway through the attack
        // Pins the meaning of decaySeconds: after that time the level has dropped to about 5
        // percent, not to 1/e.
        Assert.InRange(Peak(0.6), 0.04 * Peak(0.3), 0.06 * Peak(0.3)); // one decay after the attack
        Assert.All(samples[Index(0.9)..], sample => Assert.Equal(0, sample));
    }

    /// <summary>
    /// The note runs from 0.9 s to 1.2 s on a one-second track, so its last 0.2 s either lands at
    /// the start or is dropped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoteRunningPastTheEndWrapsToTheStartOfALoopAndIsCutFromAOneShot(bool loop)
    {
        var track = new SynthTrack(1.0, loop);
        track.Note(0.9, 440, 0.3, 0.2, Waveform.Sine, attackSeconds: 0.01, decaySeconds: 10);
        var samples = Samples(track.ToWav());

        // Stops at 0.19 s, before the closing fade. A gain of 0.2 peaks near 6400, well above the
        // threshold of 4800.
        int wrapped = samples[..Index(0.19)].Max(s => Math.Abs((int)s));
        Assert.Equal(loop, wrapped > 0.15 * 32000);
        if (!loop) Assert.Equal(0, wrapped);
        Assert.All(samples[Index(0.21)..Index(0.9)], sample => Assert.Equal(0, sample));
    }

    /// <summary>
    /// Eight full-gain voices in phase add up to about 256000, far outside 16 bits; plain
    /// truncation would flip signs.
    /// </summary>
    [Fact]
    public void OverlappingNotesSaturateSoftlyInsteadOfWrappingAround()
    {
        var track = new SynthTrack(0.1, loop: false);
        for (int voice = 0; voice < 8; voice++)
            track.Note(0, 100, 0.1, 1.0, Waveform.Sine, attackSeconds: 0.001, decaySeconds: 1000);
        var samples = Samples(track.ToWav());

        // At 100 Hz the first half cycle lasts 5 ms. Leaving out 0.5 ms at both ends avoids the
        // zero crossings, so each sample here must be positive.
        var firstHalfPeriod = samples[Index(0.0005)..Index(0.0045)];
        Assert.All(firstHalfPeriod, sample => Assert.InRange((int)sample, 1, 32000));
        Assert.InRange(firstHalfPeriod.Max(), 31900, 32000);
    }

    [Fact]
    public void NoiseIsTheSameEveryTimeSwellsAndFadesAndSmoothingDullsIt()
    {
        short[] Noise(double smoothing)
        {
            var track = new SynthTrack(0.5, loop: false);
            track.Noise(0, 0.5, 0.35, smoothing);
            return Samples(track.ToWav());
        }

        // Each call builds a new track, so equal samples show that the noise does not depend on
        // earlier runs.
        var dull = Noise(0.12);
        Assert.Equal(dull, Noise(0.12));
        Assert.InRange(dull.Max(s => Math.Abs((int)s)), 3000, 32000);
        Assert.InRange(dull[..20].Max(s => Math.Abs((int)s)), 0, 500);
        Assert.InRange(dull[^20..].Max(s => Math.Abs((int)s)), 0, 500);
        Assert.True(SignChanges(dull) * 2 < SignChanges(Noise(0.9)), "lower smoothing should keep fewer high frequencies");
    }
}
