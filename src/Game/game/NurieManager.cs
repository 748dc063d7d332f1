using Nurie.Engine.Core;
using Nurie.Engine.Timing;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Game;

/// <summary>The game scene's controller: whether regions take taps, the play timer and the clear hand-off.</summary>
public sealed class NurieManager : Component
{
    /// <summary>Seconds of play counted between two saves of the play time.</summary>
    public const float PlayTimeSaveIntervalSeconds = 5f;

    private float _waitDeltaTime;
    private bool _isPlaying;

    /// <summary>Regions take taps; false at every scene start.</summary>
    public static bool IsCanTouchBlockParts { get; set; }

    /// <summary>
    /// True while any dialog is open over the picture: regions then take no tap, whatever
    /// <see cref="IsCanTouchBlockParts"/> says, since a dialog's close may switch that back on under another one.
    /// </summary>
    public static bool IsAnyDialogOpen => FindObjectOfType<TarvelleDialog>() is not null;

    /// <summary>The picture is cleared.</summary>
    public bool IsGameClear { get; private set; }

    /// <summary>The play timer runs.</summary>
    public bool IsCountPlayTime { get; set; }

    /// <summary>The picture number in play.</summary>
    public int NurieNum { get; set; } = 1;

    /// <summary>Seconds of play counted for this picture.</summary>
    public float PlayTime { get; private set; }

    /// <summary>The picture counts as in progress.</summary>
    public bool GetIsNuriePlayingFunc() => _isPlaying;

    /// <summary>Marks the picture as in progress and saves that, once per visit.</summary>
    public void SetIsNuriePlayingFunc()
    {
        if (_isPlaying) return;
        _isPlaying = true;
        DataManager.Instance?.SetNuriePlayingStatusFunc(NurieNum, 1);
    }

    /// <summary>Opens the picture for play: taps on, the timer resumed from the saved play time.</summary>
    public void StartPlayFunc()
    {
        IsGameClear = false;
        IsCanTouchBlockParts = true;
        var data = DataManager.Instance;
        _isPlaying = data?.GetNuriePlayingStatusFunc(NurieNum) == 1;
        PlayTime = data?.GetStagePlayTimeFunc(NurieNum) ?? 0f;
        IsCountPlayTime = true;
    }

    /// <summary>Hands a completed picture over to the clear sequence; a second call does nothing.</summary>
    public void GameClearFunc()
    {
        if (IsGameClear) return;
        IsGameClear = true;
        IsCountPlayTime = false;
        FindObjectOfType<NuriePartsManagerV2>()?.ResetBlink();
        GameObject.GetComponent<GameClearManager>()?.GameClearFunc(PlayTime);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        IsCanTouchBlockParts = false;
        IsCountPlayTime = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsCountPlayTime) return;
        PlayTime += Time.DeltaTime;
        _waitDeltaTime += Time.DeltaTime;
        if (_waitDeltaTime > PlayTimeSaveIntervalSeconds)
        {
            _waitDeltaTime = 0f;
            DataManager.Instance?.SetStagePlayTimeFunc(NurieNum, PlayTime);
        }
    }
}
