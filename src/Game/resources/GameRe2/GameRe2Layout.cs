using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.Text;
using Nurie.Engine.Particles;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.ScreenFitting;
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;

namespace Nurie.Game.Resources.GameRe2;

/// <summary>
/// The coloring game scene: the picture under its camera, the palette, the bottom buttons, the clear screen,
/// the pinch explanation, the image-generation dialog, the loading cover and the clear's particles. Canvas units
/// are those of the 640 x 1136 reference screen, origin at its centre.
/// </summary>
public static class GameRe2Layout
{
    /// <summary>The frame rectangle's side in canvas units: the picture's size on a reference screen.</summary>
    public const float FrameSide = 600f;

    private const string ButtonArt = "GameRe2/Art/Button";
    private const string SwatchArt = "GameRe2/Art/Swatch";
    private const string SelectFrameArt = "GameRe2/Art/SelectFrame";
    private const string DecorationArt = "GameRe2/Art/Decoration";
    private const string PanelArt = "GameRe2/Art/Panel";
    private const string BannerArt = "GameRe2/Art/Banner";

    // Low enough that the credit mark, placed at a fixed point, falls inside the frame's lower right corner.
    private static readonly Vector2 PicturePosition = new(0, 55);

    // Above the frame: a tap that starts just over the picture's top edge still counts.
    private const float TouchAreaTopAbovePicture = 350f;

    // The particle effects draw on a layer of their own, with a camera above every canvas.
    private const int ParticleLayer = 8;
    private static readonly Color ScreenColor = Color.FromColor32(ScreenPaper);
    private static readonly Color ButtonColor = Color.FromColor32(ButtonBlue);
    private static readonly Color AccentColor = Color.FromColor32(Pink);
    private static readonly Color TextColor = Color.FromColor32(DarkInk);
    private static readonly Color InkColor = Color.FromBytes(52, 44, 60);
    private static readonly Color CheekColor = Color.FromBytes(248, 150, 160);
    private static readonly float[] PaletteX = [-240f, -80f, 80f, 240f];
    private const float PaletteY = -355f;
    private const float BottomY = -480f;
    private const float LoadingCoverUnits = 6000f;

