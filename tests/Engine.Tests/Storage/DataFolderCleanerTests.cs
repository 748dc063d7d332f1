/*
 * Runs DataFolderCleaner.DeleteTree and DeleteFilesIn on real folders and symbolic links, since
 * only the disk can show whether a link was removed or followed. The constructor lays out two
 * siblings in one TempFolder, the data folder to clean and an outside folder that must survive.
 * xUnit makes a new instance per test case, so each case starts from that same tree. A test acts,
 * checks the result's counts or refusal, then looks at the disk. Those that plant links finish
 * with AssertOutsideWhole.
 */
using Nurie.Engine.Storage;

namespace Nurie.Engine.Tests.Storage;

/// <summary>Deleting inside a data folder, with links inside it that point out of it.</summary>
public sealed class DataFolderCleanerTests : IDisposable
{
    readonly TempFolder _folder = new();

    string Data => _folder.Combine("data");

    string Outside => _folder.Combine("outside");

    public DataFolderCleanerTests()
    {
        // The nested folder is there so that a delete which follows a link and descends is caught
        // at both levels.
        Directory.CreateDirectory(Path.Combine(Outside, "deep"));
        File.WriteAllText(Path.Combine(Outside, "keep.txt"), "mine");
        File.WriteAllText(Path.Combine(Outside, "deep", "keep.txt"), "mine too");
        Directory.CreateDirectory(Path.Combine(Data, "cache", "content", "sub"));
        File.WriteAllText(Path.Combine(Data, "cache", "content", "a.bin"), "a");
        File.WriteAllText(Path.Combine(Data, "cache", "content", "sub", "b.bin"), "b");
        // This file lies beside the cache folder, so a delete that reaches too wide inside the
        // data folder shows as well.
        File.WriteAllText(Path.Combine(Data, "save.es"), "progress");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Compares contents instead of mere existence, so a file emptied or replaced fails too. It
    /// also covers save.es, which is inside the data folder but outside the folders being deleted.
    /// </summary>
    void AssertOutsideWhole()
    {
        Assert.Equal("mine", File.ReadAllText(Path.Combine(Outside, "keep.txt")));
        Assert.Equal("mine too", File.ReadAllText(Path.Combine(Outside, "deep", "keep.txt")));
        Assert.Equal("progress", File.ReadAllText(Path.Combine(Data, "save.es")));
    }

    [Fact]
    public void ATreeGoesWholeAndItsLinksGoAsLinksLeavingWhatTheyPointToAlone()
    {
        // One link to a folder, one to a file and one whose target does not exist: each must be
        // removed without looking at its target.
        Directory.CreateSymbolicLink(Path.Combine(Data, "cache", "content", "toFolder"), Outside);
        File.CreateSymbolicLink(Path.Combine(Data, "cache", "content", "sub", "toFile"), Path.Combine(Outside, "keep.txt"));
        File.CreateSymbolicLink(Path.Combine(Data, "cache", "dangling"), Path.Combine(Outside, "missing"));

        var result = DataFolderCleaner.DeleteTree(Data, "cache");

        Assert.True(result.IsComplete, result.ToString());
        // Files are a.bin and b.bin, folders are cache, content and sub, links are the three made
        // above. Following toFolder would add the outside files to the count.
        Assert.Equal((2, 3, 3), (result.Files, result.Folders, result.Links));
        Assert.False(Directory.Exists(Path.Combine(Data, "cache")));
        AssertOutsideWhole();
    }

    /// <summary>
    /// The rows climb out directly, climb out after starting inside (cache/../../outside), give a
    /// rooted path, or name the data folder itself with a dot or a blank. A refusal comes back in
    /// the result, not as an exception, with nothing deleted.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("cache/../../outside")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("/tmp")]
    [InlineData(".")]
    public void APathThatIsNotBelowTheDataFolderIsRefused(string relative)
    {
        var result = DataFolderCleaner.DeleteTree(Data, relative);

        Assert.NotEmpty(result.Refused);
        Assert.Equal((0, 0, 0), (result.Files, result.Folders, result.Links));
        Assert.True(File.Exists(Path.Combine(Data, "cache", "content", "a.bin")));
        AssertOutsideWhole();
    }

    /// <summary>
    /// The second argument is a valid one, so the refusal can come only from the data folder. A
    /// relative folder would depend on the process's current directory.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("relative/data")]
    public void ADataFolderThatIsNotAFullPathIsRefused(string dataFolder)
    {
        var result = DataFolderCleaner.DeleteTree(dataFolder, "cache");

        Assert.NotEmpty(result.Refused);
        Assert.True(File.Exists(Path.Combine(Data, "cache", "content", "a.bin")));
    }

    [Fact]
    public void APathThroughALinkIsRefusedAndTheLinkItselfCanGo()
    {
        // The real cache folder has to go first so that a link can take its name. The content
        // folder is made behind the link so that cache/content leads to something real; a path to
        // nothing counts as complete, not refused.
        Directory.Delete(Path.Combine(Data, "cache"), recursive: true);
        Directory.CreateDirectory(Path.Combine(Outside, "content"));
        File.WriteAllText(Path.Combine(Outside, "content", "keep.bin"), "outside cache");
        Directory.CreateSymbolicLink(Path.Combine(Data, "cache"), Outside);

        var through = DataFolderCleaner.DeleteTree(Data, "cache/content");
        var filesThrough = DataFolderCleaner.DeleteFilesIn(Data, "cache/content");
        Assert.NotEmpty(through.Refused);
        Assert.NotEmpty(filesThrough.Refused);
        Assert.True(File.Exists(Path.Combine(Outside, "content", "keep.bin")));

        // Here the link is the last part of the path. DeleteFilesIn must refuse, because listing
        // the link would list the outside folder, while DeleteTree may remove the link itself and
        // counts one link, no files and no folders. It runs last because it takes the link away.
        var filesOfLink = DataFolderCleaner.DeleteFilesIn(Data, "cache");
        Assert.NotEmpty(filesOfLink.Refused);
        var link = DataFolderCleaner.DeleteTree(Data, "cache");
        Assert.Equal((0, 0, 1), (link.Files, link.Folders, link.Links));
        Assert.False(Path.Exists(Path.Combine(Data, "cache")));
        Assert.True(File.Exists(Path.Combine(Outside, "content", "keep.bin")));
        AssertOutsideWhole();
    }

    [Fact]
    public void OnlyTheFilesDirectlyInAFolderGoTheirLinksAsLinks()
    {
        var http = Path.Combine(Data, "HTTPCache");
        Directory.CreateDirectory(Path.Combine(http, "kept"));
        File.WriteAllText(Path.Combine(http, "kept", "inner.bin"), "stays");
        File.WriteAllText(Path.Combine(http, "response1"), "r");
        File.CreateSymbolicLink(Path.Combine(http, "response2"), Path.Combine(Outside, "keep.txt"));
        Directory.CreateSymbolicLink(Path.Combine(http, "toFolder"), Outside);

        var result = DataFolderCleaner.DeleteFilesIn(Data, "HTTPCache");

        Assert.True(result.IsComplete, result.ToString());
        // The file is response1 and the links are response2 and toFolder. The real folder "kept"
        // is neither entered nor removed, hence zero folders.
        Assert.Equal((1, 0, 2), (result.Files, result.Folders, result.Links));
        Assert.Equal(["kept"], Directory.GetFileSystemEntries(http).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(http, "kept", "inner.bin")));
        AssertOutsideWhole();
    }

    /// <summary>
    /// The first path lacks even its parent folder, and the constructor makes no HTTPCache, so both
    /// calls meet an absent target.
    /// </summary>
    [Fact]
    public void NothingThereIsNoFailure()
    {
        Assert.True(DataFolderCleaner.DeleteTree(Data, "missing/folder").IsComplete);
        Assert.True(DataFolderCleaner.DeleteFilesIn(Data, "HTTPCache").IsComplete);
    }
}
