/*
 * Loads the generated sounds by path on a headless host, then plays one of them through the mixer
 * that the headless platform services install.
 */
using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Platform;

namespace Nurie.Engine.Tests.Platform;

public sealed class GeneratedSoundsTests
{
    [Fact]
    public void EveryGeneratedSoundLoadsByPathAndPlaysThroughTheInstalledMixer()
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.InstallHeadless(host.Loop);

        var clips = GeneratedSounds.Paths.Select(path => Resources.Load<AudioClip>(path)).ToList();
        Assert.Equal(5, clips.Count);
        Assert.All(clips, clip => Assert.True(clip is { DurationSeconds: > 0f }));
        Assert.Same(clips[0], Resources.Load<AudioClip>(GeneratedSounds.TitleLoop));

        var click = Resources.Load<AudioClip>(GeneratedSounds.Click)!;
        // Play looks for a configured group by name, so having loaded the clip is not enough: this
        // call fails until Configure adds SE_Click.
        Assert.False(services.Mixer.Play("SE_Click"));
        services.Mixer.Configure([new SoundGroup("SE_Click", click, AudioBuses.Se)]);
        Assert.True(services.Mixer.Play("SE_Click"));
        host.Step(3);
        Assert.Empty(host.Errors);
    }
}
