namespace Nurie.Game.StageSelect;

/// <summary>
/// The campaign gallery's clear dialog (resource "Prefabs/CanvasDialogClearCampaign"): stage select hands it the
/// rest of its clear effect, which the dialog runs when it is closed.
/// </summary>
public interface IClearCampaignDialog
{
    /// <summary>The resource the dialog is created from.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogClearCampaign";

    /// <summary>The name its object is given.</summary>
    public const string ObjectName = "CanvasDialogClearCampaign";

    /// <summary>Keeps <paramref name="action"/> to run when the dialog closes.</summary>
    void Init(Action action);
}
