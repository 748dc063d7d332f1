/*
 * Opens Raylib's audio output and turns each clip into a voice that the caller plays, stops and
 * disposes. OpenOrSilent is the way in, since the constructor is private; Load then picks a
 * streaming or a decoded voice and enters it in the device's list. Update must keep coming while
 * sound plays, because it refills the music streams and restarts looping effects. A voice leaves
 * the list when it is disposed, and disposing the device first disposes the voices still in it,
 * then closes the output.
 */
using System.Runtime.InteropServices;
using Nurie.Engine.Graphics.RaylibBackend;
using Raylib_cs;

namespace Nurie.Engine.Audio;

/// <summary>
/// The machine's audio output through Raylib: music as streams fed once per frame, effects as sounds
/// decoded whole. Main thread only.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Raylib chooses its decoder by this file extension and reads it as a C string, so the zero
    /// byte is written out: ToArray would not copy the literal's hidden terminator.
    /// </summary>
    static readonly byte[] WavType = ".wav\0"u8.ToArray();
    readonly List<Voice> _voices = [];
    bool _disposed;

    RaylibAudioDevice() { }

    /// <summary>
    /// Opens the audio output; where the machine has none, logs a line and returns a
    /// <see cref="SilentAudioDevice"/> instead, so the game never waits on audio.
    /// </summary>
    public static IAudioDevice OpenOrSilent(Action<string>? log = null)
    {
        RaylibNative.EnsureInitialised();
        // Must precede InitAudioDevice, which is where ALSA would print its errors.
        AlsaErrors.Silence();
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
            log?.Invoke("Audio: no audio output could be opened; playing silently.");
        }
        catch (DllNotFoundException e)
        {
            log?.Invoke($"Audio: the native audio library is missing ({e.Message}); playing silently.");
        }
        return new SilentAudioDevice();
    }

    /// <inheritdoc/>
    public bool IsSilent => false;

    /// <inheritdoc/>
    public IAudioVoice Load(AudioClip clip, bool streamed)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_disposed, this);
        Voice voice = streamed ? new MusicVoice(clip) : new SoundVoice(clip);
        // Reached only when the constructor succeeded, so a clip that fails to load leaves nothing
        // in the list.
        _voices.Add(voice);
        voice.Owner = this;
        return voice;
    }

    /// <inheritdoc/>
    public void Update(float deltaSeconds)
    {
        foreach (var voice in _voices) voice.Update();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed) return;
        // Iterates over a copy because each voice removes itself from the list as it is disposed.
        // The output is still open here, as unloading needs it.
        foreach (var voice in _voices.ToArray()) voice.Dispose();
        _disposed = true;
        Raylib.CloseAudioDevice();
    }

    abstract class Voice : IAudioVoice
    {
        float _volume = 1f;
        /// <summary>
        /// Set by Load and cleared by Dispose; null marks a voice as already released, which makes
        /// a second Dispose do nothing.
        /// </summary>
        public RaylibAudioDevice? Owner { get; set; }
        public abstract bool IsPlaying { get; }

        public float Volume
        {
            get => _volume;
            set
            {
                // Clamped before it is stored, so setting 1.5 plays at 1 and reads back as 1.
                _volume = Math.Clamp(value, 0f, 1f);
                ApplyVolume(_volume);
            }
        }

        public abstract void Play(bool loop);
        public abstract void Stop();
        public virtual void Update() { }
        protected abstract void ApplyVolume(float volume);
        protected abstract void Unload();

        public void Dispose()
        {
            if (Owner is null) return;
            Stop();
            Unload();
            Owner._voices.Remove(this);
            Owner = null;
        }
    }

    sealed class MusicVoice : Voice
    {
        // A music stream reads its file bytes while it plays, so they live in native memory until unload.
        readonly byte* _data;
        Music _music;

        public MusicVoice(AudioClip clip)
        {
            _data = (byte*)NativeMemory.Alloc((nuint)clip.WavBytes.Length);
            clip.WavBytes.CopyTo(new Span<byte>(_data, clip.WavBytes.Length));
            fixed (byte* type = WavType)
                _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _data, clip.WavBytes.Length);
            if (!Raylib.IsMusicValid(_music))
            {
                // No voice exists to run Unload after the throw, so the copy is freed here.
                NativeMemory.Free(_data);
                throw new InvalidDataException($"Music \"{clip.Name}\" could not be opened.");
            }
        }

        public override bool IsPlaying => Raylib.IsMusicStreamPlaying(_music);

        public override void Play(bool loop)
        {
            Raylib.StopMusicStream(_music);
            // Changes the flag in this struct, which is passed by value to each Raylib call; the
            // field therefore cannot be readonly.
            _music.Looping = loop;
            Raylib.PlayMusicStream(_music);
        }

        public override void Stop() => Raylib.StopMusicStream(_music);

        public override void Update()
        {
            if (Raylib.IsMusicStreamPlaying(_music)) Raylib.UpdateMusicStream(_music);
        }

        protected override void ApplyVolume(float volume) => Raylib.SetMusicVolume(_music, volume);

        protected override void Unload()
        {
            // The stream goes first, since it may read the bytes until it is unloaded.
            Raylib.UnloadMusicStream(_music);
            NativeMemory.Free(_data);
        }
    }

    sealed class SoundVoice : Voice
    {
        readonly Sound _sound;
        bool _loop;

        public SoundVoice(AudioClip clip)
        {
            Wave wave;
            fixed (byte* type = WavType)
            fixed (byte* data = clip.WavBytes)
                wave = Raylib.LoadWaveFromMemory((sbyte*)type, data, clip.WavBytes.Length);
            if (!Raylib.IsWaveValid(wave)) throw new InvalidDataException($"Sound \"{clip.Name}\" could not be decoded.");
            _sound = Raylib.LoadSoundFromWave(wave);
            // The sound holds its own copy of the samples, so the decoded wave can go at once.
            Raylib.UnloadWave(wave);
        }

        public override bool IsPlaying => Raylib.IsSoundPlaying(_sound);

        public override void Play(bool loop)
        {
            _loop = loop;
            Raylib.StopSound(_sound);
            Raylib.PlaySound(_sound);
        }

        public override void Stop()
        {
            // Without this, the next Update would find the sound silent and start it again.
            _loop = false;
            Raylib.StopSound(_sound);
        }

        // A sound has no loop flag of its own; a looping one is restarted when it ends.
        public override void Update()
        {
            if (_loop && !Raylib.IsSoundPlaying(_sound)) Raylib.PlaySound(_sound);
        }

        protected override void ApplyVolume(float volume) => Raylib.SetSoundVolume(_sound, volume);

        protected override void Unload() => Raylib.UnloadSound(_sound);
    }
}
