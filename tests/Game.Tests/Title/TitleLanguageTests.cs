/*
 * Drives the title through language changes and compares its sprites with those the resource
 * loader returns. xUnit builds a new instance for each test case, so _stage is a fresh game per
 * case and Dispose shuts it down. SwitchLanguage sets the language and reloads the title; the
 * tests read images after it returns, because Reload waits until a new title is set up. Game
 * objects are read through Game.Invoke.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Rendering;
using Nurie.Game.Foundation;
using Nurie.Game.Title;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Title;

/// <summary>The title in both languages: the English faces and art, each at its own size, and screenshots for a reviewer.</summary>
public sealed class TitleLanguageTests : IDisposable
{
    readonly TitleStage _stage = TitleStage.Start();

    public void Dispose() => _stage.Dispose();

    public static TheoryData<string, string> EnglishImages => new()
    {
        { "btnStart", TitleLocalization.BtnStartResource },
        { "btnStart2", TitleLocalization.BtnStart2Resource },
        { "btnStartPremium", TitleLocalization.BtnPremiumStartResource },
        { "btnTutorial", TitleLocalization.BtnTutorialResource },
        { "btnRecommend", TitleLocalization.BtnRecommendResource },
        { "btnCacheClear", TitleLocalization.BtnCacheClearResource },
        { "titleBG", TitleLocalization.TitleBGResource },
    };

    [Theory]
    [MemberData(nameof(EnglishImages))]
    public void InEnglishEachTitleImageTakesItsEnglishResourceAtTheSpritesSize(string objectName, string resource)
    {
        // Taken before the switch, so that the last sprite check shows a real change: a title that
        // ignored the language would still hold this one.
        var japanese = _stage.Game.Invoke(() => _stage.Get<UiImage>(objectName).Sprite);
        SwitchLanguage("English");

        // Sprite and size are read in one Invoke, so both belong to the same moment. The image is
        // looked up again because the reload has brought in a new title.
        var (sprite, size) = _stage.Game.Invoke(() =>
        {
            var image = _stage.Get<UiImage>(objectName);
            return (image.Sprite, image.RectTransform.SizeDelta);
        });
        var english = _stage.Game.Invoke(() => EngineResources.Load<Sprite>(resource));
        Assert.NotNull(english);
        Assert.Same(english, sprite);
        Assert.NotSame(japanese, sprite);
        Assert.Equal(english!.NativeSize, size);
    }

    [Fact]
    public void InJapaneseTheTitleKeepsItsOwnImages()
    {
        // Going through English first makes the Japanese title the result of a switch back, so an
        // English sprite left over would be caught.
        SwitchLanguage("English");
        SwitchLanguage("Japanese");
        foreach (var (objectName, resource) in EnglishImages.Select(row => row.Data))
            Assert.NotSame(_stage.Game.Invoke(() => EngineResources.Load<Sprite>(resource)), _stage.Game.Invoke(() => _stage.Get<UiImage>(objectName).Sprite));
    }

    // Written beside the test binaries for a reviewer to open; the check is that the screen is drawn, not blank.
    [JapaneseFontFact]
    public async Task TheTitleIsDrawnInBothLanguages()
    {
        foreach (var language in new[] { "Japanese", "English" })
        {
            SwitchLanguage(language);
            // Finishes the running tweens, so that the picture is not taken halfway through an
            // animation.
            _stage.Game.Invoke(() => Nurie.Engine.Tweens.Tween.CompleteAll());
            _stage.RunGameSeconds(0.1);
            // The order matters: the capture is requested, one frame is stepped, and then the task
            // is awaited. Nothing else in this method steps the game during the wait.
            var capture = _stage.Game.Invoke(() => ScreenCapture.CaptureAsync());
            _stage.Game.Host.Step();
            var frame = await capture;

            var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
            Directory.CreateDirectory(folder);
            await File.WriteAllBytesAsync(Path.Combine(folder, "title-" + language.ToLowerInvariant() + ".png"), frame.EncodePng());
            // Samples every eighth pixel in both directions and counts distinct colours. A blank
            // screen gives 1; 51 or more pass.
            var colours = new HashSet<Color32>();
            for (int y = 0; y < frame.Height; y += 8)
            for (int x = 0; x < frame.Width; x += 8)
                colours.Add(frame.GetPixel(x, y));
            Assert.True(colours.Count > 50, language + ": the title is nearly one flat colour");
        }
    }

    // As the language switch does: the language changes and the title is loaded again.
    void SwitchLanguage(string language)
    {
        // The language is set before the reload because the title takes its images when it is set
        // up.
        _stage.Game.Invoke(() => StatusManager.LanguageStr = language);
        _stage.Reload();
    }
}
