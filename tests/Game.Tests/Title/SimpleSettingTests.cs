/*
 * Plays the sound switches of the settings dialog on a real stage select scene, and checks that
 * the push opt-in stays hidden there. The constructor waits until stage select is ready, and Open
 * then taps the settings button and finishes the opening animation, so the tests begin with a
 * dialog at rest. Results are read from the saved data, the sprite on each switch and the silent
 * sound device, which records what plays.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Sound;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.StageSelect;
using Nurie.Game.Title;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Title;

/// <summary>The simple sound settings that stage select opens, played with taps against the real content.</summary>
public sealed class SimpleSettingTests : IDisposable
{
    /// <summary>
    /// Ends in a slash because button names are appended to it directly.
    /// </summary>
    const string Root = CanvasDialogSetting.ObjectName + "/Canvas/AnimeRootGo/";

    readonly StageSelectStage _stage = StageSelectStage.Open();

    public SimpleSettingTests() =>
        _stage.Game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });

    public void Dispose() => _stage.Dispose();

    HeadlessGame Game => _stage.Game;

    [Fact]
    public void ASecondTapWhileTheDialogIsOpenOpensNoOther()
    {
        Open();
        // Counted after the dialog is open, since the tap that opened it may have played the sound
        // too.
        int clicks = Plays(GameSounds.ClickSE);
        _stage.Click("btnSetting");
        Game.Step(2);
        Assert.Single(Game.Invoke(() => EngineObject.FindObjectsOfType<CanvasDialogSetting>()));
        // The ignored tap must also be silent, so the count has to stay the same.
        Assert.Equal(clicks, Plays(GameSounds.ClickSE));

        _stage.Click(Root + "btnClose");
        Game.Step(2);
        Assert.False(Game.Exists(CanvasDialogSetting.ObjectName));
        // Opening once more shows that the block on a second dialog ends with the close; if it did
        // not, the wait in Open would fail.
        Open();
    }

    [Theory]
    [InlineData("btnBGMRow/btnBGM")]
    [InlineData("btnSERow/btnSE")]
    public void EachSwitchSavesItsKeyAndShowsIt(string button)
    {
        Open();
        // Chooses the getter that belongs to the tapped button, so a switch that saved the other
        // key would be caught.
        Func<DataManager, int> saved = button.Contains("BGM", StringComparison.Ordinal) ? d => d.GetIsPlayBGMFunc() : d => d.GetIsPlaySEFunc();
        Assert.Equal("setting_on", SpriteName(button));
        // Two taps go through both states: on to off saves 0, then off to on saves 1, with the
        // sprite changing each time.
        _stage.Click(Root + button);
        Assert.Equal((0, "setting_off"), (Game.Invoke(() => saved(DataManager.Instance!)), SpriteName(button)));
        _stage.Click(Root + button);
        Assert.Equal((1, "setting_on"), (Game.Invoke(() => saved(DataManager.Instance!)), SpriteName(button)));
    }

    [Fact]
    public void MusicOffStopsTheSceneMusic()
    {
        Open();
        _stage.Click(Root + "btnBGMRow/btnBGM");
        Assert.DoesNotContain(GameSounds.TitleBGM, Game.Invoke(() => SoundOutput.SilentDevice!.Playing.ToArray()));
    }

    [Fact]
    public void ThePushOptInStaysHiddenAndNothingIsSavedForIt()
    {
        Assert.False(_stage.IsActive("DialogUsePushManager/DialogUsePush"));
        // Asks for the opt-in outright, so it is the method itself that has to keep it hidden and
        // write no file.
        Game.Invoke(() => GameObject.FindObjectOfType<DialogUsePushManager>()!.ShowDialogUsePushFunc());
        Game.Step();
        Assert.False(_stage.IsActive("DialogUsePushManager/DialogUsePush"));
        Assert.False(File.Exists(Path.Combine(Game.DataPath, "usePushNotification.es")));
    }

    void Open()
    {
        _stage.Click("btnSetting");
        Game.RunUntil(() => GameObject.Find(CanvasDialogSetting.ObjectName) is not null);
        Game.Invoke(() => Tween.CompleteAll());
        Game.Step();
    }

    string? SpriteName(string button) => Game.Invoke(() => Game.Find(Root + button).GetComponent<UiImage>()!.Sprite?.Name);

    /// <summary>
    /// A clip that has not played has no entry and counts as 0.
    /// </summary>
    int Plays(string clip) => Game.Invoke(() => SoundOutput.SilentDevice!.PlayCounts.GetValueOrDefault(clip));
}
