namespace Nurie.Engine.Audio;

/// <summary>
/// A device that plays nothing but keeps time: a play "succeeds", lasts the clip's duration as frames
/// pass through <see cref="Update"/> (loops until stopped), and can be inspected by tests.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    readonly List<SilentVoice> _voices = [];

    /// <inheritdoc/>
    public bool IsSilent => true;

    /// <summary>The names of the clips playing now, in the order they were loaded.</summary>
    public IReadOnlyList<string> Playing => _voices.Where(v => v.IsPlaying).Select(v => v.Clip.Name).ToArray();

    /// <summary>How many plays have started, per clip name.</summary>
    public IReadOnlyDictionary<string, int> PlayCounts => _voices.GroupBy(v => v.Clip.Name).ToDictionary(g => g.Key, g => g.Sum(v => v.Plays));

    /// <inheritdoc/>
    public IAudioVoice Load(AudioClip clip, bool streamed)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new SilentVoice(clip, this);
        _voices.Add(voice);
        return voice;
    }

    /// <inheritdoc/>
    public void Update(float deltaSeconds)
    {
        foreach (var voice in _voices) voice.Advance(deltaSeconds);
    }

    /// <inheritdoc/>
    public void Dispose() => _voices.Clear();

    sealed class SilentVoice(AudioClip clip, SilentAudioDevice device) : IAudioVoice
    {
        float _remainingSeconds;
        bool _loop;

        public AudioClip Clip => clip;
        public int Plays { get; private set; }
        public bool IsPlaying { get; private set; }
        public float Volume { get; set; } = 1f;

        public void Play(bool loop)
        {
            _loop = loop;
            _remainingSeconds = clip.DurationSeconds;
            IsPlaying = true;
            Plays++;
        }

        public void Stop() => IsPlaying = false;

        public void Advance(float deltaSeconds)
        {
            if (!IsPlaying || _loop) return;
            _remainingSeconds -= deltaSeconds;
            if (_remainingSeconds <= 0) IsPlaying = false;
        }

        public void Dispose()
        {
            IsPlaying = false;
            device._voices.Remove(this);
        }
    }
}
