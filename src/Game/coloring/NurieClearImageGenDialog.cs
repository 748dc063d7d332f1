using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Coloring;

/// <summary>The scene dialog shown while a missing clear image is regenerated; its button saves the image.</summary>
public sealed class NurieClearImageGenDialog : Component
{
    private GameClearManager? _clear;

    /// <summary>The dialog's root, hidden until a regeneration; set by the layout.</summary>
    public GameObject? Root { get; set; }

    /// <summary>The button that saves the image and goes back; set by the layout.</summary>
    public Button? BtnOK { get; set; }

    /// <summary>Shows the dialog for <paramref name="clear"/>.</summary>
    public void Show(GameClearManager clear)
    {
        _clear = clear;
        Root?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Start() => BtnOK?.OnClick.AddListener(() =>
    {
        Root?.SetActive(false);
        _clear?.RecoveryCompleteAndSavePngFunc();
    });
}
