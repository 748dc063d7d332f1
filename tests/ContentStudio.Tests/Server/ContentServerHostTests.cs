/*
 * Starts real content servers on the loopback address and talks to them over HTTP, covering
 * request logging, odd links, start failures and shutdown. Most tests build a temporary
 * ServerTree, start a ContentServerHost on it, send requests to the base URL that StartAsync
 * returns, and then look at the replies or at the lines passed to the Log callback. Declaration
 * order matters: the server is declared after the tree and so is disposed before it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Nurie.ContentServer;

namespace Nurie.ContentStudio.Tests.Server;

public sealed class ContentServerHostTests
{
    [Fact]
    public async Task LogsOneLinePerRequestWhenAsked()
    {
        using var tree = new ServerTree();
        // The callback is invoked while the server handles requests, possibly on other threads, so
        // the collection must allow concurrent adds.
        var lines = new ConcurrentQueue<string>();
        await using var server = new ContentServerHost();
        var baseUrl = await server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root, LogRequests = true, Log = lines.Enqueue });
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        (await http.GetAsync(baseUrl + "/" + ServerTree.FilePath + "?7")).Dispose();
        (await http.GetAsync(baseUrl + "/nurie/missing.txt")).Dispose();
        (await http.GetAsync(baseUrl + "/nurie/forged%0D%0AGET%20/x%20200.txt")).Dispose();
        // The server is stopped before the log is read, so no request is still running while the
        // lines are checked.
        await server.StopAsync();

        // Collection demands exactly three lines in the order of the requests. Only the start of
        // each is compared, because what follows the status is not fixed here.
        Assert.Collection(lines,
            line => Assert.StartsWith("GET /" + ServerTree.FilePath + "?7 200 ", line),
            line => Assert.StartsWith("GET /nurie/missing.txt 404 ", line),
            line => Assert.StartsWith("GET /nurie/forged%0D%0AGET%20/x%20200.txt 404 ", line));
        // The third request carries an encoded line break. Had it been decoded, one request could
        // have written a second line that looks like a genuine entry.
        Assert.All(lines, line => Assert.DoesNotContain('\n', line));
    }

    [Fact]
    public async Task ALoopOfLinksIsNotFoundAndLoggedAsSent()
    {
        using var tree = new ServerTree();
        var folder = Path.Combine(tree.Root, "www", "nurie");
        // The files a.txt and b.txt point at each other, and the folder loop points at itself, so
        // none of them leads to real content. A link may be created before its target exists. On
        // Windows this can need extra rights.
        File.CreateSymbolicLink(Path.Combine(folder, "a.txt"), Path.Combine(folder, "b.txt"));
        File.CreateSymbolicLink(Path.Combine(folder, "b.txt"), Path.Combine(folder, "a.txt"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "loop"), Path.Combine(folder, "loop"));
        var lines = new ConcurrentQueue<string>();
        await using var server = new ContentServerHost();
        var baseUrl = await server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root, LogRequests = true, Log = lines.Enqueue });
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        var statuses = new List<HttpStatusCode>();
        // The ordinary file comes last to show that the server still answers after meeting the
        // loops.
        foreach (var path in new[] { "/nurie/a.txt", "/nurie/loop/x.txt", "/" + ServerTree.FilePath })
        {
            using var reply = await http.GetAsync(baseUrl + path);
            statuses.Add(reply.StatusCode);
        }
        await server.StopAsync();

        Assert.Equal([HttpStatusCode.NotFound, HttpStatusCode.NotFound, HttpStatusCode.OK], statuses);
        Assert.Collection(lines,
            line => Assert.StartsWith("GET /nurie/a.txt 404 ", line),
            line => Assert.StartsWith("GET /nurie/loop/x.txt 404 ", line),
            line => Assert.StartsWith("GET /" + ServerTree.FilePath + " 200 ", line));
    }

    [Fact]
    public async Task WritesNoLinesUnlessAsked()
    {
        using var tree = new ServerTree();
        var lines = new ConcurrentQueue<string>();
        await using var server = new ContentServerHost();
        // Log is given but LogRequests is left at its default, so a callback alone must not switch
        // request lines on.
        var baseUrl = await server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root, Log = lines.Enqueue });
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        (await http.GetAsync(baseUrl + "/" + ServerTree.FilePath)).Dispose();

        Assert.Empty(lines);
    }

    [Fact]
    public async Task ATreeWithoutItsWebRootIsRefused()
    {
        // The folder exists but has no www inside, so it is the missing web root that is refused,
        // not a missing content root.
        var empty = Directory.CreateTempSubdirectory("nurie-server-").FullName;
        try
        {
            await using var server = new ContentServerHost();
            await Assert.ThrowsAsync<DirectoryNotFoundException>(() => server.StartAsync(new ContentServerOptions { ContentRoot = empty }));
        }
        finally
        {
            // Runs after the server declared inside the try block has been disposed, and also when
            // the assertion fails.
            Directory.Delete(empty, recursive: true);
        }
    }

    [Fact]
    public async Task StopClosesThePortAndAGivenUrlIsHonoured()
    {
        using var tree = new ServerTree();
        var port = FreeLoopbackPort();
        // Not declared with using, because disposing the server is the step under test.
        var server = new ContentServerHost();
        var baseUrl = await server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root, Urls = [$"http://127.0.0.1:{port}"] });
        // The returned URL has no trailing slash, which is why the requests add one.
        Assert.Equal($"http://127.0.0.1:{port}", baseUrl);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        // Shows that the server was reachable first; otherwise the failure after disposal would
        // prove nothing.
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(baseUrl + "/" + ServerTree.FilePath)).StatusCode);

        await server.DisposeAsync();

        // With nothing listening on the port, the connection attempt itself fails, so there is an
        // exception and not a status code.
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(baseUrl + "/" + ServerTree.FilePath));
    }

    [Fact]
    public async Task APortInUseFailsTheStartAndTheHostCanStartAgain()
    {
        using var tree = new ServerTree();
        // Port 0 lets the system pick a free port. The listener keeps it until the test ends, so
        // the first start is bound to collide.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        await using var server = new ContentServerHost();

        // ThrowsAny also accepts types derived from IOException, whereas Throws would demand that
        // exact type.
        await Assert.ThrowsAnyAsync<IOException>(() => server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root, Port = port }));
        // The same host object is used again, so the failed start must not leave it marked as
        // running. No port is given this time, which avoids the taken one.
        var baseUrl = await server.StartAsync(new ContentServerOptions { ContentRoot = tree.Root });

        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(baseUrl + "/" + ServerTree.FilePath)).StatusCode);
    }

    /// <summary>
    /// Binds to port 0, notes the number the system chose and lets go of it on return, so that the
    /// server under test can bind to it.
    /// </summary>
    static int FreeLoopbackPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