    /// <summary>Registers the scene and its art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect(220, 84, 42f, Color32.White, "gameButton"));
        UiArt.Register(SwatchArt, () => UiArt.Circle(96, Color32.White, "swatch"));
        UiArt.Register(SelectFrameArt, () => UiArt.Panel(124, 124, 62f, new Color32(0, 0, 0, 0), DarkInk, 8f, "selectFrame"));
        UiArt.Register(DecorationArt, () => UiArt.Circle(120, Color32.White, "decoration"));
        UiArt.Register(NurieManager.CopyRightSpritePath, CreditMark);
        UiArt.Register(BannerArt, () => UiArt.Panel(360, 112, 56f, Pink, Color32.White, 6f, "clearBanner"));
        UiArt.Register(PanelArt, () => UiArt.Panel(560, 360, 36f, Cream, Rose, 6f, "gamePanel"));
        SceneManager.Register(nameof(SceneName.GameRe2), Build);
    }

    private static void Build(Scene scene)
    {
        var toolCameraGo = new GameObject("toolCamera");
        toolCameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var toolCamera = toolCameraGo.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = ScreenColor;
            c.CullingMask = ~(1 << ParticleLayer);
        });

        var nurieCameraGo = new GameObject("NurieCamera");
        nurieCameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var nurieCamera = nurieCameraGo.AddComponent<Camera>(c =>
        {
            c.Depth = -1f;
            c.ClearFlags = CameraClearFlags.Depth;
            c.CullingMask = 0;
        });
        var touchCamera = nurieCameraGo.AddComponent<TouchCameraController>();

        // Picture canvas: background, then regions, the frame with the lines above them, and the outlines.
        var nurieCanvasGo = new GameObject("CanvasNurie", isUi: true);
        var nurieCanvas = nurieCanvasGo.AddComponent<Canvas>(c => c.SortingOrder = 0);
        StatusManager.SetCanvasAcceptValFunc(nurieCanvas, toolCamera);
        var bgRoot = Stretched(Child(nurieCanvasGo, "BgRoot"));
        var nurieBg = Image(Stretched(Child(bgRoot, "ImageNurieBG")), Color.White);
        float touchTop = PicturePosition.Y + TouchAreaTopAbovePicture;
        var nurieRoot = Place(Child(PictureClip(nurieCanvasGo, PicturePosition.Y - FrameSide / 2, touchTop), "NurieRoot"),
            new Vector2(FrameSide, FrameSide), PicturePosition);
        nurieRoot.RectTransform!.AnchorMin = nurieRoot.RectTransform.AnchorMax = nurieRoot.Parent!.RectTransform!.Pivot;
        var blockRoot = Place(Child(nurieRoot, "BlockPartsRoot"), new Vector2(FrameSide, FrameSide), Vector2.Zero);
        var waku = Image(Place(Child(nurieRoot, "ImageNurieWaku"), new Vector2(FrameSide, FrameSide), Vector2.Zero), Color.White);
        var lineRoot = Place(Child(nurieRoot, "LinePartsRoot"), new Vector2(FrameSide, FrameSide), Vector2.Zero);
        // Hangs from the top of the touch area; the touch handling scales it to the area's height once the picture is set up.
        var hitArea = HangingFromTop(Child(nurieCanvasGo, "NurieHitAreaBG"), touchTop);

        var toolCanvasGo = new GameObject("ToolCanvas", isUi: true);
        var toolCanvas = toolCanvasGo.AddComponent<Canvas>(c => c.SortingOrder = 1);
        StatusManager.SetCanvasAcceptValFunc(toolCanvas, toolCamera);
        var root = Stretched(Child(toolCanvasGo, "root"));

        var markers = new[]
        {
            Marker(root, "RT_TargetAreaTop", new Vector2(0, PicturePosition.Y + FrameSide / 2)),
            Marker(root, "RT_TargetAreaBottom", new Vector2(0, PicturePosition.Y - FrameSide / 2)),
            Marker(root, "RT_TargetAreaLeft", new Vector2(-FrameSide / 2, PicturePosition.Y)),
            Marker(root, "RT_TargetAreaRight", new Vector2(FrameSide / 2, PicturePosition.Y)),
            Marker(root, "RT_TargetTouchAreaTop", new Vector2(0, touchTop)),
        };

        var btnColorRoot = Stretched(Child(root, "BtnColorRoot"));
        var template = Place(Child(btnColorRoot, "btnColorTemplate"), new Vector2(124, 124), new Vector2(0, PaletteY));
        var swatch = Image(Place(Child(template, "imageColor"), new Vector2(96, 96), Vector2.Zero), Color.White, SwatchArt, raycast: true);
        template.AddComponent<Button>();
        var selectWaku = Child(template, "selectWaku");
        Image(Stretched(selectWaku), Color.White, SelectFrameArt);
        template.AddComponent<BtnColorV2>(b => { b.ImageColor = swatch; b.SelectWaku = selectWaku; });
        template.SetActive(false);
        var positions = new List<Transform>();
        for (int i = 0; i < PaletteX.Length; i++)
            positions.Add(Place(Child(btnColorRoot, "btnColorPos" + (i + 1)), new Vector2(124, 124), new Vector2(PaletteX[i], PaletteY)).Transform);
        var btnColorEdit = Button(btnColorRoot, "btnColorEdit", "Edit", AccentColor, new Vector2(90, 60), new Vector2(0, PaletteY - 70), ButtonArt);
        btnColorEdit.GameObject.SetActive(false);

        var bottom = Stretched(Child(root, "BottomBtnRoot"));
        var btnUndo = Button(bottom, "btnUndo", "もどす", ButtonColor, new Vector2(140, 76), new Vector2(-225, BottomY), ButtonArt);
        var btnBg = Button(bottom, "btnBGColor", "背景", ButtonColor, new Vector2(140, 76), new Vector2(-75, BottomY), ButtonArt);
        var btnResetView = Button(bottom, "btnResetView", "全体", ButtonColor, new Vector2(140, 76), new Vector2(75, BottomY), ButtonArt);
        Button(bottom, "btnHint", "ヒント", ButtonColor, new Vector2(140, 76), new Vector2(225, BottomY), ButtonArt);
        Button(root, "btnSetting", "設定", ButtonColor, new Vector2(120, 64), new Vector2(250, 510), ButtonArt);
        // With the bottom bar, so it goes with the bar at a clear, whose OK is the way out then.
        var btnBack = Button(bottom, "btnBack", "もどる", ButtonColor, new Vector2(120, 64), new Vector2(-250, 510), ButtonArt);
        btnBack.GameObject.AddComponent<BtnBackSceneV2>();
        btnBack.GameObject.AddComponent<BtnBackKey>();
        btnResetView.GameObject.AddComponent<BtnResetViewV2>(b => b.Camera = nurieCamera);

        var clear = BuildClearScreen(root);
        var pinch = BuildPinchExplain(root);
        var (genRoot, genOk) = BuildImageGenDialog(root);
        // The cover sits on the picture area's bottom marker and reaches far past every screen edge, so it takes
        // every tap while the picture is set up; its panel hides the picture's area.
        var loading = Place(Child(root, "NurieNowLoading"), new Vector2(LoadingCoverUnits, LoadingCoverUnits), markers[1].AnchoredPosition);
        Image(loading, new Color(1f, 1f, 1f, 0f), raycast: true);
        var loadingPanel = HangingFromTop(Child(loading, "loadingPanel"), touchTop - markers[1].AnchoredPosition.Y);
        Image(loadingPanel, ScreenColor);
        Label(loadingPanel, "Text", "Now Loading...", 40, TextColor, new Vector2(600, 100), Vector2.Zero);
        loading.AddComponent<NurieNowLoadingManager>(l => l.RtTargetBottom = markers[1]);
        // Last on the tool screen, so the cover that moves under the bottom marker is drawn and hit above the rest.
        foreach (var marker in markers) marker.GameObject.SetAsLastSibling();
        BuildParticles();

        var managerGo = new GameObject("NurieManager");
        var parts = new GameObject("NuriePartsManagerV2").AddComponent<NuriePartsManagerV2>(p =>
        {
            p.ImageNurieWaku = waku;
            p.TrBlockPartsRoot = blockRoot.Transform;
            p.TrLinePartsRoot = lineRoot.Transform;
            p.HitArea = hitArea.RectTransform;
            p.NurieLoading = loadingPanel.RectTransform;
            p.CanvasCamera = toolCamera;
            p.ToolCamera = toolCamera;
        });
        parts.IgnoreHitAreaList.AddRange([btnColorRoot.RectTransform!, bottom.RectTransform!]);
        foreach (var go in new[] { btnColorRoot, bottom })
            foreach (var child in go.Children) parts.IgnoreHitAreaList.Add(child.RectTransform!);
        parts.IgnoreHitAreaList.Remove(btnColorRoot.RectTransform!);
        parts.IgnoreHitAreaList.Remove(bottom.RectTransform!);

        var colors = managerGo.AddComponent<NurieColorManagerV2>(c =>
        {
            c.BtnColorTemplate = template;
            c.TrParent = btnColorRoot.Transform;
            c.GoBtnColorEdit = btnColorEdit.GameObject;
            c.ImageNurieBG = nurieBg;
        });
        colors.BtnColorPosV2Arr.AddRange(positions);
        managerGo.AddComponent<NurieManager>(m =>
        {
            m.NowLoadingGO = loading;
            m.DialogPinchGO = pinch;
        });
        managerGo.AddComponent<GameClearManager>(g =>
        {
            g.GameClearRootGO = clear.Root;
            g.BtnColorRootGO = btnColorRoot;
            g.BtnBottomRootGO = bottom;
            g.BgRootGO = bgRoot;
            g.ClearBG = clear.ClearBG;
            g.ClearTobbleGO = clear.Decorations[0];
            g.ClearPlimsy1GO = clear.Decorations[1];
            g.ClearPlimsy2GO = clear.Decorations[2];
            g.BtnOK = clear.Ok;
            g.BtnShare = clear.Share;
            g.BtnInsta = clear.Insta;
            g.BtnCameraRoll = clear.CameraRoll;
            g.ToolCamera = toolCamera;
            g.NurieRoot = nurieRoot;
        });
        managerGo.AddComponent<NurieManagerV2>(v => v.TargetCamera = toolCamera);
        managerGo.AddComponent<NurieClearImageGenDialog>(d => { d.Root = genRoot; d.BtnOK = genOk; });
        btnUndo.OnClick.AddListener(() => colors.UndoHistory());
        btnBg.OnClick.AddListener(() => colors.ChangeBGColor());

        new GameObject("LoadNuriePartsDataManager").AddComponent<LoadNuriePartsDataManager>();
        new GameObject("NurieDisplayAreaManager").AddComponent<NurieDisplayAreaManager>(d =>
        {
            d.RT_TargetAreaTop = markers[0];
            d.RT_TargetAreaBottom = markers[1];
            d.RT_TargetAreaLeft = markers[2];
            d.RT_TargetAreaRight = markers[3];
            d.RT_TargetTouchAreaTop = markers[4];
            d.NurieCamera = nurieCamera;
            d.NurieRoot = nurieRoot.RectTransform;
            d.GoCanvasNurieRoot = nurieRoot;
        });
        touchCamera.IgnoreRects.AddRange(parts.IgnoreHitAreaList);
    }

    // The band the picture keeps to when zoomed, the screen's width from `bottom` to `top`, so it never draws over
    // the palette or the buttons. Its pivot, which the picture's anchors take, is the canvas centre: the picture is
    // placed and zoomed about that centre as if the band were not there.
    private static GameObject PictureClip(GameObject canvas, float bottom, float top)
    {
        var go = Child(canvas, "NurieClipArea");
        var rect = go.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(0.5f, -bottom / (top - bottom));
        rect.SizeDelta = new Vector2(0f, top - bottom);
        rect.AnchoredPosition = Vector2.Zero;
        go.AddComponent<RectMask2D>();
        return go;
    }

    // A 640-unit square whose pivot is its top edge, at height `top`.
    private static GameObject HangingFromTop(GameObject go, float top)
    {
        go.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        return Place(go, new Vector2(HitAreaScale.ReferenceWidthUnits, HitAreaScale.ReferenceWidthUnits), new Vector2(0, top));
    }

    // World-space effects under a camera of their own, drawn over the canvases. Heights are in world units of an
    // orthographic size of 5: the top of the screen is at 5.
    private static void BuildParticles()
    {
        var cameraGo = new GameObject("ParticleCamera");
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraGo.AddComponent<Camera>(c =>
        {
            c.Depth = 1f;
            c.ClearFlags = CameraClearFlags.Depth;
            c.CullingMask = 1 << ParticleLayer;
        });
        var managerGo = new GameObject("ParticleManager");
        var clearRoot = new GameObject("GameClearParticleRoot");
        clearRoot.SetParent(managerGo, worldPositionStays: false);
        var stars = Stars(clearRoot, ParticleManager.StarsBlueName, new Vector3(0f, ParticleManager.StarsBlueY, 0f), ButtonBlue, 3);
        stars.AddComponent<ParticleStartDelay>();
        Stars(clearRoot, "StarsYellow", new Vector3(-1.6f, 3.3f, 0f), StarYellow, 5);
        Stars(clearRoot, "StarsPink", new Vector3(1.6f, 3.3f, 0f), Pink, 7);
        Confetti(clearRoot, "Confetti", 11);
        var adRoot = new GameObject("ShowAdMovieParticleRoot");
        adRoot.SetParent(managerGo, worldPositionStays: false);
        Stars(adRoot, "StarsAdMovie", new Vector3(0f, 1f, 0f), StarYellow, 13);
        managerGo.AddComponent<ParticleManager>(m =>
        {
            m.GameClearParticleRoot = clearRoot;
            m.ShowAdMovieParticleRoot = adRoot;
        });
    }

    // A burst of stars that falls and fades, again every few seconds while the effect is on.
    private static GameObject Stars(GameObject root, string name, Vector3 position, Color32 colour, int seed)
    {
        var go = new GameObject(name);
        go.SetParent(root, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.AddComponent<ParticleSystem>(p =>
        {
            p.Layer = ParticleLayer;
            p.Looping = true;
            p.Duration = 3f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 18));
            p.Shape = ParticleShape.Star;
            p.Lifetime = 2.2f;
            p.LifetimeSpread = 0.4f;
            p.StartSpeed = 2.6f;
            p.StartSpeedSpread = 1f;
            p.SpreadDegrees = 360f;
            p.Gravity = new Vector2(0f, -2.2f);
            p.StartSize = 0.34f;
            p.StartSizeSpread = 0.1f;
            p.EndSizeScale = 0.5f;
            p.StartRotationSpreadDegrees = 180f;
            p.AngularSpeedDegrees = 120f;
            p.StartColor = colour;
            p.EndColor = colour.WithAlpha(0);
            p.Seed = seed;
        });
        return go;
    }

    // Dots of the palette's kind of colours drifting down from the top edge.
    private static void Confetti(GameObject root, string name, int seed)
    {
        var go = new GameObject(name);
        go.SetParent(root, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, 5.4f, 0f);
        go.AddComponent<ParticleSystem>(p =>
        {
            p.Layer = ParticleLayer;
            p.Looping = true;
            p.Duration = 2f;
            p.EmissionRate = 14f;
            p.Shape = ParticleShape.SoftCircle;
            p.Lifetime = 3.5f;
            p.StartSpeed = 2.4f;
            p.StartSpeedSpread = 0.8f;
            p.DirectionDegrees = -90f;
            p.SpreadDegrees = 110f;
            p.Gravity = new Vector2(0f, -0.6f);
            p.StartSize = 0.18f;
            p.StartSizeSpread = 0.06f;
            p.StartColor = new Color32(255, 214, 120, 230);
            p.EndColor = Pink.WithAlpha(0);
            p.Seed = seed;
        });
    }

    // The credit mark over the cleared picture's lower right corner: a small pill with the game's name.
    private static Sprite CreditMark()
    {
        const int width = 88, height = 26;
        var pill = UiArt.Panel(width, height, height / 2f, new Color32(255, 255, 255, 230), Pink, 2f, "gameClearCopyRightPill");
        var list = new DrawList();
        list.DrawTexture(pill.Texture, RectF.OfSize(width, height), Color32.White);
        if (UiFonts.Default is { } font)
        {
            var text = TextLayout.Create(font.GetFace(16), "© " + GameInfo.Title,
                new TextLayoutOptions { Width = width, Height = height, Wrap = false, Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle });
            list.DrawText(text, Vector2.Zero, new Color32(200, 92, 120, 255));
        }
        var image = new CpuRenderer().Render(list, width, height, new Color32(0, 0, 0, 0));
        return Sprite.Whole(new Texture(image, "gameClearCopyRight"), "gameClearCopyRight");
    }

    private static RectTransform Marker(GameObject parent, string name, Vector2 position)
    {
        var go = Place(Child(parent, name), new Vector2(16, 16), position);
        Image(go, new Color(1f, 0f, 0f, 0.6f));
        return go.RectTransform!;
    }

    private sealed record ClearScreen(GameObject Root, GameObject ClearBG, GameObject[] Decorations, Button Ok, Button Share, Button Insta, Button CameraRoll);

    private static ClearScreen BuildClearScreen(GameObject parent)
    {
        var root = Stretched(Child(parent, "GameClearRoot"));
        var banner = Place(Child(root, "imageClearBanner"), new Vector2(360, 112), new Vector2(0, 452));
        Image(banner, Color.White, BannerArt);
        Label(banner, "textClear", "CLEAR!", 64, Color.White, new Vector2(340, 100), Vector2.Zero);
        // The decorations move in from below the screen to fixed points under the picture: the mascot on the
        // left, the two friends on the right, the farther one (higher up) behind the nearer.
        var tobble = Character(root, "clearTobble", new Vector2(-420, -700), 84, Color.FromBytes(255, 206, 120), hasEars: true);
        var plimsy2 = Character(root, "clearPlimsy2", new Vector2(420, -760), 50, Color.FromBytes(190, 170, 235), hasEars: false);
        var plimsy1 = Character(root, "clearPlimsy1", new Vector2(420, -640), 66, Color.FromBytes(160, 214, 180), hasEars: false);
        var clearBg = Place(Child(root, "clearBG"), new Vector2(640, 150), new Vector2(0, -470));
        Image(clearBg, new Color(1f, 1f, 1f, 0.85f));
        // OK pulses to one and a half times its size, and still clears the buttons beside it.
        var ok = Button(root, "btnOK", "OK", AccentColor, new Vector2(176, 80), new Vector2(0, -470), ButtonArt);
        var share = Button(root, "btnShare", "シェア", ButtonColor, new Vector2(140, 72), new Vector2(-220, -470), ButtonArt);
        var insta = Button(root, "btnInsta", "シェア", ButtonColor, new Vector2(140, 72), new Vector2(-220, -470), ButtonArt);
        var cameraRoll = Button(root, "btnCameraRoll", "保存", ButtonColor, new Vector2(140, 72), new Vector2(220, -470), ButtonArt);
        root.SetActive(false);
        return new ClearScreen(root, clearBg, [tobble, plimsy1, plimsy2], ok, share, insta, cameraRoll);
    }

    // A round little character of our own: a body, two eyes, rosy cheeks and, for the mascot, two ears.
    private static GameObject Character(GameObject parent, string name, Vector2 position, float size, Color colour, bool hasEars)
    {
        var go = Place(Child(parent, name), new Vector2(size, size), position);
        if (hasEars)
        {
            foreach (float side in new[] { -1f, 1f })
                Image(Place(Child(go, side < 0 ? "earLeft" : "earRight"), new Vector2(size * 0.34f, size * 0.34f), new Vector2(side * size * 0.3f, size * 0.38f)),
                    colour, DecorationArt);
        }
        Image(Stretched(Child(go, "body")), colour, DecorationArt);
        foreach (float side in new[] { -1f, 1f })
        {
            Image(Place(Child(go, side < 0 ? "eyeLeft" : "eyeRight"), new Vector2(size * 0.12f, size * 0.16f), new Vector2(side * size * 0.17f, size * 0.08f)),
                InkColor, DecorationArt);
            Image(Place(Child(go, side < 0 ? "cheekLeft" : "cheekRight"), new Vector2(size * 0.16f, size * 0.1f), new Vector2(side * size * 0.28f, -size * 0.1f)),
                CheekColor, DecorationArt);
        }
        return go;
    }

    private static GameObject BuildPinchExplain(GameObject parent)
    {
        var root = Stretched(Child(parent, "DialogPinch"));
        root.AddComponent<SceneDialog>();
        Image(root, Dim, raycast: true);
        var panel = Place(Child(root, "panel"), new Vector2(560, 360), Vector2.Zero);
        Image(panel, Color.White, PanelArt);
        Label(panel, "Text", "ホイールで拡大・縮小、\nドラッグで移動できます。\nZoom with the wheel, drag to move.", 28, TextColor, new Vector2(500, 200), new Vector2(0, 50));
        var close = Button(panel, "btnClose", "OK", ButtonColor, new Vector2(200, 80), new Vector2(0, -110), ButtonArt);
        close.OnClick.AddListener(() =>
        {
            DataManager.Instance?.SetIsDspEndPinchExplainFunc(1);
            root.SetActive(false);
        });
        root.SetActive(false);
        return root;
    }

    private static (GameObject Root, Button Ok) BuildImageGenDialog(GameObject parent)
    {
        var root = Stretched(Child(parent, "DialogNurieClearImageGen"));
        root.AddComponent<SceneDialog>();
        Image(root, Dim, raycast: true);
        var panel = Place(Child(root, "panel"), new Vector2(560, 360), new Vector2(0, -300));
        Image(panel, Color.White, PanelArt);
        Label(panel, "Text", "クリア画像を作り直します。\nRemake the clear image.", 28, TextColor, new Vector2(500, 160), new Vector2(0, 60));
        var ok = Button(panel, "btnOK", "OK", AccentColor, new Vector2(200, 80), new Vector2(0, -100), ButtonArt);
        root.SetActive(false);
        return (root, ok);
    }
}
