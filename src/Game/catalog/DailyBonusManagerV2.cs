using Nurie.Engine.Core;
using Nurie.Engine.Data;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>
/// Holds the daily-bonus table, downloaded once per run after the gallery lists are loaded. A persistent
/// singleton on the object "DailyBonusManagerV2".
/// </summary>
public sealed class DailyBonusManagerV2 : Component
{
    /// <summary>The text logged when the table fails to download.</summary>
    public const string DownloadFailureText = "daily bonus data load error.";

    private static readonly WorldLocal<ManagerSlot<DailyBonusManagerV2>> s_slot = new(() => new ManagerSlot<DailyBonusManagerV2>());

    private bool _isSurvivor;

    /// <summary>The surviving instance.</summary>
    public static DailyBonusManagerV2? Instance => s_slot.Value.Instance;

    /// <summary>The table; null until it is parsed, and for the whole run when it could not be had.</summary>
    public DailyBonusClass? DailyBonusClass { get; private set; }

    /// <summary>True once the download step has ended, whether or not the table arrived: readers must allow for a missing table.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The 0-based index of the current sheet, read from and written to the save at once (0 when never saved).</summary>
    public int CurrentSheetNum
    {
        get => RequireData().GetDailyBonusSheetNumFunc();
        set => RequireData().SetDailyBonusSheetNumFunc(value);
    }

    /// <summary>The stamps given on the current sheet, read from and written to the save at once (0 when never saved).</summary>
    public int CurrentItemNum
    {
        get => RequireData().GetDailyBonusStampNumFunc(CurrentSheetNum);
        set => RequireData().SetDailyBonusStampNumFunc(CurrentSheetNum, value);
    }

    /// <summary>
    /// Parses the table text into <see cref="DailyBonusClass"/>. Text that is not a table is logged and shown to
    /// the player, and leaves the table missing, so the bonus goes on with its built-in sheet.
    /// </summary>
    public void ConvertStringToStageClass(string s)
    {
        if (JsonRecords.TryDeserialize<DailyBonusClass>(s, out var table, out var error))
        {
            DailyBonusClass = table;
            return;
        }
        Log.Error("the daily-bonus table cannot be read and is left out: " + error);
        if (StatusManager.Instance is { } status) status.ShowCommonDialogFunc(DailyBonusTexts.TableUnreadable, false);
        else CommonDialogs.Open(DailyBonusTexts.TableUnreadable, false);
    }

    /// <summary>Waits for the gallery lists, downloads the table once and then sets <see cref="IsInit"/>.</summary>
    public async Task Init(CancellationToken ct)
    {
        IsInit = false;
        await Frames.Until(() => GalleryManagerV2.IsInit, ct);
        if (HttpLoadManager.Instance is { } http)
            await http.DataDownload(StatusManager.DailyBonusSheetDataRootURL + "json/dailyBonus.txt", DownloadFailureText,
                ConvertStringToStageClass, actionTexture: null, isShowError: true);
        else
            Log.Error("the daily-bonus table needs HttpLoadManager");
        IsInit = true;
    }

    /// <inheritdoc/>
    protected override void Awake() => _isSurvivor = PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (_isSurvivor) StartRoutine(Init);
    }

    private static DataManager RequireData() =>
        DataManager.Instance ?? throw new InvalidOperationException("DataManager does not exist yet.");
}
