namespace Nurie.ContentStudio.Tree.Records;

/// <summary>The campaign term (Japan clock time, no zone) and its two web links.</summary>
public sealed record CampaignDateClass(string StartDate, string EndDate, string JumpUrl, string JumpUrl2);
