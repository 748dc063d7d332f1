using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>The hint toggle: each use shows hint mode when it is hidden and hides it when it shows.</summary>
public sealed class NurieHintCntManager : Component
{
    private NurieManagerV2? _nurieManagerV2;
    private NurieHintManagerV2? _nurieHintManagerV2;

    /// <summary>A button that toggles hint mode, when the layout has one.</summary>
    public Button? BtnBack { get; set; }

    /// <summary>Hint-mode objects hidden at start; set by the layout.</summary>
    public GameObject? HintDspRootGO { get; set; }

    /// <inheritdoc cref="HintDspRootGO"/>
    public GameObject? DialogRemainWhite { get; set; }

    /// <inheritdoc cref="HintDspRootGO"/>
    public GameObject? GameBgGray { get; set; }

    /// <summary>
    /// True while hint mode shows. It is the picture's own flag, so a hint shown or hidden by a direct call is
    /// what the next toggle sees.
    /// </summary>
    public bool IsHintMode => _nurieManagerV2?.IsShowHint ?? false;

    /// <summary>Hides hint mode when it shows, else shows it.</summary>
    public void ChangeHintModeFunc()
    {
        if (_nurieHintManagerV2 is not { } hint) return;
        if (IsHintMode) hint.HideHint();
        else hint.ShowHint();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _nurieManagerV2 = FindObjectOfType<NurieManagerV2>();
        _nurieHintManagerV2 = FindObjectOfType<NurieHintManagerV2>();
        BtnBack?.OnClick.AddListener(() =>
        {
            ChangeHintModeFunc();
            SoundManager.Instance?.PlayClickSEFunc(GameObject);
        });
        DialogRemainWhite?.SetActive(false);
        HintDspRootGO?.SetActive(false);
        GameBgGray?.SetActive(false);
    }
}
