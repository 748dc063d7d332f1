using Nurie.Engine.Core;
using Nurie.Engine.Logging;

namespace Nurie.Game.Foundation;

/// <summary>
/// Music and sound effects. For now a stand-in with the operations the game calls: it follows the singleton
/// rule and notes each request, and plays nothing until the audio arrives.
/// </summary>
public sealed class SoundManager : Component
{
    private static readonly WorldLocal<State> s_state = new(() => new State());
    private readonly List<string> _requests = [];

    /// <summary>The surviving instance.</summary>
    public static SoundManager? Instance => s_state.Value.Slot.Instance;

    /// <summary>
    /// The music clip last started. Empty at start, which matches no clip, so the title music starts on a
    /// cold start.
    /// </summary>
    public static string CurrentBGMName
    {
        get => s_state.Value.CurrentBGMName;
        set => s_state.Value.CurrentBGMName = value ?? "";
    }

    /// <summary>The operations asked of this manager so far, by name, oldest first.</summary>
    internal IReadOnlyList<string> Requests => _requests;

    /// <summary>Starts the current scene's music.</summary>
    public void ChangeBGMFunc() => Note(nameof(ChangeBGMFunc));

    /// <summary>Plays the clear jingle.</summary>
    public void PlayGameClearSEFunc() => Note(nameof(PlayGameClearSEFunc));

    /// <summary>Plays the click sound of buttons, dialogs and scene changes; <paramref name="go"/> is not used.</summary>
    public void PlayClickSEFunc(object? go = null) => Note(nameof(PlayClickSEFunc));

    /// <summary>Plays the paint sound.</summary>
    public void PlayDrawSEFunc(object? go = null) => Note(nameof(PlayDrawSEFunc));

    /// <summary>Toggles the music switch.</summary>
    public void SetIsBGMFunc() => Note(nameof(SetIsBGMFunc));

    /// <summary>Toggles the sound-effect switch.</summary>
    public void SetIsSEFunc() => Note(nameof(SetIsSEFunc));

    /// <summary>Sets the master volume, 0 to 1.</summary>
    public void SetVolume(float volume) => Note(nameof(SetVolume));

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_state.Value.Slot, CopyRemoval.EndOfFrame);

    private void Note(string operation)
    {
        _requests.Add(operation);
        Log.Info(operation);
    }

    private sealed class State
    {
        public readonly ManagerSlot<SoundManager> Slot = new();
        public string CurrentBGMName = "";
    }
}
