/*
 * Builds the share explanation dialog by hand with a toggle, a close button and a DataManager,
 * then follows the player's choice into the saved setting. The toggle works inversely: ticked
 * means that the explanation is no longer shown. Closing runs the caller's action once and
 * destroys the dialog.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Tests.Foundation.Dialogs;

public sealed class ShareExplainDialogTests
{
    [Fact]
    public void ATickedToggleStopsTheExplanationAndCloseRunsTheCallersAction()
    {
        using var host = new HeadlessHost();
        int closed = 0;
        var (dialog, toggle, close, data) = host.Invoke(() =>
        {
            var store = new GameObject("DataManager").AddComponent<DataManager>();
            var go = new GameObject("CanvasDialogShareExplain", isUi: true);
            go.AddComponent<Canvas>();
            var t = new GameObject("btnToggleIsShow", isUi: true).AddComponent<Toggle>();
            var b = new GameObject("btnClose", isUi: true).AddComponent<Button>();
            t.GameObject.SetParent(go, worldPositionStays: false);
            b.GameObject.SetParent(go, worldPositionStays: false);
            // The toggle and button are handed over while the component is being added, so they
            // are in place before the first step runs the dialog.
            var d = go.AddComponent<CanvasDialogShareExplain>(d =>
            {
                d.ToggleIsShow = t;
                d.CloseButton = b;
            });
            // Nothing else connects this hand-made toggle to the dialog; without the listener,
            // changing IsOn would leave the setting untouched.
            t.OnValueChanged.AddListener(_ => d.OnChangeToggleFunc());
            d.CloseAction = () => closed++;
            return (d, t, b, store);
        });
        host.Step();
        Assert.True(host.Invoke(data.GetIsShowShareExplainFunc));

        host.Invoke(() => toggle.IsOn = true);
        Assert.False(host.Invoke(data.GetIsShowShareExplainFunc));
        host.Invoke(() => toggle.IsOn = false);
        Assert.True(host.Invoke(data.GetIsShowShareExplainFunc));

        host.Invoke(close.OnClick.Invoke);
        // The step after the click lets the close complete before the dialog is checked for
        // destruction.
        host.Step();
        Assert.Equal(1, closed);
        Assert.True(dialog.IsDestroyed);
    }
}
