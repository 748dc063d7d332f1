namespace Nurie.Game.Foundation;

/// <summary>The title screen's animation switch, which the campaign re-check after a resume calls.</summary>
public interface ITitleAnimation
{
    /// <summary>Shows the campaign or the normal title animation according to <see cref="StatusManager.IsCampaignTerm"/>.</summary>
    void SetAnimation();
}
