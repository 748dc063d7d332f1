/*
 * Build turns a plan and a seed into one in-memory tree, in two stages. GeneratePictures first
 * makes and checks the pictures, giving one array that the later steps share and only read. The
 * Add methods then fill a release tree whose paths are relative to the release folder, and Build
 * copies that tree under both the release and dev folders. The catalogs go through CatalogBuilder,
 * which puts each asset into the tree at once but writes its list only on Complete. The version
 * files, remote configuration and manifest are added last, directly to the final tree.
 */
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree.Records;
using static System.FormattableString;

namespace Nurie.ContentStudio.Tree;

/// <summary>
/// Builds the whole content tree in memory: the web root "www/" with the app folder "nurie/" holding the
/// "release/" tree, its "dev/" twin and the version file, plus "studio-manifest.json" beside the web root.
/// The same generator, plan and seed always give the same bytes.
/// </summary>
public sealed class StudioTreeBuilder(IPictureGenerator generator, TreePlan plan)
{
    /// <summary>The folder of the tree that the content server serves at "/".</summary>
    public const string WebRootFolder = "www";

    /// <summary>The tree path of the app folder; the game's server root plus "/nurie/" points here.</summary>
    public const string AppFolder = WebRootFolder + "/nurie";

    /// <summary>The manifest's tree path, outside the web root so players are not served the solutions.</summary>
    public const string ManifestPath = "studio-manifest.json";

    /// <summary>The remote configuration's tree path.</summary>
    public const string RemoteConfigPath = AppFolder + "/remoteConfig.json";

    /// <summary>The latest app version the version file and the remote configuration announce.</summary>
    public const string PublishedVersion = "1.0.0";

    /// <summary>
    /// Starts the address of each catalog asset but is no part of its tree path: the
    /// picture-catalog asset "nurie12/images/nurieName12.png" is listed as
    /// "Assets/AddressableData/nurie12/images/nurieName12.png".
    /// </summary>
    const string PictureAddressRoot = "Assets/AddressableData/";
    const string PlatformFolder = "Android";

    /// <summary>Makes every picture (in parallel) and lays out the tree.</summary>
    public ContentTree Build(int seed)
    {
        // Must come first, because the gallery lists, catalogs, bonus table and manifest all read
        // from this array.
        var pictures = GeneratePictures(seed);
        var release = new ContentTree();
        AddGalleryLists(release, pictures);
        AddPictureCatalogs(release, pictures);
        AddSelectStageCatalogs(release, pictures);
        AddDailyBonus(release, seed, pictures);
        release.Add("campaign/json/campaignDate.txt", StudioJson.Serialize(new CampaignDateClass(
            "2023-08-01T00:00:00", "2099-12-31T23:59:59",
            "https://example.com/nurie/campaign/", "https://example.com/nurie/campaign/present/")));

        // Copying starts only once the release tree is filled; a file added to release after the
        // loop would reach neither folder.
        var tree = new ContentTree();
        // The dev tree is the release tree again: debug mode swaps "release" for "dev" in every URL.
        foreach (var (path, bytes) in release.Files)
        {
            tree.Add(AppFolder + "/release/" + path, bytes);
            tree.Add(AppFolder + "/dev/" + path, bytes);
        }
        var version = StudioJson.Serialize(new VersionJson(PublishedVersion));
        tree.Add(AppFolder + "/version_android.json", version);
        tree.Add(AppFolder + "/dev/version_android.json", version);
        // The numbers and versions go in pairs, the plain value and then its "dev_" twin, so both
        // modes read the same settings.
        tree.Add(RemoteConfigPath, StudioJson.Serialize(new RemoteConfigFile(3, 3, 1, 1, PublishedVersion, PublishedVersion)));
        tree.Add(ManifestPath, StudioJson.Serialize(Manifest(seed, pictures)));
        return tree;
    }

    /// <summary>The seed of one picture: spread from the tree's seed and the picture number, stable across runs.</summary>
    public static int PictureSeed(int seed, int nurieNum) => unchecked(seed * 1_000_003 + nurieNum * 7919);

    /// <summary>Pictures that carry a clear frame: the first of every block of ten.</summary>
    public static bool HasClearFrame(int nurieNum) => nurieNum % 10 == 1;

