using Nurie.Engine.Graphics;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Foundation;

/// <summary>What the language companions share: which language keeps a layout's own texts and images, and the swap of an image.</summary>
public static class LanguageImages
{
    /// <summary>The language whose texts and images are the layouts' own.</summary>
    public const string JapaneseLanguageStr = "Japanese";

    /// <summary>True for the layouts' own language; every other language gets the English texts and images.</summary>
    public static bool IsJapanese(string? languageStr) => languageStr == JapaneseLanguageStr;

    /// <summary>Shows <paramref name="sprite"/> on <paramref name="image"/> at the sprite's own size; a missing sprite leaves the image as it is.</summary>
    public static void ShowSprite(UiImage? image, Sprite? sprite)
    {
        if (image is null || sprite is null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>Shows the sprite loaded from <paramref name="resource"/> on <paramref name="image"/> at its own size.</summary>
    public static void ShowResource(UiImage? image, string resource) => ShowSprite(image, EngineResources.Load<Sprite>(resource));
}
