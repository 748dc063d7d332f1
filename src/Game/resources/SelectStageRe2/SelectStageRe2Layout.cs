using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.SelectStageRe2;

/// <summary>
/// The stage-select scene: sky and clouds, the header with the back button, a title and the ink counter, the
/// row of picture tiles, the gallery bar's background, the loading overlay, and the hub's part of the screen.
/// Canvas units are those of the 640 x 1136 reference screen, origin at its centre; the header and the bar
/// keep to the screen's top and bottom edges.
/// </summary>
public static class SelectStageRe2Layout
{
    /// <summary>The tile's size in canvas units.</summary>
    public static readonly Vector2 TileSize = new(440, 620);

    /// <summary>Canvas units between two tiles.</summary>
    public const float TileSpacing = 40f;

    private const string Art = "SelectStageRe2/Art/";

    /// <summary>The colour-edit button of a locked and of an unlocked picture: one pair for the tile and the hub.</summary>
    public const string BtnColorEditGrayArt = Art + "BtnColorEditGray";

    /// <inheritdoc cref="BtnColorEditGrayArt"/>
    public const string BtnColorEditNormalArt = Art + "BtnColorEditNormal";
    private const string PremiumArt = SelectStageManagerV2.PremiumSpriteFolder;
    private const float HeaderHeight = 150f;
    private const float BarHeight = 200f;

    private static readonly Vector2 PresentButtonPosition = new(0, 372);

    private static readonly Color TextColor = Color.FromColor32(Ink);

    /// <summary>Registers the scene and its art in the current world.</summary>
    public static void Register()
    {
        Solid("Sky", Sky);
        Solid("Meadow", new Color32(232, 246, 228, 255));
        Solid("HeaderBG", new Color32(252, 214, 224, 255));
        Solid("Line", Pink);
        Solid("BarBG", new Color32(255, 247, 238, 255));
        Solid("BottomLine", Blush);
        Solid("Overlay", ScreenPaper);
        UiArt.Register(Art + "Cloud", () => UiArt.RoundedRect(220, 90, 45f, new Color32(255, 255, 255, 210), "cloud"));
        UiArt.Register(Art + "BackButton", () => UiArt.RoundedRect(150, 70, 35f, Color32.White, "backButton"));
        UiArt.Register(Art + "TileWaku", () => UiArt.Panel(440, 620, 36f, Color32.White, Blush, 6f, "tileWaku"));
        UiArt.Register(Art + "TileWakuClear", () => UiArt.Panel(440, 620, 36f, new Color32(255, 252, 236, 255), Gold, 10f, "tileWakuClear"));
        UiArt.Register(Art + "NameBG", () => UiArt.RoundedRect(380, 64, 32f, new Color32(253, 236, 242, 255), "nameBG"));
        UiArt.Register(Art + "Challenge", () => UiArt.TextButton(170, 52, 26f, Pink, "チャレンジ中", 22, Color32.White, "challenge"));
        // A badge rather than bare text, so it reads on the light frames and the deep premium one alike.
        UiArt.Register(Art + "BestTimeCaption", () => UiArt.TextButton(100, 40, 20f, Bronze, "ベスト", 24, Color32.White, "bestTimeCaption"));
        UiArt.Register(BtnColorEditGrayArt, () => UiArt.TextButton(96, 48, 24f, new Color32(170, 170, 182, 255), "いろ", 26, Color32.White, "btnColorEditGray"));
        UiArt.Register(BtnColorEditNormalArt, () => UiArt.TextButton(96, 48, 24f, Pink, "いろ", 26, Color32.White, "btnColorEditNormal"));
        UiArt.Register(Art + "Title", () => UiArt.TextImage("ぬりえをえらぼう", 32, Ink, "stageSelectTitle"));
        UiArt.Register("stageSelect/common/btnRecovery", () => UiArt.TextButton(300, 80, 40f, new Color32(120, 120, 140, 255), "画像を作り直す", 30, Color32.White, "btnRecovery"));
        UiArt.Register("stageSelect/common/btnRecoveryPremium", () => UiArt.TextButton(300, 80, 40f, Gold, "画像を作り直す", 30, Color32.White, "btnRecoveryPremium"));

        // The premium galleries' skin.
        var night = new Color32(232, 226, 246, 255);
        UiArt.Register(PremiumArt + "imageBGPreimum", () => UiArt.RoundedRect(8, 8, 0f, night, "imageBGPreimum"));
        UiArt.Register(PremiumArt + "imageBottomBGPremium", () => UiArt.RoundedRect(8, 8, 0f, new Color32(250, 244, 226, 255), "imageBottomBGPremium"));
        UiArt.Register(PremiumArt + "imageHeaderBGPremium", () => UiArt.RoundedRect(8, 8, 0f, new Color32(206, 196, 236, 255), "imageHeaderBGPremium"));
        UiArt.Register(PremiumArt + "imageLinePremium", () => UiArt.RoundedRect(8, 8, 0f, Gold, "imageLinePremium"));
        UiArt.Register(PremiumArt + "imageBottomLinePremium", () => UiArt.RoundedRect(8, 8, 0f, Gold, "imageBottomLinePremium"));
        for (int i = 1; i <= 4; i++)
        {
            var name = "imageCloud" + i + "Premium";
            UiArt.Register(PremiumArt + name, () => UiArt.RoundedRect(220, 90, 45f, new Color32(255, 244, 210, 220), name));
        }
        UiArt.Register(PremiumArt + "imageWakuPremium", () => UiArt.Panel(440, 620, 36f, Color32.White, new Color32(176, 160, 220, 255), 6f, "imageWakuPremium"));
                // Deep, so that the premium best time in its pale gold reads clearly on it.
        UiArt.Register(PremiumArt + "imageClearWakuPremium", () => UiArt.Panel(440, 620, 36f, new Color32(62, 54, 100, 255), Gold, 10f, "imageClearWakuPremium"));
        UiArt.Register(PremiumArt + "imageNameBGPremium", () => UiArt.RoundedRect(380, 64, 32f, new Color32(236, 230, 250, 255), "imageNameBGPremium"));

        SceneManager.Register(nameof(SceneName.SelectStageRe2), Build);
    }

