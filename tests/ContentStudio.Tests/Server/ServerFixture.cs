/*
 * Builds a temporary tree of ordinary files, dot names and symbolic links, then serves it on
 * loopback to the tests that share the fixture. InitializeAsync writes the files first and sets
 * BaseUrl last, so BaseUri is usable only after it has finished. DisposeAsync stops the server
 * before it deletes the tree.
 */
using Nurie.ContentServer;

namespace Nurie.ContentStudio.Tests.Server;

/// <summary>
/// A small hand-made tree with a secret beside the web root and links pointing out of it, served on
/// loopback for one test class.
/// </summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public const string Secret = "TOP-SECRET-OUTSIDE-THE-WEB-ROOT";
    public const string ListText = "{\"StageType\":\"normal\",\"NurieName\":\"りんご\"}";

    readonly ContentServerHost _server = new();

    public string Root { get; } = Directory.CreateTempSubdirectory("nurie-server-").FullName;

    public string BaseUrl { get; private set; } = "";

    public Uri BaseUri => new(BaseUrl);

    /// <summary>
    /// Tests compare these bytes with the response and do not decode them, so they need not form a
    /// complete picture.
    /// </summary>
    public static readonly byte[] PngBytes = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];

    public async ValueTask InitializeAsync()
    {
        Write("secret.txt", Secret);
        Write("www/nurie/release/selectStage/json/normal_gallery.txt", ListText);
        Write("www/nurie/release/aas/nurie1-10/Android/catalog_0.json", "{\"Version\":1,\"Entries\":[]}");
        // WriteAllBytes does not create folders; this relies on the Write call just above having
        // made the Android folder.
        File.WriteAllBytes(Path.Combine(Root, "www/nurie/release/aas/nurie1-10/Android/frame.png"), PngBytes);
        Write("www/nurie/release/blob.bin", "unknown type");
        Write("www/nurie/.hidden.txt", Secret);
        Write("www/.dotdir/x.txt", Secret);
        File.CreateSymbolicLink(Path.Combine(Root, "www/nurie/link-out.txt"), Path.Combine(Root, "secret.txt"));
        // The link leads back to Root and so forms a cycle; the recursive delete removes the link
        // itself and does not follow it.
        Directory.CreateSymbolicLink(Path.Combine(Root, "www/nurie/dir-out"), Root);
        File.CreateSymbolicLink(Path.Combine(Root, "www/nurie/link-in.txt"), Path.Combine(Root, "www/nurie/release/selectStage/json/normal_gallery.txt"));
        BaseUrl = await _server.StartAsync(new ContentServerOptions { ContentRoot = Root });
    }

    public async ValueTask DisposeAsync()
    {
        await _server.DisposeAsync();
        Directory.Delete(Root, recursive: true);
    }

    void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
