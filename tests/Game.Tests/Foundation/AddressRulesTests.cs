/*
 * Checks the rules that turn plain inputs into addresses, canvas fits, scene names and cleaned
 * URLs. The address tests share two ServerUrls values that differ in the debug flag alone, so a
 * difference between their results comes from that flag. Build ties the row names of Builders to
 * the members that produce the addresses, which lets one theory cover them in both modes. Almost
 * everything here is a direct call with a literal expectation; the screen-fit test needs a
 * headless host, because there the size comes from the running screen.
 */
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class AddressRulesTests
{
    /// <summary>
    /// The root carries no trailing slash because the app path "/nurie/" brings a slash on both
    /// sides; the expected addresses below are joined on that basis.
    /// </summary>
    const string Root = "http://content.test:8080";
    static readonly ServerUrls Release = new(Root, "/nurie/", "http://api.test", "Android", IsDebug: false);
    static readonly ServerUrls Debug = Release with { IsDebug = true };

    /// <summary>
    /// The expected block ends at the number rounded up to a multiple of ten and starts nine lower:
    /// 21 gives 30, so nurie21-30, while 20 is already a multiple and stays in nurie11-20. Zero
    /// follows the same arithmetic instead of being clamped: it ends at 0 and starts at -9, hence
    /// nurie-9-0.
    /// </summary>
    [Theory]
    [InlineData(0, "nurie-9-0")]
    [InlineData(1, "nurie1-10")]
    [InlineData(9, "nurie1-10")]
    [InlineData(10, "nurie1-10")]
    [InlineData(11, "nurie11-20")]
    [InlineData(20, "nurie11-20")]
    [InlineData(21, "nurie21-30")]
    [InlineData(9999, "nurie9991-10000")]
    [InlineData(10001, "nurie10001-10010")]
    [InlineData(10010, "nurie10001-10010")]
    [InlineData(50009, "nurie50001-50010")]
    public void APictureLivesInItsBlockOfTen(int nurieNum, string folder) =>
        Assert.Equal(Root + "/nurie/release/aas/" + folder + "/Android/catalog_0.json", Release.NurieCatalog(nurieNum));

    /// <summary>
    /// For a campaign the block starts at the number's whole tens plus one, so 50010 gives 50010 +
    /// 1 and moves on to nurie50011-50020, where an ordinary picture stays in nurie50001-50010. The
    /// two rules differ just on multiples of ten: 50001 lands in the same folder either way.
    /// </summary>
    [Theory]
    [InlineData(50001, false, "nurie50001-50010")]
    [InlineData(50001, true, "nurie50001-50010")]
    [InlineData(50010, false, "nurie50001-50010")]
    [InlineData(50010, true, "nurie50011-50020")]
    [InlineData(50015, true, "nurie50011-50020")]
    public void ACampaignPictureUsesTheBlockOfItsTensPlusOne(int nurieNum, bool isCampaign, string folder) =>
        Assert.Contains("/" + folder + "/", Release.NurieCatalog(nurieNum, isCampaign));

    /// <summary>
    /// Each row holds a key for Build, the release address and the debug address. The key must
    /// match a case in Build exactly, or the test throws. The version base is the same in both
    /// modes, since its address contains no "release" to swap.
    /// </summary>
    public static TheoryData<string, string, string> Builders => new()
    {
        { "select stage root", Root + "/nurie/release/selectStage/", Root + "/nurie/dev/selectStage/" },
        { "campaign root", Root + "/nurie/release/campaign/", Root + "/nurie/dev/campaign/" },
        { "campaign file", Root + "/nurie/release/campaign/json/campaignDate.txt", Root + "/nurie/dev/campaign/json/campaignDate.txt" },
        { "daily bonus root", Root + "/nurie/release/dailyBonus/", Root + "/nurie/dev/dailyBonus/" },
        { "select stage nurie data", Root + "/nurie/release/selectStage/nurieData/", Root + "/nurie/dev/selectStage/nurieData/" },
        { "select stage catalog", Root + "/nurie/release/selectStage/aas/nurie11-20/Android/catalog_0.json", Root + "/nurie/dev/selectStage/aas/nurie11-20/Android/catalog_0.json" },
        { "daily bonus catalog", Root + "/nurie/release/dailyBonus/aas/Android/catalog_0.json", Root + "/nurie/dev/dailyBonus/aas/Android/catalog_0.json" },
        { "picture catalog", Root + "/nurie/release/aas/nurie21-30/Android/catalog_0.json", Root + "/nurie/dev/aas/nurie21-30/Android/catalog_0.json" },
        { "time endpoint", "http://api.test/appli/api/release/time.php", "http://api.test/appli/api/dev/time.php" },
        { "version base", Root + "/nurie/", Root + "/nurie/" },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void EveryBuilderSwapsReleaseForDevInDebugMode(string builder, string release, string debug)
    {
        Assert.Equal(release, Build(Release, builder));
        Assert.Equal(debug, Build(Debug, builder));
    }

    [Fact]
    public void DebugModeSwapsEveryReleaseInTheWholeAddress()
    {
        var urls = new ServerUrls("http://release.test", "/release/", "http://api.test", "Android", IsDebug: true);
        Assert.Equal("http://dev.test/dev/dev/campaign/", urls.CampaignDateRoot);
    }

    /// <summary>
    /// Picture numbers are fixed to match the table: 11 falls in nurie11-20 and 25 in nurie21-30.
    /// The time endpoint takes its mode as an argument, so the record's own flag is passed on to
    /// keep it in step with the other builders.
    /// </summary>
    static string Build(ServerUrls urls, string builder) => builder switch
    {
        "select stage root" => urls.SelectStageDataRoot,
        "campaign root" => urls.CampaignDateRoot,
        "campaign file" => urls.CampaignDateFile,
        "daily bonus root" => urls.DailyBonusSheetDataRoot,
        "select stage nurie data" => urls.SelectStageNurieDataRoot,
        "select stage catalog" => urls.SelectStageNurieCatalog(11),
        "daily bonus catalog" => urls.DailyBonusCatalog,
        "picture catalog" => urls.NurieCatalog(25),
        "time endpoint" => urls.TimeUrl(dev: urls.IsDebug),
        "version base" => urls.ServerUrl,
        _ => throw new ArgumentOutOfRangeException(nameof(builder)),
    };

    /// <summary>
    /// The deciding value is height divided by width, and 1.5 itself still belongs to the lower
    /// side: 1500 / 1000 gives match 1, 1501 / 1000 gives 0. A match of 0 scales by the width, 1 by
    /// the height.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1000, 1500, 1f)]
    [InlineData(1000, 1501, 0f)]
    [InlineData(576, 1024, 0f)]
    public void CanvasesFitTheWidthOnlyAboveOnePointFive(int width, int height, float match) =>
        Assert.Equal(match, CanvasFit.MatchWidthOrHeight(width, height));

    [Theory]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1536, 2048, 1f)]
    public void TheCurrentScreenDecidesTheFit(int width, int height, float match)
    {
        // MatchForScreen takes no size, so it has to run inside the host whose screen it reads.
        using var host = new Nurie.Engine.Hosting.HeadlessHost(screenWidth: width, screenHeight: height);
        Assert.Equal(match, host.Invoke(CanvasFit.MatchForScreen));
    }

    /// <summary>
    /// "StageGame" contains two known words and goes to stage selection, so Stage wins over Game;
    /// reordering those checks would break that row. A name with no known word falls back to the
    /// title.
    /// </summary>
    [Theory]
    [InlineData("TitleBoot", SceneName.TitleV2)]
    [InlineData("TitleV2", SceneName.TitleV2)]
    [InlineData("SelectStageRe2", SceneName.SelectStageRe2)]
    [InlineData("GameRe2", SceneName.GameRe2)]
    [InlineData("StageGame", SceneName.SelectStageRe2)]
    [InlineData("Tutorial", SceneName.Tutorial)]
    [InlineData("Elsewhere", SceneName.TitleV2)]
    public void SceneNamesMapByTheFirstWordTheyContain(string scene, SceneName expected) =>
        Assert.Equal(expected, StatusManager.ConvertStrToSceneType(scene));

    [Theory]
    [InlineData("http://h.test//nurie//release///a.txt", "http://h.test/nurie/release/a.txt")]
    [InlineData("https://h.test/a/b.txt///", "https://h.test/a/b.txt")]
    [InlineData("HTTP://h.test//a", "HTTP://h.test/a")]
    [InlineData("http://h.test/a/b.txt", "http://h.test/a/b.txt")]
    [InlineData("ftp://h.test//a/", "ftp:/h.test/a")]
    public void TheLoaderCleansRunsOfSlashesButKeepsTheSchemes(string url, string cleaned) =>
        Assert.Equal(cleaned, UrlCleaning.Clean(url));
}
