namespace Nurie.Game.Catalog;

/// <summary>
/// The stage types that have a gallery list, by the lower-case name a list carries in
/// <see cref="StageClass.StageType"/>, and the one order in which the catalog handles them.
/// </summary>
public static class StageTypeNames
{
    public const string Normal = "normal";
    public const string Special = "special";
    public const string Premium = "premium";
    public const string Campaign = "campaign";

    /// <summary>normal, special, premium, campaign: the order of downloads, local copies and new-picture reports.</summary>
    public static IReadOnlyList<string> LoadOrder { get; } = [Normal, Special, Premium, Campaign];

    /// <summary>True for the four names of <see cref="LoadOrder"/> (exact, case-sensitive).</summary>
    public static bool IsListed(string? stageType) =>
        stageType is Normal or Special or Premium or Campaign;

    /// <summary>The text logged when the list of <paramref name="stageType"/> fails to download.</summary>
    /// <exception cref="ArgumentException">The name is not one of <see cref="LoadOrder"/>.</exception>
    public static string DownloadFailureText(string stageType) => stageType switch
    {
        Normal => "normal stage class data load error.",
        Special => "special stage data load error.",
        Premium => "premium stage data load error.",
        Campaign => "campaign stage data load error.",
        _ => throw new ArgumentException($"'{stageType}' is not a stage type with a gallery list", nameof(stageType)),
    };
}
