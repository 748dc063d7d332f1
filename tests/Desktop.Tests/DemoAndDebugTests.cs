/*
 * Checks the desktop program's demo mode and the options around it at several depths: option
 * parsing alone, a whole headless run through Program.Run, the demo scene stepped by hand in a
 * HeadlessHost, and the percentile arithmetic for frame times. The parsing tests hand in their own
 * environment lookup, so variables set on the machine do not change the result. The class shares a
 * collection with other in-process game tests because xUnit runs the tests of one collection one
 * after another, and the platform services are reached through a static.
 */
using Nurie.Desktop.Demo;
using Nurie.Desktop.Tests.Support;
using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Particles;
using Nurie.Engine.Platform;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Sound;
using Image = Nurie.Engine.Graphics.Image;

namespace Nurie.Desktop.Tests;

[Collection(InProcessGameCollection.Name)]
public sealed class DemoAndDebugTests
{
    /// <summary>
    /// Answers null for every key, so the outcome rests on the arguments alone.
    /// </summary>
    private static Func<string, string?> NoEnvironment => _ => null;

    /// <summary>
    /// The demo is accepted only together with --debug, an unknown language is refused, and
    /// --screenshot needs a path after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--demo" }, false)]
    [InlineData(new[] { "--demo", "--debug" }, true)]
    [InlineData(new[] { "--language", "Klingon" }, false)]
    [InlineData(new[] { "--language", "ja-JP", "--screenshot", "shots/a.png" }, true)]
    [InlineData(new[] { "--screenshot" }, false)]
    public void DemoLanguageAndScreenshotOptionsAreChecked(string[] args, bool accepted)
    {
        var (options, error) = DesktopOptions.Parse(args, NoEnvironment);
        // Exactly one of the two results is null: options when accepted, an error when refused.
        Assert.Equal(accepted, options is not null);
        Assert.Equal(accepted, error is null);
    }

    [Fact]
    public void TheLanguageOptionIsNormalisedAndTheScreenshotPathMadeAbsolute()
    {
        var (options, _) = DesktopOptions.Parse(["--language", "ja-JP", "--screenshot", "shots/a.png"], NoEnvironment);
        Assert.Equal("Japanese", options!.Language);
        Assert.Equal(Path.GetFullPath("shots/a.png"), options.ScreenshotPath);
        // With no arguments the language comes from the environment and is normalised too:
        // "english" becomes "English".
        var (fromEnvironment, _) = DesktopOptions.Parse([], key => key == SystemLanguages.EnvironmentVariable ? "english" : null);
        Assert.Equal("English", fromEnvironment!.Language);
    }

    [Fact]
    public void AHeadlessDemoRunWritesItsLastFrame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "nurie-demo-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Nothing here creates the shots folder, so the run has to make it before it can write
            // the picture.
            string shot = Path.Combine(folder, "shots", "demo.png");
            var (options, _) = DesktopOptions.Parse(
                ["--headless", "--debug", "--demo", "--frames", "30", "--screenshot", shot, "--data-dir", folder], NoEnvironment);
            Assert.Equal(0, Program.Run(options!));

            var image = Image.Decode(File.ReadAllBytes(shot));
            Assert.Equal((576, 1024), (image.Width, image.Height));
            // The background's top and the white panel's middle: the scene was drawn, not just cleared.
            Assert.NotEqual(image.GetPixel(4, 4), image.GetPixel(288, 700));
            Assert.Contains("screenshot 576x1024 written", File.ReadAllText(Path.Combine(folder, "nurie.log")), StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheDemoPlaysABurstAndTheClickSoundWhenItsButtonIsClicked()
    {
        using var host = new HeadlessHost();
        PlatformServices.InstallHeadless(host.Loop);
        host.LoadScene(DemoScene.Register(() => 1.5));
        host.Step(2);

        var burst = host.Invoke(() => GameObject.Find("PlayBurst")!.GetComponent<ParticleSystem>()!);
        // Zero before the click shows that the particles counted afterwards come from it.
        Assert.Equal(0, burst.ParticleCount);
        host.Invoke(() => GameObject.Find("BtnPlay")!.GetComponent<Button>()!.OnClick.Invoke());
        host.Step();
        Assert.True(burst.ParticleCount > 0);
        var device = (SilentAudioDevice)host.Invoke(() => PlatformServices.Current.Mixer.Device);
        // The headless device keeps a count per sound, so a click that played its sound twice
        // would fail here.
        Assert.Equal(1, device.PlayCounts[GameSounds.ClickSE]);
        Assert.Contains(GameSounds.TitleBGM, device.Playing);
        // The 1.5 returned by the delegate given to Register appears in the status text with two
        // decimals.
        Assert.Contains("frame 1.50 ms", host.Invoke(() => GameObject.Find("Status")!.GetComponent<Text>()!.Value), StringComparison.Ordinal);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The position is share * (count - 1), interpolated between its neighbours: 0.5 * 3 = 1.5 lies
    /// halfway between 2 and 3, giving 2.5, and 0.95 * 1 between 0 and 10 gives 9.5. A single value
    /// is its own percentile.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0, 2.0, 3.0 }, 0.5, 2.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.5, 2.5)]
    [InlineData(new[] { 5.0 }, 0.95, 5.0)]
    [InlineData(new[] { 0.0, 10.0 }, 0.95, 9.5)]
    public void FrameTimesAreSummarisedByInterpolatedPercentiles(double[] sorted, double share, double expected) =>
        Assert.Equal(expected, FrameTimeLog.Percentile(sorted, share), 9);
}
