namespace Nurie.Game.Foundation;

/// <summary>The campaign file "json/campaignDate.txt"; a key missing from the file reads as null.</summary>
public sealed class CampaignDateClass
{
    /// <summary>The campaign's first moment, a clock reading.</summary>
    public string? StartDate;

    /// <summary>The campaign's last moment, a clock reading.</summary>
    public string? EndDate;

    /// <summary>The campaign's first link.</summary>
    public string? JumpUrl;

    /// <summary>The campaign's second link.</summary>
    public string? JumpUrl2;
}
