/*
 * Checks which music, jingle and effects SoundManager plays as a booted game moves between scenes.
 * NewGame installs a game and registers three scenes that hold only a SceneMusic component,
 * BootedGame brings it to a title screen that has asked for its music, and Go changes the scene.
 * The assertions read the silent output device, which knows what is playing and how often each
 * clip was started. SoundManager and StatusManager are reached through static instances, so each
 * test works with one game at a time.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Sound;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Tests.Foundation.Sound;

public sealed class SoundManagerTests : IDisposable
{
    static readonly string[] ScenesWithMusic = ["SelectStageRe2", "GameRe2", "Tutorial"];

    readonly FixtureServer _server = FixtureServer.Start();
    readonly List<HeadlessGame> _games = [];

    /// <summary>
    /// The games go before the server they talk to. A game already closed by its test's using
    /// statement is disposed again here, so its Dispose has to accept a second call.
    /// </summary>
    public void Dispose()
    {
        foreach (var game in _games) game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The scenes are registered before the boot so that they are known when a test first changes
    /// to them. The optional action runs last, so it can replace something the boot would use.
    /// </summary>
    HeadlessGame NewGame(Action? beforeBoot = null)
    {
        var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        _games.Add(game);
        game.Host.Invoke(() =>
        {
            foreach (var scene in ScenesWithMusic)
                SceneManager.Register(scene, _ => new GameObject("SceneController").AddComponent<SceneMusic>());
            beforeBoot?.Invoke();
        });
        return game;
    }

    HeadlessGame BootedGame()
    {
        var game = NewGame();
        game.Boot();
        // The title starts its music once it is set up.
        game.RunUntil(() => StatusManager.IsInit && GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true });
        return game;
    }

    /// <summary>
    /// The two frames give the new scene time to load and its SceneMusic time to ask for music
    /// before a test looks at the result.
    /// </summary>
    static void Go(HeadlessGame game, SceneName scene)
    {
        game.Host.Invoke(() => StatusManager.Instance!.ChangeScene(scene));
        game.Host.Step(2);
    }

    static readonly string[] Effects = [GameSounds.ClickSE, GameSounds.DrawSE];

    /// <summary>The music and jingles playing now; effects that have not died away yet are left out.</summary>
    static string[] Playing(HeadlessGame game) => game.Host.Invoke(() => SoundOutput.SilentDevice!.Playing.Except(Effects).ToArray());

    /// <summary>
    /// The count covers the whole run and not only what is playing now, so a test can tell music
    /// that went on from music that was started again. A clip that was never played counts as 0.
    /// </summary>
    static int Plays(HeadlessGame game, string clip) => game.Host.Invoke(() => SoundOutput.SilentDevice!.PlayCounts.GetValueOrDefault(clip));

    /// <summary>
    /// Stage selection shares the title's music, so going there from the title starts nothing, but
    /// coming from the game starts the title music a second time. The tutorial keeps whatever is
    /// playing: the title music when entered from the title, the game music when entered from the
    /// game.
    /// </summary>
    [Theory]
    // scenes visited after the title, the music playing at the end, how often each piece was started
    [InlineData("", GameSounds.TitleBGM, 1, 0)]
    [InlineData("SelectStageRe2", GameSounds.TitleBGM, 1, 0)]
    [InlineData("SelectStageRe2,TitleV2", GameSounds.TitleBGM, 1, 0)]
    [InlineData("GameRe2", GameSounds.GameBGM, 1, 1)]
    [InlineData("GameRe2,GameRe2", GameSounds.GameBGM, 1, 1)]
    [InlineData("GameRe2,SelectStageRe2", GameSounds.TitleBGM, 2, 1)]
    [InlineData("GameRe2,Tutorial", GameSounds.GameBGM, 1, 1)]
    [InlineData("Tutorial", GameSounds.TitleBGM, 1, 0)]
    public void EachSceneHasItsMusicAndTheTitleMusicStartsOnAColdStart(string route, string music, int titlePlays, int gamePlays)
    {
        using var game = BootedGame();
        // The empty route yields no entries, so that row stays on the title and checks the cold
        // start alone.
        foreach (var scene in route.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Go(game, Enum.Parse<SceneName>(scene));

        Assert.Equal([music], Playing(game));
        Assert.Equal((titlePlays, gamePlays), (Plays(game, GameSounds.TitleBGM), Plays(game, GameSounds.GameBGM)));
        Assert.Equal(music, SoundManager.CurrentBGMName);
    }

    [Fact]
    public void WithMusicOffNoSceneStartsMusicAndTheJingleIsSilentWhileClicksStillSound()
    {
        using var game = BootedGame();
        var sound = SoundManager.Instance!;
        // SetIsBGMFunc takes no value and flips the setting, so one call after the boot turns the
        // music off.
        game.Host.Invoke(sound.SetIsBGMFunc);
        Assert.Empty(Playing(game));
        Assert.Equal(0, game.Host.Invoke(() => DataManager.Instance!.GetIsPlayBGMFunc()));
        int clicks = Plays(game, GameSounds.ClickSE);

        Go(game, SceneName.GameRe2);
        game.Host.Invoke(sound.PlayGameClearSEFunc);
        game.Host.Step();

        Assert.Empty(Playing(game));
        Assert.Equal(0, Plays(game, GameSounds.GameBGM) + Plays(game, GameSounds.GameClearJingle));
        // The one added click comes from the scene change itself, which shows that effects do not
        // depend on the music setting.
        Assert.Equal(clicks + 1, Plays(game, GameSounds.ClickSE));
    }

    [Fact]
    public void MusicOffAndOnAgainRestartsTheTitleMusicFromItsBeginning()
    {
        using var game = BootedGame();
        var sound = SoundManager.Instance!;

        game.Host.Invoke(sound.SetIsBGMFunc);
        game.Host.Invoke(sound.SetIsBGMFunc);

        Assert.Equal([GameSounds.TitleBGM], Playing(game));
        // A count of 2 means the piece was started anew; resuming a paused one would have left it
        // at 1.
        Assert.Equal(2, Plays(game, GameSounds.TitleBGM));
        Assert.Equal(1, game.Host.Invoke(() => DataManager.Instance!.GetIsPlayBGMFunc()));
    }

    [Fact]
    public void TheClearJingleStopsTheGameMusicWhichDoesNotComeBackInTheSameScene()
    {
        using var game = BootedGame();
        Go(game, SceneName.GameRe2);
        var sound = SoundManager.Instance!;

        game.Host.Invoke(sound.PlayGameClearSEFunc);
        // Asks for the scene's music while the jingle plays, which must neither cut the jingle off
        // nor bring the game music back.
        game.Host.Invoke(sound.ChangeBGMFunc);
        game.Host.Step();
        Assert.Equal([GameSounds.GameClearJingle], Playing(game));
        // The name still says game music although that music has stopped, so CurrentBGMName alone
        // does not tell whether anything is heard.
        Assert.Equal(GameSounds.GameBGM, SoundManager.CurrentBGMName);

        // Runs just past the end of the jingle to show that silence follows and the game music
        // does not return by itself.
        game.RunFor(GameSounds.Clear.DurationSeconds + 0.1);
        Assert.Empty(Playing(game));

        Go(game, SceneName.SelectStageRe2);
        Assert.Equal([GameSounds.TitleBGM], Playing(game));
    }

    [Fact]
    public void WithEffectsOffSceneChangesAndPaintStrokesAreSilent()
    {
        using var game = BootedGame();
        var sound = SoundManager.Instance!;
        int clicks = Plays(game, GameSounds.ClickSE);

        game.Host.Invoke(sound.SetIsSEFunc);
        Go(game, SceneName.GameRe2);
        game.Host.Invoke(() => sound.PlayDrawSEFunc(sound.GameObject));
        // The scene change would normally add a click and the stroke a drawing sound, so unchanged
        // counts show that both were held back. The music goes on regardless.
        Assert.Equal((clicks, 0), (Plays(game, GameSounds.ClickSE), Plays(game, GameSounds.DrawSE)));
        Assert.Equal([GameSounds.GameBGM], Playing(game));

        game.Host.Invoke(sound.SetIsSEFunc);
        game.Host.Invoke(() => sound.PlayDrawSEFunc(sound.GameObject));
        Go(game, SceneName.SelectStageRe2);
        // After the second flip the stroke and the scene change each add one play, and nothing
        // held back earlier is made up for.
        Assert.Equal((clicks + 1, 1), (Plays(game, GameSounds.ClickSE), Plays(game, GameSounds.DrawSE)));
    }

    [Fact]
    public void TheMasterVolumeScalesEveryBus()
    {
        using var game = BootedGame();
        game.Host.Invoke(() => SoundManager.Instance!.SetVolume(0f));
        Assert.Equal(0f, game.Host.Invoke(() => SoundOutput.Mixer.MasterVolume));
        game.Host.Invoke(() => SoundManager.Instance!.SetVolume(1f));
        Assert.Equal(1f, game.Host.Invoke(() => SoundOutput.Mixer.MasterVolume));
    }

    /// <summary>
    /// The rows stay a few frames away from MaxPlayRetries on both sides, so the test does not
    /// depend on the exact frame in which the retries end.
    /// </summary>
    [Theory]
    // frames after the title asked for its music until the mixer is ready, whether the music then plays by itself
    [InlineData(1, true)]
    [InlineData(SoundManager.MaxPlayRetries - 5, true)]
    [InlineData(SoundManager.MaxPlayRetries + 10, false)]
    public void MusicAskedForBeforeTheMixerIsReadyIsRetriedOncePerFrameForABoundedTime(int readyAfterFrames, bool playsByItself)
    {
        // A set-up that configures nothing leaves the mixer refusing every play.
        using var game = NewGame(() => EngineResources.Register(SoundMixerSetup.ResourcePath, _ => { }));
        game.Boot();
        // The title asks for its music in the frame it is set up.
        game.RunUntil(() => GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true });
        Assert.Empty(Playing(game));

        game.Host.Step(readyAfterFrames);
        // Configuring the mixer by hand makes it ready at a chosen frame. The two frames after it
        // give a retry that is still running the chance to succeed.
        game.Host.Invoke(() => SoundOutput.Mixer.Configure(GameSounds.Groups()));
        game.Host.Step(2);

        Assert.Equal(playsByItself ? [GameSounds.TitleBGM] : [], Playing(game));
        // After the retries have run out, a new request must still start the music. If it is
        // already playing, the same request must leave it as the one piece playing.
        game.Host.Invoke(SoundManager.Instance!.ChangeBGMFunc);
        Assert.Equal([GameSounds.TitleBGM], Playing(game));
        // The refused attempts are an expected state and must not be reported as errors.
        Assert.Empty(game.Host.Errors);
    }
}
