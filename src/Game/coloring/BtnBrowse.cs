using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>The reset offer's browse button: the cleared picture is shown read-only.</summary>
public sealed class BtnBrowse : Component
{
    /// <inheritdoc/>
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() =>
    {
        DialogParent.Hide(GameObject);
        GameObject.Find("NurieManager")?.GetComponent<NurieManager>()?.SetNurieBrowseModeFunc().Forget();
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
    });
}
