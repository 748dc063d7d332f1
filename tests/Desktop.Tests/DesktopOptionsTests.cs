namespace Nurie.Desktop.Tests;

public sealed class DesktopOptionsTests
{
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
        var (options, _) = DesktopOptions.Parse(["--data-dir", "/cli"],
            Env(("NURIE_DATA_DIR", "/env"), ("NURIE_DEBUG", "1"), ("NURIE_CONTENT_URL", "https://content.example/")));
        Assert.Equal("/cli", options!.DataDirectory);
        Assert.True(options.Debug);
        Assert.Equal("https://content.example/", options.ContentUrl!.ToString());
    }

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
}
