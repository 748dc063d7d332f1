/*
 * Checks the content tree that StudioTree writes, both its files and the way they reach the disk.
 * The first tests read one tree that the fixture built for the whole class, so they must leave it
 * unchanged. The later ones call StudioTree, ContentTreeWriter and ContentTree themselves, with
 * temp folders where they write, to test repeatability, failure, replacement and cleanup.
 * TreeFolder lists files in ordinal order, which lets lists be compared directly.
 */
using System.Globalization;
using System.Text.Json;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;

namespace Nurie.ContentStudio.Tests.Tree;

public sealed class TreeFileTests(TreeFixture tree) : IClassFixture<TreeFixture>
{
    [Fact]
    public void DevTreeHoldsTheReleaseTreeByteForByte()
    {
        var release = tree.FilesOnDisk("www/nurie/release").ToList();
        // Both lists hold paths relative to their own folder, so equal lists mean equal file
        // names. The version file is left out because dev keeps it inside its folder, while the
        // other one lies in www/nurie.
        var dev = tree.FilesOnDisk("www/nurie/dev").Where(f => f != "version_android.json").ToList();

        Assert.Equal(release, dev);
        Assert.All(release, f => Assert.Equal(
            File.ReadAllBytes(Path.Combine(tree.Root, "www/nurie/release", f)),
            File.ReadAllBytes(Path.Combine(tree.Root, "www/nurie/dev", f))));
    }

    [Theory]
    [InlineData("www/nurie/version_android.json")]
    [InlineData("www/nurie/dev/version_android.json")]
    public void VersionFileHoldsThreeNumbers(string path)
    {
        var version = GameRecords.Parse<GameRecords.VersionJson>(File.ReadAllBytes(Path.Combine(tree.Root, path))).version;

        // Needs exactly three groups of digits: 1.0.0 passes, 1.0 fails, and so does the null left
        // by a missing key.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
    }

    [Fact]
    public void CampaignDatesParseAndLinkOverHttps()
    {
        var campaign = GameRecords.Parse<GameRecords.CampaignDateClass>(tree.Release("campaign/json/campaignDate.txt"));

        var start = DateTime.Parse(campaign.StartDate!, CultureInfo.InvariantCulture);
        var end = DateTime.Parse(campaign.EndDate!, CultureInfo.InvariantCulture);
        Assert.True(start < end);
        foreach (var link in new[] { campaign.JumpUrl, campaign.JumpUrl2 })
        {
            // A null link from a missing key makes TryCreate return false, so it fails here before
            // the scheme is read.
            Assert.True(Uri.TryCreate(link, UriKind.Absolute, out var uri), link);
            Assert.Equal("https", uri.Scheme);
        }
    }

