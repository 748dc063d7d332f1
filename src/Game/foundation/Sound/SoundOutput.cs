using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Timing;

namespace Nurie.Game.Foundation.Sound;

/// <summary>
/// The audio mixer the game plays through. A host with sound output hands its own mixer to <see cref="Use"/>;
/// otherwise the start-up makes the default one on the silent device and advances it once per frame.
/// </summary>
public static class SoundOutput
{
    private static readonly WorldLocal<Holder> s_holder = new(() => new Holder());

    /// <summary>The current game's mixer; the default one when none was made or handed over yet.</summary>
    public static AudioMixer Mixer
    {
        get
        {
            if (!HasMixer) CreateDefaultMixer();
            return s_holder.Value.Mixer!;
        }
    }

    /// <summary>True once the current game has a mixer, handed over by its host or its default one.</summary>
    public static bool HasMixer => s_holder.Value.Mixer is not null;

    /// <summary>Makes the game's default mixer, on the silent device, advanced once per frame.</summary>
    /// <exception cref="InvalidOperationException">The game already has a mixer.</exception>
    public static void CreateDefaultMixer()
    {
        var holder = s_holder.Value;
        if (holder.Mixer is not null) throw new InvalidOperationException("The game already has a mixer.");
        var mixer = new AudioMixer(new SilentAudioDevice());
        holder.Mixer = mixer;
        // After the frame's plays, so a sound started this frame is counted from the next.
        FrameHooks.Add(FramePhase.EndOfFrame, () => mixer.Update(Time.UnscaledDeltaTime));
    }

    /// <summary>The silent device of the current mixer, or null when the mixer plays to a real output.</summary>
    public static SilentAudioDevice? SilentDevice => Mixer.Device as SilentAudioDevice;

    /// <summary>
    /// Makes <paramref name="mixer"/> the game's mixer. Its owner advances it every frame and disposes it;
    /// call before the start scene loads, since the sound manager configures the mixer when it starts.
    /// </summary>
    /// <exception cref="InvalidOperationException">The game already plays through another mixer.</exception>
    public static void Use(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        var holder = s_holder.Value;
        if (holder.Mixer is not null && holder.Mixer != mixer)
            throw new InvalidOperationException("The game already plays through another mixer.");
        holder.Mixer = mixer;
    }

    private sealed class Holder
    {
        public AudioMixer? Mixer;
    }
}
