using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>Stands in for the title screen until it is built: it starts the scene's music, as the title does when it starts.</summary>
public sealed class TitleV2Placeholder : Component
{
    /// <inheritdoc/>
    protected override void Start() => SoundManager.Instance?.ChangeBGMFunc();
}