    /// <summary>
    /// A picture's place in the plan picks its subject, while its seed comes from its number. With
    /// 3 subjects, index 4 gets subject 1 (4 % 3). Inserting a picture into the plan therefore
    /// shifts the subjects of those after it but leaves their seeds alone.
    /// </summary>
    PlannedPicture[] GeneratePictures(int seed)
    {
        var planned = plan.Pictures.ToArray();
        var subjects = generator.Subjects;
        if (subjects.Count == 0)
            throw new InvalidOperationException("the picture generator offers no subjects");
        // Each parallel iteration writes only its own slot, so the array is in plan order however
        // the threads are scheduled. Generate is called from several threads at once, so a
        // generator must not depend on call order or on unguarded shared state.
        var made = new GeneratedPicture[planned.Length];
        // Subjects go round from the easiest, so the first pictures of the normal list are the simplest.
        Parallel.For(0, planned.Length, i =>
        {
            var nurieNum = planned[i].NurieNum;
            made[i] = generator.Generate(nurieNum, subjects[i % subjects.Count], PictureSeed(seed, nurieNum), HasClearFrame(nurieNum));
        });
        var result = new PlannedPicture[planned.Length];
        // Checking runs in plan order after all pictures are made, so when several are faulty the
        // same one is reported each time. The subject index must match the one used for
        // generating, or a picture would be listed under another subject's name.
        for (var i = 0; i < planned.Length; i++)
        {
            CheckAssets(planned[i].NurieNum, made[i]);
            result[i] = new PlannedPicture(planned[i].Gallery, subjects[i % subjects.Count], made[i]);
        }
        return result;
    }

    /// <summary>
    /// Stops the build at the first broken rule, before any of the pictures reaches a tree.
    /// </summary>
    static void CheckAssets(int nurieNum, GeneratedPicture picture)
    {
        if (picture.NurieNum != nurieNum)
            throw new InvalidOperationException($"picture {nurieNum}: the generator returned picture {picture.NurieNum}");
        // The solution holds one color per region, so the manifest's Solution[k - 1] exists for
        // each k from 1 to RegionCount.
        if (picture.RegionCount < 1 || picture.Solution.Count != picture.RegionCount)
            throw new InvalidOperationException($"picture {nurieNum}: {picture.RegionCount} regions but {picture.Solution.Count} colors in its solution");
        var required = new List<string>
        {
            Invariant($"json/nurieBlockPartsPosData{nurieNum}.txt"),
            Invariant($"json/halvrineColor{nurieNum}.txt"),
            Invariant($"json/nurieBlockPartsInfo{nurieNum}.txt"),
            Invariant($"images/nurie{nurieNum}_wakuBig.png"),
            Invariant($"images/nurieName{nurieNum}.png"),
        };
        // Region files are numbered from 1, with two per region: a picture of 2 regions needs the
        // 5 files above plus 4 here.
        for (var k = 1; k <= picture.RegionCount; k++)
        {
            required.Add(Invariant($"images/blockParts/blockParts{k}.png"));
            required.Add(Invariant($"images/lineParts/lineblockParts{k}.png"));
        }
        foreach (var key in required.Where(k => !picture.NurieAssets.ContainsKey(k)))
            throw new InvalidOperationException($"picture {nurieNum}: asset '{key}' is missing");
        // These two belong to the stage-select catalog and are looked up in SelectStageAssets,
        // apart from the picture's own assets.
        foreach (var key in new[] { Invariant($"images/nurie{nurieNum}_waku.png"), Invariant($"images/textStageName{nurieNum}.png") })
        {
            if (!picture.SelectStageAssets.ContainsKey(key))
                throw new InvalidOperationException($"picture {nurieNum}: stage-select asset '{key}' is missing");
        }
        if (picture.BackgroundColors.Count == 1)
            throw new InvalidOperationException($"picture {nurieNum}: one background color; the game needs none or two");
    }

    void AddGalleryLists(ContentTree release, PlannedPicture[] pictures)
    {
        // Throws when the plan holds a picture number twice. The lookups below also throw when a
        // gallery names a number that is not among the plan's pictures.
        var byNum = pictures.ToDictionary(p => p.Picture.NurieNum);
        foreach (var stageType in StageTypes.All)
        {
            var galleries = plan.GalleriesOf(stageType).Select(g => new GalleryClass(
                g.GalleryNum, g.DspGalleryNum, g.GalleryType, "", false,
                [.. g.NurieNums.Select((n, i) => new NurieInfoClass(
                    i + 1, n, byNum[n].Subject.JapaneseName, "", false, false,
                    byNum[n].Picture.BackgroundColors, g.ReleaseDateTime))])).ToList();
            release.Add("selectStage/json/" + stageType + "_gallery.txt", StudioJson.Serialize(new StageClass(stageType, "", galleries)));
        }
    }

    /// <summary>
    /// Groups pictures by the block folders that must hold them, then writes one catalog per block.
    /// A campaign picture can land in two: number 20 goes into "nurie11-20" by its own block and
    /// "nurie21-30" by the campaign rule, with the same files in both.
    /// </summary>
    static void AddPictureCatalogs(ContentTree release, PlannedPicture[] pictures)
    {
        var blocks = new SortedDictionary<int, List<GeneratedPicture>>();
        foreach (var p in pictures)
        {
            foreach (var first in ContentBlocks.PictureCatalogBlocks(p.Picture.NurieNum, p.Gallery.IsCampaign))
            {
                if (!blocks.TryGetValue(first, out var list))
                    blocks.Add(first, list = []);
                list.Add(p.Picture);
            }
        }
        foreach (var (first, members) in blocks)
        {
            var catalog = new CatalogBuilder(release, "aas/" + ContentBlocks.FolderName(first) + "/" + PlatformFolder);
            foreach (var picture in members.OrderBy(p => p.NurieNum))
            {
                var folder = Invariant($"nurie{picture.NurieNum}");
                foreach (var (key, bytes) in picture.NurieAssets.OrderBy(a => a.Key, StringComparer.Ordinal))
                    catalog.Add(PictureAddressRoot + folder + "/" + key, folder + "/" + key, bytes);
            }
            // Call only after the last Add: an asset added later would be in the tree but missing
            // from the list.
            catalog.Complete();
        }
    }

