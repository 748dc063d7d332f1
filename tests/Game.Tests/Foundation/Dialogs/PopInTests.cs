/*
 * Samples the scale of a dialog's animated root at chosen moments of game time to check the
 * pop-in: nothing during the delay, growth with an overshoot, then exactly full size. The
 * animation restarts whenever the dialog is activated again. A dialog that learns of its root only
 * at Start is the exception on its first showing.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Tests.Foundation.Dialogs;

public sealed class PopInTests : IDisposable
{
    readonly DialogStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The scale is read through the host, like every other access to scene objects here; X stands
    /// for the whole scale.
    /// </summary>
    float Scale(GameObject go) => _stage.Host.Invoke(() => go.Transform.LocalScale.X);

    [Theory]
    // seconds after the dialog opens, the panel's scale at least and at most
    [InlineData(0.0, 0.0, 0.0)]
    [InlineData(0.2, 0.0, 0.0)]
    [InlineData(0.4, 0.3, 0.9)]
    [InlineData(0.625, 1.05, 1.12)]   // out-back overshoots half-way through its growth
    [InlineData(1.05, 1.0, 1.0)]
    public void TheCommonDialogPopsInAfterItsDelay(double seconds, float atLeast, float atMost)
    {
        _stage.Host.Invoke(() => CommonDialogs.Open("お知らせ", isError: false));
        var root = _stage.OpenDialogs.Single().AnimeRootGo!;

        _stage.RunFor(seconds);

        Assert.InRange(Scale(root), atLeast, atMost);
    }

    [Fact]
    public void EveryShowingPopsInAgainFromNothing()
    {
        _stage.Host.Invoke(() => CommonDialogs.Open("お知らせ", isError: false));
        var dialog = _stage.OpenDialogs.Single();
        _stage.RunFor(1.05);
        Assert.Equal(1f, Scale(dialog.AnimeRootGo!));

        _stage.Host.Invoke(() => dialog.GameObject.SetActive(false));
        _stage.Host.Step();
        _stage.Host.Invoke(() => dialog.GameObject.SetActive(true));
        // Time counts from the new activation: 0.2 s lies inside the delay, and the further 0.85 s
        // brings it to 1.05 s, the moment at which the first showing was complete.
        _stage.RunFor(0.2);
        Assert.Equal(0f, Scale(dialog.AnimeRootGo!));

        _stage.RunFor(0.85);
        Assert.Equal(1f, Scale(dialog.AnimeRootGo!));
    }

    /// <summary>
    /// CanvasNowLoading has no root yet when it is first enabled, so there is nothing to shrink and
    /// the root stands at scale 1 after 0.2 s. By the second activation the root is known, and the
    /// same moment gives 0.
    /// </summary>
    [Fact]
    public void ADialogThatFindsItsRootOnlyAtStartShowsAtOnceTheFirstTimeAndPopsInLater()
    {
        var dialog = _stage.Host.Invoke(() =>
        {
            var go = new GameObject("CanvasNowLoading", isUi: true);
            go.AddComponent<Canvas>();
            var root = new GameObject(TarvelleDialog.AnimeRootName, isUi: true);
            root.SetParent(go, worldPositionStays: false);
            return go.AddComponent<CanvasNowLoading>();
        });
        var animeRoot = dialog.GameObject.FindChild(TarvelleDialog.AnimeRootName)!;
        _stage.RunFor(0.2);
        Assert.Equal(1f, Scale(animeRoot));
        // The dialog has also taken the main camera for its canvas by itself; the test sets none.
        Assert.True(_stage.Host.Invoke(() => Camera.Main == dialog.GameObject.GetComponent<Canvas>()!.WorldCamera));

        _stage.Host.Invoke(() => dialog.GameObject.SetActive(false));
        _stage.Host.Invoke(() => dialog.GameObject.SetActive(true));
        _stage.RunFor(0.2);
        Assert.Equal(0f, Scale(animeRoot));
        _stage.RunFor(0.85);
        Assert.Equal(1f, Scale(animeRoot));
    }
}
