namespace Nurie.ContentStudio.Tree;

/// <summary>The four gallery lists, in the order the game loads them.</summary>
public static class StageTypes
{
    public const string Normal = "normal";
    public const string Special = "special";
    public const string Premium = "premium";
    public const string Campaign = "campaign";

    /// <summary>Every list, in load order.</summary>
    public static IReadOnlyList<string> All { get; } = [Normal, Special, Premium, Campaign];
}
