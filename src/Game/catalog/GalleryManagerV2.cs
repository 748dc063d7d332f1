using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>
/// The gallery model: every released gallery of the content server by stage type, the previous run's local
/// copies, and the player's selection of stage type and gallery. A persistent singleton on the object
/// "GalleryManagerV2"; its <see cref="GalleryLoadManagerV2"/> fills it once when it starts.
/// </summary>
public sealed class GalleryManagerV2 : Component
{
    private static readonly WorldLocal<State> s_state = new(() => new State());

    private bool _isSurvivor;
    private GalleryLoadManagerV2? _galleryLoadManagerV2;

    /// <summary>The surviving instance.</summary>
    public static GalleryManagerV2? Instance => s_state.Value.Slot.Instance;

    /// <summary>True once the gallery lists are loaded; false from the start of the load until it ends, and for good when it stops.</summary>
    public static bool IsInit
    {
        get => s_state.Value.Slot.IsInit;
        private set => s_state.Value.Slot.IsInit = value;
    }

    /// <summary>The selected kind of gallery; <see cref="StageType.Normal"/> at start and after every change to the title.</summary>
    public static StageType SelectStageType
    {
        get => StageSelection.SelectStageType;
        set => StageSelection.SelectStageType = value;
    }

    /// <summary>The stage record of the selected type, or null (before the load, or when its list failed).</summary>
    public StageClass? SelectStageClass { get; set; }

    /// <summary>The downloaded, release-filtered lists in the order normal, special, premium, campaign; a failed type is missing.</summary>
    public List<StageClass> StageClassList { get; internal set; } = [];

    /// <summary>The previous run's local copies that could be read, in the same order.</summary>
    public List<StageClass> LocalStageClassList { get; internal set; } = [];

    /// <summary>
    /// The number (<see cref="GalleryClass.GalleryNum"/>) of the selected gallery of <see cref="SelectStageClass"/>: the number saved
    /// for the current <see cref="SelectStageType"/> (0 when none is saved), read and written at once.
    /// </summary>
    public int SelectGalleryNum
    {
        get => RequireData().GetLastPlayGalleryNum(SelectStageType.ToString());
        set => RequireData().SetLastPlayGalleryNum(SelectStageType.ToString(), value);
    }

    /// <summary>The loader on this object, once the manager has started.</summary>
    public GalleryLoadManagerV2? GalleryLoadManager => _galleryLoadManagerV2;

    /// <summary>
    /// The load: waits for the loader, then selects the stage record of <see cref="SelectStageType"/> and sets
    /// <see cref="IsInit"/>. When the loader stops (the server day could not be had) <see cref="IsInit"/> stays false.
    /// </summary>
    public async Task Init(CancellationToken ct)
    {
        IsInit = false;
        if (_galleryLoadManagerV2 is null || !await _galleryLoadManagerV2.Init(ct))
            return;
        var wanted = SelectStageType.ToString().ToLowerInvariant();
        SelectStageClass = StageClassList.FirstOrDefault(stage => stage.StageType == wanted);
        IsInit = true;
    }

    /// <inheritdoc/>
    protected override void Awake() =>
        _isSurvivor = PersistentSingleton.Claim(this, s_state.Value.Slot, CopyRemoval.EndOfFrame);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!_isSurvivor) return;
        SelectStageType = StageType.Normal;
        try
        {
            if (SelectGalleryNum < 1) SelectGalleryNum = 1;
        }
        catch (SaveStoreException e)
        {
            Log.Error("the saved gallery number cannot be read: " + e.Message);
        }
        _galleryLoadManagerV2 = GameObject.AddComponent<GalleryLoadManagerV2>();
        StartRoutine(Init);
    }

    private static DataManager RequireData() =>
        DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");

    private sealed class State
    {
        public readonly ManagerSlot<GalleryManagerV2> Slot = new();
    }
}
