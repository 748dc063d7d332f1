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
using Nurie.Game.Debug;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using UiImage = Nurie.Engine.UI.Image;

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
    private const string DialogPanelArt = "GameRe2/Art/DialogPanel";
    private const string BtnUndoArt = "GameRe2/Art/BtnUndo";
    private const string BtnResetViewArt = "GameRe2/Art/BtnResetView";
    private const string BtnHintArt = "GameRe2/Art/BtnHint";
    private const string BtnBackHintArt = "GameRe2/Art/BtnBackHint";
    private const string BtnBrowseArt = "GameRe2/Art/BtnBrowse";
    private const string BtnResetArt = "GameRe2/Art/BtnReset";
    private const string TxtNowGameClearTime1Art = "GameRe2/Art/TxtNowGameClearTime1";
    private const string TxtNowGameClearTime2Art = "GameRe2/Art/TxtNowGameClearTime2";
    private const string TxtExplainArt = "GameRe2/Art/TxtExplain";
    private const string ImgPinchArt = "GameRe2/Art/ImgPinchExplain";
    private const string TxtGameClearArt = "GameRe2/Art/TxtGameClear";

    /// <summary>The size of the bottom bar's buttons, in canvas units; their English faces have it too.</summary>
    public static readonly Vector2 BottomButtonSize = new(140, 76);

    /// <summary>The size of the dialogs' and hint mode's buttons, in canvas units; their English faces have it too.</summary>
    public static readonly Vector2 DialogButtonSize = new(200, 80);

    private static readonly Color HintGray = Color.FromBytes(150, 150, 158);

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
        UiArt.Register(DialogPanelArt, () => UiArt.Panel(560, 560, 36f, Cream, Rose, 6f, "gameDialogPanel"));
        UiArt.Register(BtnUndoArt, () => ArtButtonFace("もどす", BottomButtonSize, ButtonBlue));
        UiArt.Register(BtnResetViewArt, () => ArtButtonFace("全体", BottomButtonSize, ButtonBlue));
        UiArt.Register(BtnHintArt, () => ArtButtonFace("ヒント", BottomButtonSize, ButtonBlue));
        UiArt.Register(BtnBackHintArt, () => ArtButtonFace("もどる", DialogButtonSize, ButtonBlue));
        UiArt.Register(BtnBrowseArt, () => ArtButtonFace("ながめる", DialogButtonSize, ArtColors.Blue));
        UiArt.Register(BtnResetArt, () => ArtButtonFace("リセット", DialogButtonSize, Pink));
        UiArt.Register(TxtNowGameClearTime1Art, () => UiArt.TextImage("ベストタイム", 30, Ink, "txtNowGameClearTime1"));
        UiArt.Register(TxtNowGameClearTime2Art, () => UiArt.TextImage("完成した絵をながめるか、\nリセットしてぬりなおせます。", 26, Ink, "txtNowGameClearTime2"));
        UiArt.Register(TxtExplainArt, () => UiArt.TextImage("リセットすると絵が白紙にもどり、\n最初からぬりなおせます。", 26, Ink, "txtExplain"));
        UiArt.Register(TxtGameClearArt, () => UiArt.TextImage("クリア!", 60, Color32.White, "txtGameClear"));
        UiArt.Register(ImgPinchArt, () => UiArt.TextImage("ホイールで拡大・縮小、\nドラッグで移動できます。", 28, Ink, "imgPinchExplain"));
        DialogGameClearCampaignLayout.Register();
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
        // Hint mode greys the background, so the regions it hides and the outlines it blinks stand out.
        var gameBgGray = Stretched(Child(bgRoot, "gameBgGray"));
        Image(gameBgGray, HintGray);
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
        // Between the picture's bottom edge and the palette's selection frames, clear of both.
        var btnColorEdit = Button(btnColorRoot, "btnColorEdit", "Edit", AccentColor, new Vector2(100, 44), new Vector2(0, PaletteY + 85), ButtonArt);
        btnColorEdit.GameObject.SetActive(false);

        var bottom = Stretched(Child(root, "BottomBtnRoot"));
        var btnUndo = ArtButton(bottom, "btnUndo", BtnUndoArt, BottomButtonSize, new Vector2(-225, BottomY));
        var btnBg = Button(bottom, "btnBGColor", "背景", ButtonColor, BottomButtonSize, new Vector2(-75, BottomY), ButtonArt);
        var btnResetView = ArtButton(bottom, "btnResetView", BtnResetViewArt, BottomButtonSize, new Vector2(75, BottomY));
        var btnHint = ArtButton(bottom, "btnHint", BtnHintArt, BottomButtonSize, new Vector2(225, BottomY));
        btnHint.GameObject.AddComponent<BtnHint>();
        var btnSetting = Button(root, "btnSetting", "設定", ButtonColor, new Vector2(120, 64), new Vector2(250, 510), ButtonArt);
        // Shown and hidden by the scene's state: browse mode keeps it as its way out, the clear screen has OK.
        var btnBack = Button(root, "btnBack", "もどる", ButtonColor, new Vector2(120, 64), new Vector2(-250, 510), ButtonArt);
        // Between the back and setting buttons, and with the bottom bar, so the clear's banner has the top to itself.
        Tobble.PresentButtonLayout.Build(bottom, new Vector2(0, 510), withClearCount: false, withNurieName: true);
        btnBack.GameObject.AddComponent<BtnBackSceneV2>();
        btnBack.GameObject.AddComponent<BtnBackKey>();
        btnResetView.GameObject.AddComponent<BtnResetViewV2>(b => b.Camera = nurieCamera);

        var hint = BuildHintMode(root);
        var clear = BuildClearScreen(root);
        var browse = BuildBrowseMode(root);
        var pinch = BuildPinchExplain(root);
        var (genRoot, genOk, genExplain, genOkText) = BuildImageGenDialog(root);
        var resetDialog = BuildResetDialog(root);
        var settingDialog = BuildSettingDialog(root);
        var colorEdit = BuildColorEditMode(root);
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
        BuildDialogCamera();
        // A picture of the campaign gallery opens with the campaign's dialog.
        if (StatusManager.IsCampaignGallery)
            Nurie.Engine.Core.Resources.Instantiate(DialogGameClearCampaignLayout.ResourcePath).Name = DialogGameClearCampaignLayout.ObjectName;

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
        var manager = managerGo.AddComponent<NurieManager>(m =>
        {
            m.NowLoadingGO = loading;
            m.DialogPinchGO = pinch;
            m.BrowseModeRootGO = browse.Root;
            m.BtnColorRootGO = btnColorRoot;
            m.BottomBtnRootGO = bottom;
            m.BtnSettingGO = btnSetting.GameObject;
            m.BtnBackGO = btnBack.GameObject;
        });
        foreach (var reset in new[] { browse.Reset, resetDialog.Reset, settingDialog.Reset }) reset.NurieManager = manager;
        var clearManager = managerGo.AddComponent<GameClearManager>(g =>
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
            g.ImageTwitterRewardGo = clear.TweetBadge.Root;
            g.TextTwitterRewardNum = clear.TweetBadge.Amount;
            g.ImageInstaRewardGo = clear.ShareBadge.Root;
            g.TextInstagramRewardNum = clear.ShareBadge.Amount;
            g.ToolCamera = toolCamera;
            g.NurieRoot = nurieRoot;
        });
        browse.Manager.GameClearManager = clearManager;
        managerGo.AddComponent<NurieManagerV2>(v => v.TargetCamera = toolCamera);
        var colorList = managerGo.AddComponent<GamePuzzleColorList>();
        var colorEditMode = managerGo.AddComponent<ColorEditModeManager>(c =>
        {
            c.TargetColorPickerComp = colorEdit.Picker;
            c.BtnResetColor = colorEdit.Reset;
            c.BtnDecideColor = colorEdit.Decide;
            c.BtnCancelColor = colorEdit.Cancel;
            c.BtnChangeBgColor = colorEdit.Background;
            c.NoticeEqualColorsGO = colorEdit.Notice;
            c.GamePuzzleColorList = colorList;
        });
        colorEditMode.BtnEditColorGOArr.AddRange(colorEdit.Swatches);
        colorEditMode.ToolManager = managerGo.AddComponent<ToolManager>(t =>
        {
            t.BtnChangeColorMode = btnColorEdit;
            t.ColorPutRootGO = btnColorRoot;
            t.ColorEditRootGO = colorEdit.Root;
            t.NuriePartsRoot = nurieRoot.Transform;
            t.TrNurieRootTargetEditColor = colorEdit.PictureTarget;
            t.ToolRootGO = root;
            t.NurieManager = manager;
            t.ColorEditModeManager = colorEditMode;
        });
        var hintCnt = managerGo.AddComponent<NurieHintCntManager>(h =>
        {
            h.HintDspRootGO = hint.Root;
            h.DialogRemainWhite = hint.RemainWhite;
            h.GameBgGray = gameBgGray;
        });
        hint.Back.HintCntManager = hintCnt;
        new GameObject("NurieHintManagerV2").AddComponent<NurieHintManagerV2>(h =>
        {
            h.GoHintViewArr.AddRange([hint.Root, gameBgGray]);
            h.TextRemainColors = hint.RemainColors;
            h.TextContactBlocks = hint.ContactBlocks;
        });
        var dialogs = new GameObject("DialogManager").AddComponent<DialogManager>(d =>
        {
            d.DialogResetDialogInStageClear = resetDialog.Root;
            d.ClearTimeText = resetDialog.ClearTimeText;
            d.DialogSetting = settingDialog.Root;
        });
        btnSetting.GameObject.AddComponent<BtnSetting>(b => b.DialogManager = dialogs);
        managerGo.AddComponent<GameLocalization>(l =>
        {
            l.BtnUndo = btnUndo.GetComponent<UiImage>();
            l.BtnResetPosition = btnResetView.GetComponent<UiImage>();
            l.BtnHint = btnHint.GetComponent<UiImage>();
        });
        managerGo.AddComponent<NurieClearImageGenDialog>(d =>
        {
            d.Root = genRoot;
            d.BtnOK = genOk;
            d.TextExplain = genExplain;
            d.TextBtnOK = genOkText;
        });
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
        if (StatusManager.IsDebug) BuildDebugTools(root, blockRoot, manager, toolCamera);
    }

    /// <summary>Where the debug auto-solve button sits, in canvas units: under the back button, above the touch area, so a tap on it never reaches the picture.</summary>
    public static readonly Vector2 DebugSolverPosition = new(-250, 442);

    private static void BuildDebugTools(GameObject root, GameObject blockRoot, NurieManager manager, Camera toolCamera)
    {
        var solver = Button(root, "BtnDebugClearTest", "AUTO", AccentColor, new Vector2(120, 48), DebugSolverPosition, ButtonArt);
        solver.GameObject.Tag = NurieManager.DebugTag;
        // Beside the back button in drawing order, so hint mode's header, the clear screen and the dialogs cover it as they cover that button.
        solver.GameObject.SetSiblingIndex(root.FindChild("btnBack")!.GetSiblingIndex() + 1);
        solver.GameObject.AddComponent<BtnDebugClearTest>(b =>
        {
            b.BlockPartsRootGO = blockRoot;
            b.NurieManager = manager;
        });
        var viewPos = new GameObject("DebugViewPos") { Tag = NurieManager.DebugTag };
        viewPos.AddComponent<DebugViewPos>(d => d.Camera = toolCamera);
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

    // The camera of the scene's own dialog canvases: above the particles, so a dialog is never drawn under them.
    private static void BuildDialogCamera()
    {
        var cameraGo = new GameObject(Title.Campaign.DialogGameClearCampaign.DialogCameraName);
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraGo.AddComponent<Camera>(c =>
        {
            c.Depth = 2f;
            c.ClearFlags = CameraClearFlags.Depth;
            c.CullingMask = 0;
        });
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

    private sealed record ClearScreen(GameObject Root, GameObject ClearBG, GameObject[] Decorations, Button Ok, Button Share, Button Insta, Button CameraRoll,
                                      Badge TweetBadge, Badge ShareBadge);

    private sealed record Badge(GameObject Root, Text Amount);

    // The reward badge over a share button's upper right corner.
    private static Badge RewardBadge(Button button, string name)
    {
        var go = Place(Child(button.GameObject, name), new Vector2(64, 40), new Vector2(56, 38));
        Image(go, AccentColor, ButtonArt);
        var amount = Label(go, "textRewardNum", "", 24, Color.White, new Vector2(64, 40), Vector2.Zero);
        go.SetActive(false);
        return new Badge(go, amount);
    }

    private static ClearScreen BuildClearScreen(GameObject parent)
    {
        var root = Stretched(Child(parent, "GameClearRoot"));
        var banner = Place(Child(root, "imageClearBanner"), new Vector2(360, 112), new Vector2(0, 452));
        Image(banner, Color.White, BannerArt);
        var word = Caption(banner, "txtGameClear", TxtGameClearArt, Vector2.Zero);
        parent.AddComponent<GameClearLocalization>(l => l.TxtGameClear = word);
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
        var tweetBadge = RewardBadge(share, "imageTwitterReward");
        var shareBadge = RewardBadge(insta, "imageInstaReward");
        root.SetActive(false);
        return new ClearScreen(root, clearBg, [tobble, plimsy1, plimsy2], ok, share, insta, cameraRoll, tweetBadge, shareBadge);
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

    // A button whose face carries its word, so a language companion can swap the whole face.
    private static Button ArtButton(GameObject parent, string name, string art, Vector2 size, Vector2 position)
    {
        var go = Place(Child(parent, name), size, position);
        Image(go, Color.White, art, raycast: true);
        return go.AddComponent<Button>();
    }

    private static Sprite ArtButtonFace(string text, Vector2 size, Color32 fill) =>
        UiArt.TextButton((int)size.X, (int)size.Y, size.Y / 2f, fill, text, 30, Color32.White, "gameButton " + text);

    // An image of words at its sprite's own size.
    private static UiImage Caption(GameObject parent, string name, string art, Vector2 position)
    {
        var image = Image(Place(Child(parent, name), Vector2.Zero, position), Color.White, art);
        image.SetNativeSize();
        return image;
    }

    // A dialog of the scene: a dim over the whole screen that takes every press, and its panel.
    private static (GameObject Root, GameObject Panel) DialogRoot(GameObject parent, string name, Vector2 panelSize, Vector2 panelPosition, string panelArt)
    {
        var root = Stretched(Child(parent, name));
        root.AddComponent<SceneDialog>();
        Image(root, Dim, raycast: true);
        var panel = Place(Child(root, "panel"), panelSize, panelPosition);
        Image(panel, Color.White, panelArt);
        return (root, panel);
    }

    private sealed record HintMode(GameObject Root, GameObject RemainWhite, Text RemainColors, Text ContactBlocks, BtnHintBack Back);

    // The header with the two counters over the top of the screen, and below the picture a cover over the
    // palette and the bottom bar, which take no press meanwhile, with the way back.
    private static HintMode BuildHintMode(GameObject parent)
    {
        var root = Stretched(Child(parent, "HintDspRoot"));
        var header = Place(Child(root, "hintHeader"), Vector2.Zero, new Vector2(0, 568));
        var headerBg = Place(Child(root, "hintHeaderBG"), new Vector2(640, 200), new Vector2(0, 468));
        Image(headerBg, new Color(1f, 1f, 1f, 0.92f), raycast: true);
        headerBg.AddComponent<HintHeaderBGPos>(h => h.TrHeader = header.Transform);
        var remain = Label(headerBg, "textRemainColors", "", 30, TextColor, new Vector2(600, 60), new Vector2(0, 40));
        var contact = Label(headerBg, "textContactBlocks", "", 30, TextColor, new Vector2(600, 60), new Vector2(0, -30));
        var footer = Place(Child(root, "hintFooter"), new Vector2(640, 316), new Vector2(0, -410));
        Image(footer, ScreenColor, raycast: true);
        var back = ArtButton(footer, "btnBackHint", BtnBackHintArt, DialogButtonSize, new Vector2(0, -60));
        var hintBack = back.GameObject.AddComponent<BtnHintBack>();
        // On the shown parent: on the hidden root it would start only once shown, after its face is seen.
        parent.AddComponent<GameHintModeLocalizatoin>(l => l.BtnBackHint = back.GetComponent<UiImage>());
        var remainWhite = Child(root, "DialogRemainWhite");
        remainWhite.SetActive(false);
        root.SetActive(false);
        return new HintMode(root, remainWhite, remain, contact, hintBack);
    }

    private sealed record BrowseMode(GameObject Root, BtnNurieReset Reset, BrowseModeManager Manager);

    // Read-only: the back button above stays the way out, the reset makes the picture playable again.
    private static BrowseMode BuildBrowseMode(GameObject parent)
    {
        var root = Stretched(Child(parent, "BrowseModeRoot"));
        Image(Place(Child(root, "browseBG"), new Vector2(640, 150), new Vector2(0, -470)), new Color(1f, 1f, 1f, 0.85f));
        var reset = ArtButton(root, "btnReset", BtnResetArt, DialogButtonSize, new Vector2(0, -470));
        var nurieReset = reset.GameObject.AddComponent<BtnNurieReset>();
        var share = Button(root, "btnShare", "シェア", ButtonColor, new Vector2(140, 72), new Vector2(-220, -470), ButtonArt);
        var insta = Button(root, "btnInsta", "シェア", ButtonColor, new Vector2(140, 72), new Vector2(-220, -470), ButtonArt);
        var cameraRoll = Button(root, "btnCameraRoll", "保存", ButtonColor, new Vector2(140, 72), new Vector2(220, -470), ButtonArt);
        var tweetBadge = RewardBadge(share, "imageTwitterReward");
        var shareBadge = RewardBadge(insta, "imageInstagramReward");
        var manager = root.AddComponent<BrowseModeManager>(b =>
        {
            b.BtnCamRoll = cameraRoll;
            b.BtnShare = share;
            b.BtnInsta = insta;
            b.ImageTwitterRewardGo = tweetBadge.Root;
            b.TextTwitterReward = tweetBadge.Amount;
            b.ImageInstagramRewardGo = shareBadge.Root;
            b.TextInstagramReward = shareBadge.Amount;
        });
        root.SetActive(false);
        return new BrowseMode(root, nurieReset, manager);
    }

    private sealed record ColorEditMode(GameObject Root, Transform PictureTarget, List<GameObject> Swatches, ColorPicker Picker,
                                        Button Reset, Button Decide, Button Cancel, Button Background, GameObject Notice);

    // The picture's side in the mode, in canvas units, and where its centre sits.
    private const float EditPictureSide = 420f;
    private static readonly Vector2 EditPicturePosition = new(0, 235);

    // The mode covers everything under the picture with its own panel, so the palette and bottom bar beneath take no tap.
    private static ColorEditMode BuildColorEditMode(GameObject parent)
    {
        var root = Stretched(Child(parent, "ColorEditRoot"));
        Image(Place(Child(root, "colorEditPanel"), new Vector2(640, 590), new Vector2(0, -273)), ScreenColor, raycast: true);
        var swatches = new List<GameObject>();
        for (int i = 0; i < PaletteX.Length; i++)
        {
            var button = Place(Child(root, "btnEditColor" + (i + 1)), new Vector2(110, 110), new Vector2(PaletteX[i], -65));
            Image(Place(Child(button, "color"), new Vector2(88, 88), Vector2.Zero), Color.White, SwatchArt, raycast: true);
            var box = Child(button, "selectBox");
            Image(Stretched(box), Color.White, SelectFrameArt);
            button.AddComponent<Button>();
            swatches.Add(button);
        }
        var picker = ColorPicker.Create(root, "colorPicker", 250f, new Vector2(-20, -265));
        var hueMark = Place(Child(root, "hueMark"), new Vector2(40, 40), new Vector2(230, -265));
        var hueImage = Image(hueMark, Color.White, SwatchArt);
        hueMark.AddComponent<ColorEditHSVBar>(b => { b.ColorPicker = picker; b.Image = hueImage; });
        var reset = Button(root, "btnResetColor", "リセット", ButtonColor, BottomButtonSize, new Vector2(-225, BottomY), ButtonArt);
        var background = Button(root, "btnChangeBgColor", "背景", ButtonColor, BottomButtonSize, new Vector2(-75, BottomY), ButtonArt);
        var cancel = Button(root, "btnCancelColor", "やめる", ButtonColor, BottomButtonSize, new Vector2(75, BottomY), ButtonArt);
        var decide = Button(root, "btnDecideColor", "けってい", AccentColor, BottomButtonSize, new Vector2(225, BottomY), ButtonArt);
        // The picture's own place: the 320 the mode scales it by, brought back to the side wanted here.
        var target = Place(Child(root, "trNurieRootTargetEditColor"), Vector2.Zero, EditPicturePosition).Transform;
        target.LocalScale = new Vector3(EditPictureSide / FrameSide / ToolManager.EditColorPictureScale);
        var notice = Place(Child(root, "noticeEqualColors"), new Vector2(460, 64), new Vector2(0, EditPicturePosition.Y - EditPictureSide / 2 + 40));
        Image(notice, new Color(0f, 0f, 0f, 0.75f), ButtonArt);
        Label(notice, "Text", "同じ色が2つあります", 28, Color.White, new Vector2(440, 56), Vector2.Zero);
        notice.SetActive(false);
        root.SetActive(false);
        return new ColorEditMode(root, target, swatches, picker, reset, decide, cancel, background, notice);
    }

    private sealed record ResetDialog(GameObject Root, Text ClearTimeText, BtnNurieReset Reset);

    private static ResetDialog BuildResetDialog(GameObject parent)
    {
        var (root, panel) = DialogRoot(parent, "DialogResetInStageClear", new Vector2(560, 560), Vector2.Zero, DialogPanelArt);
        var time1 = Caption(panel, "txtNowGameClearTime1", TxtNowGameClearTime1Art, new Vector2(0, 200));
        var clearTime = Label(panel, "clearTimeText", "00:00:00", 52, Color.FromColor32(Pink), new Vector2(400, 70), new Vector2(0, 135));
        var time2 = Caption(panel, "txtNowGameClearTime2", TxtNowGameClearTime2Art, new Vector2(0, 50));
        var explain = Caption(panel, "txtExplain", TxtExplainArt, new Vector2(0, -45));
        var browse = ArtButton(panel, "btnBrowse", BtnBrowseArt, DialogButtonSize, new Vector2(-120, -175));
        browse.GameObject.AddComponent<BtnBrowse>();
        var reset = ArtButton(panel, "btnReset", BtnResetArt, DialogButtonSize, new Vector2(120, -175));
        var nurieReset = reset.GameObject.AddComponent<BtnNurieReset>();
        var close = Button(panel, "btnClose", "×", ButtonColor, new Vector2(64, 64), new Vector2(216, 216), SwatchArt);
        close.GameObject.AddComponent<BtnCloseClearResetDialog>();
        // What a campaign gallery shows with its cleared pictures; every other gallery drops it.
        Child(panel, DialogManager.CampaignRootName);
        parent.AddComponent<DialogGameNurieResetLocalization>(l =>
        {
            l.TxtNowGameClearTime1 = time1;
            l.TxtNowGameClearTime2 = time2;
            l.TxtExplain = explain;
            l.BtnBrowse = browse.GetComponent<UiImage>();
            l.BtnReset = reset.GetComponent<UiImage>();
        });
        root.SetActive(false);
        return new ResetDialog(root, clearTime, nurieReset);
    }

    private sealed record SettingDialog(GameObject Root, BtnNurieReset Reset);

    private static SettingDialog BuildSettingDialog(GameObject parent)
    {
        var (root, panel) = DialogRoot(parent, "DialogSetting", new Vector2(560, 360), Vector2.Zero, PanelArt);
        var explain = Caption(panel, "txtExplain", TxtExplainArt, new Vector2(0, 60));
        var reset = ArtButton(panel, "btnReset", BtnResetArt, DialogButtonSize, new Vector2(0, -90));
        var nurieReset = reset.GameObject.AddComponent<BtnNurieReset>();
        var close = Button(panel, "btnClose", "×", ButtonColor, new Vector2(64, 64), new Vector2(216, 116), SwatchArt);
        close.GameObject.AddComponent<BtnDialogClose>();
        parent.AddComponent<DialogGameSettingLocalization>(l =>
        {
            l.TxtExplain = explain;
            l.BtnReset = reset.GetComponent<UiImage>();
        });
        root.SetActive(false);
        return new SettingDialog(root, nurieReset);
    }

    private static GameObject BuildPinchExplain(GameObject parent)
    {
        var (root, panel) = DialogRoot(parent, "DialogPinch", new Vector2(560, 360), Vector2.Zero, PanelArt);
        var explain = Caption(panel, "imgPinchExplain", ImgPinchArt, new Vector2(0, 50));
        parent.AddComponent<DialogPinchLocalization>(l => l.ImgPinch = explain);
        var close = Button(panel, "btnClose", "OK", ButtonColor, new Vector2(200, 80), new Vector2(0, -110), ButtonArt);
        close.OnClick.AddListener(() =>
        {
            DataManager.Instance?.SetIsDspEndPinchExplainFunc(1);
            root.SetActive(false);
        });
        root.SetActive(false);
        return root;
    }

    private static (GameObject Root, Button Ok, Text Explain, Text OkText) BuildImageGenDialog(GameObject parent)
    {
        var (root, panel) = DialogRoot(parent, "DialogNurieClearImageGen", new Vector2(560, 360), new Vector2(0, -300), PanelArt);
        var explain = Label(panel, "Text", "クリア画像の作成が完了しました。\nギャラリー画面にもどります。", 28, TextColor, new Vector2(500, 160), new Vector2(0, 60));
        var ok = Button(panel, "btnOK", "もどる", AccentColor, new Vector2(200, 80), new Vector2(0, -100), ButtonArt);
        root.SetActive(false);
        return (root, ok, explain, ok.GameObject.Children[0].GetComponent<Text>()!);
    }
}
