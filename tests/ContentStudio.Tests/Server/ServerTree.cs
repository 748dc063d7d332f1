/*
 * Creates a content root with a single file below www, enough to start a server on; the Root
 * initializer runs before the constructor body, so the folder already exists when the constructor
 * writes into it.
 */
namespace Nurie.ContentStudio.Tests.Server;

/// <summary>A temp content tree with one served file, deleted when disposed.</summary>
public sealed class ServerTree : IDisposable
{
    public const string FilePath = "nurie/release/dailyBonus/json/dailyBonus.txt";

    public ServerTree()
    {
        var file = Path.Combine(Root, "www", FilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{\"SheetType\":\"normal\",\"SheetList\":[]}");
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("nurie-server-").FullName;

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
