using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>The play screen's settings button: opens the settings dialog.</summary>
public sealed class BtnSetting : Component
{
    /// <summary>The scene's dialogs; set by the layout.</summary>
    public DialogManager? DialogManager { get; set; }

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetOrAddComponent<Button>().OnClick.AddListener(() =>
    {
        DialogManager?.ShowSettingDialogFunc();
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
    });
}
