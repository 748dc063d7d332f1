/*
 * On a tap, builds the dialog from its resource and plays the click; a tap that finds one returns
 * before both.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Title;

/// <summary>Opens the simple sound-settings dialog, unless one is open already.</summary>
public sealed class BtnShowSimpleSetting : Component
{
    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);

    private void OnClickFunc()
    {
        if (GameObject.Find(CanvasDialogSetting.ObjectName) is not null) return;
        var dialog = EngineResources.Instantiate(CanvasDialogSetting.ResourcePath);
        // The check at the top searches for this name, so both must use the same constant to
        // recognise an open dialog.
        dialog.Name = CanvasDialogSetting.ObjectName;
        dialog.SetActive(true);
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
    }
}
