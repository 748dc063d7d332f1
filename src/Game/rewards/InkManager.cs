using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Rewards;

/// <summary>
/// One on-screen ink counter and the operations on the ink account. The counter keeps no copy of the
/// total: every display reads the save through <see cref="DataManager"/>.
/// </summary>
public sealed class InkManager : Component, IInkCounter
{
    /// <summary>The name of each screen's counter object.</summary>
    public const string ObjectName = InkCounters.ObjectName;

    /// <summary>The name of the counter's child that carries its text.</summary>
    public const string InkTextName = "inkText";

    Text? _inkText;

    /// <summary>The total as the counter shows it: at least three digits, zero-padded, longer ones in full.</summary>
    public static string FormatInkNum(int inkNum) => string.Format(CultureInfo.InvariantCulture, "{0:D3}", inkNum);

    /// <summary>The saved total; 0 before the <see cref="DataManager"/> exists.</summary>
    public int GetInkNumFunc() => DataManager.Instance?.GetTotalInkNumFunc() ?? 0;

    /// <summary>
    /// Spends <paramref name="consumeInkNum"/> (the total never goes below 0) and refreshes this counter only.
    /// The balance is not tested here: callers test it first.
    /// </summary>
    public void ConsumeInkFunc(int consumeInkNum)
    {
        DataManager.Instance?.SetTotalInkNumFunc(GetInkNumFunc() - consumeInkNum);
        UpdateInkNumFunc();
    }

    /// <summary>Adds <paramref name="addNum"/> to the saved total and refreshes every counter of the scene.</summary>
    public void AddInkFunc(int addNum)
    {
        DataManager.Instance?.AddTotalInkNumFunc(addNum);
        UpdateAllInkNumFunc();
    }

    /// <summary>Shows the saved total; ignored until the set-up has found the counter's text.</summary>
    public void UpdateInkNumFunc()
    {
        if (_inkText is null || DataManager.Instance is null) return;
        _inkText.Value = FormatInkNum(GetInkNumFunc());
    }

    /// <summary>
    /// Refreshes every active counter of the scene, after the total was changed through <see cref="DataManager"/>
    /// directly; the object named "inkManager" is refreshed even when no counter is found by type.
    /// </summary>
    public static void UpdateAllInkNumFunc() => InkCounters.UpdateAll();

    /// <summary>
    /// The counter's set-up: waits for the <see cref="StatusManager"/> and its start-up, shows "000", then
    /// waits for the <see cref="DataManager"/> and shows the saved total.
    /// </summary>
    public async Task InitFunc(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.Instance is not null && StatusManager.IsInit, ct);
        _inkText = GameObject.FindChild(InkTextName)?.GetComponent<Text>();
        if (_inkText is null) return;
        _inkText.Value = FormatInkNum(0);
        await Frames.Until(() => DataManager.Instance is not null, ct);
        UpdateInkNumFunc();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => StartRoutine(InitFunc);

    // The first start overlaps the run of OnEnable; both end with the same text.
    /// <inheritdoc/>
    protected override void Start() => StartRoutine(InitFunc);

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) UpdateInkNumFunc();
    }
}
