/*
 * Follows the messaging token through a whole run and checks that it turns up in no log line, no
 * request and no saved file. The first game runs with the log on and closes before the search, and
 * a second game on the same data folder must then get a different token. Log lines come from a
 * sink that Dispose removes again.
 */
using Nurie.Engine.Logging;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Tests.Foundation;

/// <summary>The messaging token is made per run and kept in memory only; a received message is logged. The log is the process's, so these run alone.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class MessagingTests : IDisposable
{
    readonly FixtureServer _server = FixtureServer.Start();
    readonly TempFolder _data = new();
    readonly LogLines _sink = new();

    public MessagingTests() => Log.AddSink(_sink);

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        Log.Enabled = true;
        _server.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void TheTokenIsNeverStoredSentOrLoggedAndAReceivedMessageIsLogged()
    {
        var tokens = new List<string>();
        // Debug mode: the log is on, so anything written to it would be seen.
        using (var game = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl, debug: true), dataFolder: _data.Path))
        {
            var messaging = ((LocalMobileBackend)game.Platform.MobileBackend).Messaging;
            // Subscribed before the boot, so that a token handed out during the start is not
            // missed.
            game.Invoke(() => messaging.TokenReceived += tokens.Add);
            game.Boot();
            game.RunUntil(() => StatusManager.IsInit && tokens.Count > 0);
            // Two more seconds give a late write or request the chance to happen before its
            // absence is checked.
            game.RunFor(2);
            game.Invoke(() => messaging.RaiseMessage("sender-1234"));

            Assert.Contains(_sink.Lines, l => l.EndsWith("Received a new message from: sender-1234", StringComparison.Ordinal));
            Assert.Contains(_sink.Lines, l => l.EndsWith("TarvelleFirebaseCloudMessagingManager Init", StringComparison.Ordinal));
        }
        // The game has been disposed by now, so files written while closing are searched too.
        // Single also requires that the token was raised once.
        var token = Assert.Single(tokens);
        // With 32 characters or more, a chance match in the searches below is very unlikely.
        Assert.True(token.Length >= 32);
        Assert.DoesNotContain(_sink.Lines, l => l.Contains(token, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(_server.RawRequests, r => r.Contains(token, StringComparison.OrdinalIgnoreCase));
        foreach (var file in Directory.EnumerateFiles(_data.Path, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(token, File.ReadAllText(file), StringComparison.OrdinalIgnoreCase);

        // Each run has a token of its own.
        var next = new List<string>();
        // The data folder is the same as before, so a stored token would come back here and make
        // the two equal.
        using (var again = HeadlessGame.Install(HeadlessGame.SettingsFor(_server.BaseUrl, debug: true), dataFolder: _data.Path))
        {
            var messaging = ((LocalMobileBackend)again.Platform.MobileBackend).Messaging;
            again.Invoke(() => messaging.TokenReceived += next.Add);
            again.Boot();
            again.RunUntil(() => next.Count > 0);
        }
        Assert.NotEqual(token, Assert.Single(next));
    }
}
