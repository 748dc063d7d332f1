/*
 * Plays the remote configuration through whole game starts: each StartOnce call boots a game,
 * waits for its values, returns them and closes the game. The fixture server decides what a start
 * can fetch, and the data folder shared by the calls carries the activated set over to the next
 * one. Values are therefore always read one start after the fetch that brought them. The other
 * tests plant or damage the activated file directly, or replace the backend with one that throws
 * on reading.
 */
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Tests.Foundation;

/// <summary>The remote configuration: defaults, the fetch, values used from the next start, and damaged or mistyped values.</summary>
public sealed class RemoteConfigTests : IDisposable
{
    const string RemoteConfigPath = "/nurie/remoteConfig.json";

    readonly FixtureServer _server = FixtureServer.Start();
    /// <summary>
    /// Kept for the whole test, so that later starts find what earlier ones saved.
    /// </summary>
    readonly TempFolder _data = new();

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Builds the server's file with the normal and the "dev_" keys. The two dollar signs make
    /// single braces literal JSON and double braces the inserted values.
    /// </summary>
    static string Config(long tweet, long insta, string version, long devTweet, long devInsta, string devVersion) =>
        $$"""{"reward_tweet_clearimage_int":{{tweet}},"reward_insta_clearimage_int":{{insta}},"ver_android_str":"{{version}}","dev_reward_tweet_clearimage_int":{{devTweet}},"dev_reward_insta_clearimage_int":{{devInsta}},"dev_ver_android_str":"{{devVersion}}"}""";

    (int Tweet, int Insta, string Version) StartOnce(bool debug = false, BackendSettings? backend = null, float? limitSeconds = null)
    {
        // The game made here is disposed on return, so each call is a complete start of its own
        // and only the data folder and the server link it to the next.
        var settings = HeadlessGame.SettingsFor(_server.BaseUrl, debug) with { Backend = backend ?? new BackendSettings() };
        if (limitSeconds is { } limit) settings = settings with { TextRequestLimitSeconds = limit };
        using var game = HeadlessGame.Install(settings, dataFolder: _data.Path);
        game.Boot();
        game.RunUntil(() => StatusManager.IsInit);
        var backendUp = (backend ?? new BackendSettings()).Dependencies == BackendDependencies.Available;
        // This manager is awaited only when the backend's dependencies are available; the other
        // cases are judged at StatusManager.IsInit alone.
        if (backendUp) game.RunUntil(() => TarvelleFirebaseManager.IsInit);
        // The activation of a successful fetch is written in the frame the fetch ends.
        game.Step(2);
        // Holds for every start made through this method: whatever the fetch or the saved file
        // does, no dialog opens and no error is recorded.
        Assert.Empty(game.Recorder.Shown);
        Assert.Empty(game.Host.Errors);
        // The values are read inside the game, before it is disposed.
        return game.Invoke(() => (StatusManager.Instance!.RewardTweetNum, StatusManager.Instance.RewardInstagramNum, VersionCheckManager.VersionNumStr));
    }

    /// <summary>
    /// The store is made only to translate the key into its path; the file need not exist.
    /// </summary>
    string ActivatedFile => new SaveStore(_data.Path).PathOf(LocalRemoteConfig.ActivatedKey);

    /// <summary>
    /// 3, 1 and "1.0.0" are the defaults. Even the successful fetch shows them, because its values
    /// wait for the next start.
    /// </summary>
    public static TheoryData<string, Reply?, BackendSettings, int, int, string> FirstStarts => new()
    {
        // case, the server's file (null: none), the backend; the values at IsInit
        { "no file on the server", null, new BackendSettings(), 3, 1, "1.0.0" },
        { "the server's file is not JSON", Reply.Ok("reward_tweet_clearimage_int=7"), new BackendSettings(), 3, 1, "1.0.0" },
        { "the server fails", Reply.Status500, new BackendSettings(), 3, 1, "1.0.0" },
        { "the fetch stalls past its limit", Reply.Stall, new BackendSettings(), 3, 1, "1.0.0" },
        { "the fetch fails", Reply.Ok(Config(7, 4, "2.0.0", 5, 6, "3.0.0")), new BackendSettings(Fetch: BackendFetchOutcome.Failure), 3, 1, "1.0.0" },
        { "the fetch ends pending", Reply.Ok(Config(7, 4, "2.0.0", 5, 6, "3.0.0")), new BackendSettings(Fetch: BackendFetchOutcome.Pending), 3, 1, "1.0.0" },
        { "the fetch succeeds", Reply.Ok(Config(7, 4, "2.0.0", 5, 6, "3.0.0")), new BackendSettings(), 3, 1, "1.0.0" },
        // Before the copy both fields hold 2, and no version is known.
        { "the backend never starts", Reply.Ok(Config(7, 4, "2.0.0", 5, 6, "3.0.0")), new BackendSettings(BackendDependencies.NeverAnswers), 2, 2, "" },
        { "the backend's dependencies are missing", Reply.Ok(Config(7, 4, "2.0.0", 5, 6, "3.0.0")), new BackendSettings(BackendDependencies.Missing), 2, 2, "" },
    };