    private static void Build(Scene scene)
    {
        var cameraGo = new GameObject("Main Camera");
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c => c.BackgroundColor = Color.FromColor32(Sky));
        var canvasGo = new GameObject("Canvas", isUi: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        StatusManager.SetCanvasAcceptValFunc(canvas, camera);

        var bgRoot = Stretched(Child(canvasGo, "ImageBGRoot"));
        Image(Stretched(Child(bgRoot, "imageBGSky")), Color.White, Art + "Sky");
        Image(Band(Child(bgRoot, "imageBGMeadow"), 0f, 0.3f), Color.White, Art + "Meadow");
        var clouds = new[]
        {
            Cloud(canvasGo, "imageCloud1", new Vector2(0.15f, 0.8f), new Vector2(220, 90)),
            Cloud(canvasGo, "imageCloud2", new Vector2(0.85f, 0.74f), new Vector2(180, 74)),
            Cloud(canvasGo, "imageCloud3", new Vector2(0.2f, 0.24f), new Vector2(160, 66)),
            Cloud(canvasGo, "imageCloud4", new Vector2(0.82f, 0.2f), new Vector2(200, 82)),
        };

        var (scrollView, content) = BuildTileRow(canvasGo);
        var template = BuildTile(canvasGo);

        var barBg = Image(Edge(Child(canvasGo, "imageGalleryBtnBG"), top: false, BarHeight), Color.White, Art + "BarBG");
        var bottomLine = Image(Edge(Child(canvasGo, "imageBottomLine"), top: false, 6f, BarHeight), Color.White, Art + "BottomLine");

        // Between the header and the row, above the row's drag area so that it takes its own taps.
        Tobble.PresentButtonLayout.Build(canvasGo, PresentButtonPosition, withClearCount: true, withNurieName: false);

        var loading = Stretched(Child(canvasGo, "goNowLoading"));
        Image(loading, Color.White, Art + "Overlay", raycast: true);
        Label(loading, "Text", "Now Loading...", 40, TextColor, new Vector2(600, 100), Vector2.Zero);

        // Last, so the back button stays above the overlay and a player can always leave.
        var header = Edge(Child(canvasGo, "Header"), top: true, HeaderHeight);
        var headerBg = Image(Stretched(Child(header, "imageHeaderBG")), Color.White, Art + "HeaderBG");
        var line = Image(Edge(Child(header, "imageLine"), top: false, 6f, -6f), Color.White, Art + "Line");
        var back = Button(header, "btnBack", "もどる", Color.FromColor32(ButtonBlue), new Vector2(150, 70), Vector2.Zero, Art + "BackButton");
        Corner(back.GameObject, new Vector2(0, 0.5f), new Vector2(100, 0));
        back.GameObject.AddComponent<BtnChangeSceneV2>(b => b.GoToSceneName = SceneName.TitleV2);
        var title = Place(Child(header, "imageTitle"), Vector2.Zero, new Vector2(0, 0));
        Image(title, Color.White, Art + "Title").SetNativeSize();
        var ink = Common.InkCounterLayout.Build(header, Vector2.Zero);
        Corner(ink.GameObject, new Vector2(1, 0.5f), new Vector2(-120, 0));
        // Just below the header's right end, clear of the ink counter and the tiles' row.
        var setting = Button(header, "btnSetting", "設定", Color.FromColor32(ButtonBlue), new Vector2(110, 56), Vector2.Zero, Art + "BackButton", 26);
        Corner(setting.GameObject, new Vector2(1, 0f), new Vector2(-70, -40));
        setting.GameObject.AddComponent<Nurie.Game.Title.BtnShowSimpleSetting>();

        new GameObject("SelectStageNurieManagerV2").AddComponent<SelectStageNurieManagerV2>(r =>
        {
            r.ScrollRect = scrollView;
            r.TrParent = content.Transform;
            r.GoPrefabNurie = template;
        });
        new GameObject("SelectStageManagerV2").AddComponent<SelectStageManagerV2>(m =>
        {
            m.CanvasScaler = canvasGo.GetComponent<CanvasScaler>();
            m.TrImageBGRoot = bgRoot.Transform;
            m.ImageGalleryBtnBG = barBg;
            m.GoNowLoading = loading;
            m.ImageHeaderBG = headerBg;
            m.ImageLine = line;
            m.ImageBottomLine = bottomLine;
            m.ImageCloud1 = clouds[0];
            m.ImageCloud2 = clouds[1];
            m.ImageCloud3 = clouds[2];
            m.ImageCloud4 = clouds[3];
        });

        StageSelectHubLayout.Build(new SelectStageSceneParts(canvas, camera, scrollView.GameObject));
        GalleryBarLayout.Build(canvasGo.FindChild("ScrollViewBottomGallery")!);
    }

