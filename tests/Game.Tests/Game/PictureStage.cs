/*
 * Builds a playable colouring scene on top of the title. The constructor starts a fixture server,
 * boots a game against it, generates a picture and lets Build lay out its regions, palette buttons
 * and managers by hand. Build also finds one reachable screen point per region, which the tap
 * methods later send to the pointer, running a frame after each press and each release. Region and
 * colour indexes count from zero here, while object and file names count from one. State is read
 * through Host.Invoke, so tests see it as the running game holds it.
 */
using System.Numerics;
using System.Text;
using Nurie.ContentStudio.Pictures;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Game;
using Nurie.Game.Tests.Foundation;
using Mask = Nurie.Engine.Graphics.Image;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Game;

/// <summary>
/// A booted headless game with a generated picture laid out on an overlay canvas and the game's components
/// wired to it: taps go through pointer events at fully opaque pixels of the regions.
/// </summary>
public sealed class PictureStage : IDisposable
{
    private readonly FixtureServer _server = FixtureServer.Start();
    /// <summary>
    /// Screen points indexed by region, worked out once in Build; they hold only while the canvas
    /// layout and the region order stay as Build left them.
    /// </summary>
    private readonly Vector2[] _tapPoints;

    public PictureStage(int nurieNum = 7, int subjectIndex = 0)
    {
        Game = new GameHarness(_server.BaseUrl);
        Game.Boot();
        // Both conditions are needed before Build adds its objects: the status set-up has ended
        // and the title is the active scene, so the start-up's own scene change is already over.
        Game.RunUntil(() => StatusManager.IsInit && Game.Host.ActiveSceneName == "TitleV2");
        var generator = StudioPictures.Generator;
        // The subject index wraps round the list, so with 5 subjects index 7 picks subject 2. The
        // picture number doubles as the seed, so a test that asks for another number gets another
        // seed with it.
        Picture = generator.Generate(nurieNum, generator.Subjects[subjectIndex % generator.Subjects.Count], seed: nurieNum, withClearFrame: false);
        NurieNum = nurieNum;
        _tapPoints = Game.Host.Invoke(Build);
        // Runs two frames over the newly added components before a test sends its first pointer
        // event.
        Game.Host.Step(2);
    }

    public GameHarness Game { get; }

    public GeneratedPicture Picture { get; }

    public int NurieNum { get; }

