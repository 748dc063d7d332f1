using Nurie.ContentStudio.Tree;
using Nurie.ContentStudio.Tree.Records;

namespace Nurie.ContentStudio.Tests.Tree;

/// <summary>One tree made with the fake generator, written to a temp folder and shared by a test class.</summary>
public sealed class TreeFixture : IDisposable
{
    public const int Seed = 7;

    readonly string _parent = Directory.CreateTempSubdirectory("nurie-tree-").FullName;

    public TreeFixture()
    {
        Root = Path.Combine(_parent, "content");
        Tree = StudioTree.Write(Root, Seed, new FakePictureGenerator());
        Manifest = System.Text.Json.JsonSerializer.Deserialize<StudioManifest>(Tree[StudioTreeBuilder.ManifestPath])!;
    }

    /// <summary>The folder the tree was written to.</summary>
    public string Root { get; }

    /// <summary>The tree as built in memory.</summary>
    public ContentTree Tree { get; }

    public StudioManifest Manifest { get; }

    /// <summary>The file at a path below "www/nurie/release/", read from disk.</summary>
    public byte[] Release(string path) => File.ReadAllBytes(Path.Combine(Root, "www", "nurie", "release", path));

    public GameRecords.StageClass GalleryList(string stageType) =>
        GameRecords.Parse<GameRecords.StageClass>(Release($"selectStage/json/{stageType}_gallery.txt"));

    public IEnumerable<string> FilesOnDisk(string relativeFolder = "") => new TreeFolder(Path.Combine(Root, relativeFolder)).Files();

    public void Dispose() => Directory.Delete(_parent, recursive: true);
}
