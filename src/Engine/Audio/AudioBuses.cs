namespace Nurie.Engine.Audio;

/// <summary>The mixer's buses, by the names game code uses.</summary>
public static class AudioBuses
{
    /// <summary>Background music: loops, one piece at a time.</summary>
    public const string Bgm = "BGM";

    /// <summary>Short music played once (the clear jingle).</summary>
    public const string Jingle = "Jingle";

    /// <summary>Sound effects, played once, overlapping.</summary>
    public const string Se = "SE";

    /// <summary>Every bus.</summary>
    public static IReadOnlyList<string> All { get; } = [Bgm, Jingle, Se];

    /// <summary>True when the bus loops what it plays.</summary>
    public static bool Loops(string bus) => bus == Bgm;
}
