/*
 * Boots the whole game against a port where no server answers and checks that start-up ends in the
 * communication error dialog. The game must stay on the title, uninitialised, until the OK button
 * quits it with exit code 0 and no logged errors.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Tests.Foundation.Dialogs;

public sealed class StartupErrorDialogTests
{
    [Fact]
    public void WithTheServerDownTheErrorDialogStaysOnTheTitleAndItsOnlyButtonEndsTheGame()
    {
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor("http://127.0.0.1:" + FixtureServer.FreePort()));
        game.Boot();
        CanvasDialogCommon? Dialog() => GameObject.FindObjectOfType<CanvasDialogCommon>();
        game.RunUntil(() => Dialog() is not null);
        // The extra two seconds let the pop-in finish, so the button can be hit, and show that the
        // title is not left meanwhile.
        game.RunFor(2);

        var dialog = game.Host.Invoke(() => Dialog())!;
        Assert.Equal("TitleV2", game.Host.ActiveSceneName);
        Assert.Equal(StatusManager.CommunicationErrorMessage, dialog.GameObject.FindChild("Canvas/AnimeRootGo/Text")!.GetComponent<Text>()!.Value);
        Assert.False(game.Host.Invoke(() => dialog.GameObject.FindChild("Canvas/AnimeRootGo/btnClose")!.ActiveInHierarchy));
        Assert.False(StatusManager.IsInit);

        var ok = game.Host.Invoke(() => ScreenPoints.Centre(dialog.GameObject.FindChild("Canvas/AnimeRootGo/btnOK")!));
        // Press and release are both queued before a single step, which makes one complete tap.
        game.Host.Pointer.Press(ok.X, ok.Y);
        game.Host.Pointer.Release(ok.X, ok.Y);
        game.Host.Step();

        Assert.True(game.Host.QuitRequested);
        Assert.Equal(0, game.Host.ExitCode);
        Assert.Empty(game.Host.Errors);
    }
}
