namespace Nurie.Engine.Audio;

/// <summary>Where sound goes: the machine's output, or nowhere.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard (no output, tests, CI).</summary>
    bool IsSilent { get; }

    /// <summary>Prepares a clip: streamed from memory (music) or decoded whole (effects).</summary>
    IAudioVoice Load(AudioClip clip, bool streamed);

    /// <summary>Called once per frame: feeds music streams and ends finished plays. Never blocks.</summary>
    void Update(float deltaSeconds);
}
