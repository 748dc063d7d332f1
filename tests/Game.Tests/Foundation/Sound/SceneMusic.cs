using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation.Sound;

/// <summary>Starts the scene's music when its scene starts, as every screen controller does.</summary>
internal sealed class SceneMusic : Component
{
    protected override void Start() => SoundManager.Instance!.ChangeBGMFunc();
}
