using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>The status sheet's ink stepper: steps of 1, 10 and 300 either way, saved at once and kept within 0 and 99999.</summary>
public sealed class DebugInkNumManager : Component
{
    private static readonly string[] StepButtonNames = ["btnBack1", "btnNext1", "btnBack10", "btnNext10", "btnBack300", "btnNext300"];

    private DebugLoginBonusStatusSheetManager? _bonusStatusSheetManager;
    private DataManager? _dataManager;
    private Text? _totalInkNumText;

    /// <summary>The sheet this stepper belongs to, once it has started the stepper.</summary>
    public DebugLoginBonusStatusSheetManager? BonusStatusSheetManager => _bonusStatusSheetManager;

    /// <summary>Called once by the sheet: finds the text, wires the step buttons and shows the ink total.</summary>
    public void InitFunc(DebugLoginBonusStatusSheetManager bonusStatusSheetManager, DataManager dataManager)
    {
        _bonusStatusSheetManager = bonusStatusSheetManager;
        _dataManager = dataManager;
        _totalInkNumText = GameObject.FindChild("Text")?.GetComponent<Text>();
        foreach (var name in StepButtonNames)
            if (GameObject.FindChild(name) is { } btnGO)
                btnGO.GetComponent<Button>()?.OnClick.AddListener(() => BtnFunc(btnGO));
        ShowInkNum(dataManager.GetTotalInkNumFunc());
    }

    /// <summary>Moves the ink total by the step the pressed button's name carries and saves it.</summary>
    public void BtnFunc(GameObject btnGO)
    {
        ArgumentNullException.ThrowIfNull(btnGO);
        if (_dataManager is not { } data) return;
        // The total stays where the reader's cap leaves it alone: above 99999 a read gives 9999.
        int total = DebugSteps.NextInkNum(data.GetTotalInkNumFunc(), DebugSteps.StepOf(btnGO.Name));
        data.SetTotalInkNumFunc(total);
        ShowInkNum(total);
    }

    private void ShowInkNum(int total)
    {
        if (_totalInkNumText is not null) _totalInkNumText.Value = total.ToString(CultureInfo.InvariantCulture);
    }
}
