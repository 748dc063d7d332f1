/*
 * Tests the gallery bar in a running stage select, from the content lists it is built from to the
 * tiles its buttons open. A test opens the stage with a last-played gallery, waits in UntilSeated
 * for the bar and its marker, then clicks buttons and waits in UntilTiles for the new pictures.
 * Tests that need another gallery list or a stalled download register it on the content server
 * before opening the stage with that server's address. Others check that overtaken switches leave
 * no loads or textures behind, and that buttons stay on screen at several resolutions.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.Faults;
using Nurie.Game.Title;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.StageSelect;

/// <summary>The gallery bar along the bottom of stage select, on the real content and its server on loopback.</summary>
public sealed class GalleryBarSceneTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The request path of the normal gallery list; a body set for it must be in place before the
    /// stage opens, or the unchanged list would be read.
    /// </summary>
    const string NormalListPath = "/nurie/release/selectStage/json/normal_gallery.txt";

    readonly FaultyContentServer _server = new(TestContent.Shared.Root);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheBarShowsEveryGalleryInItsColoursWithLabelsRibbonsAndTheMarkerOnTheShownOne()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data =>
        {
            data.SetLastPlayGalleryNum(nameof(StageType.Normal), 2);
            foreach (int n in Enumerable.Range(1, 10)) data.SetIsStageClearFunc(n, 1);
            // Covers 21 to 29 and leaves picture 30 uncleared, so gallery 3 just misses its ribbon
            // while gallery 1, with 1 to 10, gets one.
            foreach (int n in Enumerable.Range(21, 9)) data.SetIsStageClearFunc(n, 1);
        });
        UntilSeated(stage, 2);
        // The review prompt that so many cleared pictures call for covers the bar until it is closed.
        CloseReviewPrompt(stage);

        Assert.Equal(["btnGallery1", "btnGallery2", "btnGallery3", "btnGallery4"], Buttons(stage).Select(b => b.Slot));
        Assert.Equal(["btnBlue", "btnRed", "btnOrange", "btnBlue"], Buttons(stage).Select(b => b.Sprite));
        Assert.Equal(["Garrely1", "Garrely2", "Garrely3", "Garrely4"], Buttons(stage).Select(b => b.Label));
        Assert.Equal([true, false, false, false], Buttons(stage).Select(b => b.Ribbon));
        Assert.All(Buttons(stage), b => Assert.True(b.ImageOn));
        // The button of the shown gallery sits 100 higher than the others. UntilSeated has already
        // made sure that no button is still moving.
        Assert.Equal([0f, 100f, 0f, 0f], Buttons(stage).Select(b => b.Y));
        Assert.Equal([true, false, false, false], stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectStageClass!.GalleryList!.Select(g => g.IsAllClear).ToArray()));

        // The tap has to change four things together: the tiles, the raised button, the selected
        // number in the manager, and the last-played number in the saved data, besides the level
        // held by the hub.
        stage.Click("btnGallery3/btnGallery");
        UntilTiles(stage, 21);
        UntilSeated(stage, 3);
        Assert.Equal([0f, 0f, 100f, 0f], Buttons(stage).Select(b => b.Y));
        Assert.Equal(3, stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectGalleryNum));
        Assert.Equal(3, stage.Game.Invoke(() => stage.Data.GetLastPlayGalleryNum(nameof(StageType.Normal))));
        Assert.Equal(3, stage.Game.Invoke(() => GameObject.FindObjectOfType<StageSelectManager>()!.GalleryLevel));
    }

    [Fact]
    public void ATrainingGalleryHasItsOwnButtonAPartnerGalleryNoLabelAndAnEmptyGalleryNoButton()
    {
        // Starts from the real list and changes single fields, so everything else stays valid
        // content. Indexes count from 0: galleries[1] is gallery 2.
        var list = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.Shared.AppFolder, "release", "selectStage", "json", "normal_gallery.txt")))!;
        var galleries = list["GalleryList"]!.AsArray();
        galleries[1]!["GalleryType"] = "training";
        galleries[3]!["GalleryType"] = "tobble";
        // The last gallery, released but without pictures.
        galleries[4]!["NurieInfoList"] = new JsonArray();
        _server.Set(NormalListPath, Fault.Body(list.ToJsonString()));
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1), _server.BaseUrl);
        UntilSeated(stage, 1);

        Assert.Equal(["btnGallery1", "btnGallery2", "btnGallery3", "btnGallery4"], Buttons(stage).Select(b => b.Slot));
        // The training button stands where Red would have been, and the colours after it go on as
        // if Red had been used.
        Assert.Equal(["btnBlue", "btnTraining", "btnOrange", "btnBlue"], Buttons(stage).Select(b => b.Sprite));
        Assert.Equal(["Garrely1", "Garrely2", "Garrely3", ""], Buttons(stage).Select(b => b.Label));
        Assert.True(stage.IsActive("btnGallery2/btnGallery/imageTrainingCaption"));
        // Gallery 5 has no button, yet it is still found in the loaded list and counts as all
        // clear because it has no picture left to clear.
        Assert.True(stage.Game.Invoke(() => GallerySelection.FindGallery(GalleryManagerV2.Instance!.SelectStageClass, 5)!.IsAllClear));
    }

    [Fact]
    public void TheSpecialBarShowsOnlyTheOpenGalleries()
    {
        using var stage = StageSelectStage.Open(StageType.Special, data =>
        {
            data.SetSpecialGalleryFirstTransitionEndFunc(true);
            data.SetLastPlayGalleryNum(nameof(StageType.Special), 2);
        });
        UntilSeated(stage, 2);

        // The collaboration gallery and the first special one: picture 10001 alone is open.
        Assert.Equal(["btnGallery1", "btnGallery2"], Buttons(stage).Select(b => b.Slot));
        // The slot name carries the gallery number while the label carries the display number, so
        // btnGallery2 reads Garrely1. The collaboration gallery before it has no label.
        Assert.Equal(["", "Garrely1"], Buttons(stage).Select(b => b.Label));
        Assert.Equal([0f, 100f], Buttons(stage).Select(b => b.Y));
    }

    [Fact]
    public void WithAGalleryRemovedByTheReleaseFilterTheButtonsOpenTheirOwnGalleries()
    {
        _server.Set(NormalListPath, Fault.Body(StageSelectFaultTests.NormalListWithoutGallery2()));
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 4), _server.BaseUrl);
        UntilSeated(stage, 4);

        // Slots and labels keep the gallery number, while colours follow the position in the bar:
        // gallery 3 is now second and therefore red.
        Assert.Equal(["btnGallery1", "btnGallery3", "btnGallery4"], Buttons(stage).Select(b => b.Slot));
        Assert.Equal(["btnBlue", "btnRed", "btnOrange"], Buttons(stage).Select(b => b.Sprite));
        Assert.Equal(["Garrely1", "Garrely3", "Garrely4"], Buttons(stage).Select(b => b.Label));
        AssertOnScreen(stage, "btnGallery4/btnGallery");

        // The stage starts on gallery 4 and the order is 3, 1, 4, so each tap really changes the
        // gallery. A button that used its position instead of its gallery number would open the
        // wrong tiles, as the second button belongs to gallery 3.
        foreach (var (galleryNum, first) in new[] { (3, 21), (1, 1), (4, 31) })
        {
            stage.Click("btnGallery" + galleryNum + "/btnGallery");
            UntilTiles(stage, first);
            Assert.Equal(galleryNum, stage.Game.Invoke(() => GalleryManagerV2.Instance!.SelectGalleryNum));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void ABarLongerThanTheScreenScrollsTheShownGallerysButtonIn(int selected)
    {
        // Twelve galleries: the first one's pictures again as galleries 5 to 12.
        var list = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.Shared.AppFolder, "release", "selectStage", "json", "normal_gallery.txt")))!;
        var galleries = list["GalleryList"]!.AsArray();
        // Removes the fifth gallery so that the loop can add its own numbers 5 to 12 without a
        // duplicate.
        galleries.RemoveAt(4);
        for (int num = 5; num <= 12; num++)
        {
            // A JsonNode can have just one parent, so the gallery must be cloned before it is
            // added again. The copies keep the picture numbers 1 to 10; only the two gallery
            // numbers differ.
            var copy = galleries[0]!.DeepClone();
            copy["GalleryNum"] = num;
            copy["DspGalleryNum"] = num;
            galleries.Add(copy);
        }
        _server.Set(NormalListPath, Fault.Body(list.ToJsonString()));
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), selected), _server.BaseUrl);
        UntilSeated(stage, selected);

        Assert.Equal(12, Buttons(stage).Length);
        // The rows take the first, a middle and the last button, so both ends of the scroll range
        // are covered.
        AssertOnScreen(stage, "btnGallery" + selected + "/btnGallery");
        AssertOnScreen(stage, "imageSelectChara");
    }

    [Fact]
    public void TwoQuickTapsLeaveOnlyTheLastGallerysTilesAndNoHeldLoad()
    {
        // The third tile of the second gallery never gets its frame image, so the first change is still building.
        _server.Set("/nurie/release/selectStage/aas/nurie11-20/Android/nurie13/images/nurie13_waku.png", Fault.Stall);
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1), _server.BaseUrl);
        UntilSeated(stage, 1);

        stage.Click("btnGallery2/btnGallery");
        // Waits until the stalled tile exists, which means the switch to gallery 2 has begun but
        // cannot finish.
        stage.Game.RunUntil(() => GameObject.Find("nurie13") is not null);
        stage.RunGameSeconds(0.2);
        // Exactly one load is still held, the frame image that never arrives. Without this check
        // the test could pass without any load to release.
        Assert.Equal(1, stage.Game.Invoke(() => ContentLoads.Live(NurieContentCatalogs.Current)));
        stage.Click("btnGallery3/btnGallery");
        UntilTiles(stage, 21);
        // Gives the abandoned switch another second in which to add late tiles, so the checks
        // below would notice them.
        stage.RunGameSeconds(1);

        Assert.Equal(Enumerable.Range(21, 10), stage.TileNums());
        Assert.Equal(0, stage.Game.Invoke(() => ContentLoads.Live(NurieContentCatalogs.Current)));
        // Ten tiles with two textures each; anything above 20 would have been left over from
        // gallery 2.
        Assert.Equal(20, stage.Game.Invoke(() => SelectStageTextures.LiveCount));
    }

    [Fact]
    public void FiftyGallerySwitchesKeepTheLiveTexturesAndLoadsBounded()
    {
        using var stage = StageSelectStage.Open(StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 1));
        UntilSeated(stage, 1);
        long before = stage.Game.Invoke(() => GC.GetTotalMemory(forceFullCollection: true));
        var left = new List<Nurie.Engine.Graphics.Texture>();
        int maxTextures = 0, shown = 1;

        for (int i = 1; i <= 50; i++)
        {
            // Collects the textures still loaded before each switch. All of them belong to
            // galleries that are left later, so at the end each must be unloaded.
            left.AddRange(stage.Game.Invoke(() => SelectStageTextures.Registry.Snapshot().Where(t => !t.IsUnloaded).ToArray()));
            // Steps through 1, 2, 3, 4 and back to 1: shown 4 gives 4 % 4 + 1 = 1.
            int next = shown % 4 + 1;
            // Every fifth switch is overtaken by another tap while its tiles load.
            if (i % 5 == 0)
            {
                stage.Click("btnGallery" + next + "/btnGallery");
                // The second tap comes as soon as the first tile of the overtaken gallery exists.
                // With gallery 1 shown, 2 is tapped and then 3, and it is 3 that must end up
                // shown.
                stage.Game.RunUntil(() => GameObject.Find("nurie" + FirstOf(next)) is not null);
                next = next % 4 + 1;
            }
            stage.Click("btnGallery" + next + "/btnGallery");
            UntilTiles(stage, FirstOf(next));
            shown = next;
            // Measured after the tiles have finished, so the maximum concerns settled galleries
            // and not the short time when two of them may overlap.
            maxTextures = Math.Max(maxTextures, stage.Game.Invoke(() => SelectStageTextures.LiveCount));
            Assert.Equal(0, stage.Game.Invoke(() => ContentLoads.Live(NurieContentCatalogs.Current)));
        }
        long after = stage.Game.Invoke(() => GC.GetTotalMemory(forceFullCollection: true));
        output.WriteLine($"managed memory {before / 1024} KiB before, {after / 1024} KiB after 50 switches; at most {maxTextures} live tile textures");

        // A frame and a name image per tile of the one gallery shown.
        Assert.Equal(20, maxTextures);
        Assert.All(left, t => Assert.True(t.IsUnloaded, t.Name));
    }

    public static TheoryData<int, int, float, float> Screens => new()
    {
        // width, height (pixels): the bar's shift, the canvas's reference width
        { 576, 1024, 0f, 740f },        // the window: width fitted, widened
        { 768, 1024, -70f, 740f },      // height fitted
        { 1536, 2048, -70f, 765.6075f },
        { 1080, 2400, 0f, 640f },       // a tall phone keeps the layout's canvas
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void AHeightFittedScreenShiftsTheBarAndEveryButtonStaysOnScreen(int width, int height, float shift, float referenceWidth)
    {
        // The screen size is given when the game starts, so the layout is built for it from the
        // beginning. The stage is then opened on that game instead of on a default one.
        var game = HeadlessGame.Start(screenWidth: width, screenHeight: height);
        game.UntilCatalogLoaded();
        using var stage = StageSelectStage.Open(game, StageType.Normal, data => data.SetLastPlayGalleryNum(nameof(StageType.Normal), 4));
        UntilSeated(stage, 4);

        Assert.Equal(shift, stage.Game.Invoke(() => GameObject.Find("ScrollViewBottomGallery")!.RectTransform!.AnchoredPosition.Y));
        Assert.Equal(referenceWidth, stage.Game.Invoke(() => GameObject.Find("Canvas")!.GetComponent<CanvasScaler>()!.ReferenceResolution.X), 3);
        // The shift and the wider canvas are only useful if all four buttons still fit, so each
        // one is checked by its corners on the actual screen.
        foreach (int g in Enumerable.Range(1, 4)) AssertOnScreen(stage, "btnGallery" + g + "/btnGallery");
        AssertOnScreen(stage, "imageSelectChara");
    }

    static void CloseReviewPrompt(StageSelectStage stage)
    {
        const string Panel = "Canvas/AnimeRootGo";
        // The panel grows while it pops in, so the click waits for nearly full scale; 0.999 leaves
        // room for rounding in the animation.
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<CanvasDialogReview>()?.GameObject.FindChild(Panel) is { } panel
            && panel.Transform.LocalScale.X >= 0.999f);
        stage.Game.Click(stage.Game.Invoke(() => GameObject.FindObjectOfType<CanvasDialogReview>()!.GameObject.FindChild(Panel + "/btnClose")!));
        // Waits until the prompt is gone, since later clicks on the bar would otherwise still be
        // covered by it.
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<CanvasDialogReview>() is null);
    }

    /// <summary>
    /// Galleries hold ten consecutive pictures: gallery 3 starts at (3 - 1) * 10 + 1 = 21. This
    /// holds for the unmodified normal list, not for the cloned galleries 5 to 12.
    /// </summary>
    static int FirstOf(int galleryNum) => (galleryNum - 1) * 10 + 1;

    static void AssertOnScreen(StageSelectStage stage, string path)
    {
        // Corners and screen size are read in one Invoke, so they describe the same frame. Half a
        // pixel of tolerance absorbs rounding at the edges.
        var (corners, width, height) = stage.Game.Invoke(() => (ScreenPoints.Corners(GameObject.Find(path)!), Screen.Width, Screen.Height));
        Assert.All(corners, c => Assert.True(c.X >= -0.5f && c.X <= width + 0.5f && c.Y >= -0.5f && c.Y <= height + 0.5f, path + " is off screen at " + c));
    }

    /// <summary>
    /// Waits until the loading sign is gone and the content holds exactly ten initialised tiles,
    /// named in order from first. The exact count and order rule out tiles left from the previous
    /// gallery; the description lists the names found if the wait fails.
    /// </summary>
    static void UntilTiles(StageSelectStage stage, int first) =>
        stage.Game.RunUntil(() => GameObject.Find("goNowLoading") is null or { ActiveSelf: false }
            && GameObject.Find("ScrollViewNurie/Content") is { } content && content.ChildCount == 10
            && content.Children.Select(c => c.GetComponent<SelectStageNurieClassV2>()!).All(t => t.IsInit)
            && content.Children.Select(c => c.Name).SequenceEqual(Enumerable.Range(first, 10).Select(n => "nurie" + n)),
            describe: () => "tiles " + string.Join(",", GameObject.Find("ScrollViewNurie/Content")!.Children.Select(c => c.Name)));

    // Until the bar is shown and the marker rides on the button of galleryNum.
    static void UntilSeated(StageSelectStage stage, int galleryNum) =>
        stage.Game.RunUntil(() => GameObject.FindObjectOfType<SelectStageBottomBtnManagerV2>() is { IsShown: true } bar
            && GameObject.Find("btnGallery" + galleryNum + "/btnGallery/trTarget") is { } target
            && GameObject.Find("imageSelectChara")?.Parent == target
            && bar.Buttons.All(b => b.Transform.LocalPosition.Y is 0f or BtnGalleryV2.SelectedY));

    /// <summary>
    /// Reads the whole bar in one Invoke, in the order of bar.Buttons, into plain values that can
    /// be compared outside the game. The slot name comes from the parent, because the buttons
    /// themselves share the name btnGallery.
    /// </summary>
    static (string Slot, string? Sprite, string Label, bool Ribbon, bool ImageOn, float Y)[] Buttons(StageSelectStage stage) => stage.Game.Invoke(() =>
        GameObject.FindObjectOfType<SelectStageBottomBtnManagerV2>()!.Buttons.Select(b => (
            b.GameObject.Parent!.Name,
            b.GameObject.GetComponent<UiImage>()!.SpriteName,
            b.TextGalleryNum!.Value,
            b.ImageAllClearRibbon!.GameObject.ActiveSelf,
            b.GameObject.GetComponent<UiImage>()!.Enabled,
            b.Transform.LocalPosition.Y)).ToArray());
}
