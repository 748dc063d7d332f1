using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>The scene dialog shown while a missing clear image is regenerated; its button saves the image.</summary>
public sealed class NurieClearImageGenDialog : Component
{
    private GameClearManager? _clear;

    /// <summary>The dialog's root, hidden until a regeneration; set by the layout.</summary>
    public GameObject? Root { get; set; }

    /// <summary>The button that saves the image and goes back; set by the layout.</summary>
    public Button? BtnOK { get; set; }

    /// <summary>The English explanation, shown when the game is not in Japanese.</summary>
    public const string EnglishExplain = "Clear image generation is complete.\nI will return to the gallery screen.";

    /// <summary>The English word on the button.</summary>
    public const string EnglishYes = "Back";

    /// <summary>The explanation; set by the layout.</summary>
    public Text? TextExplain { get; set; }

    /// <summary>The button's word; set by the layout.</summary>
    public Text? TextBtnOK { get; set; }

    /// <summary>Shows the dialog for <paramref name="clear"/>.</summary>
    public void Show(GameClearManager clear)
    {
        _clear = clear;
        Root?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!LanguageImages.IsJapanese(StatusManager.LanguageStr))
        {
            if (TextExplain is { } explain) explain.Value = EnglishExplain;
            if (TextBtnOK is { } ok) ok.Value = EnglishYes;
        }
        BtnOK?.OnClick.AddListener(() =>
        {
            Log.Info("_btnYes");
            Root?.SetActive(false);
            _clear?.RecoveryCompleteAndSavePngFunc();
        });
    }
}
