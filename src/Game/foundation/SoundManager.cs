using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation.Sound;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Foundation;

/// <summary>
/// The game's music and sound effects on the mixer's buses "BGM", "Jingle" and "SE". Music follows the current
/// scene; the saved music and effects switches gate them. A persistent singleton on the object "SoundManager".
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>How many frames in a row a sound that the mixer refuses is asked for again before giving up.</summary>
    public const int MaxPlayRetries = 60;

    /// <summary>The resource that carries the sound manager with its clips.</summary>
    public const string ResourcePath = "SoundManager";

    private static readonly WorldLocal<State> s_state = new(() => new State());

    private DataManager? _dataManager;

    /// <summary>The surviving instance.</summary>
    public static SoundManager? Instance => s_state.Value.Slot.Instance;

    /// <summary>
    /// The music clip last started; "" after the music switch is toggled. It starts as "", which names no clip,
    /// so the title music starts on a cold start.
    /// </summary>
    public static string CurrentBGMName
    {
        get => s_state.Value.CurrentBGMName;
        set => s_state.Value.CurrentBGMName = value ?? "";
    }

    /// <summary>The music of the title and stage select; set on the layout.</summary>
    internal AudioClip? TitleBGM { get; set; }

    /// <summary>The music of the coloring game; set on the layout.</summary>
    internal AudioClip? GameBGM { get; set; }

    /// <summary>The jingle of a cleared picture; set on the layout.</summary>
    internal AudioClip? GameClearJingle { get; set; }

    /// <summary>The click; set on the layout.</summary>
    internal AudioClip? ClickSE { get; set; }

    /// <summary>The paint stroke; set on the layout.</summary>
    internal AudioClip? DrawSE { get; set; }

    private static AudioMixer Mixer => SoundOutput.Mixer;

    /// <summary>
    /// Starts the current scene's music: the title music in the title and stage select, the game music in the
    /// game, nothing new in the tutorial. Music that already plays goes on; nothing starts while music is off.
    /// </summary>
    public void ChangeBGMFunc() => ChangeBGM(attempt: 0);

    /// <summary>Stops the music and plays the clear jingle, when music is on. The game music is not restarted afterwards.</summary>
    public void PlayGameClearSEFunc() => PlayGameClear(attempt: 0);

    /// <summary>Plays the click of buttons, dialogs and scene changes, when effects are on; <paramref name="go"/> is not used.</summary>
    public void PlayClickSEFunc(object? go = null)
    {
        // Only built when logging is on: a tap must cost no string.
        if (Log.Enabled)
        {
            Log.Info("PlayClickSEFunc");
            Log.Info("_dataManager : " + (DataStore?.Name ?? "none"));
        }
        if (IsSeOn) PlayOnce(ClickSE);
    }

    /// <summary>Plays the paint stroke, when effects are on; only <paramref name="go"/>'s name is used, in the log.</summary>
    public void PlayDrawSEFunc(object? go = null)
    {
        if (Log.Enabled) Log.Info("PlayDrawSEFunc : " + (go is EngineObject o ? o.Name : go?.ToString() ?? "null"));
        if (IsSeOn) PlayOnce(DrawSE);
    }

    /// <summary>Toggles the music switch: off stops the music and the jingle; on starts the scene's music from its beginning.</summary>
    public void SetIsBGMFunc()
    {
        Mixer.StopBus(AudioBuses.Jingle);
        Mixer.StopBus(AudioBuses.Bgm);
        CurrentBGMName = "";
        var store = DataStore;
        if (store is null) return;
        if (store.GetIsPlayBGMFunc() == 1)
        {
            store.SetIsPlayBGMFunc(0);
            return;
        }
        store.SetIsPlayBGMFunc(1);
        ChangeBGMFunc();
    }

    /// <summary>Toggles the effects switch, stopping the effects that play.</summary>
    public void SetIsSEFunc()
    {
        Mixer.StopBus(AudioBuses.Se);
        var store = DataStore;
        if (store is null) return;
        store.SetIsPlaySEFunc(store.GetIsPlaySEFunc() == 1 ? 0 : 1);
    }

    /// <summary>Sets the mixer's master volume, 0 to 1.</summary>
    public void SetVolume(float volume) => Mixer.MasterVolume = volume;

    /// <summary>Runs <paramref name="action"/>, when given, one frame later; stopped with this component's other routines.</summary>
    public Routine DelayMethodFunc(Action? action) => StartRoutine(async ct =>
    {
        await Frames.Next(ct);
        action?.Invoke();
    });

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_state.Value.Slot, CopyRemoval.EndOfFrame);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (GameObject.Find(SoundMixerSetup.ObjectName) is null)
            EngineResources.Instantiate(SoundMixerSetup.ResourcePath, GameObject);
        _dataManager = FindDataManager();
    }

    // Looked up again on every use that the switches decide: the store may have been made after this manager.
    private DataManager? DataStore => _dataManager = FindDataManager() ?? _dataManager;

    private bool IsBgmOn => (DataStore?.GetIsPlayBGMFunc() ?? 1) != 0;

    private bool IsSeOn => (DataStore?.GetIsPlaySEFunc() ?? 1) != 0;

    private static DataManager? FindDataManager() => GameObject.Find("DataManager")?.GetComponent<DataManager>();

    private void ChangeBGM(int attempt)
    {
        if (!IsBgmOn) return;
        StopAllRoutines();
        if (StatusManager.Instance is not { } status) return;
        string scene = status.CurrentSceneName.ToString();
        AudioClip? clip;
        if (scene.Contains("Title", StringComparison.Ordinal) || scene.Contains("Stage", StringComparison.Ordinal)) clip = TitleBGM;
        else if (scene.Contains("Game", StringComparison.Ordinal)) clip = GameBGM;
        else return;
        if (clip is null)
        {
            Log.Error($"ChangeBGMFunc: the music of {scene} is not set on the sound manager");
            return;
        }
        if (CurrentBGMName == clip.Name) return;
        Mixer.StopBus(AudioBuses.Bgm);
        Mixer.StopBus(AudioBuses.Jingle);
        if (Mixer.Play(clip.Name)) CurrentBGMName = clip.Name;
        else RetryLater(clip.Name, attempt, next => ChangeBGM(next));
    }

    private void PlayGameClear(int attempt)
    {
        Log.Info("PlayGameClearSEFunc ------------------ ");
        // The jingle is music: it follows the music switch, not the effects switch.
        if (!IsBgmOn) return;
        Mixer.StopBus(AudioBuses.Bgm);
        if (GameClearJingle is null)
        {
            Log.Error("PlayGameClearSEFunc: the jingle is not set on the sound manager");
            return;
        }
        if (!Mixer.Play(GameClearJingle.Name)) RetryLater(GameClearJingle.Name, attempt, next => PlayGameClear(next));
    }

    private void RetryLater(string clipName, int attempt, Action<int> retry)
    {
        if (attempt >= MaxPlayRetries)
        {
            Log.Error($"\"{clipName}\" did not play after {MaxPlayRetries} retries; giving up until it is asked for again");
            return;
        }
        DelayMethodFunc(() => retry(attempt + 1));
    }

    private static void PlayOnce(AudioClip? clip)
    {
        if (clip is null) return;
        if (!Mixer.Play(clip.Name)) Log.Warning($"\"{clip.Name}\" could not be played");
    }

    private sealed class State
    {
        public readonly ManagerSlot<SoundManager> Slot = new();
        public string CurrentBGMName = "";
    }
}
