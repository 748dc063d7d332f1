namespace Nurie.Engine.Audio;

/// <summary>One loaded clip on a device, ready to play.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays from the start, looping or once; a voice already playing restarts.</summary>
    void Play(bool loop);

    /// <summary>Stops at once.</summary>
    void Stop();

    /// <summary>True while playing.</summary>
    bool IsPlaying { get; }

    /// <summary>Output volume 0..1, applied at once, also while playing.</summary>
    float Volume { get; set; }
}
