using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>
/// A stepper of the debug status sheet that shows one saved flag of one picture: step buttons move the picture
/// number, the toggle shows the flag and saves it when it changes.
/// </summary>
public abstract class DebugNurieNumManager : Component
{
    private static readonly string[] StepButtonNames = ["btnBack1", "btnNext1", "btnBack10", "btnNext10"];

    private DebugLoginBonusStatusSheetManager? _bonusStatusSheetManager;
    private DataManager? _dataManager;
    private Text? _text;
    private Toggle? _toggle;

    /// <summary>The picture whose flag is shown.</summary>
    public int NurieNum { get; private set; }

    /// <summary>The sheet this stepper belongs to, once it has started the stepper.</summary>
    public DebugLoginBonusStatusSheetManager? BonusStatusSheetManager => _bonusStatusSheetManager;

    /// <summary>The picture number the stepper starts at.</summary>
    protected abstract int StartNurieNum { get; }

    /// <summary>The saved flag of <paramref name="nurieNum"/>.</summary>
    protected abstract bool ReadFlag(DataManager dataManager, int nurieNum);

    /// <summary>Saves the flag of <paramref name="nurieNum"/> as 1 or 0.</summary>
    protected abstract void SaveFlag(DataManager dataManager, int nurieNum, int boolNum);

    /// <summary>Called once by the sheet: finds the stepper's parts, wires them and shows the start picture's flag.</summary>
    public void InitFunc(DebugLoginBonusStatusSheetManager bonusStatusSheetManager, DataManager dataManager)
    {
        _bonusStatusSheetManager = bonusStatusSheetManager;
        _dataManager = dataManager;
        _text = GameObject.FindChild("Text")?.GetComponent<Text>();
        _toggle = GameObject.FindChild("Toggle")?.GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(isOn =>
        {
            if (_dataManager is not null) SaveFlag(_dataManager, NurieNum, isOn ? 1 : 0);
            UpdateToggleFunc();
        });
        NurieNum = StartNurieNum;
        ShowNum();
        foreach (var name in StepButtonNames)
            if (GameObject.FindChild(name) is { } btnGO)
                btnGO.GetComponent<Button>()?.OnClick.AddListener(() => BtnFunc(btnGO));
        UpdateToggleFunc();
    }

    /// <summary>Moves the picture number by the step the pressed button's name carries, then shows its flag.</summary>
    public void BtnFunc(GameObject btnGO)
    {
        ArgumentNullException.ThrowIfNull(btnGO);
        NurieNum = DebugSteps.NextNurieNum(NurieNum, DebugSteps.StepOf(btnGO.Name));
        UpdateToggleFunc();
    }

    /// <summary>Shows the saved flag of the picture shown, and its number.</summary>
    public void UpdateToggleFunc()
    {
        // Setting the toggle to a new state runs its handler, which saves the same value again.
        if (_toggle is not null && _dataManager is not null) _toggle.IsOn = ReadFlag(_dataManager, NurieNum);
        ShowNum();
    }

    private void ShowNum()
    {
        if (_text is not null) _text.Value = NurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
