/*
 * Checks how the language name is chosen, how the version is written, and what the static Device
 * answers once platform services are installed. A language comes from an explicit setting if there
 * is one and otherwise from the culture. Device has no answers of its own: it reads the services
 * installed for the running game, so installing them has to come first.
 */
using System.Globalization;
using Nurie.Engine.Hosting;
using Nurie.Engine.Platform;

namespace Nurie.Engine.Tests.Platform;

public sealed class DeviceInfoTests
{
    /// <summary>
    /// Chinese is split by script, so Taiwan and Hong Kong share one name. The empty name is the
    /// invariant culture, which has no language.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-FR", "French")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("", "Unknown")]
    public void TheLanguageIsNamedAfterTheCulture(string culture, string expected) =>
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// A setting may be a language name in any case, a language code or a culture tag, with spaces
    /// around it. The German culture matches none of the expected names, so falling back to it
    /// would show.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "Japanese")]
    [InlineData("english", "English")]
    [InlineData("ja", "Japanese")]
    [InlineData("en-AU", "English")]
    [InlineData(" ko-KR ", "Korean")]
    public void ASettingOverridesTheOsCulture(string setting, string expected) =>
        Assert.Equal(expected, SystemLanguages.Resolve(setting, CultureInfo.GetCultureInfo("de-DE")));

    /// <summary>
    /// A mistyped setting must fail loudly and not fall back to the culture.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("xx-YY-ZZ")]
    public void AnUnknownSettingIsAnError(string setting) =>
        Assert.Throws<ArgumentException>(() => SystemLanguages.Resolve(setting, CultureInfo.InvariantCulture));

    [Fact]
    public void WithoutASettingTheCultureDecides()
    {
        if (Environment.GetEnvironmentVariable(SystemLanguages.EnvironmentVariable) is { Length: > 0 }) return; // the environment overrides by design
        Assert.Equal("Japanese", SystemLanguages.Resolve(null, CultureInfo.GetCultureInfo("ja-JP")));
    }

    [Fact]
    public void TheVersionHasThreeParts()
    {
        var version = AppVersion.Of(typeof(DeviceInfoTests).Assembly);
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
    }

    [Fact]
    public void InstalledServicesAnswerForTheirGameAndFollowTheScreen()
    {
        using var host = new HeadlessHost(screenWidth: 360, screenHeight: 640);
        // Checked before the install below, since the order is what this line tests.
        Assert.Throws<InvalidOperationException>(() => Device.SystemLanguage);
        var services = PlatformServices.InstallHeadless(host.Loop, language: "Japanese");

        Assert.Equal("Japanese", Device.SystemLanguage);
        Assert.Equal((360, 640), (Device.ScreenWidth, Device.ScreenHeight));
        Assert.Equal((360, 640), (Device.DisplayWidth, Device.DisplayHeight));
        Assert.True(Device.IsReachable);
        Assert.True(services.Mixer.Device.IsSilent);

        host.Backend.Resize(720, 1280);
        // The new size is read after a step, so the test does not require it to show before the
        // next frame.
        host.Step();
        Assert.Equal((720, 1280), (Device.ScreenWidth, Device.ScreenHeight));

        Assert.True(Device.OpenUrl("https://example.com/help"));
        // The headless opener reports success and only records the address, so no browser starts
        // during tests.
        Assert.Equal(["https://example.com/help"], ((RecordingUrlOpener)services.UrlOpener).Requested);
    }
}
