using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Rewards;

/// <summary>
/// Opens the ink explanation: from a tap on the ink counter in any scene, and after the first ink reward
/// (<see cref="ShowDialogInkExplainFunc"/>) only on the title and stage-select screens. Sits on the counter
/// object "inkManager" and uses that object's button.
/// </summary>
public sealed class BtnShowDialogInkExplain : Component, IInkExplainOpener
{
    /// <summary>Opens the ink explanation when the current scene is the title or stage select; elsewhere does nothing. True when it opened.</summary>
    public bool ShowDialogInkExplainFunc()
    {
        var sceneName = StatusManager.Instance?.CurrentSceneName.ToString();
        if (!InkDialogTexts.ShowsInkExplainAfterReward(sceneName)) return false;
        OpenDialogInkExplain();
        return true;
    }

    /// <summary>Creates one ink explanation named "CanvasDialogInkExplain" and shows it.</summary>
    public static GameObject OpenDialogInkExplain()
    {
        var go = EngineResources.Instantiate(CanvasDialogInkExplain.ResourcePath);
        go.Name = CanvasDialogInkExplain.ObjectName;
        go.SetActive(true);
        return go;
    }

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(() => OpenDialogInkExplain());
}
