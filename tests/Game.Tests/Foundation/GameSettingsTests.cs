/*
 * Checks how the game settings turn a device culture into a language name, and how one content
 * server root yields every address asserted here. No server is started, since the addresses are
 * only compared as text.
 */
using System.Globalization;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class GameSettingsTests
{
    /// <summary>
    /// Only the language part decides, not the region: "ja" and "ja-JP" both give "Japanese".
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ja", "Japanese")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-FR", "French")]
    [InlineData("", "English")]
    public void TheDeviceLanguageIsNamedAsTheGameNamesLanguages(string culture, string name) =>
        Assert.Equal(name, GameSettings.LanguageNameOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void AContentServerAnswersTheDataAndTheTimeUnderOneRoot()
    {
        // The root goes in with a trailing slash and must come out without it, because the paths
        // joined to it bring their own leading slash.
        var settings = GameSettings.ForContentServer("http://127.0.0.1:41234/", isDebugRun: true);
        Assert.Equal(("http://127.0.0.1:41234", "http://127.0.0.1:41234", "/nurie/", true),
            (settings.ServerDataRootUrl, settings.TimeApiRootUrl, settings.AppPath, settings.IsDebugRun));
        var urls = ServerUrls.From(settings, isDebug: false);
        Assert.Equal("http://127.0.0.1:41234/nurie/release/campaign/json/campaignDate.txt", urls.CampaignDateFile);
        Assert.Equal("http://127.0.0.1:41234/appli/api/release/time.php", urls.TimeUrl(dev: false));
    }
}