    private static (ScrollRect View, GameObject Content) BuildTileRow(GameObject canvasGo)
    {
        var view = Band(Child(canvasGo, "ScrollViewNurie"), 0.5f, 0.5f);
        view.RectTransform!.SizeDelta = new Vector2(0, TileSize.Y + 40);
        view.RectTransform.AnchoredPosition = new Vector2(0, 10);
        view.AddComponent<RectMask2D>();
        view.AddComponent<CanvasGroup>();
        // A clear image under the tiles so a drag between them still moves the row.
        Image(view, Color.Clear, raycast: true);
        var content = Child(view, "Content");
        var rect = content.RectTransform!;
        // Stretched across the view, so that the fitted size delta is the scrollable width (content less view)
        // and the row's glide to position p, (p - 1) tiles over it, ends with that tile resting one side padding
        // in: the padding centres it.
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        content.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = TileSpacing;
            g.Padding = new RectOffset(Left: 40, Right: 40, Top: 20, Bottom: 20);
            g.ChildAlignment = TextAnchor.UpperLeft;
        });
        content.AddComponent<TileRowPadding>(p => p.TileWidth = TileSize.X);
        content.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        var scroll = view.AddComponent<ScrollRect>(s =>
        {
            s.Content = rect;
            s.Horizontal = true;
            s.Vertical = false;
            // One notch of the wheel moves the row on by one tile.
            s.ScrollSensitivity = TileSize.X + TileSpacing;
        });
        return (scroll, content);
    }

    // The tile template, kept inactive; the row makes each tile from it.
    private static GameObject BuildTile(GameObject parent)
    {
        var tile = Place(Child(parent, "prefabNurie"), TileSize, Vector2.Zero);
        var waku = Image(Stretched(Child(tile, "imageWaku")), Color.White, Art + "TileWaku");
        // Centred at the tile's size rather than stretched: the premium skin gives it its sprite's own size.
        var wakuClear = Image(Place(Child(tile, "imageWakuClear"), TileSize, Vector2.Zero), Color.White, Art + "TileWakuClear");
        var nurie = Image(Place(Child(tile, "imageNurie"), new Vector2(360, 360), new Vector2(0, 80)), Color.White);
        nurie.PreserveAspect = true;
        var nameBg = Image(Place(Child(tile, "imageNurieNameBG"), new Vector2(380, 64), new Vector2(0, -158)), Color.White, Art + "NameBG");
        var name = Image(Place(Child(tile, "imageNurieName"), Vector2.Zero, new Vector2(0, -158)), Color.White);
        var best = Label(tile, "textBestTime", ClearTimeRule.NoBestTimeText, 34, Color.FromColor32(Bronze), new Vector2(220, 50), new Vector2(50, -236));
        Image(Place(Child(best.GameObject, "imageBestTimeCaption"), Vector2.Zero, new Vector2(-150, 0)), Color.White, Art + "BestTimeCaption").SetNativeSize();
        var challenge = Image(Place(Child(tile, "imageChallangeText"), new Vector2(170, 52), new Vector2(-110, 268)), Color.White, Art + "Challenge");
        var recovery = Image(Place(Child(tile, "imageBtnRecovery"), new Vector2(300, 80), new Vector2(0, 80)), Color.White.WithAlpha(SelectStageNurieClassV2.RecoveryAlpha), "stageSelect/common/btnRecovery");
        var tap = Stretched(Child(tile, "btnNurie"));
        Image(tap, Color.Clear, raycast: true);
        var btnNurie = tap.AddComponent<Button>();
        // In the strip above the picture, clear of the clear image below it and in from the frame's rounded corner.
        var edit = Place(Child(tile, "btnColorEdit"), new Vector2(96, 48), new Vector2(150, 284));
        Image(edit, Color.White, BtnColorEditGrayArt, raycast: true);
        var btnEdit = edit.AddComponent<Button>();
        tile.AddComponent<SelectStageNurieClassV2>(t =>
        {
            t.ImageNurie = nurie;
            t.ImageWaku = waku;
            t.ImageWakuClear = wakuClear;
            t.ImageNurieName = name;
            t.ImageNurieNameBG = nameBg;
            t.ImageChallangeText = challenge;
            t.TextBestTime = best;
            t.BtnNurie = btnNurie;
            t.BtnColorEdit = btnEdit;
            t.ImageBtnRecovery = recovery;
            t.BtnColorEditGray = Nurie.Engine.Core.Resources.Load<Sprite>(BtnColorEditGrayArt);
            t.BtnColorEditNormal = Nurie.Engine.Core.Resources.Load<Sprite>(BtnColorEditNormalArt);
        });
        tile.SetActive(false);
        return tile;
    }

    private static void Solid(string name, Color32 color) =>
        UiArt.Register(Art + name, () => UiArt.RoundedRect(8, 8, 0f, color, name));

    private static UiImage Cloud(GameObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var go = Child(parent, name);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        return Image(go, Color.White, Art + "Cloud");
    }

    // Full width, between two fractions of the height.
    private static GameObject Band(GameObject go, float bottom, float top)
    {
        var rect = go.RectTransform!;
        rect.AnchorMin = new Vector2(0, bottom);
        rect.AnchorMax = new Vector2(1, top);
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    // Full width along the top or bottom edge, <paramref name="height"/> high, <paramref name="inset"/> in from it.
    private static GameObject Edge(GameObject go, bool top, float height, float inset = 0f)
    {
        var rect = go.RectTransform!;
        float y = top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0, y);
        rect.AnchorMax = new Vector2(1, y);
        rect.Pivot = new Vector2(0.5f, y);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, top ? -inset : inset);
        return go;
    }

    private static void Corner(GameObject go, Vector2 anchor, Vector2 position)
    {
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }
}