    /// <summary>
    /// Searches the scene again at each read instead of keeping a reference. A missing component
    /// would come back as null, since the exclamation mark only quiets the compiler.
    /// </summary>
    public NuriePartsManagerV2 Parts => Game.Host.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!);

    public NurieColorManagerV2 Colors => Game.Host.Invoke(() => GameObject.FindObjectOfType<NurieColorManagerV2>()!);

    public NurieManager Manager => Game.Host.Invoke(() => GameObject.FindObjectOfType<NurieManager>()!);

    public DataManager Data => Game.Host.Invoke(() => DataManager.Instance!);

    /// <summary>A screen point over a fully opaque pixel of the region that no earlier region covers.</summary>
    public Vector2 TapPoint(int region) => _tapPoints[region];

    /// <summary>
    /// The frame after the press lets the game see the pointer down before a release can follow;
    /// with both in one frame there would be no separate press to handle.
    /// </summary>
    public void Press(Vector2 p) { Game.Host.Pointer.Press(p.X, p.Y); Game.Host.Step(); }

    public void Release(Vector2 p) { Game.Host.Pointer.Release(p.X, p.Y); Game.Host.Step(); }

    public void Tap(Vector2 p) { Press(p); Release(p); }

    public void Tap(int region) => Tap(TapPoint(region));

    /// <summary>Selects palette entry <paramref name="colorNum"/> by its button, as a player does.</summary>
    public void SelectPalette(int colorNum)
    {
        // The button's name is one above the colour number, so colour 3 is btnColor4. The local
        // origin of its rectangle is turned into a screen point, with no camera because the canvas
        // is an overlay.
        var point = Game.Host.Invoke(() =>
        {
            var rect = GameObject.Find("btnColor" + (colorNum + 1))!.RectTransform!;
            return RectTransformUtility.WorldToScreenPoint(null, rect.TransformPoint(Vector3.Zero));
        });
        Tap(point);
    }

    /// <summary>Paints every region with the picture's known solution, choosing each colour on the palette.</summary>
    public void PaintSolution(int regions = int.MaxValue)
    {
        // The smaller count wins, so the default paints the whole picture and zero paints nothing.
        for (int i = 0; i < Math.Min(regions, Picture.RegionCount); i++)
        {
            // The colour is chosen again before each tap, even when it repeats, because a tap can
            // itself move the selection on.
            SelectPalette(Picture.Solution[i]);
            Tap(i);
        }
    }

    /// <summary>
    /// The game goes first, so that it is not left running against a server that has already
    /// stopped.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Lays out the scene from the generated picture's own tables and images, then returns the tap
    /// points. The order matters: regions are handed to the parts manager before the colour manager
    /// gets it, play starts after both are wired, and the tap points come last because they are
    /// checked with the parts manager's hit test.
    /// </summary>
    private Vector2[] Build()
    {
        string Text(string key) => Encoding.UTF8.GetString(Picture.NurieAssets[key]);
        int n = NurieNum;
        var positions = PositionsTable.Parse(Text("json/nurieBlockPartsPosData" + n + ".txt")).Value!;
        var palette = PaletteTable.Parse(Text("json/halvrineColor" + n + ".txt")).Value!;
        var touching = TouchingRegionsTable.Parse(Text("json/nurieBlockPartsInfo" + n + ".txt"), Picture.RegionCount);

        var root = new GameObject("NurieManager");
        var manager = root.AddComponent<NurieManager>(m => m.NurieNum = n);
        root.AddComponent<GameClearManager>();
        var v2 = root.AddComponent<NurieManagerV2>();

        var canvasGo = new GameObject("NurieCanvas", isUi: true);
        canvasGo.AddComponent<Canvas>();
        var nurieRoot = new GameObject("NurieRoot", isUi: true);
        nurieRoot.SetParent(canvasGo, worldPositionStays: false);
        var screen = new Vector2(Nurie.Engine.Core.Screen.Width, Nurie.Engine.Core.Screen.Height);
        // Fits the picture's frame to the screen's width, using one factor for both axes so that
        // it keeps its shape: a frame 320 wide on a screen 640 wide is scaled by 2.
        float scale = screen.X / Picture.FrameWidth;
        nurieRoot.Transform.LocalScale = new Vector3(scale, scale, 1);
        nurieRoot.RectTransform!.AnchoredPosition = new Vector2(0, 120);

        var frameSize = new Vector2(Picture.FrameWidth, Picture.FrameHeight);
        var images = new List<UiImage>();
        var masks = new List<Mask>();
        // Images, masks and contacts must keep the same order, because a region is known only by
        // its index: blockParts1 goes with positions[0] and becomes region 0.
        for (int k = 1; k <= Picture.RegionCount; k++)
        {
            var mask = Mask.Decode(Picture.NurieAssets["images/blockParts/blockParts" + k + ".png"]);
            var go = new GameObject("blockParts" + k, isUi: true);
            go.SetParent(nurieRoot, worldPositionStays: false);
            var size = new Vector2(mask.Width, mask.Height);
            // The rectangle gets the mask's pixel size, so one local unit is one mask pixel;
            // OpaquePoint relies on this.
            go.RectTransform!.SizeDelta = size;
            go.RectTransform.AnchoredPosition = RegionPlacement.LocalPosition(positions[k - 1], frameSize, size);
            // Region images take no UI raycasts; which region lies under a point is decided by the
            // parts manager's HitTest.
            images.Add(go.AddComponent<UiImage>(i => i.RaycastTarget = false));
            masks.Add(mask);
        }
        var contacts = touching.Neighbours.Select(a => (int[]?)a).ToList();

        var partsGo = new GameObject("NuriePartsManagerV2");
        var parts = partsGo.AddComponent<NuriePartsManagerV2>();
        parts.SetRegions(images, masks, contacts);

        var buttons = new List<BtnColorV2>();
        for (int i = 0; i < palette.Length; i++)
        {
            var go = new GameObject("btnColor" + (i + 1), isUi: true);
            go.SetParent(canvasGo, worldPositionStays: false);
            go.RectTransform!.SizeDelta = new Vector2(90, 90);
            // Steps of 120 put four buttons at -180, -60, 60 and 180, evenly about the middle; at
            // 90 wide they leave gaps of 30.
            go.RectTransform.AnchoredPosition = new Vector2(-180 + i * 120, -screen.Y / 2 + 70);
            var swatch = go.AddComponent<UiImage>();
            go.AddComponent<Button>();
            var frame = new GameObject("selectWaku", isUi: true);
            frame.SetParent(go, worldPositionStays: false);
            var button = go.AddComponent<BtnColorV2>(b => { b.ImageColor = swatch; b.SelectWaku = frame; });
            buttons.Add(button);
            parts.IgnoreHitAreaList.Add(go.RectTransform);
        }
        var colors = root.AddComponent<NurieColorManagerV2>(c => c.OrgColorArr = [.. palette.Select(NurieColor.FromVector4)]);
        colors.Init(parts, buttons, null);
        manager.StartPlayFunc();
        v2.IsInit = true;

        return [.. Enumerable.Range(0, Picture.RegionCount).Select(i => OpaquePoint(images, masks, i))];
    }

    /// <summary>
    /// Scans the mask row by row, leaving out its outermost pixels, and returns the first point
    /// that passes two tests: the pixel is fully opaque, and the game's hit test gives this region
    /// there. The second test rejects pixels that another region takes.
    /// </summary>
    private static Vector2 OpaquePoint(List<UiImage> images, List<Mask> masks, int region)
    {
        var rect = images[region].RectTransform;
        var mask = masks[region];
        for (int y = 1; y < mask.Height - 1; y++)
            for (int x = 1; x < mask.Width - 1; x++)
            {
                if (mask.GetPixelLowerLeft(x, y).A != 255) continue;
                // Pixel offsets count from the rectangle's lower-left corner: in a 40 by 30 image
                // with a centred pivot, pixel (1, 1) is local (-19, -14). TransformPoint then
                // applies the picture's scale and offset.
                var local = rect.Rect.Min + new Vector2(x, y);
                var screen = RectTransformUtility.WorldToScreenPoint(null, rect.TransformPoint(new Vector3(local, 0)));
                if (GameObject.FindObjectOfType<NuriePartsManagerV2>()!.HitTest(screen) == region) return screen;
            }
        // Fails the stage's construction instead of handing out a point that would tap something
        // else. The number is one-based to match the blockParts names.
        throw new InvalidOperationException("Region " + (region + 1) + " has no pixel of its own that a tap can reach.");
    }
}
