using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Title;

namespace Nurie.Game.Debug;

/// <summary>Switches the game's language between Japanese and English, saves it and reloads the title.</summary>
public sealed class DebugChangeLanguage : DebugButton
{
    /// <summary>The button this switch listens to.</summary>
    public Button? Button { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        FindDataManager();
        Button?.OnClick.AddListener(OnClickFunc);
    }

    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        StatusManager.LanguageStr = BtnChangeLanguage.NextLanguage(StatusManager.LanguageStr);
        DataManager?.SetLanguageFunc(StatusManager.LanguageStr);
        StatusManager.Instance?.ChangeScene(SceneName.TitleV2);
    }
}
