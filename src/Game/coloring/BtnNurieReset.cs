using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>A reset button of the reset offer, the settings dialog or browse mode: the picture anew from the start.</summary>
public sealed class BtnNurieReset : Component
{
    /// <summary>The scene's controller; set by the layout.</summary>
    public NurieManager? NurieManager { get; set; }

    /// <inheritdoc/>
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() =>
    {
        NurieManager?.ResetStageDataFunc().Forget();
        DialogParent.Hide(GameObject);
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
    });
}
