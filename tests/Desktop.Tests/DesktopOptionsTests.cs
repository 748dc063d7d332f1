/*
 * Pins down how DesktopOptions.Parse turns arguments and environment variables into options, and
 * how Program.SettingsFor turns those options into game settings. Each test passes its own lookup
 * in place of the real environment, so the cases are repeatable and need no set-up or clean-up.
 * Parse reports bad input through its second result instead of throwing, which is why the tests
 * look at either the options or the error.
 */
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Builds the environment lookup from pairs; a key not listed reads as null, like an unset
    /// variable. Listing a key twice throws in ToDictionary.
    /// </summary>
    private static Func<string, string?> Env(params (string Key, string Value)[] values)
    {
        var map = values.ToDictionary(v => v.Key, v => v.Value);
        return key => map.GetValueOrDefault(key);
    }

    [Fact]
    public void CommandLineOptionsAreRead()
    {
        var (options, error) = DesktopOptions.Parse(
            ["--data-dir", "/tmp/d", "--debug", "--headless", "--frames", "30", "--content-url", "http://127.0.0.1:8080/", "--content-dir", "/tmp/c"],
            Env());
        Assert.Null(error);
        Assert.Equal("/tmp/d", options!.DataDirectory);
        Assert.True(options.Debug);
        Assert.True(options.Headless);
        Assert.Equal(30, options.Frames);
        Assert.Equal(new Uri("http://127.0.0.1:8080/"), options.ContentUrl);
        Assert.Equal("/tmp/c", options.ContentDirectory);
        Assert.False(options.ShowHelp);
    }

    /// <summary>
    /// NURIE_DATA_DIR wins and is used as it stands. Otherwise "/nurie" is added to XDG_DATA_HOME
    /// if that is an absolute path; when it is unset or relative, the folder falls back to
    /// .local/share/nurie under HOME.
    /// </summary>
    [Theory]
    [InlineData("/x", "/home/u", null, "/x/nurie")]
    [InlineData(null, "/home/u", null, "/home/u/.local/share/nurie")]
    [InlineData("relative", "/home/u", null, "/home/u/.local/share/nurie")]
    [InlineData("/x", "/home/u", "/env/data", "/env/data")]
    public void TheDataFolderComesFromTheEnvironmentWhenNotGiven(string? xdg, string home, string? nurieDataDir, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home, ["NURIE_DATA_DIR"] = nurieDataDir };
        var (options, _) = DesktopOptions.Parse([], k => env.GetValueOrDefault(k));
        Assert.Equal(expected, options!.DataDirectory);
    }

    [Fact]
    public void TheCommandLineWinsOverTheEnvironment()
    {
        // Only the data folder is given in both places, so it alone shows the precedence; the
        // debug flag and content address show that the environment still fills in what the command
        // line leaves out.
        var (options, _) = DesktopOptions.Parse(["--data-dir", "/cli"],
            Env(("NURIE_DATA_DIR", "/env"), ("NURIE_DEBUG", "1"), ("NURIE_CONTENT_URL", "https://content.example/")));
        Assert.Equal("/cli", options!.DataDirectory);
        Assert.True(options.Debug);
        Assert.Equal("https://content.example/", options.ContentUrl!.ToString());
    }

    /// <summary>
    /// Covers a missing value, a frame count that is zero, negative or not a number, an address
    /// with a file scheme or no valid form, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--content-url", "file:///etc/passwd")]
    [InlineData("--content-url", "not a url")]
    [InlineData("--data-dir")]
    [InlineData("--bogus")]
    public void BadOptionsAreRefusedWithAReason(params string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args, Env());
        Assert.Null(options);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void WithoutOptionsBothAdNetworksServeAndTheBackendFetches()
    {
        var (options, _) = DesktopOptions.Parse([], Env());
        foreach (var network in new[] { options!.MobileAds, options.SecondAds })
        {
            Assert.Equal(AdStartOutcome.Ok, network.Start);
            // The outcomes are a sequence even by default, here with a single entry.
            Assert.Equal([AdLoadOutcome.Fill], network.Loads);
            Assert.Equal([AdShowOutcome.Complete], network.Shows);
        }
        Assert.Equal(new BackendSettings(BackendDependencies.Available, BackendFetchOutcome.Success), options.Backend);
        // Stays null when not given, so that SettingsFor can tell an unset length from a chosen
        // one and apply the default.
        Assert.Null(options.VideoSeconds);
    }

    [Fact]
    public void EachNetworksOutcomesAndSequencesAreRead()
    {
        // Mixes both sources: --mobile-ads-start never beats NURIE_MOBILE_ADS_START=ok, while the
        // second network's start and the backend's dependencies come from the environment alone.
        var (options, error) = DesktopOptions.Parse(
            ["--mobile-ads-start", "never", "--mobile-ads-load", "no-fill", "--mobile-ads-show", "early-close,open-fails",
             "--second-ads-load", "fails, fails,fill", "--second-ads-show", "skip,complete", "--backend-fetch", "pending", "--video-seconds", "2.5"],
            Env(("NURIE_SECOND_ADS_START", "fails"), ("NURIE_BACKEND_DEPENDENCIES", "missing"), ("NURIE_MOBILE_ADS_START", "ok")));
        Assert.Null(error);
        Assert.Equal(AdStartOutcome.NeverAnswers, options!.MobileAds.Start);
        Assert.Equal([AdLoadOutcome.NoFill], options.MobileAds.Loads);
        Assert.Equal([AdShowOutcome.EarlyClose, AdShowOutcome.OpenFails], options.MobileAds.Shows);
        Assert.Equal(AdStartOutcome.Fails, options.SecondAds.Start);
        // The list is split at commas, the space after one is trimmed, and repeats are kept in
        // order, so "fails, fails,fill" gives three outcomes.
        Assert.Equal([AdLoadOutcome.Fails, AdLoadOutcome.Fails, AdLoadOutcome.Fill], options.SecondAds.Loads);
        Assert.Equal([AdShowOutcome.Skip, AdShowOutcome.Complete], options.SecondAds.Shows);
        Assert.Equal(new BackendSettings(BackendDependencies.Missing, BackendFetchOutcome.Pending), options.Backend);
        Assert.Equal(2.5f, options.VideoSeconds);
    }

    /// <summary>
    /// The choices differ by network: "skip" is refused for the mobile ads' show but accepted for
    /// the second network's. An empty entry between commas, an empty value and a negative length
    /// are refused as well.
    /// </summary>
    [Theory]
    [InlineData("--mobile-ads-show", "skip")]
    [InlineData("--second-ads-start", "maybe")]
    [InlineData("--second-ads-load", "fill,,fill")]
    [InlineData("--backend-fetch", "later")]
    [InlineData("--backend-dependencies", "")]
    [InlineData("--video-seconds", "-1")]
    [InlineData("--video-seconds", "five")]
    [InlineData("--photo-access", "maybe")]
    public void ABadOutcomeIsRefusedWithTheChoices(string option, string value)
    {
        var (options, error) = DesktopOptions.Parse([option, value], Env());
        Assert.Null(options);
        // The message has to name the option, so that the user can tell which of several was
        // wrong.
        Assert.Contains(option, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Headless forces the length to 0 even when 1.5 seconds are asked for; in the window the given
    /// length is used, or the default without one.
    /// </summary>
    [Theory]
    [InlineData(false, null, GameSettings.DefaultVideoSeconds)]
    [InlineData(false, "1.5", 1.5f)]
    [InlineData(true, "1.5", 0f)]
    public void AVideoLastsItsSecondsInTheWindowAndNoneHeadless(bool headless, string? seconds, float expected)
    {
        string[] args = [.. headless ? new[] { "--headless" } : [], .. seconds is null ? [] : new[] { "--video-seconds", seconds }];
        var (options, _) = DesktopOptions.Parse(args, Env());
        Assert.Equal(expected, Program.SettingsFor(options!, "http://127.0.0.1:1").VideoSeconds);
    }

    [Theory]
    [InlineData(null, null, "granted")]
    [InlineData("/tmp/p", "never", "never")]
    public void ThePhotoGalleryTakesItsFolderAndItsAnswerFromTheOptionsOrTheEnvironment(string? folder, string? access, string expected)
    {
        string[] args = folder is null ? [] : ["--pictures-dir", folder];
        // The folder arrives by the command line and the access answer by the environment, so the
        // second row covers one route for each.
        var (options, _) = DesktopOptions.Parse(args, access is null ? Env() : Env(("NURIE_PHOTO_ACCESS", access)));
        var settings = Program.SettingsFor(options!, "http://127.0.0.1:1");
        // A null folder stands for the option being left out, which must give the default pictures
        // folder.
        Assert.Equal(folder ?? GameSettings.DefaultPicturesFolder(), settings.PicturesFolder);
        // The enum's name is lower-cased to compare it with the word used as the option's value.
        Assert.Equal(expected, settings.PhotoAccess.ToString().ToLowerInvariant());
    }

    [Fact]
    public void TheHelpListsEveryOption()
    {
        // This list is kept by hand: a new option is checked against the help text only once its
        // name is added here.
        foreach (var option in new[] { "--video-seconds", "--mobile-ads-start", "--mobile-ads-load", "--mobile-ads-show", "--second-ads-start",
                                       "--second-ads-load", "--second-ads-show", "--backend-dependencies", "--backend-fetch",
                                       "--pictures-dir", "--photo-access" })
            Assert.Contains(option, DesktopOptions.Usage, StringComparison.Ordinal);
    }
}
