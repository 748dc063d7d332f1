using System.Diagnostics;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;

namespace Nurie.Game.Debug;

/// <summary>
/// The game scene's debug button that colours the picture in play by the game's rule: it searches a colouring
/// at once, then shows it region by region, a few regions a frame, in the order the search chose them. Nothing
/// is saved, recorded for undo or judged as a clear; the colours stay on screen until the player's next tap
/// saves them as any tap does.
/// </summary>
public sealed class BtnDebugClearTest : Component
{
    /// <summary>Regions painted per step; a step runs each frame, so a 300-region picture shows in about a second.</summary>
    public const int RegionsPerStep = 5;

    private const string RegionObjectPrefix = "blockParts";

    // Shorter than any frame: the next step runs in the next frame.
    private const float StepDelaySeconds = 0.00005f;

    private readonly List<Routine> _delayed = [];
    private GameObject[] _blockPartsGOArr = [];
    private NurieColor[] _colorArr = [];
    private int[] _blockPartsSetColorNumArr = [];
    private int[] _searchOrder = [];
    private int _blockNum;
    private int _checkCorrectBlockPartsIntsMaxLength;
    private bool _isComplete;
    private bool _isFailed;
    private DateTime _startTmie;
    private DateTime _endTmie;
    private NuriePartsManagerV2? _nuriePartsManagerV2;

    /// <summary>The parent of the region objects; set by the layout.</summary>
    public GameObject? BlockPartsRootGO { get; set; }

    /// <summary>The scene controller, read for the picture number; set by the layout.</summary>
    public NurieManager? NurieManager { get; set; }

    /// <summary>True once a run has shown its colouring on every region.</summary>
    public bool IsComplete => _isComplete;

    /// <summary>True when the last run found that the picture's table has no colouring.</summary>
    public bool IsFailed => _isFailed;

    /// <summary>True while a run still has regions to show.</summary>
    public bool IsRunning => _delayed.Exists(r => r.IsRunning);

    /// <summary>The number of runs started.</summary>
    public int RunCount { get; private set; }

    /// <summary>The last run's search outcome, or null before the first.</summary>
    public MapColoringResult? LastResult { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        _nuriePartsManagerV2 = FindObjectOfType<NuriePartsManagerV2>();
        GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
    }

    /// <summary>The button's click: starts a run from the beginning, ending one still showing.</summary>
    public void OnClickFunc() => SetGOArrFunc();

    /// <summary>Starts a run: every region white and unpainted, the search, then the first step.</summary>
    public void SetGOArrFunc()
    {
        CancelDelayed();
        _nuriePartsManagerV2 ??= FindObjectOfType<NuriePartsManagerV2>();
        var parts = _nuriePartsManagerV2;
        var colors = FindObjectOfType<NurieColorManagerV2>();
        // Before the picture has loaded there is nothing to colour.
        if (parts is null || colors is null || parts.RegionCount == 0) return;
        int n = parts.RegionCount;
        // Region k is the object named "blockParts" with k + 1; the region arrays hold the same objects in that order.
        var found = Enumerable.Range(1, n).Select(k => BlockPartsRootGO?.FindChild(RegionObjectPrefix + k)).ToArray();
        if (Array.Exists(found, go => go is null))
        {
            Log.Error("BtnDebugClearTest : the picture's region objects are not all under " + (BlockPartsRootGO?.Name ?? "no root"));
            return;
        }
        RunCount++;
        _isComplete = false;
        _isFailed = false;
        _startTmie = DateTime.Now;
        _colorArr = [.. colors.CurrentColorArr];
        _blockPartsGOArr = found!;
        _blockPartsSetColorNumArr = [.. Enumerable.Repeat(-1, n)];
        _searchOrder = [];
        ResetColorArrFunc(0);
        var contacts = parts.ContactBlockPartsNumArr;
        _checkCorrectBlockPartsIntsMaxLength = contacts.Count == 0 ? 0 : contacts.Max(c => c?.Length ?? 0);
        Log.Info("BtnDebugClearTest nurieNum : " + (NurieManager?.NurieNum ?? 0) + " , regions : " + n + " , most neighbours : " + _checkCorrectBlockPartsIntsMaxLength);

        var clock = Stopwatch.StartNew();
        var result = MapColoringSearch.Solve(contacts, _colorArr.Length, Log.Enabled ? r => Log.Error(AutoSolverLog.Exhausted(r)) : null);
        clock.Stop();
        LastResult = result;
        foreach (var dropped in result.Dropped)
            foreach (var line in AutoSolverLog.Dropped(dropped)) Log.Info(line);
        Log.Info(AutoSolverLog.Searched(result, clock.Elapsed));
        _blockPartsSetColorNumArr = result.ColorNums;
        _searchOrder = result.IsSolved ? result.Order : [];
        _blockNum = 0;
        CheckCorrectFunc();
    }

    /// <summary>One step of a run: paints the next regions in search order, or ends the run.</summary>
    public void CheckCorrectFunc()
    {
        if (_isComplete || _isFailed || _nuriePartsManagerV2 is null) return;
        if (LastResult is { IsSolved: false })
        {
            Fail();
            return;
        }
        int n = _blockPartsGOArr.Length;
        for (int painted = 0; painted < RegionsPerStep && _blockNum < n; painted++, _blockNum++)
        {
            int region = _searchOrder[_blockNum];
            Paint(region, _blockPartsSetColorNumArr[region]);
        }
        if (_blockNum >= n) Complete();
        else DelayMethod(StepDelaySeconds, CheckCorrectFunc);
    }

    /// <summary>Clears every region from search position <paramref name="arrNum"/> on: white, colour number -1.</summary>
    public void ResetColorArrFunc(int arrNum)
    {
        var parts = _nuriePartsManagerV2;
        if (parts is null) return;
        for (int i = Math.Max(arrNum, 0); i < _blockPartsGOArr.Length; i++)
        {
            int region = i < _searchOrder.Length ? _searchOrder[i] : i;
            parts.UpdateDrawColorStatus(region, NurieColor.White, -1, false);
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="waitTime"/> seconds of game time, at the earliest in the next frame.</summary>
    public void DelayMethod(float waitTime, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _delayed.RemoveAll(r => !r.IsRunning);
        _delayed.Add(StartRoutine(async ct =>
        {
            await Engine.Tasks.Frames.Delay(waitTime, ct);
            action();
        }));
    }

    // The colour number is the index assigned: a palette may hold one colour twice.
    private void Paint(int region, int colorNum) =>
        _nuriePartsManagerV2!.UpdateDrawColorStatus(region, _colorArr[colorNum], colorNum, false);

    private void Complete()
    {
        CancelDelayed();
        _isComplete = true;
        _endTmie = DateTime.Now;
        foreach (var line in AutoSolverLog.Completed(_blockNum, _blockPartsSetColorNumArr, _startTmie, _endTmie)) Log.Info(line);
    }

    private void Fail()
    {
        _isFailed = true;
        Log.Error(AutoSolverLog.FailureLine);
        foreach (var line in AutoSolverLog.Assignments(_blockPartsSetColorNumArr)) Log.Info(line);
        for (int region = 0; region < _blockPartsSetColorNumArr.Length; region++)
        {
            int colorNum = _blockPartsSetColorNumArr[region];
            if (colorNum >= 0) Paint(region, colorNum);
        }
        DebugPause.Request(AutoSolverLog.FailureLine);
    }

    private void CancelDelayed()
    {
        foreach (var routine in _delayed) StopRoutine(routine);
        _delayed.Clear();
    }
}