    [Theory]
    [MemberData(nameof(FirstStarts))]
    public void AFirstStartReachesIsInitWithTheDefaultsWhateverTheFetchDoes(string what, Reply? reply, BackendSettings backend, int tweet, int insta, string version)
    {
        if (reply is not null) _server.Set(RemoteConfigPath, reply);
        // Only the stalling reply gets the short limit of 3 s, so that the test does not sit
        // through the default one.
        Assert.Equal((tweet, insta, version), StartOnce(backend: backend, limitSeconds: reply is { Stalls: true } ? 3f : null));
        // The row's name takes part in the check: renaming "the fetch succeeds" would break it. In
        // the other rows no activated file may be left behind.
        Assert.Equal(what == "the fetch succeeds", File.Exists(ActivatedFile));
    }

    /// <summary>
    /// The same served file gives 7, 4, "2.0.0" in normal mode and 5, 6, "3.0.0" in debug mode.
    /// </summary>
    public static TheoryData<bool, string, int, int, string> SecondStarts => new()
    {
        // debug mode, the server's file at the first start; the values at the second start
        { false, Config(7, 4, "2.0.0", 5, 6, "3.0.0"), 7, 4, "2.0.0" },
        { true, Config(7, 4, "2.0.0", 5, 6, "3.0.0"), 5, 6, "3.0.0" },
        // Debug mode reads only the "dev_" keys: the others change nothing there.
        { true, """{"reward_tweet_clearimage_int":9,"reward_insta_clearimage_int":9,"ver_android_str":"9.0.0"}""", 3, 1, "1.0.0" },
        { false, """{"dev_reward_tweet_clearimage_int":9,"dev_reward_insta_clearimage_int":9,"dev_ver_android_str":"9.0.0"}""", 3, 1, "1.0.0" },
    };

    [Theory]
    [MemberData(nameof(SecondStarts))]
    public void AValueChangedOnTheServerReachesTheGameAtTheNextStartNotTheOneThatFetchedIt(bool debug, string served, int tweet, int insta, string version)
    {
        _server.Set(RemoteConfigPath, Reply.Ok(served));
        // The fetch of this first start succeeds, yet the start itself still runs on the defaults.
        Assert.Equal((3, 1, "1.0.0"), StartOnce(debug));

        // Offline at the second start: it uses what the first one fetched.
        _server.Set(RemoteConfigPath, Reply.Status404);
        Assert.Equal((tweet, insta, version), StartOnce(debug));

        // The third start fetches the new file but still shows the old values, and only the fourth
        // shows 11, 12, "4.0.0", or 13, 14, "5.0.0" in debug mode.
        _server.Set(RemoteConfigPath, Reply.Ok(Config(11, 12, "4.0.0", 13, 14, "5.0.0")));
        Assert.Equal((tweet, insta, version), StartOnce(debug));
        Assert.Equal(debug ? (13, 14, "5.0.0") : (11, 12, "4.0.0"), StartOnce(debug));
    }