    [Fact]
    public void RemoteConfigurationHoldsEveryKeyAndItsDevTwin()
    {
        using var config = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(tree.Root, StudioTreeBuilder.RemoteConfigPath)));

        // The empty prefix checks the plain key and dev_ its twin, such as ver_android_str and
        // dev_ver_android_str. GetProperty throws on a missing key, and GetInt64 on a number
        // stored as a string.
        foreach (var prefix in new[] { "", "dev_" })
        {
            Assert.Equal(3, config.RootElement.GetProperty(prefix + "reward_tweet_clearimage_int").GetInt64());
            Assert.Equal(1, config.RootElement.GetProperty(prefix + "reward_insta_clearimage_int").GetInt64());
            Assert.Equal("1.0.0", config.RootElement.GetProperty(prefix + "ver_android_str").GetString());
        }
    }

    [Fact]
    public void ManifestListsEveryPictureWithASolutionPerRegionOutsideTheWebRoot()
    {
        // Picture numbers from the gallery files of every stage type, with duplicates kept, so a
        // picture missing or repeated on one side breaks the match with the manifest.
        var listed = StageTypes.All.SelectMany(t => tree.GalleryList(t).GalleryList!).SelectMany(g => g.NurieInfoList!).Select(p => p.NurieNum).Order();

        Assert.Equal(listed, tree.Manifest.Pictures.Select(p => p.NurieNum).Order());
        Assert.All(tree.Manifest.Pictures, p =>
        {
            // One colour index per region: a picture of 19 regions needs 19 values from 0 to 3.
            Assert.Equal(p.RegionCount, p.Solution.Count);
            Assert.All(p.Solution, color => Assert.InRange(color, 0, 3));
        });
        Assert.True(File.Exists(Path.Combine(tree.Root, "studio-manifest.json")));
        Assert.DoesNotContain(tree.FilesOnDisk("www"), f => f.Contains("manifest", StringComparison.Ordinal));
    }

    [Fact]
    public void TreeIsCompleteAndLeavesNothingBesideIt()
    {
        Assert.True(File.Exists(Path.Combine(tree.Root, ".complete")));
        Assert.Equal(["content"], Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(tree.Root)!).Select(Path.GetFileName));
        // Files lacks the .complete marker, so it is appended and the keys are sorted again;
        // ordinal order puts the dot before letters.
        Assert.Equal(tree.Tree.Files.Select(f => f.Key).Append(".complete").Order(StringComparer.Ordinal), tree.FilesOnDisk());
    }

    [Fact]
    public void SameSeedGivesTheSameBytesAndAnotherSeedDoesNot()
    {
        using var temp = new TempFolder();
        var again = StudioTree.Write(Path.Combine(temp.Path, "again"), TreeFixture.Seed, new FakePictureGenerator());
        var other = new StudioTreeBuilder(new FakePictureGenerator(), TreePlan.Default).Build(TreeFixture.Seed + 1);

        Assert.Equal(tree.FilesOnDisk(), new TreeFolder(Path.Combine(temp.Path, "again")).Files());
        foreach (var (path, bytes) in tree.Tree.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(temp.Path, "again", path))), path);
        Assert.NotEqual(tree.Tree["www/nurie/release/dailyBonus/json/dailyBonus.txt"], other["www/nurie/release/dailyBonus/json/dailyBonus.txt"]);
        Assert.Equal(again.Count, other.Count);
    }

    [Fact]
    public void AFailingPictureLeavesNoFolderBehind()
    {
        using var temp = new TempFolder();
        var outDir = Path.Combine(temp.Path, "content");

        var error = Assert.ThrowsAny<Exception>(() => StudioTree.Write(outDir, 1, new FailingGenerator(failAt: 23)));

        // The exception may arrive bare or inside an AggregateException, so both forms are reduced
        // to the message of picture 23, the one number that fails.
        Assert.Contains("picture 23", error is AggregateException all ? all.Flatten().InnerExceptions[0].Message : error.Message);
        // Looks at the parent, so a partial folder left beside content would fail too.
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path));
    }

    [Fact]
    public void WriterReplacesAnEarlierTreeButNeverAForeignFolder()
    {
        using var temp = new TempFolder();
        var small = new ContentTree();
        small.Add("www/a.txt", [1]);
        var outDir = Path.Combine(temp.Path, "content");
        ContentTreeWriter.WriteAtomically(small, outDir);
        var newer = new ContentTree();
        newer.Add("www/b.txt", [2]);

        ContentTreeWriter.WriteAtomically(newer, outDir);

        Assert.Equal([".complete", "www/b.txt"], new TreeFolder(outDir).Files());
        var foreign = Path.Combine(temp.Path, "photos");
        Directory.CreateDirectory(foreign);
        File.WriteAllText(Path.Combine(foreign, "keep.jpg"), "x");
        // The photos folder holds no .complete marker; the writer must throw and leave keep.jpg in
        // place.
        Assert.Throws<IOException>(() => ContentTreeWriter.WriteAtomically(newer, foreign));
        Assert.True(File.Exists(Path.Combine(foreign, "keep.jpg")));
        Assert.Equal(["content", "photos"], Directory.EnumerateFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void LeftoversOfAKilledRunAreRemovedButARunningOnesAreKept()
    {
        using var temp = new TempFolder();
        // The names end in what is read as a process id: 999999999 names no running process, 12x
        // is not a number, and 1 is running. Of the three, just the first may be deleted.
        var dead = Directory.CreateDirectory(Path.Combine(temp.Path, ".content.partial-999999999")).FullName;
        var alive = Directory.CreateDirectory(Path.Combine(temp.Path, ".content.partial-12x")).FullName;
        var running = Directory.CreateDirectory(Path.Combine(temp.Path, ".content.previous-1")).FullName;
        var small = new ContentTree();
        small.Add("www/a.txt", [1]);

        ContentTreeWriter.WriteAtomically(small, Path.Combine(temp.Path, "content"));

        Assert.False(Directory.Exists(dead));
        Assert.True(Directory.Exists(alive), "a name that is not ours is left alone");
        Assert.True(Directory.Exists(running), "process 1 is running");
    }

    /// <summary>
    /// Covers an empty path, a rooted one, dot segments, a backslash, an empty segment and a drive
    /// letter. Assert.Throws wants ArgumentException itself, so a derived type such as
    /// ArgumentNullException would fail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("www/../x")]
    [InlineData("www/./x")]
    [InlineData("www\\x")]
    [InlineData("www//x")]
    [InlineData("C:/x")]
    public void TreeRejectsPathsThatAreNotPlainAndRelative(string path) =>
        Assert.Throws<ArgumentException>(() => new ContentTree().Add(path, [0]));

    /// <summary>
    /// Passes calls on to the fake generator but throws for picture failAt, so one failure can be
    /// followed through StudioTree.Write.
    /// </summary>
    sealed class FailingGenerator(int failAt) : IPictureGenerator
    {
        readonly FakePictureGenerator _inner = new();

        public IReadOnlyList<PictureSubject> Subjects => _inner.Subjects;

        public GeneratedPicture Generate(int nurieNum, PictureSubject subject, int seed, bool withClearFrame) =>
            nurieNum == failAt
                ? throw new InvalidOperationException($"picture {nurieNum}: not four-colorable")
                : _inner.Generate(nurieNum, subject, seed, withClearFrame);
    }
}
