using System.Globalization;

namespace Nurie.Game.Foundation;

/// <summary>
/// The addresses of the content server's files and of the time endpoint. In debug mode every "release" in a
/// composed data address becomes "dev", wherever it stands in the string.
/// </summary>
/// <param name="ServerDataRootUrl">The content host: scheme and host, no trailing "/".</param>
/// <param name="AppPath">The app's folder on the host, beginning and ending with "/".</param>
/// <param name="TimeApiRootUrl">The time endpoint's host: scheme and host, no trailing "/".</param>
/// <param name="PlatformFolder">The catalogs' platform folder.</param>
/// <param name="IsDebug">Debug mode.</param>
public sealed record ServerUrls(string ServerDataRootUrl, string AppPath, string TimeApiRootUrl, string PlatformFolder, bool IsDebug)
{
    /// <summary>The time endpoint's path of the release build.</summary>
    public const string ReleaseTimePath = "/appli/api/release/time.php";

    /// <summary>The time endpoint's path in debug mode.</summary>
    public const string DevTimePath = "/appli/api/dev/time.php";

    /// <summary>The addresses for <paramref name="settings"/> in or out of debug mode.</summary>
    public static ServerUrls From(GameSettings settings, bool isDebug)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new ServerUrls(settings.ServerDataRootUrl, settings.AppPath, settings.TimeApiRootUrl, settings.PlatformFolder, isDebug);
    }

    /// <summary>The content root: host followed by the app's folder (the version file's base; no "dev" swap).</summary>
    public string ServerUrl => ServerDataRootUrl + AppPath;

    /// <summary>The remote configuration's file: the content root followed by "remoteConfig.json" (both key forms in one file, so no "dev" swap).</summary>
    public string RemoteConfigFile => ServerUrl + "remoteConfig.json";

    /// <summary>root + "release/selectStage/".</summary>
    public string SelectStageDataRoot => Data("release/selectStage/");

    /// <summary>root + "release/campaign/".</summary>
    public string CampaignDateRoot => Data("release/campaign/");

    /// <summary>The campaign file: root + "release/campaign/json/campaignDate.txt".</summary>
    public string CampaignDateFile => CampaignDateRoot + "json/campaignDate.txt";

    /// <summary>root + "release/dailyBonus/".</summary>
    public string DailyBonusSheetDataRoot => Data("release/dailyBonus/");

    /// <summary>root + "release/selectStage/nurieData/".</summary>
    public string SelectStageNurieDataRoot => Data("release/selectStage/nurieData/");

    /// <summary>The stage-select catalog of the gallery whose first picture is <paramref name="galleryNum"/>: "nurie" + n + "-" + (n + 9).</summary>
    public string SelectStageNurieCatalog(int galleryNum) =>
        Data("release/selectStage/aas/nurie" + Num(galleryNum) + "-" + Num(galleryNum + 9) + "/" + PlatformFolder + "/catalog_0.json");

    /// <summary>The content catalog of the block of ten that holds picture <paramref name="nurieNum"/>.</summary>
    public string NurieCatalog(int nurieNum) =>
        Data("release/aas/" + NurieBlock.Of(nurieNum).FolderName + "/" + PlatformFolder + "/catalog_0.json");

    /// <summary>The content catalog of picture <paramref name="nurieNum"/>; a campaign gallery's picture uses the campaign block rule.</summary>
    public string NurieCatalog(int nurieNum, bool isCampaignGallery) =>
        NurieCatalog(isCampaignGallery ? NurieBlock.CampaignBlockFirst(nurieNum) : nurieNum);

    /// <summary>The daily-bonus images' catalog.</summary>
    public string DailyBonusCatalog => Data("release/dailyBonus/aas/" + PlatformFolder + "/catalog_0.json");

    /// <summary>The time endpoint: the release path, or the dev path when <paramref name="dev"/>.</summary>
    public string TimeUrl(bool dev) => TimeApiRootUrl + (dev ? DevTimePath : ReleaseTimePath);

    private string Data(string rest)
    {
        var url = ServerDataRootUrl + AppPath + rest;
        return IsDebug ? url.Replace("release", "dev", StringComparison.Ordinal) : url;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
