/*
 * Taps through the settings dialog and checks the result in three places: the saved data, the
 * silent sound device and the sprites on screen. OpenSettings boots a game, lets the title settle
 * and opens the dialog; tests that need no dialog, or a second start, call Boot. Games of one test
 * share the _data folder, which is how a restart finds what was saved before. The small static
 * readers at the end wrap Game.Invoke, so the tests can compare plain values.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Tweens;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Foundation.Sound;
using Nurie.Game.Title;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Title;

/// <summary>The title's settings dialog, played with taps on the whole game against the real content.</summary>
public sealed class TitleSettingsTests : IDisposable
{
    const string Dialog = "TitleSettingRoot/DialogTitleSetting";
    const string Panel = Dialog + "/panel";

    readonly TempFolder _data = new();
    /// <summary>
    /// Holds the games that Boot installed, including one a test has already disposed, so Dispose
    /// can be called twice on the same game.
    /// </summary>
    readonly List<HeadlessGame> _games = [];

    public void Dispose()
    {
        // The games go first, because they work on files in the folder that is removed after them.
        foreach (var game in _games) game.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void TheMusicSwitchSavesItsKeyStopsTheMusicAndRestartsIt()
    {
        var game = OpenSettings();
        game.Click(Panel + "/btnBGMRow/btnBGM");
        Assert.Equal(0, Saved(game, d => d.GetIsPlayBGMFunc()));
        Assert.Empty(Playing(game));
        Assert.Same(Sprite(game, "toggle_off"), SwitchSprite(game, "btnBGMRow/btnBGM"));

        // Counted while the music is off, so the increase by one below proves a new start of the
        // clip.
        int plays = Plays(game, GameSounds.TitleBGM);
        game.Click(Panel + "/btnBGMRow/btnBGM");
        Assert.Equal(1, Saved(game, d => d.GetIsPlayBGMFunc()));
        Assert.Equal([GameSounds.TitleBGM], Playing(game));
        Assert.Equal(plays + 1, Plays(game, GameSounds.TitleBGM));
        Assert.Same(Sprite(game, "toggle_on"), SwitchSprite(game, "btnBGMRow/btnBGM"));
    }

    [Fact]
    public void TurningEffectsOnPlaysTheClickAndTurningThemOffPlaysNone()
    {
        var game = OpenSettings();
        // The baseline is taken with the dialog already open, so sounds played on the way there do
        // not count. Switching off has to leave the number as it is; switching on has to raise it
        // by exactly one.
        int clicks = Plays(game, GameSounds.ClickSE);
        game.Click(Panel + "/btnSERow/btnSE");
        Assert.Equal((0, clicks), (Saved(game, d => d.GetIsPlaySEFunc()), Plays(game, GameSounds.ClickSE)));
        Assert.Same(Sprite(game, "toggle_off"), SwitchSprite(game, "btnSERow/btnSE"));

        game.Click(Panel + "/btnSERow/btnSE");
        Assert.Equal((1, clicks + 1), (Saved(game, d => d.GetIsPlaySEFunc()), Plays(game, GameSounds.ClickSE)));
        Assert.Same(Sprite(game, "toggle_on"), SwitchSprite(game, "btnSERow/btnSE"));
    }

    [Fact]
    public void TheSwitchesShowTheSavedStateWhenTheDialogOpensAgain()
    {
        var game = OpenSettings();
        // Writes the keys directly, without touching the switches, so the off images after
        // reopening can only come from the saved data.
        game.Invoke(() =>
        {
            DataManager.Instance!.SetIsPlayBGMFunc(0);
            DataManager.Instance!.SetIsPlaySEFunc(0);
        });
        game.Click(Panel + "/btnClose");
        game.Step();
        Assert.False(game.Exists(Dialog));
        game.Click("btnTitleSetting");
        Assert.Same(Sprite(game, "toggle_off"), SwitchSprite(game, "btnBGMRow/btnBGM"));
        Assert.Same(Sprite(game, "toggle_off"), SwitchSprite(game, "btnSERow/btnSE"));
    }

    [Fact]
    public void ThePushSwitchFlipsItsImageAndWritesNoKey()
    {
        var game = OpenSettings();
        game.Click(Panel + "/btnPushRow/btnPush");
        Assert.Same(Sprite(game, "toggle_off"), SwitchSprite(game, "btnPushRow/btnPush"));
        game.Click(Panel + "/btnPushRow/btnPush");
        Assert.Same(Sprite(game, "toggle_on"), SwitchSprite(game, "btnPushRow/btnPush"));
        // The images flip, yet no file for this key may appear in the data folder: the push switch
        // keeps its state on screen alone.
        Assert.False(File.Exists(Path.Combine(game.DataPath, "usePushNotification.es")));
    }

    [Theory]
    [InlineData("Japanese", "English")]
    [InlineData("English", "Japanese")]
    [InlineData("French", "Japanese")]
    public void TheLanguageButtonGoesFromJapaneseToEnglishAndFromAnythingElseToJapanese(string from, string to) =>
        Assert.Equal(to, BtnChangeLanguage.NextLanguage(from));

    [Fact]
    public void TheLanguageButtonReloadsTheTitleInEnglishAndTheChoiceSurvivesARestart()
    {
        var game = OpenSettings();
        // Kept to tell the two titles apart: right after the tap the old one is still there with
        // IsInit true, and the wait would end on it without the comparison.
        var oldTitle = game.Invoke(() => EngineObject.FindObjectOfType<TitleManager>());
        game.Click(Panel + "/btnChangeLanguage");
        game.RunUntil(() => EngineObject.FindObjectOfType<TitleManager>() is { IsInit: true } t && t != oldTitle);
        Assert.Equal("English", game.Invoke(() => StatusManager.LanguageStr));
        Assert.Equal("English", Saved(game, d => d.GetLanguageFunc()));
        Assert.Same(Resource(game, TitleLocalization.BtnStartResource), game.Invoke(() => game.Find("btnStart").GetComponent<UiImage>()!.Sprite));

        game.Click("btnTitleSetting");
        Assert.Equal("Setting", Text(game, Panel + "/textTitle"));
        Assert.Equal("Language", Text(game, Panel + "/btnChangeLanguage/text1"));
        // Shut down before the next Boot, which installs a second game on the same data folder.
        game.Dispose();

        // A cold start on the same data takes the saved choice, though the device speaks Japanese.
        var again = Boot();
        Assert.Equal("English", again.Invoke(() => StatusManager.LanguageStr));
        Assert.Same(Resource(again, TitleLocalization.BtnStartResource), again.Invoke(() => again.Find("btnStart").GetComponent<UiImage>()!.Sprite));
    }

    [Fact]
    public void AColdStartOnAnEnglishDeviceIsInEnglishFromTheFirstFrame()
    {
        var game = Boot(deviceLanguage: "English");
        Assert.Equal("English", game.Invoke(() => StatusManager.LanguageStr));
        // A pause and resume must not bring back another language.
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        Assert.Equal("English", game.Invoke(() => StatusManager.LanguageStr));
    }

    public static TheoryData<string, string> Links => new()
    {
        { Panel + "/LinkRoot/btnTermsOfUse", "https://example.com/nurie/terms" },
        { Panel + "/LinkRoot/btnPrivacyPolicy", "https://example.com/nurie/privacy" },
        { "btnRecommend", "https://example.com/nurie/recommend" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void EachLinkOpensItsAddressThroughTheOpener(string button, string url)
    {
        var game = OpenSettings();
        // Buttons outside the panel belong to the title itself, so the dialog is closed before
        // such a button is tapped.
        if (!button.StartsWith(Panel, StringComparison.Ordinal)) game.Click(Panel + "/btnClose");
        game.Step();
        game.Click(button);
        // Compares the whole list, so a second opening or a different address fails too.
        Assert.Equal([url], game.OpenedUrls);
    }

    [Fact]
    public void LinksWithoutAnAddressAndTheButtonsWithoutAServiceAreHidden()
    {
        // One address is empty and the other a single space, and both count as missing. The
        // account button is hidden without any change to the settings, while the privacy link,
        // whose address is kept, stays visible.
        var game = OpenSettings(settings => settings with { TermsOfUseUrl = "", RecommendUrl = " " });
        Assert.False(game.Exists(Panel + "/LinkRoot/btnTermsOfUse"));
        Assert.False(game.Exists("btnRecommend"));
        Assert.False(game.Exists(Panel + "/LinkRoot/btnAccount"));
        Assert.True(game.Exists(Panel + "/LinkRoot/btnPrivacyPolicy"));
        Assert.True(game.Exists(Panel + "/LinkRoot/btnCacheClear"));
    }

    /// <summary>
    /// Both answers close the prompt; they differ in the list of opened addresses, which holds the
    /// store page after btnRate and stays empty after btnNotNow.
    /// </summary>
    [Theory]
    [InlineData("btnRate", true)]
    [InlineData("btnNotNow", false)]
    public void TheReviewButtonOpensTheStoresPromptWhoseRateOpensTheStorePage(string answer, bool opensStore)
    {
        var game = OpenSettings();
        game.Click(Panel + "/LinkRoot/btnReview");
        game.RunUntil(() => EngineObject.FindObjectOfType<CanvasStoreReview>() is not null);
        // Ends the prompt's opening animation, so that the button is at its final place and size
        // when its centre is tapped.
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        // The button is searched for below this prompt, not by name in the whole scene.
        game.Click(game.Invoke(() => EngineObject.FindObjectOfType<CanvasStoreReview>()!.GameObject.FindChild("Canvas/AnimeRootGo/" + answer)!));
        game.Step(2);
        Assert.Null(game.Invoke(() => EngineObject.FindObjectOfType<CanvasStoreReview>()));
        Assert.Equal(opensStore ? ["https://example.com/nurie/store"] : Array.Empty<string>(), game.OpenedUrls);
    }

    /// <summary>
    /// The first row fails the request; the second lets the request pass and fails the launch.
    /// Either way the prompt must not appear.
    /// </summary>
    [Theory]
    [InlineData(StoreReviewError.NetworkError, StoreReviewError.None)]
    [InlineData(StoreReviewError.None, StoreReviewError.InternalError)]
    public void AReviewStepThatFailsShowsNoPrompt(StoreReviewError request, StoreReviewError launch)
    {
        var game = OpenSettings();
        // The script has to be in place before the tap, which starts the review.
        game.Invoke(() => ((InWindowStoreReview)PhonePlatform.Current.StoreReview).Script = new StoreReviewScript(request, launch));
        game.Click(Panel + "/LinkRoot/btnReview");
        // There is no event to wait for when nothing should appear, so the game runs for one
        // second before the check.
        game.RunFor(1);
        Assert.Null(game.Invoke(() => EngineObject.FindObjectOfType<CanvasStoreReview>()));
        Assert.Empty(game.OpenedUrls);
        Assert.True(game.Exists(Dialog));
    }

    /// <summary>
    /// Starts a game on the shared data folder and returns once the title is set up. The optional
    /// function receives the basic settings and returns the changed ones; with null the basic ones
    /// are used.
    /// </summary>
    HeadlessGame Boot(Func<GameSettings, GameSettings>? settings = null, string deviceLanguage = "Japanese")
    {
        var basic = HeadlessGame.SettingsFor(deviceLanguage: deviceLanguage);
        var game = HeadlessGame.Install(settings?.Invoke(basic) ?? basic, _data.Path);
        // Listed before it boots, so that a game whose boot throws is still disposed.
        _games.Add(game);
        game.Boot();
        game.UntilTitle();
        return game;
    }

    HeadlessGame OpenSettings(Func<GameSettings, GameSettings>? settings = null)
    {
        var game = Boot(settings);
        // Tweens are finished and a frame is run first, so the settings button rests at its final
        // place when tapped. The frame after the tap lets the dialog appear.
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        game.Click("btnTitleSetting");
        game.Step();
        Assert.True(game.Exists(Dialog));
        return game;
    }

    /// <summary>
    /// The overload is chosen by what the lambda returns: d.GetIsPlayBGMFunc() picks this one,
    /// d.GetLanguageFunc() the string one.
    /// </summary>
    static int Saved(HeadlessGame game, Func<DataManager, int> read) => game.Invoke(() => read(DataManager.Instance!));

    static string Saved(HeadlessGame game, Func<DataManager, string> read) => game.Invoke(() => read(DataManager.Instance!));

    static string Text(HeadlessGame game, string path) => game.Invoke(() => game.Find(path).GetComponent<Nurie.Engine.UI.Text>()!.Value);

    /// <summary>
    /// The path is relative to the panel, unlike the full paths that Click and Text take.
    /// </summary>
    static Sprite? SwitchSprite(HeadlessGame game, string path) => game.Invoke(() => game.Find(Panel + "/" + path).GetComponent<UiImage>()!.Sprite);

    /// <summary>
    /// Takes the expected image from the open dialog's own fields, so the dialog must exist when
    /// this is called. Any name other than "toggle_on" gives the off image, and a missing component
    /// gives null.
    /// </summary>
    static Sprite? Sprite(HeadlessGame game, string name) =>
        game.Invoke(() => game.Find(Dialog).GetComponent<DialogTitleSetting>() is { } d
            ? (name == "toggle_on" ? d.ToggleSpriteOn : d.ToggleSpriteOff)
            : null);

    static Sprite? Resource(HeadlessGame game, string path) => game.Invoke(() => Nurie.Engine.Core.Resources.Load<Sprite>(path));

    /// <summary>
    /// Leaves out the two effect clips, because a tap can still be sounding when the music is
    /// checked. Except works on sets, so a clip playing twice is listed once.
    /// </summary>
    static string[] Playing(HeadlessGame game) =>
        game.Invoke(() => SoundOutput.SilentDevice!.Playing.Except([GameSounds.ClickSE, GameSounds.DrawSE]).ToArray());

    /// <summary>
    /// Running total of starts for a clip, 0 if it has not been played; tests compare two readings.
    /// </summary>
    static int Plays(HeadlessGame game, string clip) => game.Invoke(() => SoundOutput.SilentDevice!.PlayCounts.GetValueOrDefault(clip));
}
