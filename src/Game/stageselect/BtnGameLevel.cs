using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.StageSelect;

/// <summary>A first-generation gallery tab: a tap moves the selection frame "selectWaku" onto it and changes the hub's gallery level.</summary>
public sealed class BtnGameLevel : Component
{
    /// <summary>The selection frame's object.</summary>
    public const string SelectWakuName = "selectWaku";

    /// <summary>How long the frame and the tab move, in seconds.</summary>
    public const float MoveSeconds = 0.55f;

    private GameObject? _selectWakuGO;

    /// <summary>The tab's gallery level; set on the layout.</summary>
    public int GameLevel { get; set; }

    /// <summary>The hub; set on the layout.</summary>
    public StageSelectManager? StageSelectManager { get; set; }

    /// <summary>The tab's resting local position; set on the layout.</summary>
    public Vector3 DefaultPos { get; set; }

    /// <summary>The tap: the frame glides to the tab, the hub changes level, the click sounds.</summary>
    public void OnClickFunc()
    {
        if (_selectWakuGO is null || _selectWakuGO.IsDestroyed) _selectWakuGO = GameObject.Find(SelectWakuName);
        _selectWakuGO?.Transform.MoveXTo(Transform.Position.X, MoveSeconds).SetEase(Ease.OutCubic).SetLink(_selectWakuGO);
        StageSelectManager?.ChangeGameLevelFunc(GameLevel);
        GameObject.Find("SoundManager")?.GetComponent<SoundManager>()?.PlayClickSEFunc(GameObject);
    }

    /// <summary>Moves the tab back to <see cref="DefaultPos"/>.</summary>
    public void MoveDefaultPosFunc() => Transform.LocalMoveTo(DefaultPos, MoveSeconds).SetEase(Ease.OutCubic).SetLink(GameObject);

    /// <inheritdoc/>
    protected override void Start()
    {
        _selectWakuGO = GameObject.Find(SelectWakuName);
        GameObject.GetOrAddComponent<Button>().OnClick.AddListener(OnClickFunc);
    }
}
