/*
 * Checks what the title looks like once the start-up chain has ended, and what it looks like if
 * the chain fails. Each test starts its own game, and the server behind it decides the case: the
 * default content, a shifted clock, a replaced campaign file or an error status. TitleStage.Start
 * normally returns with the title set up, so the assertions can follow at once; the first test
 * uses HeadlessGame directly to see the frames before that, and the failure test turns the wait
 * off.
 */
using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Faults;
using Nurie.Game.Title;
using Nurie.Game;

namespace Nurie.Game.Tests.Title;

/// <summary>The title's set-up from the start scene, in and out of a campaign term, and when the start-up fails.</summary>
public sealed class TitleScreenTests
{
    const string TimePath = "/appli/api/release/time.php";
    const string CampaignPath = "/nurie/release/campaign/json/campaignDate.txt";

    [Fact]
    public void TheStartSceneLeadsToTheTitleWhichIsSetUpAfterTheStartUpChain()
    {
        using var game = HeadlessGame.Start();
        // A single frame is enough to make the start scene active; running further could already
        // have moved on to the title.
        game.Host.Step();
        Assert.Equal(GameStartup.StartSceneName, game.Host.ActiveSceneName);
        // The condition is evaluated again as the game runs, so the assertions inside it hold for
        // the whole wait and not just at its end. It gives false while no title exists yet.
        game.RunUntil(() =>
        {
            if (GameObject.FindObjectOfType<TitleManager>() is not { } title) return false;
            // Until the chain ends, the title waits behind its loading overlay.
            if (!StatusManager.IsInit)
            {
                Assert.False(title.IsInit);
                Assert.True(GameObject.Find("NowLoading") is { ActiveSelf: true });
            }
            return title.IsInit;
        });

        Assert.True(game.Invoke(() => StatusManager.IsInit));
        Assert.False(game.Invoke(() => GameObject.Find("NowLoading") is not null));
        // The title is both the old and the current scene here, so the start scene does not appear
        // as the one before it.
        Assert.Equal((SceneName.TitleV2, SceneName.TitleV2), game.Invoke(() => (StatusManager.Instance!.OldSceneName, StatusManager.Instance.CurrentSceneName)));
        Assert.NotEqual("", game.Invoke(() => SoundManager.CurrentBGMName));
    }

    [Fact]
    public void DuringTheCampaignTermTheTitleShowsTheBirthdayAnimationAndTheCampaignButton()
    {
        using var stage = TitleStage.Start();

        Assert.True(stage.Game.Invoke(() => StatusManager.IsCampaignTerm), "the generated campaign runs from 2023 to 2099");
        Assert.True(stage.Exists("HappyBirthDayAnime"));
        Assert.False(stage.Exists("NormalAnime"));
        // Waits for the button to grow to a scale of 1.1. The margin of 0.0001 keeps float
        // rounding in the last step of the growth from making the wait run out.
        stage.Game.RunUntil(() => GameObject.Find("btnCampaignGallery") is { } b && b.Transform.LocalScale.X >= 1.1f - 1e-4f);
        Assert.True(stage.Get<Nurie.Engine.UI.Image>("btnCampaignGallery").Enabled);
    }

    [Fact]
    public async Task OutsideTheCampaignTermTheTitleShowsTheNormalAnimationWithoutTheCampaignButton()
    {
        var beforeCampaign = new DateTimeOffset(2023, 7, 1, 12, 0, 0, TimeSpan.FromHours(9));
        // The server gets the distance from now to the chosen moment in seconds, which is negative
        // because that moment is past. On a day 100 days after it, the value is -8,640,000. The
        // moment is noon on 1 July 2023 at UTC+9, before the campaign starts.
        await using var server = await TestContent.Shared.StartServerAsync(beforeCampaign.ToUnixTimeSeconds() - DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        using var stage = TitleStage.Start(server.BaseUrl);

        Assert.False(stage.Game.Invoke(() => StatusManager.IsCampaignTerm));
        Assert.True(stage.Exists("NormalAnime"));
        Assert.False(stage.Exists("HappyBirthDayAnime"));
        Assert.False(stage.Exists("btnCampaignGallery"));
    }

    [Fact]
    public void ACampaignThatEndsWhileTheTitleIsShownSwitchesTheAnimationWhenTheGameResumes()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        // The first read is the generated campaign (2023 to 2099); the read after the resume finds it over.
        server.Set(CampaignPath, Fault.Body("{\"StartDate\":\"2023-08-01T00:00:00\",\"EndDate\":\"2023-08-31T23:59:59\",\"JumpUrl\":\"\",\"JumpUrl2\":\"\"}"), fromRequest: 2);
        using var stage = TitleStage.Start(server.BaseUrl);
        Assert.True(stage.Exists("HappyBirthDayAnime"));
        // Held from before the switch, so that the same button object can be asked later whether
        // it is active, without a search by name.
        var campaign = stage.Game.Invoke(() => GameObject.FindObjectOfType<BtnCampaignGallery>()!);

        // The frame between pause and resume lets the game run once in the paused state. The
        // resume is what leads to the second read of the campaign file.
        stage.Game.Host.SetPaused(true);
        stage.Game.Host.Step();
        stage.Game.Host.SetPaused(false);
        stage.Game.RunUntil(() => GameObject.Find("NormalAnime") is not null);

        Assert.False(stage.Game.Invoke(() => StatusManager.IsCampaignTerm));
        Assert.False(stage.Exists("HappyBirthDayAnime"));
        Assert.False(stage.Game.Invoke(() => campaign.GameObject.ActiveSelf));
        // One read at the start and one after the resume; a higher number would mean that the file
        // is read at other times too.
        Assert.Equal(2, server.RequestsFor(CampaignPath));
    }

    [Fact]
    public void WhenTheStartUpFailsTheTitleKeepsItsLoadingOverlayAndIsNeverSetUp()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(TimePath, Fault.Status(500));
        // The wait for readiness is off because this title never sets IsInit, so UntilReady could
        // not succeed.
        using var stage = TitleStage.Start(server.BaseUrl, waitReady: false);

        // Both conditions are needed: the title scene has to be active and the error dialog
        // recorded before the state is worth checking.
        stage.Game.RunUntil(() => stage.Game.Host.ActiveSceneName == nameof(SceneName.TitleV2) && CommonDialogs.Presenter is RecordingCommonDialogPresenter { Shown.Count: > 0 });
        // Five more seconds of game time give a late set-up the chance to show itself; without
        // them the checks would just prove that it had not happened yet.
        stage.RunGameSeconds(5);

        Assert.False(stage.Game.Invoke(() => StatusManager.IsInit));
        Assert.False(stage.Manager!.IsInit);
        Assert.True(stage.Exists("NowLoading"));
        Assert.Equal(StatusManager.CommunicationErrorMessage, stage.Game.Dialogs[0].Message);
        Assert.True(stage.Game.Dialogs[0].IsError);
    }
}
