using Nurie.Engine.Core;
using Nurie.Engine.UI;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Catalog;

/// <summary>
/// A button that offers the data repair: it opens the confirmation and hides its target (the dialog it sits
/// on, say), which stays whole so that whoever showed it can show it again.
/// </summary>
public sealed class BtnCacheClear : Component
{
    /// <summary>The object hidden when the confirmation opens; none on the title itself. Set on the layout.</summary>
    internal GameObject? GoTarget { get; set; }

    /// <summary>Opens the confirmation and hides <see cref="GoTarget"/>.</summary>
    public void OnClickFunc() => OpenFunc(GoTarget);

    /// <summary>
    /// Opens the data repair's confirmation from any button and hides <paramref name="goTarget"/> when given (never
    /// destroys it). Returns the confirmation.
    /// </summary>
    public static CanvasDialogCacheClear OpenFunc(GameObject? goTarget)
    {
        var go = EngineResources.Instantiate(CanvasDialogCacheClear.ResourcePath);
        go.Name = CanvasDialogCacheClear.ObjectName;
        go.SetActive(true);
        if (goTarget is { IsDestroyed: false }) goTarget.SetActive(false);
        return go.GetComponent<CanvasDialogCacheClear>()
            ?? throw new InvalidOperationException(CanvasDialogCacheClear.ResourcePath + " has no CanvasDialogCacheClear");
    }

    /// <inheritdoc/>
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
}
