/*
 * Checks over HTTP which requests the content server answers with a file and which it refuses,
 * using the tree of the shared ServerFixture. Ordinary requests go through an HttpClient based on
 * the fixture's URL. Traversal targets go through RawHttp, because HttpClient would resolve their
 * dot segments before sending. The refusal tests also search the body for the fixture's secret, so
 * a leak under an error status fails too.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Nurie.ContentStudio.Tests.Server;

public sealed class StaticContentTests(ServerFixture server) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// The base address can be read here because xUnit finishes the fixture's InitializeAsync
    /// before it constructs the test class.
    /// </summary>
    readonly HttpClient _http = new() { BaseAddress = server.BaseUri, Timeout = TimeSpan.FromSeconds(10) };

    [Fact]
    public void ServerListensOnLoopbackOnAPickedPort()
    {
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(server.BaseUri.Host)));
        Assert.NotEqual(0, server.BaseUri.Port);
        Assert.Equal("", server.BaseUri.AbsolutePath.Trim('/'));
    }

    [Theory]
    [InlineData("/nurie/release/selectStage/json/normal_gallery.txt", "text/plain; charset=utf-8")]
    [InlineData("/nurie/release/aas/nurie1-10/Android/catalog_0.json", "application/json; charset=utf-8")]
    [InlineData("/nurie/release/aas/nurie1-10/Android/frame.png", "image/png")]
    public async Task ServesFilesWithTheirContentTypesAndCacheHeaders(string path, string contentType)
    {
        using var response = await _http.GetAsync(path);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.ToString());
        Assert.NotNull(response.Headers.ETag);
        Assert.NotNull(response.Content.Headers.LastModified);
        // Without TrimStart the path would count as rooted, and Path.Combine would drop
        // server.Root and "www" and look at the top of the file system.
        var expected = File.ReadAllBytes(Path.Combine(server.Root, "www", path.TrimStart('/')));
        Assert.Equal(expected, await response.Content.ReadAsByteArrayAsync());
    }

    [Theory]
    [InlineData("?")]
    [InlineData("?123")]
    [InlineData("?v=1&t=1690848000")]
    public async Task QueryStringsAreIgnored(string query)
    {
        var text = await _http.GetStringAsync("/nurie/release/selectStage/json/normal_gallery.txt" + query);

        // GetStringAsync throws on an error status, so this line also covers success.
        Assert.Equal(ServerFixture.ListText, text);
    }

    [Fact]
    public async Task AnUnchangedFileAnswersNotModified()
    {
        using var first = await _http.GetAsync("/nurie/release/aas/nurie1-10/Android/frame.png");
        using var request = new HttpRequestMessage(HttpMethod.Get, "/nurie/release/aas/nurie1-10/Android/frame.png");
        // Sending the received ETag back makes the request conditional; a matching tag means the
        // client's copy is current and the body can be left out.
        request.Headers.IfNoneMatch.Add(first.Headers.ETag!);

        using var second = await _http.SendAsync(request);

        Assert.Equal(HttpStatusCode.NotModified, second.StatusCode);
    }

    /// <summary>
    /// The rows cover a missing file, folders with and without a trailing slash, an extension of
    /// unknown type, dot names, links that lead out of the web root, and a file name followed by a
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("/nurie/release/selectStage/json/missing_gallery.txt")]
    [InlineData("/nurie/release/")]
    [InlineData("/nurie")]
    [InlineData("/")]
    [InlineData("/nurie/release/blob.bin")]
    [InlineData("/nurie/.hidden.txt")]
    [InlineData("/.dotdir/x.txt")]
    [InlineData("/nurie/link-out.txt")]
    [InlineData("/nurie/dir-out/secret.txt")]
    [InlineData("/nurie/release/selectStage/json/normal_gallery.txt/")]
    public async Task MissingHiddenOrEscapingPathsAnswerNotFound(string path)
    {
        using var response = await _http.GetAsync(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.DoesNotContain(ServerFixture.Secret, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Counterpart of the link-out row: what counts is where the link ends, not that it is a link.
    /// </summary>
    [Fact]
    public async Task ALinkThatStaysInsideTheWebRootIsServed() =>
        Assert.Equal(ServerFixture.ListText, await _http.GetStringAsync("/nurie/link-in.txt"));

    [Theory]
    [InlineData("/nurie/../secret.txt")]
    [InlineData("/../secret.txt")]
    [InlineData("/nurie/release/../../../secret.txt")]
    [InlineData("/nurie/%2e%2e/%2e%2e/secret.txt")]
    [InlineData("/%2E%2E/secret.txt")]
    [InlineData("/nurie/..%2f..%2fsecret.txt")]
    [InlineData("/nurie/%2e%2e%2f%2e%2e%2fsecret.txt")]
    [InlineData("/nurie/..%5c..%5csecret.txt")]
    [InlineData("/nurie/dir-out/%2e%2e/secret.txt")]
    public async Task TraversalNeverReachesOutsideTheWebRoot(string target)
    {
        var (status, body) = await RawHttp.GetAsync(server.BaseUri, target);

        // The exact status is left open, since a malformed target may be refused at a different
        // stage than a missing file.
        Assert.NotEqual(200, status);
        Assert.DoesNotContain(ServerFixture.Secret, body);
    }

    [Fact]
    public async Task OnlyGetAndHeadAreAnswered()
    {
        using var post = await _http.PostAsync("/nurie/release/selectStage/json/normal_gallery.txt", new ByteArrayContent([]));
        using var head = await _http.SendAsync(new HttpRequestMessage(HttpMethod.Head, "/nurie/release/selectStage/json/normal_gallery.txt"));

        Assert.NotEqual(HttpStatusCode.OK, post.StatusCode);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // The header values are compared by media type and parameters, ignoring case, so HEAD must
        // report the same type as GET does for this file.
        Assert.Equal(new MediaTypeHeaderValue("text/plain") { CharSet = "utf-8" }, head.Content.Headers.ContentType);
    }

    public void Dispose() => _http.Dispose();
}
