using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;

namespace Nurie.Game.Debug;

/// <summary>
/// The debug status sheet: the daily bonus's sheet number and that sheet's stamp count with their step buttons,
/// and the steppers of the ink total and of four per-picture flags. Every change is saved at once.
/// </summary>
public sealed class DebugLoginBonusStatusSheetManager : Component
{
    private const int SettleFrames = 2;

    private DataManager? _dataManager;
    private DailyBonusManager? _dailyBonusManager;
    private Text? _sheetNum;
    private Text? _stampNum;

    /// <summary>The save service; the object "DataManager"'s when not set.</summary>
    public DataManager? DataManager
    {
        get => _dataManager;
        set => _dataManager = value;
    }

    /// <summary>The daily-bonus check whose limits bound the sheet; the object "DailyBonusManager"'s when not set.</summary>
    public DailyBonusManager? DailyBonusManager
    {
        get => _dailyBonusManager;
        set => _dailyBonusManager = value;
    }

    /// <summary>Hides the sheet and goes to the title.</summary>
    public Button? BtnClose { get; set; }

    /// <summary>The stepper of the special-picture unlock.</summary>
    public DebugUnlockSpecialNurieNumManager? DebugUnlockSpecialNurieNumManager { get; set; }

    /// <summary>The ink stepper.</summary>
    public DebugInkNumManager? DebugInkNumManager { get; set; }

    /// <summary>The stepper of the color-edit unlock.</summary>
    public DebugUnlockColorEditNurieNumManager? DebugUnlockColorEditNurieNumManager { get; set; }

    /// <summary>The stepper of the shown color-edit button.</summary>
    public DebugDspColorEditNurieNumManager? DebugDspColorEditNurieNumManager { get; set; }

    /// <summary>The stepper of the clear flag.</summary>
    public DebugClearNurieNumManager? DebugClearNurieNumManager { get; set; }

    /// <summary>True once the sheet has found its parts and wired its buttons.</summary>
    public bool IsInit { get; private set; }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(InitFunc);

    private async Task InitFunc(CancellationToken ct)
    {
        for (int i = 0; i < SettleFrames; i++) await Frames.Next(ct);
        _sheetNum = GameObject.FindChild("sheetNum/Text")?.GetComponent<Text>();
        _stampNum = GameObject.FindChild("stampNum/Text")?.GetComponent<Text>();
        _dataManager ??= GameObject.Find("DataManager")?.GetComponent<DataManager>();
        BtnClose?.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            StatusManager.Instance?.ChangeScene(SceneName.TitleV2);
        });
        if (_dataManager is not { } data) return;
        // The limits are 0 until the daily-bonus check has started: a step forward then would drop the saved count.
        await Frames.Until(() => (_dailyBonusManager ??= GameObject.Find("DailyBonusManager")?.GetComponent<DailyBonusManager>()) is { MaxSheetNum: not 0 }, ct);

        Wire("sheetNum/btnBack", () => SetSheetNumFunc(-1));
        Wire("sheetNum/btnNext", () => SetSheetNumFunc(1));
        SetSheetNumFunc(0);
        Wire("stampNum/btnBack", () => SetStampNumFunc(-1));
        Wire("stampNum/btnNext", () => SetStampNumFunc(1));
        ShowStampNum(data.GetDailyBonusStampNumFunc(data.GetDailyBonusSheetNumFunc()));

        DebugUnlockSpecialNurieNumManager?.InitFunc(this, data);
        DebugInkNumManager?.InitFunc(this, data);
        DebugUnlockColorEditNurieNumManager?.InitFunc(this, data);
        DebugDspColorEditNurieNumManager?.InitFunc(this, data);
        DebugClearNurieNumManager?.InitFunc(this, data);
        IsInit = true;
    }

    private void Wire(string path, Action onClick) => GameObject.FindChild(path)?.GetComponent<Button>()?.OnClick.AddListener(onClick);

    private int MaxSheetNum => _dailyBonusManager!.MaxSheetNum;

    private int MaxStampNum => _dailyBonusManager!.MaxStampNum;

    private void SetSheetNumFunc(int step)
    {
        var data = _dataManager!;
        data.SetDailyBonusSheetNumFunc(DebugSteps.StepWithin(data.GetDailyBonusSheetNumFunc(), step, MaxSheetNum));
        int sheet = data.GetDailyBonusSheetNumFunc();
        ShowText(_sheetNum, sheet);
        ShowStampNum(data.GetDailyBonusStampNumFunc(sheet));
    }

    private void SetStampNumFunc(int step)
    {
        var data = _dataManager!;
        int sheet = data.GetDailyBonusSheetNumFunc();
        int stamps = DebugSteps.StepWithin(data.GetDailyBonusStampNumFunc(sheet), step, MaxStampNum);
        data.SetDailyBonusStampNumFunc(sheet, stamps);
        ShowStampNum(stamps);
    }

    private void ShowStampNum(int stamps) => ShowText(_stampNum, stamps);

    private static void ShowText(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
