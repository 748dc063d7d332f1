/*
 * Checks the synthesized sounds and the groups handed to the mixer. The Sounds table gives the
 * expected name, bus and length of each sound, and Synthesize makes the same sound again so that
 * its bytes can be compared with the group's clip. The sample checks read the WAV data directly,
 * as 16-bit little-endian values that begin after a header of 44 bytes.
 */
using System.Buffers.Binary;
using Nurie.Engine.Audio;
using Nurie.Game.Foundation.Sound;

namespace Nurie.Game.Tests.Foundation.Sound;

public sealed class GameSoundsTests
{
    /// <summary>
    /// The order of the rows counts, because the group names are compared with them as a sequence.
    /// </summary>
    public static TheoryData<string, string, float> Sounds => new()
    {
        { GameSounds.TitleBGM, AudioBuses.Bgm, 8f },
        { GameSounds.GameBGM, AudioBuses.Bgm, 8f },
        { GameSounds.GameClearJingle, AudioBuses.Jingle, 2f },
        { GameSounds.ClickSE, AudioBuses.Se, 0.06f },
        { GameSounds.DrawSE, AudioBuses.Se, 0.25f },
    };

    /// <summary>
    /// The last arm takes any other name as DrawSE, so a new row in Sounds needs its own arm here.
    /// </summary>
    static byte[] Synthesize(string name) => name switch
    {
        GameSounds.TitleBGM => GameSoundsSynth.TitleBGM(),
        GameSounds.GameBGM => GameSoundsSynth.GameBGM(),
        GameSounds.GameClearJingle => GameSoundsSynth.GameClearJingle(),
        GameSounds.ClickSE => GameSoundsSynth.ClickSE(),
        _ => GameSoundsSynth.DrawSE(),
    };

    [Fact]
    public void TheMixerGetsExactlyTheFiveSoundGroups() =>
        Assert.Equal(Sounds.Select(row => row.Data.Item1), GameSounds.Groups().Select(group => group.Name));

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EverySoundIsItsGroupsClipOnItsBusTheSameEveryTimeAndAudible(string name, string bus, float seconds)
    {
        var group = Assert.Single(GameSounds.Groups(), group => group.Name == name);
        Assert.Equal((name, bus), (group.Clip.Name, group.Bus));
        Assert.Equal(seconds, group.Clip.DurationSeconds, 2);

        byte[] wav = Synthesize(name);
        // The clip and a fresh synthesis must match byte for byte, so the synthesis may not
        // contain anything that varies between runs.
        Assert.Equal(wav, group.Clip.WavBytes);

        int peak = 0;
        // The sample is widened to int before Math.Abs, which would throw for the lowest short
        // value, -32768.
        for (int i = 44; i < wav.Length; i += 2)
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(i))));
        // The lower bound rules out near silence, and the upper one keeps the peak a little under
        // the 16-bit maximum of 32767.
        Assert.InRange(peak, 3000, 32000);
    }

    [Theory]
    [InlineData(GameSounds.TitleBGM)]
    [InlineData(GameSounds.GameBGM)]
    public void MusicLoopsJoinWithoutAJump(string name)
    {
        byte[] wav = Synthesize(name);
        int first = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44));
        int last = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(wav.Length - 2));
        // A loop goes from the last sample straight to the first, so a large difference between
        // them would be heard as a click.
        Assert.InRange(Math.Abs(first - last), 0, 1500);
    }
}
