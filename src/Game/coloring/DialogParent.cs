using Nurie.Engine.Core;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Coloring;

/// <summary>The dialog a button sits in: the nearest object above it that is a scene dialog, else its parent.</summary>
internal static class DialogParent
{
    /// <summary>
    /// Hides the dialog of <paramref name="button"/>. The button sits on a panel inside the dialog, and hiding only
    /// the panel would leave the dialog's dimmer open and modal.
    /// </summary>
    public static void Hide(GameObject button)
    {
        for (var go = button.Parent; go is not null; go = go.Parent)
        {
            if (go.GetComponent<SceneDialog>() is null) continue;
            go.SetActive(false);
            return;
        }
        button.Parent?.SetActive(false);
    }
}
