using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title.Tutorial;

/// <summary>The tutorial scene's controller: it only fits the scene's canvas to its camera.</summary>
public sealed class TutorialManager : Component
{
    internal Canvas? DialogCanvas { get; set; }
    internal Camera? SceneCamera { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (DialogCanvas is not null) StatusManager.SetCanvasAcceptValFunc(DialogCanvas, SceneCamera);
    }
}
