/*
 * Tests the version check at three levels: comparing two version numbers, building the version
 * file's address, and the notice shown in a booted game. For the last, Boot prepares the version
 * file's reply, starts the game with a given installed version and returns it at the title. Tests
 * then click, change scene, or pause and resume. The notice object shows the outcome of a check,
 * and the server's request count shows whether the file was asked for again.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Tests.Faults;

namespace Nurie.Game.Tests.Foundation;

/// <summary>The version check against the real content, with the version file replaced as each case needs.</summary>
public sealed class VersionCheckTests : IDisposable
{
    // The version file is asked with a cache-buster, so its requests are counted and faulted under the path and "?".
    const string VersionPath = "/nurie/version_android.json?";
    const string DevVersionPath = "/nurie/dev/version_android.json?";

    /// <summary>
    /// The content folder is shared between tests, while the server with its faults and counts is
    /// new for each test case.
    /// </summary>
    readonly FaultyContentServer _server = new(TestContent.Shared.Root);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// A higher first or second number forces the update, and a higher third number only offers it.
    /// The first difference decides, so 1.5.0 is not newer than 2.0.0. Parts compare as numbers:
    /// 1.2.10 is above 1.2.9, though as text it would sort below. A fourth part does no harm, but
    /// fewer than three parts, a negative part or a non-number on either side gives no notice.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", VersionNotice.None)]
    [InlineData("1.2.3", "1.2.4", VersionNotice.Optional)]
    [InlineData("1.2.9", "1.3.0", VersionNotice.Forced)]
    [InlineData("1.9.9", "2.0.0", VersionNotice.Forced)]
    [InlineData("1.10.0", "2.0.0", VersionNotice.Forced)]
    [InlineData("2.0.0", "1.5.0", VersionNotice.None)]
    [InlineData("2.1.0", "1.12.0", VersionNotice.None)]
    [InlineData("1.12.0", "1.9.0", VersionNotice.None)]
    [InlineData("1.2.10", "1.2.9", VersionNotice.None)]
    [InlineData("1.2.9", "1.2.10", VersionNotice.Optional)]
    [InlineData("1.2.3", "1.2.4.7", VersionNotice.Optional)]
    [InlineData("1.2.3", "x", VersionNotice.None)]
    [InlineData("1.2.3", "1.2", VersionNotice.None)]
    [InlineData("1.2.3", "1.-2.4", VersionNotice.None)]
    [InlineData("1.2.3", "", VersionNotice.None)]
    [InlineData("x.y.z", "9.9.9", VersionNotice.None)]
    public void VersionsCompareNumberByNumber(string installed, string published, VersionNotice expected) =>
        Assert.Equal(expected, AppVersionCompare.Compare(installed, published));

    /// <summary>
    /// The cache-buster is the two numbers written one after the other and not added: 7 and 42 give
    /// 742, and 999 and 0 give 9990.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 42, "http://h/nurie/version_android.json?742")]
    [InlineData(true, 999, 0, "http://h/nurie/dev/version_android.json?9990")]
    public void TheVersionFileUrlCarriesTheDevFolderAndTheCacheBuster(bool debug, int ms, int random, string expected) =>
        Assert.Equal(expected, StartupChain.VersionFileUrl("http://h/nurie/", debug, ms, random));

    [Fact]
    public void InDebugModeTheDevVersionFileIsAsked()
    {
        // The newer version brings up a notice, which the test uses as the sign that the dev file
        // was read.
        _server.Set(DevVersionPath, Fault.Body("{\"version\":\"1.0.1\"}"));
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl, debug: true));
        game.Boot();
        game.RunUntil(() => GameObject.Find(DialogVerUp.ObjectName) is not null);
        Assert.Equal((1, 0), (_server.RequestsFor(DevVersionPath), _server.RequestsFor(VersionPath)));
    }

    /// <summary>
    /// The last value is null for no notice, false for one that can be closed and true for a forced
    /// one.
    /// </summary>
    public static TheoryData<string, string, bool?> Notices => new()
    {
        { "1.2.3", "1.2.3", null },
        { "1.2.3", "1.2.4", false },
        { "1.2.3", "1.3.0", true },
        { "1.2.3", "2.0.0", true },
        { "1.10.0", "2.0.0", true },
        { "2.1.0", "1.12.0", null },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void TheTitleShowsTheNoticeTheVersionsCallFor(string installed, string published, bool? forced)
    {
        using var game = Boot(installed, Fault.Body("{\"version\":\"" + published + "\"}"));
        var notice = game.Invoke(() => GameObject.Find(DialogVerUp.ObjectName)?.GetComponent<DialogVerUp>());
        // Without a notice the right side is null as well, so this one comparison covers both its
        // absence and its kind.
        Assert.Equal(forced, notice?.IsForced);
        if (forced is { } isForced)
        {
            // Only the optional notice has a close button. A forced one leaves the player no way
            // to dismiss it.
            Assert.Equal(!isForced, game.Exists(DialogVerUp.ObjectName + "/Canvas/AnimeRootGo/btnClose"));
            Assert.Equal(DialogVerUp.JapaneseMessage, game.Invoke(() => game.Find(DialogVerUp.ObjectName + "/Canvas/AnimeRootGo/Text").GetComponent<Text>()!.Value));
        }
    }

    /// <summary>
    /// "x" and "1.2" are sent as the version inside valid JSON, so they fail in the comparison. The
    /// others fail earlier, in the request or in reading the JSON.
    /// </summary>
    public static TheoryData<string> UnreadableFiles => new() { "x", "1.2", "404", "stall", "not json" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AVersionFileThatCannotBeReadShowsNoNoticeAndTheStartUpGoesOn(string fault)
    {
        using var game = Boot("1.0.0", fault switch
        {
            "404" => Fault.Status(404),
            "stall" => Fault.Stall,
            "not json" => Fault.Body("<html>"),
            _ => Fault.Body("{\"version\":\"" + fault + "\"}"),
        });
        Assert.False(game.Exists(DialogVerUp.ObjectName));
        Assert.Empty(game.Dialogs);
        // A failed check is not repeated during start-up, so a broken file costs one request.
        Assert.Equal(1, _server.RequestsFor(VersionPath));
    }

    [Fact]
    public void AStalledVersionFileHoldsTheStartUpNoLongerThanItsLimit()
    {
        _server.Set(VersionPath, Fault.Stall);
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl));
        game.Boot();
        game.RunUntil(() => _server.RequestsFor(VersionPath) == 1);
        var asked = game.Host.ElapsedTime;
        // The wait allows one second more than the range below, so a slightly late start-up fails
        // there with its measured time and not as a timeout.
        game.RunUntil(() => StatusManager.IsInit, timeOutSeconds: StartupChain.VersionRequestLimitSeconds + 2);
        // The lower bound shows that start-up really waits for the version file. It is 0.1 s short
        // because the limit starts a little before the request is seen at the server.
        Assert.InRange(game.Host.ElapsedTime - asked, StartupChain.VersionRequestLimitSeconds - 0.1, StartupChain.VersionRequestLimitSeconds + 1);
    }

    [Fact]
    public void TheOptionalNoticeOpensTheStorePageAndItsCloseRemovesIt()
    {
        using var game = Boot("1.0.0", Fault.Body("{\"version\":\"1.0.1\"}"));
        game.Click(DialogVerUp.ObjectName + "/Canvas/AnimeRootGo/btnOK");
        game.Step();
        Assert.Equal([GameSettings.Current.StorePageUrl], game.OpenedUrls);
        // Opening the store page leaves the notice on screen. Only the close button removes it.
        Assert.True(game.Exists(DialogVerUp.ObjectName));

        game.Click(DialogVerUp.ObjectName + "/Canvas/AnimeRootGo/btnClose");
        game.Step(2);
        Assert.False(game.Exists(DialogVerUp.ObjectName));
        // Goes on to another scene to show that a closed optional notice does not return with a
        // scene load, unlike a forced one.
        game.Click("btnStart");
        game.RunUntil(() => game.Scene == "SelectStageRe2");
        game.Step(3);
        Assert.False(game.Exists(DialogVerUp.ObjectName));
    }

    [Fact]
    public void AForcedNoticeComesBackAfterEverySceneLoad()
    {
        using var game = Boot("1.0.0", Fault.Body("{\"version\":\"1.1.0\"}"));
        foreach (var scene in new[] { SceneName.SelectStageRe2, SceneName.TitleV2 })
        {
            // Each load takes the old notice away with its scene, so finding a forced one
            // afterwards means it was created again. The request count checked at the end also
            // covers these loads: the notice returns without asking the file again.
            game.Invoke(() => StatusManager.Instance!.ChangeScene(scene));
            game.RunUntil(() => game.Scene == scene.ToString());
            game.Step();
            Assert.True(game.Invoke(() => GameObject.Find(DialogVerUp.ObjectName)?.GetComponent<DialogVerUp>() is { IsForced: true }), scene.ToString());
        }
        // The notice on screen is enough: no request is made for a second one.
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.RunFor(1);
        Assert.Equal(1, _server.RequestsFor(VersionPath));
        Assert.Single(game.Invoke(() => EngineObject.FindObjectsOfType<DialogVerUp>()));
    }

    [Fact]
    public void AReturnWithTheOptionalNoticeOpenAsksNothingAndAClosedOneComesBack()
    {
        using var game = Boot("1.0.0", Fault.Body("{\"version\":\"1.0.1\"}"));
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.RunFor(1);
        // The open notice suppresses the check on return, so the request from start-up is still
        // the only one.
        Assert.Equal(1, _server.RequestsFor(VersionPath));

        game.Click(DialogVerUp.ObjectName + "/Canvas/AnimeRootGo/btnClose");
        game.Step(2);
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.RunUntil(() => GameObject.Find(DialogVerUp.ObjectName) is not null);
        // With the notice closed, a return asks the file again and shows the notice anew.
        Assert.Equal(2, _server.RequestsFor(VersionPath));
    }

    [Fact]
    public void TheNoticeIsEnglishWhenTheGameIsNotInJapanese()
    {
        _server.Set(VersionPath, Fault.Body("{\"version\":\"2.0.0\"}"));
        // French stands for any language other than Japanese. The game is installed here directly
        // because Boot has no parameter for the device language.
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl, deviceLanguage: "French"));
        game.Boot();
        game.RunUntil(() => GameObject.Find(DialogVerUp.ObjectName) is not null);
        Assert.Equal(DialogVerUp.EnglishMessage, game.Invoke(() => game.Find(DialogVerUp.ObjectName + "/Canvas/AnimeRootGo/Text").GetComponent<Text>()!.Value));
    }

    /// <summary>
    /// The reply must be set before the game boots, because the version file is read during
    /// start-up. The two frames after the title give a notice time to appear, so that tests can
    /// also rely on its absence. The caller disposes the game.
    /// </summary>
    HeadlessGame Boot(string installed, Fault versionFile)
    {
        _server.Set(VersionPath, versionFile);
        var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl) with { AppVersion = installed });
        game.Boot();
        game.UntilTitle();
        game.Step(2);
        return game;
    }
}
