using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The gallery model. For now it holds the selected stage type and follows the singleton rule.</summary>
public sealed class GalleryManagerV2 : Component
{
    private static readonly WorldLocal<State> s_state = new(() => new State());

    /// <summary>The surviving instance.</summary>
    public static GalleryManagerV2? Instance => s_state.Value.Slot.Instance;

    /// <summary>True once the gallery lists are loaded; the stand-in never loads them.</summary>
    public static bool IsInit => s_state.Value.Slot.IsInit;

    /// <summary>The selected kind of gallery; <see cref="StageType.Normal"/> at start and after every change to the title.</summary>
    public static StageType SelectStageType
    {
        get => s_state.Value.SelectStageType;
        set => s_state.Value.SelectStageType = value;
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_state.Value.Slot, CopyRemoval.EndOfFrame);

    private sealed class State
    {
        public readonly ManagerSlot<GalleryManagerV2> Slot = new();
        public StageType SelectStageType = StageType.Normal;
    }
}
