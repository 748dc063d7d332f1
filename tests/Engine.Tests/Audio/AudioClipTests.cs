/*
 * Checks that AudioClip.FromWav throws InvalidDataException for three stray bytes and for a
 * RIFF/WAVE header with no chunks after it.
 */
using Nurie.Engine.Audio;

namespace Nurie.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void BytesThatAreNoPcmWavAreRejected(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", bytes));
}
