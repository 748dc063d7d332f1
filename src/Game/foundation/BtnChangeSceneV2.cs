using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation;

/// <summary>A button that opens the scene set on its layout. Its object's button calls <see cref="OnClick"/>.</summary>
public sealed class BtnChangeSceneV2 : Component
{
    /// <summary>The scene the button opens.</summary>
    public SceneName GoToSceneName { get; set; } = SceneName.TitleV2;

    /// <summary>Changes to <see cref="GoToSceneName"/>.</summary>
    public void OnClick() => StatusManager.Instance?.ChangeScene(GoToSceneName);

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
}
