/*
 * Runs entry notices and language components inside a started title stage, which is created anew
 * for each test and disposed after it. The notice is instantiated from its resource and followed
 * from pop-in to removal. The caption tests build a bare UI object, attach the component under
 * test to its image and step one frame so that the component acts before the sprite is read.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Title;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.StageSelect;

/// <summary>The first-visit notice of the special galleries and the stage-select screen's two language companions.</summary>
public sealed class EntryNoticeTests : IDisposable
{

    readonly TitleStage _stage = TitleStage.Start();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheSpecialGalleryNoticePopsInAndItsCloseButtonRemovesIt()
    {
        var notice = _stage.Game.Invoke(() => EngineResources.Instantiate(CanvasDialogSpecialGalleryFirstTransition.ResourcePath));
        _stage.Game.Host.Step();
        // After a single frame the panel is still at scale 0; 1.1 game seconds later it has
        // reached full size, and the close button can be clicked.
        Assert.Equal(0f, _stage.Game.Invoke(() => notice.FindChild("Canvas/AnimeRootGo")!.Transform.LocalScale.X), 3);
        _stage.RunGameSeconds(1.1);
        Assert.Equal(1f, _stage.Game.Invoke(() => notice.FindChild("Canvas/AnimeRootGo")!.Transform.LocalScale.X), 3);

        _stage.Click("CanvasDialogSpecialGalleryFirstTransition/Canvas/AnimeRootGo/btnClose");
        // One more frame is stepped after the click before the notice is expected to be destroyed.
        _stage.Game.Host.Step();

        Assert.True(_stage.Game.Invoke(() => notice.IsDestroyed));
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("English")]
    public void TheChallengeCaptionIsTheEnglishOneInEveryLanguage(string language)
    {
        var image = _stage.Game.Invoke(() =>
        {
            StatusManager.LanguageStr = language;
            var go = new GameObject("txtChallenge", isUi: true);
            var i = go.AddComponent<UiImage>();
            // The image is handed over in the callback of AddComponent, so the component already
            // has it when the next frame runs.
            go.AddComponent<StageSetLocalizatoin>(l => l.TxtChallenge = i);
            return i;
        });
        _stage.Game.Host.Step();

        var english = _stage.Game.Invoke(() => EngineResources.Load<Sprite>(StageSetLocalizatoin.TxtChallengeResource)!);
        Assert.Same(english, _stage.Game.Invoke(() => image.Sprite));
        // The size is checked as well as the sprite, because the image must take on the native
        // size of the caption it is given.
        Assert.Equal(english.NativeSize, _stage.Game.Invoke(() => image.RectTransform.SizeDelta));
        _stage.Game.Invoke(() => { StatusManager.LanguageStr = "Japanese"; EngineObject.Destroy(image.GameObject); });
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("English")]
    public void TheSoundSettingCaptionKeepsTheLayoutsImageInEveryLanguage(string language)
    {
        var (image, own) = _stage.Game.Invoke(() =>
        {
            StatusManager.LanguageStr = language;
            var go = new GameObject("txtSoundSetting", isUi: true);
            // Any loadable sprite serves here. It is returned as own, and the later identity check
            // shows that the component did not replace it.
            var i = go.AddComponent<UiImage>(img => img.Sprite = EngineResources.Load<Sprite>(Nurie.Game.Resources.TitleV2.TitleV2Layout.TitleBGArt));
            go.AddComponent<StageSelectLocalization>(l => l.TxtSoundSetting = i);
            return (i, i.Sprite);
        });
        _stage.Game.Host.Step();

        Assert.Same(own, _stage.Game.Invoke(() => image.Sprite));
        _stage.Game.Invoke(() => { StatusManager.LanguageStr = "Japanese"; EngineObject.Destroy(image.GameObject); });
    }
}
