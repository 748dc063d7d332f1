/*
 * Boots the game without a display against a local fixture server, and checks the path from the
 * start scene to the title, then scene changes, duplicate managers, and pausing and resuming.
 * Tests advance the game with Step, RunFor and RunUntil, and make their changes to engine objects
 * inside Host.Invoke. They judge the outcome by the active scene, the StatusManager state, the
 * recorded dialogs and the server's request counts. Many of them start from BootedGame, which
 * returns once the title scene is active and start-up has ended.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Sound;
using Nurie.Game.Rewards;
using Nurie.Game.Title;
using Nurie.Game;

namespace Nurie.Game.Tests.Foundation;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// The server sends seconds since 1970 in UTC and the game keeps Japan time, so the base is
    /// 09:00 and not midnight.
    /// </summary>
    static readonly DateTime ServerNow = new DateTime(1970, 1, 1, 9, 0, 0).AddSeconds(FixtureServer.DefaultServerSeconds);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own server
    /// with request counts starting at zero.
    /// </summary>
    readonly FixtureServer _server = FixtureServer.Start();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The order is part of the check, because the list is compared in sequence with the keeper's
    /// children. In debug mode one more entry, DebugCanvas, sits between CampaignIntroManager and
    /// TwitterManager.
    /// </summary>
    static string[] ParentedManagers(bool debug) =>
    [
        "HttpLoadManager", "DataManager", "SoundManager", "TarvelleFirebaseManager", "DailyBonusManagerV2",
        "VersionCheckManager", "StatusManager", "GalleryManagerV2", "CampaignIntroManager",
        .. debug ? new[] { "DebugCanvas" } : [], "TwitterManager", "UrlReceiver",
    ];

    [Theory]
    [InlineData(false, "Japanese")]
    [InlineData(true, "English")]
    public void TheStartSceneBootsToTheTitleWithEveryManagerInItsPlace(bool debug, string deviceLanguage)
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl, debug, deviceLanguage));
        game.Boot();
        // Both conditions are awaited because the checks below read the results of the server
        // replies as well as the loaded scene.
        game.RunUntil(() => StatusManager.IsInit && game.Host.ActiveSceneName == "TitleV2");

        var keeper = GameObject.Find("DontDestroyManager")!;
        Assert.Equal(ParentedManagers(debug), keeper.Children.Select(c => c.Name));
        // These three managers stand beside the keeper as roots of the persistent scene and not
        // under it. DailyBonusManager is a different object from the DailyBonusManagerV2 that is
        // among the keeper's children.
        Assert.Equal(["DontDestroyManager", "AdManager", "AdMovieManager", "DailyBonusManager"], keeper.Scene.GetRootObjects().Select(r => r.Name));
        Assert.Equal("DontDestroyOnLoad", keeper.Scene.Name);
        Assert.Same(StatusManager.Instance, GameObject.Find("StatusManager")!.GetComponent<StatusManager>());
        Assert.Same(DataManager.Instance, GameObject.Find("DataManager")!.GetComponent<DataManager>());
        Assert.Same(SoundManager.Instance, GameObject.Find("SoundManager")!.GetComponent<SoundManager>());
        Assert.NotNull(HttpLoadManager.Instance);
        Assert.NotNull(AdManager.Instance);
        Assert.NotNull(AdMovieManager.Instance);
        Assert.NotNull(TarvelleFirebaseManager.Instance);
        Assert.NotNull(GameObject.Find("DailyBonusManager")!.GetComponent<DailyBonusManager>());
        // The pattern is false when the canvas is missing and also when it has another render
        // mode, so one comparison with the debug flag covers both rows.
        Assert.Equal(debug, GameObject.Find("DebugCanvas")?.GetComponent<Canvas>() is { RenderMode: RenderMode.ScreenSpaceOverlay });

        Assert.Equal(debug, StatusManager.IsDebug);
        Assert.Equal(deviceLanguage, StatusManager.LanguageStr);
        Assert.Equal(ServerNow, StatusManager.NowTime);
        Assert.True(StatusManager.IsCampaignTerm);
        Assert.Equal("https://example.com/c1", StatusManager.CampaignJumpUrl);
        Assert.Equal(SceneName.TitleV2, StatusManager.Instance!.CurrentSceneName);

        // The debug flag moves both requests to the dev paths. Checking the unused path for zero
        // shows that the request was moved and not sent twice.
        Assert.Equal(debug ? 0 : 1, _server.RequestsFor(FixtureServer.ReleaseTimePath));
        Assert.Equal(debug ? 1 : 0, _server.RequestsFor(FixtureServer.DevTimePath));
        Assert.Equal(debug ? 0 : 1, _server.RequestsFor(FixtureServer.CampaignPath));
        Assert.Equal(debug ? 1 : 0, _server.RequestsFor(FixtureServer.DevCampaignPath));

        // The title starts its music once it is set up.
        game.RunUntil(() => GameObject.FindObjectOfType<Nurie.Game.Title.TitleManager>() is { IsInit: true });
        var sounds = game.Host.Invoke(() => SoundOutput.SilentDevice!);
        Assert.Equal([GameSounds.TitleBGM], sounds.Playing);
        // One click has been played by now although no button was pressed, which is why the
        // scene-change test counts from a baseline.
        Assert.Equal(1, sounds.PlayCounts[GameSounds.ClickSE]);
        Assert.Empty(game.Recorder.Shown);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheMixerIsMadeBeforeTheSoundManager()
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        // Starts as null so that a scene callback that never runs fails the final check, just as
        // false would.
        bool? mixerBeforeSound = null;
        game.Host.Invoke(() => SceneManager.Register("Boot", _ =>
        {
            new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>();
            // Read inside the scene callback, straight after AddComponent, so the mixer and the
            // sound manager must both exist before any later frame runs.
            mixerBeforeSound = SoundOutput.HasMixer && GameObject.Find("SoundManager") is { } sound && sound.GetComponent<SoundManager>() is not null;
        }));
        game.Host.LoadScene("Boot");
        game.Host.Step();
        Assert.True(mixerBeforeSound);
    }

    [Fact]
    public void AFirstSceneWithoutTitleInItsNameTurnsDebugModeOn()
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        // The settings do not ask for debug mode. The scene name "Boot" alone turns it on, whereas
        // the usual start scene, "TitleBoot", has "Title" in its name.
        game.Host.Invoke(() => SceneManager.Register("Boot", _ => new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>()));
        game.Host.LoadScene("Boot");
        game.Host.Step();
        Assert.True(StatusManager.IsDebug);
        Assert.NotNull(GameObject.Find("DebugCanvas"));
    }

    [Fact]
    public void TheOtherDebugObjectSendsOnlyTheTimeRequestToTheDevEndpoint()
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        // Registering under the start scene's name replaces that scene, so the callback has to add
        // BlankSceneManager itself. The debug object is created first, so it is already there when
        // the managers are added.
        game.Host.Invoke(() => SceneManager.Register(GameStartup.StartSceneName, scene =>
        {
            _ = new GameObject(StatusManager.DebugRootAltName);
            new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>();
            new GameObject("BlankSceneManager").AddComponent<BlankSceneManager>();
        }));
        game.Boot();
        game.RunUntil(() => StatusManager.IsInit);
        Assert.False(StatusManager.IsDebug);
        // The counts are release time, dev time, release campaign and dev campaign. Only the time
        // request moves to dev, and IsDebug stays false.
        Assert.Equal((0, 1, 1, 0), (_server.RequestsFor(FixtureServer.ReleaseTimePath), _server.RequestsFor(FixtureServer.DevTimePath),
            _server.RequestsFor(FixtureServer.CampaignPath), _server.RequestsFor(FixtureServer.DevCampaignPath)));
    }

    // A stall lasts the whole request limit: the time request's keeps the game's 10 s, the campaign's a short one.
    const float ShortLimitSeconds = 3f;
    const float GameLimitSeconds = LimitedHttpText.DefaultLimitSeconds;

    /// <summary>
    /// Every time fault ends start-up, even a successful reply whose text is no number. A campaign
    /// fault ends it only when the request itself fails, by a stall or an error status. A campaign
    /// reply that arrives but cannot be read leaves the old campaign values, and start-up
    /// completes.
    /// </summary>
    public static TheoryData<string, string, Reply?, bool, float> NetworkFaults => new()
    {
        // case, path that misbehaves, its reply (null: nothing listens at all), whether the error dialog ends the start-up, request limit
        { "time: server down", FixtureServer.ReleaseTimePath, null, true, GameLimitSeconds },
        { "time: stall past 10 s", FixtureServer.ReleaseTimePath, Reply.Stall, true, GameLimitSeconds },
        { "time: not a number", FixtureServer.ReleaseTimePath, Reply.Ok("<html>maintenance</html>"), true, GameLimitSeconds },
        { "time: empty body", FixtureServer.ReleaseTimePath, Reply.Ok(""), true, GameLimitSeconds },
        { "time: 404", FixtureServer.ReleaseTimePath, Reply.Status404, true, GameLimitSeconds },
        { "time: 500", FixtureServer.ReleaseTimePath, Reply.Status500, true, GameLimitSeconds },
        { "campaign: stall past the limit", FixtureServer.CampaignPath, Reply.Stall, true, ShortLimitSeconds },
        { "campaign: 404", FixtureServer.CampaignPath, Reply.Status404, true, GameLimitSeconds },
        { "campaign: not JSON", FixtureServer.CampaignPath, Reply.Ok("StartDate=2023-11-01"), false, GameLimitSeconds },
        { "campaign: JSON of another shape", FixtureServer.CampaignPath, Reply.Ok("[1,2,3]"), false, GameLimitSeconds },
        { "campaign: dates of the wrong type", FixtureServer.CampaignPath, Reply.Ok("""{"StartDate":20231101,"EndDate":true}"""), false, GameLimitSeconds },
    };

    [Theory]
    [MemberData(nameof(NetworkFaults))]
    public void ANetworkFaultAtStartUpEndsInTheErrorDialogOrKeepsTheCampaign(string what, string path, Reply? reply, bool endsInDialog, float limitSeconds)
    {
        var root = _server.BaseUrl;
        // The whole game is pointed at a port where nothing listens, so its first request already
        // fails to connect and the path in the row plays no part in the fault.
        if (reply is null) root = "http://127.0.0.1:" + FixtureServer.FreePort();
        else _server.Set(path, reply);
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(root) with { TextRequestLimitSeconds = limitSeconds });
        double started = game.Host.ElapsedTime;
        game.Boot();

        if (reply is { Stalls: true })
        {
            // The limit counts from the request's start; on a busy machine it can take a while to reach the server.
            game.RunUntil(() => _server.RequestsFor(path) == 1);
            // Runs to half a second before the limit, 9.5 s after the start for a limit of 10 s,
            // to show that the dialog does not come early. Math.Max covers a request that took
            // longer than that to reach the server, where the remaining time would be negative.
            game.RunFor(Math.Max(0, started + limitSeconds - 0.5 - game.Host.ElapsedTime));
            Assert.Empty(game.Recorder.Shown);
        }
        // The cap is 720 frames, 12 s at 60 frames a second, which outlasts the 10 s limit. When
        // it is reached the wait ends normally, so the checks below report what is missing.
        var cap = game.Host.FrameCount + 60 * 12;
        game.RunUntil(() => game.Recorder.Shown.Count > 0 || StatusManager.IsInit || game.Host.FrameCount > cap);

        Assert.Empty(game.Host.Errors);
        if (endsInDialog)
        {
            Assert.Equal([new CommonDialogRequest(StatusManager.CommunicationErrorMessage, IsError: true)], game.Recorder.Shown);
            // Three more seconds show that start-up does not carry on behind the dialog and that
            // no second dialog follows.
            game.RunFor(3);
            Assert.False(StatusManager.IsInit, what);
            Assert.Single(game.Recorder.Shown);
            // The campaign is requested only after a readable time, so a time fault leaves this
            // count at zero.
            Assert.Equal(path == FixtureServer.CampaignPath ? 1 : 0, _server.RequestsFor(FixtureServer.CampaignPath));

            // The dialog's button is the way out: it asks the game to quit with exit code 0.
            game.Recorder.Shown[0].PressButton();
            Assert.True(game.Host.QuitRequested);
            Assert.Equal(0, game.Host.ExitCode);
        }
        else
        {
            Assert.True(StatusManager.IsInit, what);
            Assert.Empty(game.Recorder.Shown);
            // These are the values the state holds before any campaign is read. The server time is
            // still kept, because the time step had already succeeded.
            Assert.False(StatusManager.IsCampaignTerm);
            Assert.Equal("", StatusManager.CampaignJumpUrl);
            Assert.Equal(new DateTime(2023, 8, 7, 11, 0, 0), StatusManager.CampaignStartDate);
            Assert.Equal(ServerNow, StatusManager.NowTime);
        }
    }

    [Fact]
    public void ChangeSceneRecordsThePreviousSceneResetsTheStageTypeAndPlaysTheClick()
    {
        using var game = BootedGame();
        var status = StatusManager.Instance!;
        // Clicks are counted as a difference from the boot, since reaching the title has already
        // played one.
        int Clicks() => game.Host.Invoke(() => SoundOutput.SilentDevice!.PlayCounts[GameSounds.ClickSE]);
        int clicks = Clicks();

        game.Host.Invoke(() =>
        {
            // Premium is set before the change to show that going to SelectStageRe2 keeps it.
            // After the later changes to GameRe2 and TitleV2 it is Normal.
            GalleryManagerV2.SelectStageType = StageType.Premium;
            status.ChangeScene(SceneName.SelectStageRe2);
        });
        game.Host.Step();
        Assert.Equal(("SelectStageRe2", SceneName.TitleV2, SceneName.SelectStageRe2, StageType.Premium),
            (game.Host.ActiveSceneName, status.OldSceneName, status.CurrentSceneName, GalleryManagerV2.SelectStageType));

        game.Host.Invoke(() => status.ChangeScene(SceneName.GameRe2));
        game.Host.Step();
        game.Host.Invoke(() => status.ChangeScene(SceneName.TitleV2));
        // Checked before the next Step: ChangeScene updates both scene names and the stage type at
        // once, while the scene itself loads only when a frame runs.
        Assert.Equal((SceneName.GameRe2, SceneName.TitleV2, StageType.Normal),
            (status.OldSceneName, status.CurrentSceneName, GalleryManagerV2.SelectStageType));
        game.Host.Step();
        // The title, once it starts, records itself as the previous scene too.
        Assert.Equal(("TitleV2", SceneName.TitleV2, SceneName.TitleV2),
            (game.Host.ActiveSceneName, status.OldSceneName, status.CurrentSceneName));

        var title = GameObject.Find("TitleManager");
        // Changing to the scene that is already active is not skipped. It is loaded again, so the
        // old TitleManager object is destroyed and a new one takes its place.
        game.Host.Invoke(() => status.ChangeScene(SceneName.TitleV2));
        game.Host.Step();
        Assert.Equal((SceneName.TitleV2, SceneName.TitleV2), (status.OldSceneName, status.CurrentSceneName));
        Assert.True(title!.IsDestroyed);
        Assert.NotNull(GameObject.Find("TitleManager"));
        // There were four ChangeScene calls since the baseline, each playing one click.
        Assert.Equal(clicks + 4, Clicks());
    }

    [Fact]
    public void ASecondChangeWhileOneIsPendingIsIgnored()
    {
        using var game = BootedGame();
        var status = StatusManager.Instance!;
        // All three calls come before a frame runs, so the first is still pending when the others
        // arrive. The later ones must change neither the target nor the recorded names, or
        // OldSceneName would become SelectStageRe2 without that scene having been shown.
        game.Host.Invoke(() =>
        {
            status.ChangeScene(SceneName.SelectStageRe2);
            status.ChangeScene(SceneName.GameRe2);
            status.ChangeScene(SceneName.None);
        });
        game.Host.Step();
        Assert.Equal(("SelectStageRe2", SceneName.TitleV2, SceneName.SelectStageRe2),
            (game.Host.ActiveSceneName, status.OldSceneName, status.CurrentSceneName));

        // Once the pending scene has loaded, changes are accepted again. Without this check, a
        // guard that never reset would go unnoticed.
        game.Host.Invoke(() => status.ChangeScene(SceneName.GameRe2));
        game.Host.Step();
        Assert.Equal("GameRe2", game.Host.ActiveSceneName);
    }

    [Fact]
    public void TheSceneButtonsGoWhereTheySay()
    {
        using var game = BootedGame();
        // The callback passed to AddComponent sets the target scene before OnClick reads it.
        game.Host.Invoke(() => new GameObject("btnStart").AddComponent<BtnChangeSceneV2>(b => b.GoToSceneName = SceneName.GameRe2).OnClick());
        game.Host.Step();
        Assert.Equal("GameRe2", game.Host.ActiveSceneName);
        // The back button takes its target from OldSceneName, here TitleV2. The click makes the
        // change at once, so OldSceneName is already GameRe2 before the scene loads.
        game.Host.Invoke(() => new GameObject("btnBack").AddComponent<BtnBackSceneV2>().OnClick());
        Assert.Equal(SceneName.GameRe2, StatusManager.Instance!.OldSceneName);
        game.Host.Step();
        Assert.Equal("TitleV2", game.Host.ActiveSceneName);
    }

    /// <summary>
    /// The last value says when a surplus copy disappears: AtOnce means within the call that adds
    /// the component, and EndOfFrame means the object lives until the next Step. A new persistent
    /// manager needs a row here with the timing it uses.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Component>, CopyRemoval> Singletons => new()
    {
        { "DontDestroyManager", go => go.AddComponent<DontDestroyManager>(), CopyRemoval.EndOfFrame },
        { "StatusManager", go => go.AddComponent<StatusManager>(), CopyRemoval.EndOfFrame },
        { "SoundManager", go => go.AddComponent<SoundManager>(), CopyRemoval.EndOfFrame },
        { "DataManager", go => go.AddComponent<DataManager>(), CopyRemoval.EndOfFrame },
        { "GalleryManagerV2", go => go.AddComponent<GalleryManagerV2>(), CopyRemoval.EndOfFrame },
        { "DailyBonusManagerV2", go => go.AddComponent<DailyBonusManagerV2>(), CopyRemoval.EndOfFrame },
        { "TwitterManager", go => go.AddComponent<TwitterManager>(), CopyRemoval.EndOfFrame },
        { "DailyBonusManager", go => go.AddComponent<DailyBonusManager>(), CopyRemoval.EndOfFrame },
        { "HttpLoadManager", go => go.AddComponent<HttpLoadManager>(), CopyRemoval.AtOnce },
        { "VersionCheckManager", go => go.AddComponent<VersionCheckManager>(), CopyRemoval.AtOnce },
        { "AdManager", go => go.AddComponent<AdManager>(), CopyRemoval.AtOnce },
        { "AdMovieManager", go => go.AddComponent<AdMovieManager>(), CopyRemoval.AtOnce },
        { "TarvelleFirebaseManager", go => go.AddComponent<TarvelleFirebaseManager>(), CopyRemoval.AtOnce },
    };

    [Theory]
    [MemberData(nameof(Singletons))]
    public void ALaterCopyOfAManagerRemovesItsOwnObjectAndLeavesTheRunningOneAlone(string manager, Func<GameObject, Component> add, CopyRemoval removal)
    {
        using var game = BootedGame();
        var original = GameObject.Find(manager)!;
        // The child count is compared at the end, to show that the copy neither attached itself to
        // the keeper nor took a child away.
        var children = GameObject.Find("DontDestroyManager")!.ChildCount;

        var copy = game.Host.Invoke(() =>
        {
            var go = new GameObject(manager + " copy");
            // The copy has another name, so that finding the manager by name later can return only
            // the original.
            add(go);
            return go;
        });
        // Must be checked before Step, because after a frame both kinds of copy are gone and the
        // difference can no longer be seen.
        Assert.Equal(removal == CopyRemoval.AtOnce, copy.IsDestroyed);
        game.Host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.False(original.IsDestroyed);
        Assert.Same(original, GameObject.Find(manager));
        Assert.Equal(children, GameObject.Find("DontDestroyManager")!.ChildCount);
        // IsInit is static and shared with the copy, so the copy's removal must not reset it.
        Assert.True(StatusManager.IsInit);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void ALaterSceneWithItsOwnManagersLeavesTheRunningOnesUntouched()
    {
        using var game = BootedGame();
        var status = StatusManager.Instance;
        var keeper = DontDestroyManager.Instance;
        // Replaces the plain GameRe2 scene that BootedGame registered with one that brings its own
        // keeper and status manager.
        game.Host.Invoke(() => SceneManager.Register("GameRe2", _ =>
        {
            new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>();
            new GameObject("StatusManager").AddComponent<StatusManager>();
        }));
        game.Host.Invoke(() => status!.ChangeScene(SceneName.GameRe2));
        // The first frame loads the scene, and the second leaves time for the copies that are
        // removed at the end of a frame.
        game.Host.Step(2);

        Assert.Same(status, StatusManager.Instance);
        Assert.Same(keeper, DontDestroyManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<StatusManager>());
        // A keeper creates the other managers, so a single HttpLoadManager shows that the second
        // keeper removed itself without building another set.
        Assert.Single(EngineObject.FindObjectsOfType<HttpLoadManager>());
        Assert.Equal(SceneName.GameRe2, status!.CurrentSceneName);
    }

    [Fact]
    public void AnObjectThatAlreadyCarriesAManagerNameIsReusedUnchanged()
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        GameObject? existing = null;
        // The plain object is created before the keeper, so its name is already taken when the
        // keeper sets up its managers.
        game.Host.Invoke(() => SceneManager.Register("TitleBoot", _ =>
        {
            existing = new GameObject("HttpLoadManager");
            new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>();
        }));
        game.Boot();
        game.Host.Step();
        Assert.Same(existing, GameObject.Find("HttpLoadManager"));
        Assert.Same(GameObject.Find("DontDestroyManager"), existing!.Parent);
        // An existing object is matched by name alone. It is moved under the keeper, but the
        // missing component is not added to it.
        Assert.Null(existing.GetComponent<HttpLoadManager>());
    }

    [Fact]
    public void DisablingTheStartSceneBeforeItsDelayCancelsTheChangeToTheTitle()
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        game.Boot();
        // Two frames are enough to load the scene and start BlankSceneManager, but too few for its
        // delay to run out.
        game.Host.Step(2);
        game.Host.Invoke(() => EngineObject.FindObjectOfType<BlankSceneManager>()!.Enabled = false);
        game.RunFor(1);
        Assert.Equal("TitleBoot", game.Host.ActiveSceneName);
    }

    [Fact]
    public void ResumingAfterTheStartUpReappliesTheLanguageAndReadsTheCampaignAgain()
    {
        using var game = BootedGame();
        var title = AddTitleProbe(game);
        // Stores the new language in DataManager only. StatusManager keeps "Japanese" until the
        // game resumes, which the check made while paused relies on.
        game.Host.Invoke(() => DataManager.Instance!.SetLanguageFunc("English"));
        // The 2030 dates lie after the server time, so the term becomes false. The ftp link is
        // refused, so the link from start-up stays.
        _server.Set(FixtureServer.CampaignPath, Reply.Ok("""{"StartDate":"2030-01-01T00:00:00","EndDate":"2030-01-31T00:00:00","JumpUrl":"ftp://x.test/"}"""));

        game.Host.SetPaused(true);
        game.RunFor(0.5);
        // Pausing alone does nothing: the language is unchanged, the only campaign request is the
        // one from start-up, and the title was not called.
        Assert.Equal(("Japanese", 1, 0), (StatusManager.LanguageStr, _server.RequestsFor(FixtureServer.CampaignPath), title.Calls));

        var timeRequests = _server.RequestsFor(FixtureServer.ReleaseTimePath);
        game.Host.SetPaused(false);
        // The language is applied within the SetPaused call itself, before any frame runs, while
        // the campaign re-check needs frames to finish.
        Assert.Equal("English", StatusManager.LanguageStr);
        game.RunUntil(() => title.Calls == 1);
        Assert.Equal(2, _server.RequestsFor(FixtureServer.CampaignPath));
        // A return asks for the campaign only. The clock is not requested again.
        Assert.Equal(timeRequests, _server.RequestsFor(FixtureServer.ReleaseTimePath));
        Assert.False(StatusManager.IsCampaignTerm);
        Assert.Equal("https://example.com/c1", StatusManager.CampaignJumpUrl);
        Assert.Single(EngineObject.FindObjectsOfType<DailyBonusManager>());
    }

    [Fact]
    public void ASecondReturnStopsTheFirstCampaignRecheck()
    {
        using var game = BootedGame();
        var title = AddTitleProbe(game);
        // The first re-check hangs on this reply. Waiting for request number two, after the one
        // from start-up, makes sure it is under way before the second return.
        _server.Set(FixtureServer.CampaignPath, Reply.Stall);
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.RunUntil(() => _server.RequestsFor(FixtureServer.CampaignPath) == 2);

        _server.Set(FixtureServer.CampaignPath, Reply.Ok(FixtureServer.DefaultCampaign));
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.RunUntil(() => title.Calls == 1);
        Assert.Equal(3, _server.RequestsFor(FixtureServer.CampaignPath));

        // The stalled first re-check would have failed after 10 s with the error dialog.
        game.RunFor(12);
        Assert.Equal(1, title.Calls);
        Assert.Empty(game.Recorder.Shown);
    }

    [Fact]
    public void APauseChangeBeforeTheStartUpHasEndedChangesNothing()
    {
        // The stalled campaign reply holds start-up just before its end, so the pause and return
        // happen while IsInit is still false.
        _server.Set(FixtureServer.CampaignPath, Reply.Stall);
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        game.Boot();
        game.RunUntil(() => _server.RequestsFor(FixtureServer.CampaignPath) == 1);
        game.Host.Invoke(() => DataManager.Instance!.SetLanguageFunc("English"));
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        // One second is well below the request limit, so start-up is still waiting when the counts
        // are read.
        game.RunFor(1);
        Assert.Equal(("Japanese", 1), (StatusManager.LanguageStr, _server.RequestsFor(FixtureServer.CampaignPath)));
    }

    /// <summary>
    /// Registers bare scenes under the two names that the tests change to, so a change does not
    /// build the full screens. On return the title scene is active, but its music and other set-up
    /// may still be running. The caller disposes the game.
    /// </summary>
    HeadlessGame BootedGame()
    {
        var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        game.Host.Invoke(() =>
        {
            SceneManager.Register("SelectStageRe2", scene => _ = new GameObject("bgCanvas", isUi: true));
            SceneManager.Register("GameRe2", scene => _ = new GameObject("ToolCanvas", isUi: true));
        });
        game.Boot();
        game.RunUntil(() => StatusManager.IsInit && game.Host.ActiveSceneName == "TitleV2");
        return game;
    }

    // Stands in for the title's controller, which is put away so that the re-check finds the probe.
    static TitleProbe AddTitleProbe(HeadlessGame game) => game.Host.Invoke(() =>
    {
        GameObject.Find("TitleManager")?.SetActive(false);
        return new GameObject("TitleProbe").AddComponent<TitleProbe>();
    });

    /// <summary>
    /// Counts the calls that the campaign re-check makes to the title when it finishes, which lets
    /// tests wait for the end of a re-check that has no other visible sign.
    /// </summary>
    sealed class TitleProbe : Component, ITitleAnimation
    {
        public int Calls { get; private set; }

        public void SetAnimation() => Calls++;
    }
}
