using System.Net.Sockets;
using System.Text;
using Nurie.Engine.Logging;

namespace Nurie.Desktop;

/// <summary>
/// Hands a link that opened the game to the game already running with the same data folder: one link per
/// connection to a local socket inside that folder, in a folder only its owner may enter, at most
/// <see cref="MaxUrlBytes"/> bytes of UTF-8.
/// </summary>
public sealed class UrlForwarding : IDisposable
{
    /// <summary>The longest link taken, in bytes of UTF-8.</summary>
    public const int MaxUrlBytes = 2048;

    /// <summary>The owner-only folder of the socket in the data folder.</summary>
    public const string FolderName = "ipc";

    /// <summary>The socket's file name in <see cref="FolderName"/>.</summary>
    public const string SocketName = "open-url.sock";

    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    // Long enough for an honest sender on a busy machine; a stalled one holds the next link back no longer.
    private static readonly TimeSpan s_readLimit = TimeSpan.FromSeconds(10);

    private readonly Socket _listener;
    private readonly Action<string> _onUrl;
    private readonly string _path;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    private UrlForwarding(Socket listener, string path, Action<string> onUrl)
    {
        _listener = listener;
        _path = path;
        _onUrl = onUrl;
        _accepting = Task.Run(AcceptLoop);
    }

    /// <summary>The socket's path for the data folder <paramref name="dataDirectory"/>.</summary>
    public static string SocketPath(string dataDirectory) => Path.Combine(dataDirectory, FolderName, SocketName);

    /// <summary>Whether <paramref name="url"/> may travel: not empty, no control characters, at most <see cref="MaxUrlBytes"/> bytes.</summary>
    public static bool IsSendable(string url) =>
        !string.IsNullOrEmpty(url) && !url.Any(char.IsControl) && Encoding.UTF8.GetByteCount(url) <= MaxUrlBytes;

    /// <summary>Sends <paramref name="url"/> to a game listening on the data folder; false when none listens there.</summary>
    public static bool TryForward(string dataDirectory, string url)
    {
        if (!IsSendable(url)) return false;
        var path = SocketPath(dataDirectory);
        if (!File.Exists(path)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            socket.Send(Encoding.UTF8.GetBytes(url));
            socket.Shutdown(SocketShutdown.Both);
            return true;
        }
        catch (SocketException)
        {
            // A socket file left by a game that ended: nobody listens.
            return false;
        }
    }

    /// <summary>
    /// Listens on the data folder's socket and hands each link received to <paramref name="onUrl"/> (on a thread of
    /// the pool); null when the socket cannot be made, which only costs the forwarding.
    /// </summary>
    public static UrlForwarding? Listen(string dataDirectory, Action<string> onUrl)
    {
        ArgumentNullException.ThrowIfNull(onUrl);
        var folder = Path.Combine(dataDirectory, FolderName);
        var path = SocketPath(dataDirectory);
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                // An existing folder keeps its mode: close it to others before the socket appears in it.
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            // Called after a forward found nobody listening: the file is a leftover.
            File.Delete(path);
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint(path));
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                listener.Listen(4);
            }
            catch
            {
                listener.Dispose();
                throw;
            }
            return new UrlForwarding(listener, path, onUrl);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException or PlatformNotSupportedException)
        {
            Log.Warning($"links from a second start cannot be received: {e.Message}");
            return null;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
        try
        {
            _accepting.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The loop ends through the closed socket.
        }
        try
        {
            File.Delete(_path);
        }
        catch (IOException)
        {
            // Left behind, it is taken for a leftover by the next start.
        }
        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            using (client)
            {
                if (await ReadUrl(client) is { } url) _onUrl(url);
                else Log.Warning("a forwarded link was too long or not text, and was dropped");
            }
        }
    }

    // One link per connection, up to the end of the stream; a longer or undecodable message gives none.
    private async Task<string?> ReadUrl(Socket client)
    {
        var buffer = new byte[MaxUrlBytes + 1];
        int length = 0;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        limit.CancelAfter(s_readLimit);
        try
        {
            while (length < buffer.Length)
            {
                int read = await client.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, limit.Token);
                if (read == 0) break;
                length += read;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException)
        {
            return null;
        }
        if (length > MaxUrlBytes) return null;
        try
        {
            var url = s_strictUtf8.GetString(buffer, 0, length);
            return IsSendable(url) ? url : null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
