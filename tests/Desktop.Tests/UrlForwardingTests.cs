/*
 * Runs UrlForwarding at both ends in one process: a listener on a temporary data folder, and
 * senders that hand it links over its socket. Each listener passes what it accepts to _received,
 * and the tests take links from there with a wait of up to 30 seconds. Some messages go through
 * TryForward, others straight to the socket through Send, so that the receiving side is judged
 * alone. To show that a message was dropped, a test sends a good link after it and checks which
 * one arrives first.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Nurie.Desktop.Tests;

/// <summary>The links a second start hands to the game running on the same data folder, over its local socket.</summary>
public sealed class UrlForwardingTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("nurie-fwd-").FullName;
    readonly string _other = Directory.CreateTempSubdirectory("nurie-fwd-other-").FullName;
    /// <summary>
    /// Blocking, so that a test can wait for a link to be delivered instead of relying on it being
    /// there once the send returns.
    /// </summary>
    readonly BlockingCollection<string> _received = [];

    /// <summary>
    /// xUnit calls this after the test method, whose using has closed the listener by then, so the
    /// collection and folders go last.
    /// </summary>
    public void Dispose()
    {
        _received.Dispose();
        Directory.Delete(_data, recursive: true);
        Directory.Delete(_other, recursive: true);
    }

    [Fact]
    public void ALinkReachesTheGameOfTheSameDataFolderOnlyAndTheSocketIsTheOwnersAlone()
    {
        using var listening = UrlForwarding.Listen(_data, _received.Add);
        Assert.NotNull(listening);

        // Nothing listens for the second folder, so forwarding there reports false although a game
        // is listening on the first.
        Assert.False(UrlForwarding.TryForward(_other, "tobblehalvrine://wendlark"));
        Assert.True(UrlForwarding.TryForward(_data, "tobblehalvrine://wendlark"));
        Assert.True(_received.TryTake(out var url, TimeSpan.FromSeconds(30)));
        Assert.Equal("tobblehalvrine://wendlark", url);
        // The last character takes three bytes in UTF-8, so this link also shows that text beyond
        // ASCII survives the trip.
        Assert.True(UrlForwarding.TryForward(_data, "https://example.com/あ"));
        Assert.True(_received.TryTake(out url, TimeSpan.FromSeconds(30)));
        Assert.Equal("https://example.com/あ", url);

        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                         File.GetUnixFileMode(Path.Combine(_data, UrlForwarding.FolderName)));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(UrlForwarding.SocketPath(_data)));
        }
    }

    [Theory]
    [InlineData(2049, false)]
    [InlineData(2048, true)]
    public void AMessageLongerThanTheLimitIsDropped(int bytes, bool taken)
    {
        using var listening = UrlForwarding.Listen(_data, _received.Add);
        // The prefix is 20 characters, so 2048 adds 2028 letters; all are ASCII, which makes the
        // character count the byte count sent.
        var url = "https://example.com/" + new string('a', bytes - "https://example.com/".Length);
        // Sent raw, as another program might: the sender's own check is not what keeps the game safe.
        Send(Encoding.UTF8.GetBytes(url));
        // The marker: at 2049 bytes the long link is dropped and this one comes out first, at 2048
        // the long one does.
        Send(Encoding.UTF8.GetBytes("https://example.com/next"));
        Assert.True(_received.TryTake(out var first, TimeSpan.FromSeconds(30)));
        Assert.Equal(taken ? url : "https://example.com/next", first);
    }

    /// <summary>
    /// The cases are a line feed in the middle of text, bytes that are not valid UTF-8, and a
    /// connection that sends nothing.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x68, 0x0A, 0x69 })]
    [InlineData(new byte[] { 0xFF, 0xFE })]
    [InlineData(new byte[] { })]
    public void AMessageThatIsNotOneLineOfTextIsDropped(byte[] message)
    {
        using var listening = UrlForwarding.Listen(_data, _received.Add);
        Send(message);
        Send(Encoding.UTF8.GetBytes("https://example.com/next"));
        Assert.True(_received.TryTake(out var first, TimeSpan.FromSeconds(30)));
        Assert.Equal("https://example.com/next", first);
    }

    [Fact]
    public void ASocketLeftByAnEndedGameIsTakenOver()
    {
        UrlForwarding.Listen(_data, _ => { })!.Dispose();
        // Puts an ordinary file at the socket's path, so the path exists while nobody listens on
        // it.
        Directory.CreateDirectory(Path.Combine(_data, UrlForwarding.FolderName));
        File.WriteAllText(UrlForwarding.SocketPath(_data), "");
        Assert.False(UrlForwarding.TryForward(_data, "https://example.com/"));
        using var listening = UrlForwarding.Listen(_data, _received.Add);
        Assert.NotNull(listening);
        Assert.True(UrlForwarding.TryForward(_data, "https://example.com/"));
        Assert.True(_received.TryTake(out _, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Sends one message on a connection of its own; the shutdown ends the stream, which is how the
    /// listener can tell that the message is complete. A listener must already be running, or
    /// Connect throws.
    /// </summary>
    void Send(byte[] message)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(UrlForwarding.SocketPath(_data)));
        socket.Send(message);
        socket.Shutdown(SocketShutdown.Both);
    }
}