    /// <summary>
    /// Writes one catalog per gallery, unlike the picture catalogs, which are per block. Two
    /// galleries that resolve to one folder would write different "catalog_0.json" files at one
    /// path, and the tree throws on that.
    /// </summary>
    void AddSelectStageCatalogs(ContentTree release, PlannedPicture[] pictures)
    {
        var byNum = pictures.ToDictionary(p => p.Picture.NurieNum, p => p.Picture);
        foreach (var gallery in plan.Galleries)
        {
            // A campaign gallery starting at 20 gets "nurie21-30". Other galleries use their first
            // number unrounded, so one starting at 11 gets "nurie11-20", and the name spans ten
            // numbers even when the gallery holds fewer.
            var first = gallery.IsCampaign ? ContentBlocks.CampaignBlockFirst(gallery.FirstNurieNum) : gallery.FirstNurieNum;
            var catalog = new CatalogBuilder(release, "selectStage/aas/" + ContentBlocks.FolderName(first) + "/" + PlatformFolder);
            foreach (var n in gallery.NurieNums)
            {
                var folder = Invariant($"nurie{n}");
                foreach (var (key, bytes) in byNum[n].SelectStageAssets.OrderBy(a => a.Key, StringComparer.Ordinal))
                    catalog.Add(PictureAddressRoot + "selectStage/" + folder + "/" + key, folder + "/" + key, bytes);
            }
            catalog.Complete();
        }
    }

    static void AddDailyBonus(ContentTree release, int seed, PlannedPicture[] pictures)
    {
        // Only released pictures of special galleries, and never 10001: it is open from the start.
        var rewards = pictures
            .Where(p => p.Gallery.GalleryType == "special" && p.Gallery.ReleaseDateTime != TreePlan.FutureReleaseDateTime)
            .Select(p => p.Picture)
            .Where(p => p.NurieNum != 10001)
            .OrderBy(p => p.NurieNum)
            .ToList();
        // Rewards are handed out in this ascending order, one on every third sheet; 180 sheets
        // leave room for 60, and any beyond that are not offered.
        var table = DailyBonusTable.Create(seed, [.. rewards.Select(p => p.NurieNum)]);
        release.Add("dailyBonus/json/dailyBonus.txt", StudioJson.Serialize(table));

        const string address = PictureAddressRoot + "dailyBonus/";
        var catalog = new CatalogBuilder(release, "dailyBonus/aas/" + PlatformFolder);
        catalog.Add(address + "iconBoxTypeIllust.png", "iconBoxTypeIllust.png", BonusIcons.IllustBox());
        catalog.Add(address + "iconBoxTypeInk.png", "iconBoxTypeInk.png", BonusIcons.InkBox());
        // The table clamps ink amounts to 1 through MaxInkAmount, so this loop covers each amount
        // a stamp can show.
        for (var k = 1; k <= DailyBonusTable.MaxInkAmount; k++)
            catalog.Add(address + Invariant($"iconInk{k}.png"), Invariant($"iconInk{k}.png"), BonusIcons.Ink(k));
        // Read back from the finished table, so only pictures that a stamp really gives get an
        // icon in the catalog.
        var offered = table.SheetList.SelectMany(s => s.DailyItemList).Where(i => i.RewordType == "spNurie").Select(i => i.RewordNum).ToHashSet();
        foreach (var picture in rewards.Where(p => offered.Contains(p.NurieNum)))
            catalog.Add(address + Invariant($"No{picture.NurieNum}.png"), Invariant($"No{picture.NurieNum}.png"), BonusIcons.SpecialPicture(picture.PreviewPng));
        catalog.Complete();
    }

    /// <summary>
    /// Keeps the plan's order and includes pictures whose release date is still ahead.
    /// </summary>
    static StudioManifest Manifest(int seed, PlannedPicture[] pictures) => new(seed,
        [.. pictures.Select(p => new ManifestPicture(
            p.Picture.NurieNum, p.Gallery.StageType, p.Gallery.GalleryType, p.Gallery.GalleryNum, p.Gallery.ReleaseDateTime,
            p.Picture.RegionCount, p.Picture.FrameWidth, p.Picture.FrameHeight, p.Picture.Solution))]);

    /// <summary>
    /// Ties a made picture to its gallery, which supplies kind and release date, and to its
    /// subject, which supplies the name shown in the lists.
    /// </summary>
    sealed record PlannedPicture(PlannedGallery Gallery, PictureSubject Subject, GeneratedPicture Picture);
}
