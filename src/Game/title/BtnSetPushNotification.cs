using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>
/// The push switch. The game sends no notifications, so it only flips its own image. It does not even read
/// "usePushNotification": a first read of a missing value would save its default, and the switch writes nothing.
/// </summary>
public sealed class BtnSetPushNotification : Component
{
    /// <summary>The image of "on"; set on the layout.</summary>
    internal Sprite? BtnOn { get; set; }

    /// <summary>The image of "off"; set on the layout.</summary>
    internal Sprite? BtnOff { get; set; }

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);

    private void OnClickFunc()
    {
        var image = GameObject.GetComponent<UiImage>();
        LanguageImages.ShowSprite(image, image?.Sprite == BtnOn ? BtnOff : BtnOn);
    }
}
