using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;

namespace Nurie.Game.Coloring;

/// <summary>The reset offer's close button: browse mode, as the browse button, without its click.</summary>
public sealed class BtnCloseClearResetDialog : Component
{
    /// <inheritdoc/>
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() =>
    {
        DialogParent.Hide(GameObject);
        GameObject.Find("NurieManager")?.GetComponent<NurieManager>()?.SetNurieBrowseModeFunc().Forget();
    });
}