    /// <summary>
    /// Each action gets the path of the activated file. The store's folder lies two levels above
    /// that file, hence the doubled GetDirectoryName.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "bytes of no save file", path => File.WriteAllBytes(path, [0x7b, 0x00, 0xff, 0x13, 0x37]) },
        { "a save file cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^3]) },
        // With no good generation left beside it: a generation of the right type is read instead, as with every save file.
        { "a save file of another type", path => { new SaveStore(Path.GetDirectoryName(Path.GetDirectoryName(path))!).Save(LocalRemoteConfig.ActivatedKey, 42); File.Delete(path + ".prev~"); } },
        { "a save file whose text is not JSON", path => new SaveStore(Path.GetDirectoryName(Path.GetDirectoryName(path))!).Save(LocalRemoteConfig.ActivatedKey, "{reward") },
        { "a save file whose JSON is a list", path => new SaveStore(Path.GetDirectoryName(Path.GetDirectoryName(path))!).Save(LocalRemoteConfig.ActivatedKey, "[7,4]") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedActivatedSetIsDeletedAndTheDefaultsServeWithoutTheErrorDialog(string what, Action<string> damage)
    {
        _server.Set(RemoteConfigPath, Reply.Ok(Config(7, 4, "2.0.0", 5, 6, "3.0.0")));
        // A normal start with a successful fetch writes the file that is damaged next.
        StartOnce();
        Assert.True(File.Exists(ActivatedFile), what);
        damage(ActivatedFile);

        // Without an answer from the server no new set can be activated, so a missing file at the
        // end means that the damaged one was deleted.
        _server.Set(RemoteConfigPath, Reply.Status404);
        Assert.Equal((3, 1, "1.0.0"), StartOnce());
        Assert.False(File.Exists(ActivatedFile));
    }

    /// <summary>
    /// The limits of 32 bits are accepted and one step beyond is refused: 2147483647 is copied,
    /// 2147483648 gives the default. 9223372036854775808 is one more than 64 signed bits can hold.
    /// Fractions and exponents are refused as well, even "7e1", which is a whole number in value.
    /// </summary>
    public static TheoryData<string, int> ActivatedInts => new()
    {
        // the activated text; the value copied (3 is the default)
        { "0", 0 },
        { "-5", -5 },
        { "2147483647", int.MaxValue },
        { "-2147483648", int.MinValue },
        { "2147483648", 3 },
        { "-2147483649", 3 },
        { "4294967299", 3 },
        { "9223372036854775808", 3 },
        { "3.5", 3 },
        { "7e1", 3 },
        { "seven", 3 },
        { "", 3 },
    };

    [Theory]
    [MemberData(nameof(ActivatedInts))]
    public void AnIntegerOutside32BitsOrNotAnIntegerKeepsTheDefault(string text, int copied)
    {
        // The set is planted without a fetch, with the number as a JSON string. The two keys it
        // lacks fall back to their own defaults, 1 and "1.0.0".
        new SaveStore(_data.Path).Save(LocalRemoteConfig.ActivatedKey, $$"""{"reward_tweet_clearimage_int":"{{text}}"}""");
        _server.Set(RemoteConfigPath, Reply.Status404);
        Assert.Equal((copied, 1, "1.0.0"), StartOnce());
    }

    [Fact]
    public void ABackendThatCannotReadItsValuesOpensTheErrorDialog()
    {
        // The real backend is wrapped rather than replaced, so the start runs normally up to the
        // first read of a value.
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl), dataFolder: _data.Path,
            platform: p => p with { MobileBackend = new UnreadableBackend(p.MobileBackend) });
        game.Boot();
        game.RunUntil(() => game.Recorder.Shown.Count > 0);

        Assert.Equal([new CommonDialogRequest(TarvelleFirebaseRemoteConfigManager.ReadErrorMessage, IsError: true)], game.Recorder.Shown);
        // Both fields still hold the 2 they had before any copy, so the failed read changed
        // neither of them.
        Assert.Equal((2, 2), game.Invoke(() => (StatusManager.Instance!.RewardTweetNum, StatusManager.Instance.RewardInstagramNum)));
        // The dialog's button is the way out: pressing it asks the host to quit.
        game.Recorder.Shown[0].PressButton();
        Assert.True(game.Host.QuitRequested);
    }

    // A backend whose configuration cannot be read at all, as when its own store fails.
    sealed class UnreadableBackend(IMobileBackend inner) : IMobileBackend, IRemoteConfig
    {
        /// <summary>
        /// Returning itself here routes GetValue to the method that throws, while the remaining
        /// members pass through to the inner backend.
        /// </summary>
        public IRemoteConfig RemoteConfig => this;

        public IMessaging Messaging => inner.Messaging;

        public RemoteFetchInfo Info => inner.RemoteConfig.Info;

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => inner.CheckAndFixDependenciesAsync();

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults) => inner.RemoteConfig.SetDefaultsAsync(defaults);

        public Task FetchAsync(TimeSpan cacheExpiration) => inner.RemoteConfig.FetchAsync(cacheExpiration);

        public Task<bool> ActivateAsync() => inner.RemoteConfig.ActivateAsync();

        public RemoteValue GetValue(string key) => throw new InvalidOperationException("the backend's store cannot be read");
    }
}
