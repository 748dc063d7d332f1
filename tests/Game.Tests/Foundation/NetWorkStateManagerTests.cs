/*
 * Checks that NetWorkStateManager reports the reachability its platform gives, both as the return
 * value and in IsNetwork. A bare headless host with a stub device stands in for the whole game.
 */
using Nurie.Engine.Audio;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Platform;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

public sealed class NetWorkStateManagerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStateIsWhatThePlatformSays(bool reachable)
    {
        using var host = new HeadlessHost();
        // The services are installed on this host's loop before the manager exists, so that it
        // finds the stub when asked.
        PlatformServices.Install(host.Loop, new PlatformServices(new Reachability(reachable), new RecordingUrlOpener(), new AudioMixer(new SilentAudioDevice())));
        var (answer, kept) = host.Invoke(() =>
        {
            var manager = new GameObject("NetWorkStateManager").AddComponent<NetWorkStateManager>();
            // The tuple is evaluated left to right: the call comes first, then IsNetwork is read
            // to see what the call left there.
            return (manager.GetIsNetworkStateFunc(), manager.IsNetwork);
        });
        Assert.Equal((reachable, reachable), (answer, kept));
    }

    sealed class Reachability(bool reachable) : IDeviceInfo
    {
        public string SystemLanguage => "Japanese";
        public string AppVersion => "1.0.0";
        public int ScreenWidth => 576;
        public int ScreenHeight => 1024;
        public int DisplayWidth => 576;
        public int DisplayHeight => 1024;
        public bool IsReachable => reachable;
    }
}
