namespace Nurie.Game.Foundation;

/// <summary>The campaign term and links as the start-up last read them.</summary>
public sealed class CampaignState
{
    /// <summary>The campaign's first moment (clock reading).</summary>
    public DateTime StartDate { get; set; } = new(2023, 8, 7, 11, 0, 0);

    /// <summary>The campaign's last moment (clock reading).</summary>
    public DateTime EndDate { get; set; } = new(2023, 8, 11, 11, 0, 0);

    /// <summary>True when the server time lies inside the term.</summary>
    public bool IsTerm { get; set; }

    /// <summary>The campaign's first link, "" until one is read.</summary>
    public string JumpUrl { get; set; } = "";

    /// <summary>The campaign's second link, "" until one is read.</summary>
    public string JumpUrl2 { get; set; } = "";
}
