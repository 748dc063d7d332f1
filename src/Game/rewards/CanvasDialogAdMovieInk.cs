using Nurie.Engine.UI;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Rewards;

/// <summary>
/// The present button's offer: yes plays a rewarded video for ink, no closes the offer. In the game scene the picture
/// takes no taps while the offer is open, and gets them back once the offer and the video it led to are over,
/// however the video ended.
/// </summary>
public sealed class CanvasDialogAdMovieInk : TarvelleDialog
{
    /// <summary>The resource of the offer's layout.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogAdMovieInk";

    /// <summary>The name each opened offer gets.</summary>
    public const string ObjectName = "CanvasDialogAdMovieInk";

    private bool _isGameScene;
    private bool _couldTouchBefore;

    /// <summary>The yes button; set on the layout.</summary>
    internal Button? BtnYes { get; set; }

    /// <summary>The no button; set on the layout.</summary>
    internal Button? BtnNo { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        _isGameScene = StatusManager.Instance?.CurrentSceneName == SceneName.GameRe2;
        if (_isGameScene)
        {
            // What the picture's taps were before the offer is what they go back to: a cleared picture stays untouchable.
            _couldTouchBefore = NurieManager.IsCanTouchBlockParts;
            NurieManager.IsCanTouchBlockParts = false;
        }
        BtnYes?.OnClick.AddListener(OnYes);
        BtnNo?.OnClick.AddListener(OnNo);
    }

    private void OnYes()
    {
        var giveTapsBack = TapsBack();
        if (AdMovieManager.Instance is { } movies) movies.ShowAdMovieFunc(_ => giveTapsBack());
        else giveTapsBack();
        Destroy(GameObject);
    }

    private void OnNo()
    {
        TapsBack()();
        Destroy(GameObject);
    }

    // Taken from the offer when it closes, for a show that may end after the offer is gone.
    private Action TapsBack()
    {
        bool isGameScene = _isGameScene;
        bool couldTouch = _couldTouchBefore;
        return () =>
        {
            if (isGameScene && StatusManager.Instance?.CurrentSceneName == SceneName.GameRe2) NurieManager.IsCanTouchBlockParts = couldTouch;
        };
    }
}
