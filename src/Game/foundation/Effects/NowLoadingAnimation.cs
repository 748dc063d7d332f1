using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Foundation.Effects;

/// <summary>The blinking dots (or stars) of a loading indicator: each image fades in and out, each half a second after the one before.</summary>
public sealed class NowLoadingAnimation : Component
{
    /// <summary>How long one fade lasts, in seconds.</summary>
    public const float FadeSeconds = 1.5f;

    /// <summary>How much later each image starts than the one before, in seconds.</summary>
    public const float StepDelaySeconds = 0.5f;

    /// <summary>How many fades each image makes, in and out alternately.</summary>
    public const int FadeLoops = 999;

    /// <summary>The parent of the indicator's images; set on the layout.</summary>
    internal GameObject? CircleImgRootGO { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (CircleImgRootGO is null) return;
        var images = CircleImgRootGO.Children.Select(c => c.GetComponent<UiImage>()).OfType<UiImage>().ToArray();
        foreach (var image in images) image.Alpha = 0f;
        for (int i = 0; i < images.Length; i++)
            images[i].FadeTo(1f, FadeSeconds).SetDelay(i * StepDelaySeconds).SetEase(Ease.InCubic)
                     .SetLoops(FadeLoops, LoopType.Yoyo).SetLink(images[i].GameObject);
    }
}
