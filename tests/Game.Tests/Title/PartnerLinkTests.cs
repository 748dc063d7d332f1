/*
 * Checks how a link that opens the game is decoded, recognised and acted on. The theories at the
 * top call PartnerLink's static methods directly, while the later tests boot a headless game and
 * look at the notice, the saved unlock flag and the receiver's debug text. A link reaches a
 * running game through Receive, which calls the live UrlReceiver, or is posted before boot to play
 * a cold start. The unlock flag is saved, so the order of links matters: the first partner link
 * shows the notice and a later one finds the flag already set.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Game.Foundation;
using Nurie.Game.Title.Campaign;

namespace Nurie.Game.Tests.Title;

/// <summary>The links that open the game: the partner's link unlocks its gallery's notice once, anything else does nothing.</summary>
public sealed class PartnerLinkTests
{
    /// <summary>
    /// The tests take the notice as shown when an object of this name exists, so renaming the
    /// object would make the "not shown" asserts pass for nothing.
    /// </summary>
    const string Notice = "DialogUnlockWendlarkGallery";
    const string CloseButton = Notice + "/Canvas/AnimeRootGo/btnClose";

    /// <summary>
    /// Each url is decoded once and then judged, and a url that Decode refuses must count as no
    /// partner link. One pass is the limit: "%253A" becomes "%3A", not ":", so the doubly coded
    /// link stays false. The host must match as a whole, so a longer host, a user part or a port
    /// fails, while letter case, a path and a query do not matter.
    /// </summary>
    [Theory]
    [InlineData("tobblehalvrine://wendlark", true)]
    [InlineData("tobblehalvrine://wendlark/open?from=app", true)]
    [InlineData("TobbleHalvrine://Wendlark", true)]
    [InlineData("tobblehalvrine%3A%2F%2Fwendlark", true)]
    [InlineData("tobblehalvrine%3a%2f%2fwendlark%2Fx", true)]
    [InlineData("https://x/?r=tobblehalvrine://wendlark", false)]
    [InlineData("https://x/?r=tobblehalvrine%3A%2F%2Fwendlark", false)]
    [InlineData("tobblehalvrine://wendlark.example.com", false)]
    [InlineData("tobblehalvrine://wendlark@example.com", false)]
    [InlineData("tobblehalvrine://wendlark:81", false)]
    [InlineData("tobblehalvrinex://wendlark", false)]
    [InlineData("tobblehalvrine://wendlarks", false)]
    [InlineData("tobblehalvrine%253A%252F%252Fwendlark", false)]
    [InlineData("tobblehalvrine://wendlark%", false)]
    [InlineData("tobblehalvrine://wendlark%2", false)]
    [InlineData("tobblehalvrine://wendlark%zz", false)]
    [InlineData("tobblehalvrine://wendlark/%C3", false)]
    [InlineData("wendlark", false)]
    public void OnlyTheSchemeAndHostOfThePartnerCount(string url, bool isPartner) =>
        Assert.Equal(isPartner, PartnerLink.IsPartnerLink(PartnerLink.Decode(url)));

    /// <summary>
    /// One bad code spoils the whole url: "%41%" starts with a good "A" but ends in a bare percent
    /// sign, so the result is null and not "A". "%FF" is well formed as a code but is no valid
    /// UTF-8. A plus sign stays a plus and does not become a space.
    /// </summary>
    [Theory]
    [InlineData("%E3%81%82%20b", "あ b")]
    [InlineData("a+b", "a+b")]
    [InlineData("%41%", null)]
    [InlineData("%FF", null)]
    public void DecodingIsStrictUtf8(string url, string? decoded) => Assert.Equal(decoded, PartnerLink.Decode(url));

    /// <summary>
    /// A piece that is missing is written as empty text, so "nothing" still gives the comma and the
    /// space after it.
    /// </summary>
    [Theory]
    [InlineData("tobblehalvrine://wendlark/open", "callbackData  : tobblehalvrine, wendlark")]
    [InlineData("nothing", "callbackData  : nothing, ")]
    [InlineData("", "callbackData  : , ")]
    public void TheDebugLineShowsTwoPieces(string url, string line) => Assert.Equal(line, PartnerLink.DebugLine(url));

    [Theory]
    [InlineData("tobblehalvrine://wendlark")]
    [InlineData("tobblehalvrine%3A%2F%2Fwendlark")]
    public void ThePartnersLinkOnTheTitleSavesTheUnlockAndShowsTheNoticeOnce(string link)
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        Receive(game, link);
        game.RunUntil(() => GameObject.Find(Notice) is not null);
        Assert.True(game.Invoke(() => DataManager.Instance!.GetCampaignWendlarkUnlockGalleryFunc()));

        // Ends the opening animation so that the click meets the notice in its final state.
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        game.Click(CloseButton);
        game.Step(2);
        Assert.False(game.Exists(Notice));

        // The same link again, now with the flag saved; a second of running gives a wrongly opened
        // notice time to appear.
        Receive(game, link);
        game.RunFor(1);
        Assert.False(game.Exists(Notice));
    }

    [Fact]
    public void OtherLinksChangeNothing()
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        // The list mixes a partner link hidden in a query, a broken percent code, another host, an
        // empty link and one without a slash. They all go to one game, so a leftover from one
        // would show after the next.
        foreach (var link in new[] { "https://x/?r=tobblehalvrine://wendlark", "tobblehalvrine://wendlark%zz", "tobblehalvrine://other", "", "no-slash" })
            Receive(game, link);
        game.RunFor(1);
        Assert.False(game.Exists(Notice));
        Assert.False(game.Invoke(() => DataManager.Instance!.GetCampaignWendlarkUnlockGalleryFunc()));
        Assert.Equal("TitleV2", game.Scene);
    }

    [Fact]
    public void ALinkAtColdStartShowsTheNoticeOnTheTitleAndNotAgainOnTheNextStart()
    {
        // Both installs use this folder, so the second game starts from the save that the first
        // one left.
        var folder = Directory.CreateTempSubdirectory("nurie-link-").FullName;
        try
        {
            using (var game = HeadlessGame.Install(HeadlessGame.SettingsFor(), folder))
            {
                // Posted before Boot, so the link has to be kept until the title can show the
                // notice.
                game.Invoke(() => UrlReceiver.Post("tobblehalvrine://wendlark"));
                game.Boot();
                game.UntilTitle();
                game.RunUntil(() => GameObject.Find(Notice) is not null);
                game.RunFor(1);
                Assert.Equal(("TitleV2", true), (game.Scene, game.Exists(Notice)));
            }
            // The first game is disposed by now, so two games never hold the folder at once.
            using (var again = HeadlessGame.Install(HeadlessGame.SettingsFor(), folder))
            {
                again.Invoke(() => UrlReceiver.Post("tobblehalvrine://wendlark"));
                again.Boot();
                again.UntilTitle();
                again.RunFor(1);
                Assert.False(again.Exists(Notice));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReceiversDebugLineShowsTheLastLinkOnScreenOnlyInDebugMode(bool debug)
    {
        using var game = HeadlessGame.Start(debug: debug);
        game.UntilTitle();
        Receive(game, "other-app%3A%2F%2Fhost%2Fpath");
        game.Step();
        // TextResult is the receiver's own text object; it stays null outside debug mode, and the
        // test ends there.
        var line = game.Invoke(() => GameObject.Find(UrlReceiver.ObjectName)!.GetComponent<UrlReceiver>()!.TextResult);
        if (!debug)
        {
            Assert.Null(line);
            return;
        }
        Assert.NotNull(line);
        game.Invoke(() =>
        {
            Assert.True(line.GameObject.ActiveInHierarchy);
            Assert.Equal("callbackData  : other-app, host", line.Value);
            // Every corner must lie within 576 by 1024, edges included, so a long line cannot run
            // off the screen unnoticed.
            foreach (var corner in ScreenPoints.Corners(line.GameObject))
                Assert.True(corner.X >= 0 && corner.Y >= 0 && corner.X <= 576 && corner.Y <= 1024, "the line reaches off screen at " + corner);
        });
        // The text object fetched earlier is read again, so the second link must replace the text
        // in place.
        Receive(game, "tobblehalvrine://wendlark");
        game.Step();
        Assert.Equal("callbackData  : tobblehalvrine, wendlark", game.Invoke(() => line.Value));
    }

    /// <summary>
    /// Needs a scene with the receiver object in it, so call it only after the boot; before that,
    /// use UrlReceiver.Post.
    /// </summary>
    static void Receive(HeadlessGame game, string link) =>
        game.Invoke(() => GameObject.Find(UrlReceiver.ObjectName)!.GetComponent<UrlReceiver>()!.OnOpenUrl(link));
}
