using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;

namespace Nurie.Game.Title;

/// <summary>
/// The title's skip button, there for the first moments only: a tap ends every running tween of the animated
/// buttons at once, so each stands at its end state.
/// </summary>
public sealed class BtnShowBtnAnimeSkip : Component
{
    /// <summary>How long the skip button stays, in seconds.</summary>
    public const float LifeSeconds = 1.5f;

    /// <summary>The animated buttons; set on the layout.</summary>
    internal List<GameObject?> BtnArr { get; } = [];

    /// <summary>Completes every running tween of the animated buttons, then removes the skip button.</summary>
    public void OnClickFunc()
    {
        foreach (var go in BtnArr)
            if (go is { IsDestroyed: false }) Tween.CompleteTweensOf(go);
        EndFunc();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        StopAllRoutines();
        StartRoutine(async ct =>
        {
            await Frames.Delay(LifeSeconds, ct);
            EndFunc();
        });
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => StopAllRoutines();

    /// <inheritdoc/>
    protected override void OnDisable() => EndFunc();

    private void EndFunc()
    {
        StopAllRoutines();
        if (!GameObject.IsDestroyed) Destroy(GameObject);
    }
}
