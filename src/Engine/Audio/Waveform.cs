namespace Nurie.Engine.Audio;

/// <summary>The shape of a synthesized note's wave.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A softer-edged tone with odd harmonics.</summary>
    Triangle,
}
