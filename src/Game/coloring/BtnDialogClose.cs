using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>The settings dialog's close button: taps and the play timer on, whatever they were before, and the dialog hidden.</summary>
public sealed class BtnDialogClose : Component
{
    /// <inheritdoc/>
    protected override void Start() => GameObject.GetOrAddComponent<Button>().OnClick.AddListener(() =>
    {
        NurieManager.IsCanTouchBlockParts = true;
        if (GameObject.Find("NurieManager")?.GetComponent<NurieManager>() is { } manager) manager.IsCountPlayTime = true;
        DialogParent.Hide(GameObject);
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
    });
}
