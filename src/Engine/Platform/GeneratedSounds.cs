using Nurie.Engine.Audio;
using Nurie.Engine.Core;

namespace Nurie.Engine.Platform;

/// <summary>The game's music and effects, synthesized on first load and registered as resources under these paths.</summary>
public static class GeneratedSounds
{
    /// <summary>The gentle loop of the title.</summary>
    public const string TitleLoop = "Sounds/TitleLoop";

    /// <summary>The loop played while painting.</summary>
    public const string GameLoop = "Sounds/GameLoop";

    /// <summary>The jingle of a cleared picture.</summary>
    public const string ClearJingle = "Sounds/ClearJingle";

    /// <summary>A button click.</summary>
    public const string Click = "Sounds/Click";

    /// <summary>A stroke of paint.</summary>
    public const string PaintStroke = "Sounds/PaintStroke";

    private static readonly (string Path, Func<byte[]> Synthesize)[] s_all =
    [
        (TitleLoop, SoundSynth.TitleLoop), (GameLoop, SoundSynth.GameLoop), (ClearJingle, SoundSynth.ClearJingle),
        (Click, SoundSynth.Click), (PaintStroke, SoundSynth.PaintStroke),
    ];

    /// <summary>Every path registered.</summary>
    public static IEnumerable<string> Paths => s_all.Select(s => s.Path);

    /// <summary>Registers every clip with the current game's resources; each is synthesized when first loaded.</summary>
    public static void Register()
    {
        foreach (var (path, synthesize) in s_all)
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            Resources.Register(path, () => AudioClip.FromWav(name, synthesize()));
        }
    }
}
