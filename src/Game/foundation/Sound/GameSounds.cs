using Nurie.Engine.Audio;

namespace Nurie.Game.Foundation.Sound;

/// <summary>
/// The game's five sounds, synthesized once per process by <see cref="GameSoundsSynth"/>. Each clip's name is
/// the mixer's sound group that plays it, so the names are what game code passes to the mixer.
/// </summary>
public static class GameSounds
{
    /// <summary>The title and stage-select music.</summary>
    public const string TitleBGM = "TitleBGM";

    /// <summary>The coloring game's music.</summary>
    public const string GameBGM = "GameBGM";

    /// <summary>The jingle of a cleared picture.</summary>
    public const string GameClearJingle = "GameClearJingle";

    /// <summary>The click of buttons, dialogs and scene changes.</summary>
    public const string ClickSE = "ClickSE";

    /// <summary>The stroke of paint on a region.</summary>
    public const string DrawSE = "DrawSE";

    private static readonly Lazy<AudioClip> s_title = Clip(TitleBGM, GameSoundsSynth.TitleBGM);
    private static readonly Lazy<AudioClip> s_game = Clip(GameBGM, GameSoundsSynth.GameBGM);
    private static readonly Lazy<AudioClip> s_clear = Clip(GameClearJingle, GameSoundsSynth.GameClearJingle);
    private static readonly Lazy<AudioClip> s_click = Clip(ClickSE, GameSoundsSynth.ClickSE);
    private static readonly Lazy<AudioClip> s_draw = Clip(DrawSE, GameSoundsSynth.DrawSE);

    /// <summary>The title loop.</summary>
    public static AudioClip Title => s_title.Value;

    /// <summary>The game loop.</summary>
    public static AudioClip Game => s_game.Value;

    /// <summary>The clear jingle.</summary>
    public static AudioClip Clear => s_clear.Value;

    /// <summary>The click.</summary>
    public static AudioClip Click => s_click.Value;

    /// <summary>The paint stroke.</summary>
    public static AudioClip Draw => s_draw.Value;

    /// <summary>Every sound group of the game: each clip on its bus.</summary>
    public static IReadOnlyList<SoundGroup> Groups() =>
    [
        new(TitleBGM, Title, AudioBuses.Bgm),
        new(GameBGM, Game, AudioBuses.Bgm),
        new(GameClearJingle, Clear, AudioBuses.Jingle),
        new(ClickSE, Click, AudioBuses.Se),
        new(DrawSE, Draw, AudioBuses.Se),
    ];

    private static Lazy<AudioClip> Clip(string name, Func<byte[]> synthesize) =>
        new(() => AudioClip.FromWav(name, synthesize()), LazyThreadSafetyMode.ExecutionAndPublication);
}
