using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The title's settings button: slides in from the right and opens the title settings dialog.</summary>
public sealed class BtnTitleSetting : Component
{
    /// <summary>The object that holds the title settings' dialogs.</summary>
    public const string TitleSettingRootName = "TitleSettingRoot";

    /// <summary>The settings dialog among them.</summary>
    public const string DialogTitleSettingName = "DialogTitleSetting";

    /// <summary>Where the button comes to rest, in local x.</summary>
    public const float RestLocalX = 270f;

    /// <summary>How long the slide lasts, in seconds.</summary>
    public const float SlideSeconds = 1f;

    /// <summary>How long the button waits before it slides, in seconds.</summary>
    public const float SlideDelaySeconds = 2f;

    /// <summary>The settings dialog; found under "TitleSettingRoot" unless the layout sets it.</summary>
    internal GameObject? DialogTitleSetting { get; set; }

    /// <summary>Plays the click and shows the settings dialog when there is one.</summary>
    public void OnClickFunc()
    {
        FindDialogTitleSetting();
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        DialogTitleSetting?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        FindDialogTitleSetting();
        DialogTitleSetting?.SetActive(false);
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
        Transform.LocalMoveXTo(RestLocalX, SlideSeconds).SetEase(Ease.OutQuad).SetDelay(SlideDelaySeconds);
    }

    // The settings root lists its direct children whose names contain "Dialog"; the last one named
    // "DialogTitleSetting" is the settings dialog, hidden ones included.
    private void FindDialogTitleSetting()
    {
        if (DialogTitleSetting is { IsDestroyed: false }) return;
        var root = GameObject.Find(TitleSettingRootName);
        DialogTitleSetting = root?.Children.LastOrDefault(c => c.Name == DialogTitleSettingName);
    }
}
