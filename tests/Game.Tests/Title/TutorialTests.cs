/*
 * Opens the tutorial in two ways, by tapping through from the title and by a direct scene change
 * in English, and tests the scroll view's move on a bare object without the scene. The s_english
 * table links image paths to English resources: the round trip uses its paths to check that the
 * images have a sprite, and the language test also compares the sprites. Scene changes take effect
 * over later frames, so the tests wait for the scene name before they look at its objects.
 */
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Title.Tutorial;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Title;

/// <summary>The tutorial scene: reached from the title, left by its back button, fitted to the screen and the language.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void TheTitlesButtonOpensTheTutorialAndItsBackButtonReturns()
    {
        using var title = TitleStage.Start();
        // The button grows in, so the tap waits for full scale.
        title.Game.RunUntil(() => GameObject.Find("btnTutorial") is { } b && b.Transform.LocalScale.X >= 1f);
        title.Click("btnTutorial");
        title.Game.RunUntil(() => title.Scene == nameof(SceneName.Tutorial));
        title.Game.Step(2);
        foreach (var (image, _) in s_english)
            Assert.NotNull(title.Game.Invoke(() => GameObject.Find(image)?.GetComponent<UiImage>()?.Sprite));

        title.Click("header/btnBack");
        title.Game.RunUntil(() => title.Scene == nameof(SceneName.TitleV2));
        // Errors the host recorded anywhere on the way there and back fail the test.
        Assert.Empty(title.Game.Host.Errors);
    }

    /// <summary>
    /// The move needs an exact match of width and height: 1125 x 2436 and 1125 x 2166 move, while
    /// one pixel less in width, one more in height, or the same numbers turned sideways leave the
    /// view at (7, 300, 5). A move also sets x and z to 0.
    /// </summary>
    [Theory]
    // screen width and height in pixels, the scroll view's position after its start
    [InlineData(1125, 2436, 0f, 185f, 0f)]
    [InlineData(1125, 2166, 0f, 185f, 0f)]
    [InlineData(1124, 2436, 7f, 300f, 5f)]
    [InlineData(1125, 2437, 7f, 300f, 5f)]
    [InlineData(2436, 1125, 7f, 300f, 5f)]
    public void TheScrollViewMovesDownOnlyOnTheTwoTallScreens(int width, int height, float x, float y, float z)
    {
        // The game is installed but not booted, so the object made below is tested apart from the
        // title and tutorial scenes.
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(), screenWidth: width, screenHeight: height);
        var view = game.Invoke(() =>
        {
            var go = new GameObject("ScrollView");
            // No coordinate equals its moved value, so a change to x, y or z shows separately.
            go.Transform.LocalPosition = new System.Numerics.Vector3(7f, 300f, 5f);
            go.AddComponent<TutorialScrollViewPosIPhoneX>();
            return go;
        });
        // The component acts after it is added, so frames must run before the position is read.
        game.Step(2);
        Assert.Equal(new System.Numerics.Vector3(x, y, z), game.Invoke(() => view.Transform.LocalPosition));
    }

    [Fact]
    public void TheTutorialsScrollViewCarriesTheMoveAndAGameNotInJapaneseShowsTheEnglishImages()
    {
        using var game = HeadlessGame.Start(deviceLanguage: "English");
        game.UntilTitle();
        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.Tutorial));
        game.RunUntil(() => game.Scene == nameof(SceneName.Tutorial));
        game.Step(2);
        // The position test adds the component itself; this one proves that the real scene has it
        // on its scroll view.
        Assert.True(game.Invoke(() => GameObject.Find("Canvas/ScrollView")?.GetComponent<TutorialScrollViewPosIPhoneX>() is not null));
        foreach (var (image, resource) in s_english)
            Assert.Same(game.Invoke(() => Nurie.Engine.Core.Resources.Load<Nurie.Engine.Graphics.Sprite>(resource)),
                        game.Invoke(() => GameObject.Find(image)!.GetComponent<UiImage>()!.Sprite));
    }

    /// <summary>
    /// Paths start below the canvas and include the parent, which keeps the lookup to the intended
    /// object.
    /// </summary>
    static readonly (string Image, string Resource)[] s_english =
    [
        ("header/headerTitle", TutorialLocalization.HeaderTitleResource),
        ("ScrollView/Content/txtExplain1", TutorialLocalization.TxtExplainResource),
        ("ScrollView/Content/imgExplain2", TutorialLocalization.ImgExplain2Resource),
        ("ScrollView/Content/page2", TutorialLocalization.Page2Resource),
    ];
}
