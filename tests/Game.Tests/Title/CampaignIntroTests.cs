/*
 * Drives the introduction from its manager on the title: it opens once, leads from the first page
 * to the second, and ends with the close or the install button. The tests open it through Show and
 * wait 1.2 s for each page's pop-in before they tap. Whether install was pressed is read back from
 * the data folder once the saves are flushed. The last two tests cover PartnerLauncher, which
 * builds the page's address from a host and refuses addresses that are not https.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Title;
using Nurie.Game.Title.Campaign;

namespace Nurie.Game.Tests.Title;

/// <summary>The collaboration's introduction on the title of a headless game against the real content.</summary>
public sealed class CampaignIntroTests
{
    const string Dialog = CampaignIntroManager.DialogIntroCampaignName;
    /// <summary>
    /// The two pages are separate roots under one canvas, and only one of them is found at a time.
    /// The close button hangs on the canvas beside them, so it serves both.
    /// </summary>
    const string Page1 = Dialog + "/Canvas/AnimeRootGo";
    const string Page2 = Dialog + "/Canvas/AnimeRootGo2";
    const string RedirectPage = "https://wendlark.example.com/production/redirect/index.html?to=collaboration";

    [Fact]
    public void TheIntroOpensOnceOnTheTitleBoundToItsMainCamera()
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        Show(game);
        // The second request must add nothing: the count below expects a single dialog after two
        // requests and one direct copy.
        Show(game);
        // A copy made around the manager removes itself as it is made.
        game.Invoke(() => Nurie.Engine.Core.Resources.Instantiate(CampaignIntroManager.DialogIntroCampaignPath));
        game.Step();
        game.Invoke(() =>
        {
            Assert.Single(GameObject.FindObjectsOfType<DialogIntroCampaign>());
            var canvas = GameObject.Find(Dialog + "/Canvas")!;
            Assert.Same(GameObject.Find("Main Camera")!.GetComponent<Camera>(), canvas.GetComponent<Canvas>()!.WorldCamera);
            Assert.Equal(CampaignPopIn.MainCameraMatch, canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        });
        Assert.Equal((true, false), (game.Exists(Page1), game.Exists(Page2)));
        game.RunFor(1.2);
        Assert.Equal(Vector3.One, game.Invoke(() => GameObject.Find(Page1)!.Transform.LocalScale));
    }

    [Fact]
    public void NextShowsThePageThatInstallsAndInstallOpensThePartnersRedirectPageOverHttps()
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        Show(game);
        game.RunFor(1.2);
        game.Click(Page1 + "/btnNext");
        game.Step();
        Assert.Equal((false, true), (game.Exists(Page1), game.Exists(Page2)));
        // The second page runs a pop-in of its own from scale zero, so the install button needs
        // another wait before it is tapped.
        Assert.Equal(Vector3.Zero, game.Invoke(() => GameObject.Find(Page2)!.Transform.LocalScale));
        game.RunFor(1.2);
        Assert.Equal(Vector3.One, game.Invoke(() => GameObject.Find(Page2)!.Transform.LocalScale));

        game.Click(Page2 + "/btnInstall");
        game.Step(2);
        Assert.False(game.Exists(Dialog));
        Assert.Equal([RedirectPage], game.OpenedUrls);
        // The saves must reach the disk first, because the next line reads the data folder through
        // a new set of files and not through the running game.
        game.FlushSaves();
        Assert.True(DataManager.CreateFiles(game.DataPath).LoadNamed("campaignPushBtnInstallWendlark.es", false));
    }

    [Fact]
    public void CloseLeavesFromEitherPageWithoutOpeningAnything()
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        // Both passes use the same game, so the second one also shows that the introduction can be
        // opened again after it was closed.
        foreach (bool onPage2 in new[] { false, true })
        {
            Show(game);
            game.RunFor(1.2);
            if (onPage2)
            {
                game.Click(Page1 + "/btnNext");
                game.RunFor(1.2);
            }
            game.Click(Dialog + "/Canvas/btnClose");
            game.Step(2);
            Assert.False(game.Exists(Dialog));
        }
        Assert.Empty(game.OpenedUrls);
        game.FlushSaves();
        Assert.False(DataManager.CreateFiles(game.DataPath).LoadNamed("campaignPushBtnInstallWendlark.es", false));
    }

    /// <summary>
    /// Only a bare host name or address gives a page. A slash, a hash or a port would alter the
    /// address built around the host, and with an "@" the part after it becomes the real host; each
    /// of these gives null, as does an empty setting.
    /// </summary>
    [Theory]
    [InlineData("wendlark.example.com", RedirectPage)]
    [InlineData("127.0.0.1", "https://127.0.0.1/production/redirect/index.html?to=collaboration")]
    [InlineData("evil.example/x?", null)]
    [InlineData("user@evil.example", null)]
    [InlineData("wendlark.example.com:8443", null)]
    [InlineData("evil.example#", null)]
    [InlineData("", null)]
    public void TheRedirectPageIsHttpsOnThePlainHostOfTheSetting(string host, string? url) =>
        Assert.Equal(url, PartnerLauncher.RedirectPageUrl(host));

    /// <summary>
    /// Even the partner's own page is refused over plain http, and null is refused like a wrong
    /// scheme. The launcher must return false as well as open nothing.
    /// </summary>
    [Theory]
    [InlineData("http://wendlark.example.com/production/redirect/index.html?to=collaboration")]
    [InlineData("file:///etc/passwd")]
    [InlineData(null)]
    public void TheLauncherOpensNothingButAnHttpsPage(string? url)
    {
        using var title = TitleStage.Start();
        var game = title.Game;
        Assert.False(game.Invoke(() => PartnerLauncher.LaunchWithUrl("com.example.wendlark", url, "wendlark")));
        Assert.Empty(game.OpenedUrls);
    }

    /// <summary>
    /// Opens the dialog through the scene's manager and runs one frame. It does not wait for the
    /// pop-in, so a caller that wants to tap must do so itself. The title must be the current
    /// scene, as the manager is looked up there by name.
    /// </summary>
    static void Show(HeadlessGame game)
    {
        game.Invoke(() => GameObject.Find("CampaignIntroManager")!.GetComponent<CampaignIntroManager>()!.ShowDialogIntroCampaignFunc());
        game.Step();
    }
}
