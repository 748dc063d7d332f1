using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation;

/// <summary>A button that goes back to the previous scene. Its object's button calls <see cref="OnClick"/>.</summary>
public sealed class BtnBackSceneV2 : Component
{
    /// <summary>Changes to <see cref="StatusManager.OldSceneName"/>.</summary>
    public void OnClick()
    {
        if (StatusManager.Instance is { } status) status.ChangeScene(status.OldSceneName);
    }

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
}
