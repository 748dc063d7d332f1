/*
 * Boots a game in each mode and checks that the process-wide log switch ends up equal to debug
 * mode. A sink added in the constructor collects the lines, and Dispose removes it and turns the
 * log on again for the tests that follow.
 */
using Nurie.Engine.Logging;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Foundation;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLogCollection
{
    public const string Name = "The process's log switch";
}

/// <summary>The log is one switch for the whole process, so these run alone.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class LogSwitchTests : IDisposable
{
    readonly FixtureServer _server = FixtureServer.Start();
    readonly LogLines _sink = new();

    public LogSwitchTests() => Log.AddSink(_sink);

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        Log.Enabled = true;
        _server.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogFollowsDebugModeAndTheModeLineIsWrittenInEveryMode(bool debug)
    {
        // Starting from the opposite value proves that the boot sets the switch and does not
        // merely leave it.
        Log.Enabled = !debug;
        using var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl, debug));
        game.Boot();
        game.Host.Step();

        Assert.Equal(debug, Log.Enabled);
        Assert.Contains(_sink.Lines, l => l.EndsWith("IsDebug : " + (debug ? "True" : "False"), StringComparison.Ordinal));
        game.RunUntil(() => StatusManager.IsInit);
        // An ordinary start line is the counterpart to the mode line: it may appear only in debug
        // mode.
        Assert.Equal(debug, _sink.Lines.Any(l => l.EndsWith("7 StatusManager InitFunc", StringComparison.Ordinal)));
    }
}
