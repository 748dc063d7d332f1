/*
 * Plays several starts of the gallery load on save files in a temporary folder and checks which
 * pictures count as new. Start stands for one start of the game: it reads the copies left in the
 * folder, reads the served replies for a given server day, saves a new copy for each and compares
 * the two sets. The folder is the only state carried from call to call, so the order of the Start
 * calls and their days decide the result.
 */
using Nurie.Engine.Data;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Foundation;

namespace Nurie.Game.Tests.Catalog;

/// <summary>Two starts of the gallery load on real save files: the copies written at one are read at the next.</summary>
public sealed class LocalCopyRoundTripTests
{
    /// <summary>
    /// The order follows StageTypeNames.LoadOrder, because Start pairs replies with types by index.
    /// </summary>
    static readonly string[] Served =
    [
        JsonRecords.Serialize(GalleryFixture.Stage("normal", "G1: 1R 2F", "G2: 11F")),
        JsonRecords.Serialize(GalleryFixture.Stage("special", "G1: 10001R 10002F")),
    ];

    static List<NurieInfoClass> Start(SaveFiles files, DateTime serverDay, params string[] replies)
    {
        // The copies are read before the second loop overwrites them; read afterwards, each list
        // would be compared with itself and nothing would be new.
        var copies = new List<StageClass>();
        foreach (var type in StageTypeNames.LoadOrder)
        {
            var text = files.LoadGuarded(DataManager.LocalGalleryFile(type), "");
            if (text.Length == 0)
                continue;
            var copy = GalleryListText.ReadLocalCopy(text, type);
            Assert.True(copy.IsSuccess, copy.Error);
            copies.Add(copy.Stage!);
        }
        var lists = new List<StageClass>();
        for (var i = 0; i < replies.Length; i++)
        {
            var type = StageTypeNames.LoadOrder[i];
            var list = GalleryListText.ReadDownloaded(replies[i], type, serverDay);
            // A reply that cannot be read as its type is skipped before the save, so the earlier
            // copy of that type stays and the type takes no part in the comparison.
            if (!list.IsSuccess)
                continue;
            files.SaveNamed(DataManager.LocalGalleryFile(type), list.LocalCopyJson!);
            lists.Add(list.Stage!);
        }
        return NewPictureDetector.Find(copies, lists, serverDay);
    }

    [Fact]
    public void APictureReleasedSinceThePreviousStartIsFoundOnceThenNoMore()
    {
        using var folder = new TempFolder();
        var files = DataManager.CreateFiles(folder.Path);

        Assert.Empty(Start(files, GalleryFixture.Day, Served));
        Assert.True(files.Store.Exists("localGalleryJson_normal.es"));
        Assert.True(files.Store.Exists("localGalleryJson_special.es"));

        var nextDay = GalleryFixture.Day.AddDays(1);
        // These are the pictures marked F in Served: the first day's copies leave them out and the
        // next day's lists have them.
        Assert.Equal([2, 11, 10002], Start(files, nextDay, Served).Select(p => p.NurieNum));
        Assert.Empty(Start(files, nextDay, Served));
    }

    [Fact]
    public void AReplyOfAnotherTypeWritesNoCopyAndFindsNothingForItsType()
    {
        using var folder = new TempFolder();
        var files = DataManager.CreateFiles(folder.Path);
        Start(files, GalleryFixture.Day, Served);

        var found = Start(files, GalleryFixture.Day.AddDays(1), Served[0], Served[0]);

        Assert.Equal([2, 11], found.Select(p => p.NurieNum));
        var special = GalleryListText.ReadLocalCopy(files.LoadGuarded(DataManager.LocalGalleryFile("special"), ""), "special");
        // Still the copy of the first start, without 10002, since the second reply held the normal
        // list.
        Assert.Equal(["G1: 10001"], GalleryFixture.Describe(special.Stage!));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "localGalleryJson_*.es", SearchOption.AllDirectories).Length);
    }
}
