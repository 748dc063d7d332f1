using Nurie.Engine.Core;
using Nurie.Engine.Logging;

namespace Nurie.Game.Debug;

/// <summary>Sets the engine's target frame rate and logs the rate then in force.</summary>
public sealed class DebugBtnSetFPS : DebugButton
{
    /// <summary>The frame rate the button sets, in frames a second.</summary>
    public int TargetFPS { get; set; } = 30;

    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        Application.TargetFrameRate = TargetFPS;
        Log.Info("Application.targetFrameRate : " + Application.TargetFrameRate);
    }
}
