namespace Nurie.Game.StageSelect;

/// <summary>
/// The readiness of the stage-select controller, on the scene's object named "SelectStageManagerV2": the hub
/// finishes its own set-up only once <see cref="IsInit"/> is true.
/// </summary>
public interface IStageSelectReady
{
    /// <summary>The object the controller sits on.</summary>
    public const string ObjectName = "SelectStageManagerV2";

    /// <summary>True once the controller's set-up, tile row included, is done; never reset.</summary>
    bool IsInit { get; }
}
