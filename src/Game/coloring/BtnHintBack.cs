using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>The back button of hint mode: toggles hint mode off.</summary>
public sealed class BtnHintBack : Component
{
    /// <summary>The hint toggle; set by the layout.</summary>
    public NurieHintCntManager? HintCntManager { get; set; }

    /// <inheritdoc/>
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() =>
    {
        Log.Info("BtnHintBack");
        HintCntManager?.ChangeHintModeFunc();
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
    });
}
