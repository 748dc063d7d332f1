using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Rewards;

/// <summary>The ink explanation's offer of the tutorial: yes goes to the tutorial, no puts the offer away.</summary>
public sealed class BtnDialogInkExplain : Component
{
    /// <summary>The button to the tutorial; set on the layout.</summary>
    internal Button? BtnYes { get; set; }

    /// <summary>The button that declines; set on the layout.</summary>
    internal Button? BtnNo { get; set; }

    /// <summary>Hides the offer and changes to the tutorial (the scene change plays the click).</summary>
    public void OnClickYesFunc()
    {
        GameObject.SetActive(false);
        StatusManager.Instance?.ChangeScene(SceneName.Tutorial);
    }

    /// <summary>Plays the click and hides the offer.</summary>
    public void OnClickNoFunc()
    {
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        GameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        BtnYes?.OnClick.AddListener(OnClickYesFunc);
        BtnNo?.OnClick.AddListener(OnClickNoFunc);
    }
}
