namespace Nurie.Game.StageSelect;

/// <summary>The hub's old in-scene review dialog, which the review prompt's subsystem provides.</summary>
public interface IDialogReview
{
    /// <summary>Wires the dialog and hides it.</summary>
    void Init();

    /// <summary>Opens the review prompt when its rule allows it now.</summary>
    void OfferReviewFunc();
}
