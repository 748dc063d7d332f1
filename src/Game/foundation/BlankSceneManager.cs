using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;

namespace Nurie.Game.Foundation;

/// <summary>The empty start scene's routine: one frame and 0.1 s after the scene starts, it changes to the title.</summary>
public sealed class BlankSceneManager : Component
{
    private const float TitleDelaySeconds = 0.1f;

    /// <summary>Waits one frame and 0.1 s of game time, then changes to the title scene; stopped when the component is disabled.</summary>
    public async Task InitFunc(CancellationToken ct)
    {
        await Frames.Next(ct);
        await Frames.Delay(TitleDelaySeconds, ct, TimeKind.Scaled);
        StatusManager.Instance?.ChangeScene(SceneName.TitleV2);
    }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(InitFunc);

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();
}
