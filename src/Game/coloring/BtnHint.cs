/*
 * Looks up the hint toggle once at start, then has each button tap flip it and play the click
 * sound.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>The play screen's hint button: toggles hint mode.</summary>
public sealed class BtnHint : Component
{
    private NurieHintCntManager? _hintCntManager;

    /// <inheritdoc/>
    protected override void Start()
    {
        // If this lookup finds nothing, a tap skips the toggle but still reaches the sound call.
        _hintCntManager = GameObject.Find("NurieManager")?.GetComponent<NurieHintCntManager>();
        GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            _hintCntManager?.ChangeHintModeFunc();
            SoundManager.Instance?.PlayClickSEFunc(GameObject);
        });
    }
}
