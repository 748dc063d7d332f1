/*
 * Presses, releases and presses the debug pause key in a headless host, stepping after each, and
 * checks the notices that Application.PauseChanged raises.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;

namespace Nurie.Desktop.Tests;

public sealed class DebugPauseKeyTests
{
    [Fact]
    public void TheKeySendsTheGameToTheBackgroundAndBack()
    {
        using var host = new HeadlessHost();
        DebugPauseKey.Attach(host.Loop);
        var notices = new List<bool>();
        Application.PauseChanged += notices.Add;

        host.PressKey(DebugPauseKey.ToggleKey);
        host.Step();
        host.ReleaseKey(DebugPauseKey.ToggleKey);
        host.Step();
        host.PressKey(DebugPauseKey.ToggleKey);
        host.Step();

        // Only the presses toggle; a notice on the release would add a third entry.
        Assert.Equal([true, false], notices);
    }
}
