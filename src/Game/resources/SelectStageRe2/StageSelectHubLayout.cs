/*
 * Builds the stage-select hub's share of the scene in code: its sprites, dialogs, particles and
 * the StageSelectManager that ties them together. Register has to run before Build, because Build
 * refers to the sprites by path and sizes several images from them. Build puts the gallery bar on
 * the screen canvas it is given, then makes one canvas for dialogs and a higher one for particles,
 * filling them through private builders. Those builders hand back what the hub needs, so the hub
 * is created after them. Notice, Caption and Effect hold the steps that builders share.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Particles;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;
using Nurie.Game.Rewards;
using Nurie.Game.StageSelect;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.SelectStageRe2;

/// <summary>What the stage-select scene's builder hands to the hub's part of the layout.</summary>
/// <param name="Canvas">The screen canvas (its object is the root of the screen's UI).</param>
/// <param name="Camera">The camera the canvas is bound to.</param>
/// <param name="TileScrollView">The scroll view of the tile row.</param>
public sealed record SelectStageSceneParts(Canvas Canvas, Camera Camera, GameObject TileScrollView);

/// <summary>
/// The hub's part of the stage-select scene: the object "StageSelectManager", the gallery bar's scroll view, the
/// in-scene dialogs on a canvas above the screen's (the clear-time dialog, the ink-shortage and network-error
/// notices, the loading image and the hidden dialogs of later screens) and the clear particles on a canvas above those.
/// </summary>
public static class StageSelectHubLayout
{
    /// <summary>Above the screen canvas (order 0), below the particles.</summary>
    public const int DialogSortingOrder = 10;

    /// <summary>Above the hub's dialogs, below the common dialog (order 100).</summary>
    public const int ParticleSortingOrder = 20;

    /// <summary>
    /// Canvas units per world unit of the screen camera (1136 units over its 10-unit view), so that the particle
    /// effects are placed in world units as the particle switch expects.
    /// </summary>
    public const float CanvasUnitsPerWorldUnit = 113.6f;

    /// <summary>
    /// The paths below are keys for UiArt: Register ties each one to a function that draws the
    /// sprite, and the builders pass the same key to show it. Keeping them as constants stops the
    /// two sides from drifting apart.
    /// </summary>
    private const string Art = "SelectStageRe2/Art/Hub/";
    private const string PanelArt = Art + "Panel";
    private const string NoticePanelArt = Art + "NoticePanel";
    private const string ButtonArt = Art + "Button";
    private const string TxtThisTimeArt = Art + "clear/txtThisTime";
    private const string TxtBestTimeArt = Art + "clear/txtBestTime";
    private const string TxtMoreChallengeArt = Art + "clear/txtMoreChallenge";
    private const string TxtNewRecordArt = Art + "clear/txtNewRecord";
    private const string BtnCloseArt = Art + "clear/btn/btnClose";
    private const string ShortageExplainArt = Art + "inkShortage/explain1";
    private const string UnlockExplainArt = Art + "unlockColorEdit/explain1";
    private const string AnnounceTitleArt = Art + "colorEditAnnounce/titleText";
    private const string AnnounceExplainArt = Art + "colorEditAnnounce/explain1";
    private const string AnnounceExplain2Art = Art + "colorEditAnnounce/explain2";


    /// <summary>
    /// Register's drawing functions take the Color32 values as they are, while labels and buttons
    /// take Color, so the shared ones are converted once here.
    /// </summary>
    private static readonly Color ScreenColor = Color.FromColor32(ScreenPaper);
    private static readonly Color TextColor = Color.FromColor32(DarkInk);
    private static readonly Color AccentColor = Color.FromColor32(Pink);
    private static readonly Color ButtonColor = Color.FromColor32(ButtonBlue);

    /// <summary>
    /// Each size is used both to draw the sprite and to shape the rect that shows it, so a change
    /// here keeps the two equal. The offsets in the builders are literals and do not follow. In a
    /// notice 380 high, a close button 84 high centred at -110 ends at -152, which is 38 units
    /// inside the panel's lower edge at -190.
    /// </summary>
    private static readonly Vector2 ClearPanelSize = new(560, 640);
    private static readonly Vector2 NoticePanelSize = new(540, 380);
    private static readonly Vector2 CloseButtonSize = new(240, 84);

    /// <summary>Registers the hub's art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(PanelArt, () => UiArt.Panel((int)ClearPanelSize.X, (int)ClearPanelSize.Y, 40f, Cream, Rose, 6f, "hubClearPanel"));
        UiArt.Register(NoticePanelArt, () => UiArt.Panel((int)NoticePanelSize.X, (int)NoticePanelSize.Y, 36f, Cream, Rose, 6f, "hubNoticePanel"));
        // The radius is half the height, 84 / 2 = 42, which rounds the ends completely. The shape
        // is white because callers pair it with different colours, and the 200 by 80 yes and no
        // buttons use this same sprite.
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect((int)CloseButtonSize.X, (int)CloseButtonSize.Y, CloseButtonSize.Y / 2f, Color32.White, "hubButton"));
        // The builders give these text images no size of their own but take the sprite's native
        // size, so a longer text or a larger font here also makes the caption larger on screen.
        UiArt.Register(TxtThisTimeArt, () => UiArt.TextImage("今回のタイム", 34, Ink, "txtThisTime"));
        UiArt.Register(TxtBestTimeArt, () => UiArt.TextImage("ベストタイム", 34, Ink, "txtBestTime"));
        UiArt.Register(TxtMoreChallengeArt, () => UiArt.TextImage("もっとはやくぬれるかな？", 34, Pink, "txtMoreChallenge"));
        UiArt.Register(TxtNewRecordArt, () => UiArt.TextImage("しんきろく！", 46, Gold, "txtNewRecord"));
        // The label is drawn into the sprite. BuildClearTimeDialog repeats the 240 by 80 size for
        // the button's rect, so change both together.
        UiArt.Register(BtnCloseArt, () => UiArt.TextButton(240, 80, 40f, Pink, "とじる", 34, Color32.White, "btnCloseClearTime"));
        UiArt.Register(ShortageExplainArt, () => UiArt.TextImage("虹色インクが足りません。\n動画を見てインクをもらおう！", 30, Ink, "inkShortageExplain"));
        UiArt.Register(UnlockExplainArt, () => UiArt.TextImage("虹色インクを1つつかって、\nこの絵の4色を\n自由にえらべるようにしますか？", 28, Ink, "unlockColorEditExplain"));
        UiArt.Register(AnnounceTitleArt, () => UiArt.TextImage("いろへんしゅう", 40, Pink, "colorEditAnnounceTitle"));
        // One sentence runs across this image and the next, so the two texts have to be edited as
        // a pair.
        UiArt.Register(AnnounceExplainArt, () => UiArt.TextImage("クリアした絵は、虹色インクで\n4色を自由にえらんで", 28, Ink, "colorEditAnnounceExplain"));
        UiArt.Register(AnnounceExplain2Art, () => UiArt.TextImage("ぬれるようになります！", 28, Ink, "colorEditAnnounceExplain2"));
    }

    /// <summary>Adds the hub and its in-scene dialogs to a stage-select scene being built.</summary>
    public static void Build(SelectStageSceneParts parts)
    {
        // A null argument fails here, before any object exists, so no half-built hub is left in
        // the scene.
        ArgumentNullException.ThrowIfNull(parts);

        // The bar goes on the screen's own canvas, so the dialogs at order 10 and the particles at
        // order 20 both come out above it.
        var bottomGallery = BuildBottomGalleryScrollView(parts.Canvas.GameObject);

        var dialogCanvasGo = new GameObject("CanvasStageSelectDialog", isUi: true);
        var dialogCanvas = dialogCanvasGo.AddComponent<Canvas>(c => c.SortingOrder = DialogSortingOrder);
        // Both canvases made here are set up with the same camera as the screen canvas. The
        // particle scale counts on that camera's 10-unit view.
        StatusManager.SetCanvasAcceptValFunc(dialogCanvas, parts.Camera);
        var review = BuildReviewDialog(dialogCanvasGo);
        var unlock = BuildUnlockColorEdit(dialogCanvasGo);
        var unlockEnd = BuildUnlockColorEditEnd(dialogCanvasGo);
        var announce = BuildColorEditAnnounce(dialogCanvasGo);
        // This builder returns nothing because the hub holds no reference to the dialog; the
        // dialog's own manager does.
        BuildUsePushDialog(dialogCanvasGo);
        var networkError = BuildNetworkError(dialogCanvasGo);
        var shortage = BuildShortageInkNum(dialogCanvasGo);
        var clearTime = BuildClearTimeDialog(dialogCanvasGo);
        var nowLoading = BuildNowLoading(dialogCanvasGo);

        var particleCanvasGo = new GameObject("CanvasStageSelectParticle", isUi: true);
        var particleCanvas = particleCanvasGo.AddComponent<Canvas>(c => c.SortingOrder = ParticleSortingOrder);
        StatusManager.SetCanvasAcceptValFunc(particleCanvas, parts.Camera);
        var particleManager = BuildParticleManager(particleCanvasGo);

        new GameObject("ShowReviewManager").AddComponent<Nurie.Game.Title.ShowReviewManager>();

        // The callback copies references made above, so the hub has to come after the dialogs and
        // particles. A new dialog that the hub should control needs both a builder call above and
        // an assignment here.
        var hub = new GameObject(StageSelectManager.ObjectName).AddComponent<StageSelectManager>(m =>
        {
            m.Camera = parts.Camera;
            m.Canvas = parts.Canvas;
            m.DialogReview = review;
            m.ScrollViewGO = parts.TileScrollView;
            m.GoScrollViewBottomGallery = bottomGallery;
            m.NowLoadingGO = nowLoading;
            m.ParticleManager = particleManager;
            m.DialogStageClearTime = clearTime;
            m.DialogNetworkErrorGO = networkError;
            m.DialogShortageInkNumGO = shortage;
            m.DialogUnlcokColorEditGO = unlock;
            m.DialogUnlcokColorEditEndGO = unlockEnd;
            m.DialogUnlcokColorEditAnnounceGO = announce;
            // The tile's own pair, so an unlock does not change the button's look.
            m.BtnColorEditGray = Nurie.Engine.Core.Resources.Load<Sprite>(SelectStageRe2Layout.BtnColorEditGrayArt);
            m.BtnColorEditNormal = Nurie.Engine.Core.Resources.Load<Sprite>(SelectStageRe2Layout.BtnColorEditNormalArt);
        });
        // The hub and the unlock dialog refer to each other. The dialog is built first, so its
        // side of the link can only be set once the hub exists. The lookup relies on
        // BuildUnlockColorEdit having put the component on the root it returns.
        unlock.GetComponent<DialogUnlockColorEdit>()!.StageSelectManager = hub;
    }

    // Along the bottom edge; the gallery bar fills it with its buttons.
    private static GameObject BuildBottomGalleryScrollView(GameObject canvasGo)
    {
        // The nesting is scroll view, viewport, content: the viewport stretches over the scroll
        // view and clips, and the content moves inside it. GalleryBarLayout shapes the outer and
        // inner objects, so the bar's measurements are changed there.
        var scrollView = Child(canvasGo, "ScrollViewBottomGallery");
        var viewport = Stretched(Child(scrollView, "Viewport"));
        viewport.AddComponent<RectMask2D>();
        var content = Child(viewport, "Content");
        GalleryBarLayout.ShapeScrollView(scrollView, content);
        scrollView.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.RectTransform;
            s.Viewport = viewport.RectTransform;
            // Leaves sideways scrolling only, as the buttons form a single row.
            s.Vertical = false;
            // One notch of the wheel moves the bar on by one button.
            s.ScrollSensitivity = GalleryBarLayout.SlotSize.X + GalleryBarLayout.Spacing;
        });
        return scrollView;
    }

    // The push opt-in, which its manager keeps hidden.
    private static void BuildUsePushDialog(GameObject parent)
    {
        // The manager sits on a parent of the dialog rather than on the dialog itself, so hiding
        // the dialog's root leaves the manager's object active and able to show it again.
        var manager = Stretched(Child(parent, "DialogUsePushManager"));
        var (root, panel) = Notice(manager, "DialogUsePush");
        var explain = Label(panel, "textExplain", "ギャラリーの追加など、アプリの更新を\nお知らせしてもよろしいですか？", 28, TextColor, new Vector2(480, 200), new Vector2(0, 55));
        var yes = Button(panel, "btnYes", "はい", AccentColor, new Vector2(200, 80), new Vector2(120, -110), ButtonArt);
        var no = Button(panel, "btnNo", "いいえ", ButtonColor, new Vector2(200, 80), new Vector2(-120, -110), ButtonArt);
        root.AddComponent<Nurie.Game.Title.DialogUsePush>(d =>
        {
            d.BtnYes = yes;
            d.BtnNo = no;
        });
        root.AddComponent<Nurie.Game.Title.DialogUsePushLocalization>(l =>
        {
            l.TextExplain = explain;
            // The lookup depends on LayoutKit's Button naming its text child "Label". The same
            // lookup is repeated in the dialogs below, so renaming that child affects them too.
            l.TextBtnYes = yes.GameObject.FindChild("Label")!.GetComponent<Text>();
            l.TextBtnNo = no.GameObject.FindChild("Label")!.GetComponent<Text>();
        });
        manager.AddComponent<Nurie.Game.Title.DialogUsePushManager>(m => m.DialogUsePushGO = root);
    }

    // The old review dialog: its buttons are plain objects that get their button when the hub wires it.
    private static GameObject BuildReviewDialog(GameObject parent)
    {
        // This dialog does not go through Notice because its buttons and texts are images from
        // CanvasDialogReviewLayout. Only the panel behind them uses the hub's own art; Register
        // here does not add the others, so they depend on that layout's art being registered as
        // well.
        var root = Stretched(Child(parent, "DialogReview"));
        Image(root, Dim, raycast: true);
        var panel = Place(Child(root, "panel"), Prefabs.CanvasDialogReviewLayout.PanelSize, Vector2.Zero);
        Image(panel, Color.White, NoticePanelArt);
        // The zero size is replaced by SetNativeSize on the next statement, which takes the size
        // from the sprite.
        var text = Image(Place(Child(panel, "txtReview"), Vector2.Zero, new Vector2(0, 60)), Color.White, Prefabs.CanvasDialogReviewLayout.TxtReviewArt);
        text.SetNativeSize();
        var yes = Place(Child(panel, "btnYes"), Prefabs.CanvasDialogReviewLayout.ButtonSize, new Vector2(120, -110));
        var yesImage = Image(yes, Color.White, Prefabs.CanvasDialogReviewLayout.BtnYesArt, raycast: true);
        var no = Place(Child(panel, "btnNo"), Prefabs.CanvasDialogReviewLayout.ButtonSize, new Vector2(-120, -110));
        var noImage = Image(no, Color.White, Prefabs.CanvasDialogReviewLayout.BtnNoArt, raycast: true);
        root.AddComponent<Nurie.Game.Title.DialogReview>(d =>
        {
            d.BtnYes = yes;
            d.BtnNo = no;
        });
        // The labels are part of the button art, so the localization is given the button images,
        // while the dialog above gets the button objects.
        root.AddComponent<Nurie.Game.Title.DialogReviewLocalization>(l =>
        {
            l.TxtReview = text;
            l.BtnYes = yesImage;
            l.BtnNo = noImage;
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Asks whether to spend ink on unlocking the colours. The two 200-wide buttons are centred at
    /// 120 and -120, so their inner edges lie at 20 and -20 with a gap of 40 between them. The root
    /// is returned hidden, and Build later gives its component the link to the hub.
    /// </summary>
    private static GameObject BuildUnlockColorEdit(GameObject parent)
    {
        var (root, panel) = Notice(parent, "DialogUnlockColorEdit");
        var explain = Caption(panel, "imageExplain", UnlockExplainArt, new Vector2(0, 60));
        var yes = Button(panel, "btnYes", "つかう", AccentColor, new Vector2(200, 80), new Vector2(120, -110), ButtonArt);
        var no = Button(panel, "btnNo", "とじる", ButtonColor, new Vector2(200, 80), new Vector2(-120, -110), ButtonArt);
        root.AddComponent<DialogUnlockColorEdit>(d =>
        {
            d.BtnYes = yes;
            d.BtnNo = no;
        });
        root.AddComponent<DialogUnlockColorEditLocalization>(l =>
        {
            l.ImageExplain = explain;
            l.TextBtnUse = yes.GameObject.FindChild("Label")!.GetComponent<Text>();
            l.TextBtnClose = no.GameObject.FindChild("Label")!.GetComponent<Text>();
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Follows an unlock by offering to reset the picture. Reset and close go to the dialog
    /// component as buttons, while their labels go to the localization together with the two
    /// explanations.
    /// </summary>
    private static GameObject BuildUnlockColorEditEnd(GameObject parent)
    {
        var (root, panel) = Notice(parent, "DialogUnLockColorEditEnd");
        var explain1 = Label(panel, "textExplain1", "4色を自由にえらべるようになりました。", 26, TextColor, new Vector2(500, 50), new Vector2(0, 100));
        var explain2 = Label(panel, "textExplain2", "リセットしてぬりなおしますか？", 26, TextColor, new Vector2(500, 50), new Vector2(0, 40));
        var reset = Button(panel, "btnResetStart", "リセット", AccentColor, new Vector2(200, 80), new Vector2(120, -110), ButtonArt);
        var close = Button(panel, "btnClose", "とじる", ButtonColor, new Vector2(200, 80), new Vector2(-120, -110), ButtonArt);
        root.AddComponent<DialogUnLockColorEditEnd>(d =>
        {
            d.BtnResetStart = reset;
            d.BtnClose = close;
        });
        // The list says nothing about which text is which, so keep the order: first explanation,
        // second explanation, reset, close.
        root.AddComponent<DialogUnLockColorEditEndLocalization>().Texts.AddRange(
            [explain1, explain2, reset.GameObject.FindChild("Label")!.GetComponent<Text>()!, close.GameObject.FindChild("Label")!.GetComponent<Text>()!]);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Announces colour editing with a title and an explanation split over two images, set 50 units
    /// apart at 55 and 5 so that they read as one text. Images receives them from top to bottom;
    /// keep that order when adding one.
    /// </summary>
    private static GameObject BuildColorEditAnnounce(GameObject parent)
    {
        var (root, panel) = Notice(parent, "DialogUnlcokColorEditAnnounce");
        var title = Caption(panel, "imageTitle", AnnounceTitleArt, new Vector2(0, 130));
        var explain1 = Caption(panel, "imageExplain1", AnnounceExplainArt, new Vector2(0, 55));
        var explain2 = Caption(panel, "imageExplain2", AnnounceExplain2Art, new Vector2(0, 5));
        var close = Button(panel, "btnClose", "とじる", AccentColor, CloseButtonSize, new Vector2(0, -110), ButtonArt);
        root.AddComponent<DialogUnlcokColorEditAnnounce>(d => d.BtnClose = close);
        var localization = root.AddComponent<DialogUnLockColorEditAnnounceLocalization>(l => l.TextBtnClose = close.GameObject.FindChild("Label")!.GetComponent<Text>());
        localization.Images.AddRange([title, explain1, explain2]);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes the frame shared by the simple dialogs: a dimmed root over the whole parent, with a
    /// panel on it. The root's image takes raycasts, so touches beside the panel do not reach the
    /// screen behind. Callers put their content on the panel and their components on the root,
    /// since the root is what gets shown and hidden. It is returned active, and a caller that wants
    /// it hidden does so itself.
    /// </summary>
    private static (GameObject Root, GameObject Panel) Notice(GameObject parent, string name)
    {
        var root = Stretched(Child(parent, name));
        Image(root, Dim, raycast: true);
        var panel = Place(Child(root, "panel"), NoticePanelSize, Vector2.Zero);
        Image(panel, Color.White, NoticePanelArt);
        return (root, panel);
    }

    private static GameObject BuildNetworkError(GameObject parent)
    {
        var (root, panel) = Notice(parent, "DialogNetworkError");
        Label(panel, "Text", StatusManager.CommunicationErrorMessage, 28, TextColor, new Vector2(480, 200), new Vector2(0, 55));
        var close = Button(panel, "btnClose", "とじる", ButtonColor, CloseButtonSize, new Vector2(0, -110), ButtonArt);
        // This dialog has no component of its own, so closing is wired here. The listener captures
        // the root and hides the dimming together with the panel.
        close.OnClick.AddListener(() => root.SetActive(false));
        return root;
    }

    /// <summary>
    /// The root's name comes from DialogShortageInkNum, so the object and the class that defines
    /// the name stay in step. The root is returned active; this builder does not set its first
    /// visibility.
    /// </summary>
    private static GameObject BuildShortageInkNum(GameObject parent)
    {
        var (root, panel) = Notice(parent, DialogShortageInkNum.ObjectName);
        var explainGo = Place(Child(panel, "imageExplain"), Vector2.Zero, new Vector2(0, 55));
        var explain = Image(explainGo, Color.White, ShortageExplainArt);
        explain.SetNativeSize();
        var close = Button(panel, "btnClose", "とじる", AccentColor, CloseButtonSize, new Vector2(0, -110), ButtonArt);
        var closeText = close.GameObject.FindChild("Label")!.GetComponent<Text>()!;
        root.AddComponent<DialogShortageInkNum>(d => d.BtnClose = close);
        root.AddComponent<DialogShortageInkNumLocalization>(l =>
        {
            l.ImageExplain = explain;
            l.TextBtnClose = closeText;
        });
        return root;
    }

    /// <summary>
    /// Returns the dialog component instead of its object, because that is what the hub's field
    /// takes. The panel is handed over separately from the root as DialogGO, so the component can
    /// treat it apart from the dimmed background. The times shown at first are only starting texts,
    /// and the component receives both labels to write into.
    /// </summary>
    private static DialogStageClearTime BuildClearTimeDialog(GameObject parent)
    {
        var root = Stretched(Child(parent, "DialogStageClearTime"));
        Image(root, Dim, raycast: true);
        var panel = Place(Child(root, "dialog"), ClearPanelSize, new Vector2(0, 30));
        Image(panel, Color.White, PanelArt);
        Label(panel, "textClear", "CLEAR!", 64, AccentColor, new Vector2(480, 90), new Vector2(0, 245));
        var thisTime = Caption(panel, "txtThisTime", TxtThisTimeArt, new Vector2(0, 160));
        var clearTime = Label(panel, "textClearTime", "00:00:00", 68, TextColor, new Vector2(480, 90), new Vector2(0, 95));
        var bestTime = Caption(panel, "txtBestTime", TxtBestTimeArt, new Vector2(0, 15));
        var bestTimeText = Label(panel, "textBestTime", ClearTimeRule.NoBestTimeText, 50, TextColor, new Vector2(480, 70), new Vector2(0, -45));
        // This caption and the new-record one share the position (0, -130), so they would overlap
        // if both were visible. The dialog component receives both and has to show no more than
        // one at a time.
        var moreChallenge = Caption(panel, "txtImgLetsChallenge", TxtMoreChallengeArt, new Vector2(0, -130));
        var newRecord = Caption(panel, "txtImgNewRecord", TxtNewRecordArt, new Vector2(0, -130));
        // Built by hand instead of with LayoutKit's Button because the sprite already contains its
        // label. The image is kept in a variable so that the localization can reach it.
        var closeGo = Place(Child(panel, "btnClose"), new Vector2(240, 80), new Vector2(0, -245));
        var closeImage = Image(closeGo, Color.White, BtnCloseArt, raycast: true);
        var close = closeGo.AddComponent<Button>();

        var dialog = root.AddComponent<DialogStageClearTime>(d =>
        {
            d.BtnClose = close;
            d.TxtClearTime = clearTime;
            d.TxtBestTime = bestTimeText;
            d.DialogGO = panel;
            d.TxtImgLetsChallenge = moreChallenge;
            d.TxtImgNewRecord = newRecord;
        });
        // The same names mean different things in the two components: TxtBestTime is the caption
        // image here, but the label with the time itself in the dialog above. The two lower
        // captions are shared by both components.
        root.AddComponent<DialogClearTimeLocalization>(l =>
        {
            l.TxtThisTime = thisTime;
            l.TxtBestTime = bestTime;
            l.TxtMoreChallenge = moreChallenge;
            l.TxtNewRecord = newRecord;
            l.BtnClose = closeImage;
        });
        root.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Places an image that carries its own text. The rect starts at zero size and then takes the
    /// sprite's size, so only a position is needed.
    /// </summary>
    private static UiImage Caption(GameObject parent, string name, string spritePath, Vector2 position)
    {
        var image = Image(Place(Child(parent, name), Vector2.Zero, position), Color.White, spritePath);
        image.SetNativeSize();
        return image;
    }

    /// <summary>
    /// An opaque-looking cover in the screen's paper colour rather than the dimming used by the
    /// dialogs. It takes raycasts, so the screen beneath gets no touches while it is up. It is
    /// returned active and the hub receives it as NowLoadingGO.
    /// </summary>
    private static GameObject BuildNowLoading(GameObject parent)
    {
        var root = Stretched(Child(parent, "NowLoading"));
        Image(root, ScreenColor, raycast: true);
        Label(root, "Text", "Now Loading...", 40, TextColor, new Vector2(600, 100), Vector2.Zero);
        return root;
    }

    /// <summary>
    /// Groups the effects under two roots, one for a cleared picture and one for a watched video,
    /// so the manager can address each set as a whole. The effects themselves start inactive, while
    /// the roots stay active.
    /// </summary>
    private static ParticleManager BuildParticleManager(GameObject canvasGo)
    {
        var managerGo = Child(canvasGo, "ParticleManager", isUi: false);
        var clearRoot = Child(managerGo, "GameClearParticleRoot", isUi: false);
        // From here down, positions, speeds and sizes are in world units. A height of -4.6, for
        // example, becomes -4.6 * 113.6 = -522.56 canvas units, close to the lower edge at -568.
        clearRoot.Transform.LocalScale = new Vector3(CanvasUnitsPerWorldUnit, CanvasUnitsPerWorldUnit, 1f);

        // Name and height are ParticleManager's own constants, so they have to be changed there
        // and not replaced by literals here.
        Effect(clearRoot, ParticleManager.StarsBlueName, new Vector2(0f, ParticleManager.StarsBlueY), p =>
        {
            p.Shape = ParticleShape.Star;
            // With a rate of zero only the bursts emit: 40 stars at once and 24 more after 0.6
            // seconds, 64 in all. The second burst has to fall within the 1.2-second duration. Its
            // stars live about 2.2 seconds, so the effect lasts until roughly 2.8 seconds, give or
            // take the spread.
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
            p.Bursts.Add(new ParticleBurst(0.6f, 24));
            p.Duration = 1.2f;
            p.Lifetime = 2.2f;
            p.LifetimeSpread = 0.4f;
            p.StartSpeed = 2.6f;
            p.StartSpeedSpread = 1.2f;
            p.DirectionDegrees = -90f;
            p.SpreadDegrees = 160f;
            p.Gravity = new Vector2(0f, -1.4f);
            p.StartSize = 0.34f;
            p.StartSizeSpread = 0.12f;
            p.EndSizeScale = 0.4f;
            p.StartRotationSpreadDegrees = 180f;
            p.AngularSpeedDegrees = 160f;
            p.StartColor = new Color32(120, 180, 255, 255);
            p.EndColor = new Color32(200, 230, 255, 0);
        }).AddComponent<ParticleStartDelay>();
        // The two emitters mirror each other: x is negated and the angles add up to 180 (62 +
        // 118), so both throw upwards and inwards from the lower corners. Move or turn them as a
        // pair. Their seeds differ so that they do not draw the same random values.
        Confetti(clearRoot, "ConfettiLeft", new Vector2(-2.8f, -4.6f), 62f, new Color32(255, 150, 180, 255), 11);
        Confetti(clearRoot, "ConfettiRight", new Vector2(2.8f, -4.6f), 118f, new Color32(255, 210, 110, 255), 12);
        Effect(clearRoot, "Sparkle", new Vector2(0f, 0.6f), p =>
        {
            p.Shape = ParticleShape.Star;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0.1f, 30));
            p.Duration = 0.3f;
            p.Lifetime = 1.4f;
            p.LifetimeSpread = 0.3f;
            p.StartSpeed = 3.2f;
            p.StartSpeedSpread = 1.4f;
            p.SpreadDegrees = 360f;
            p.StartSize = 0.28f;
            p.StartSizeSpread = 0.1f;
            p.EndSizeScale = 0.2f;
            p.AngularSpeedDegrees = 220f;
            p.StartColor = SparkleYellow;
            p.EndColor = new Color32(255, 255, 255, 0);
            p.Seed = 13;
        });
        // The reward of a watched video: a burst of ink-coloured stars over the screen.
        var adRoot = Child(managerGo, "ShowAdMovieParticleRoot", isUi: false);
        // Copied from the other root, so this has to stay after that scale is set; both sets then
        // share the same world units.
        adRoot.Transform.LocalScale = clearRoot.Transform.LocalScale;
        Effect(adRoot, "StarsAdMovie", new Vector2(0f, 1f), p =>
        {
            p.Shape = ParticleShape.Star;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 36));
            p.Duration = 1f;
            p.Lifetime = 2f;
            p.LifetimeSpread = 0.4f;
            p.StartSpeed = 3f;
            p.StartSpeedSpread = 1.2f;
            p.SpreadDegrees = 360f;
            p.Gravity = new Vector2(0f, -1.8f);
            p.StartSize = 0.32f;
            p.StartSizeSpread = 0.1f;
            p.EndSizeScale = 0.4f;
            p.AngularSpeedDegrees = 160f;
            p.StartColor = RainbowPurple;
            p.EndColor = new Color32(255, 200, 230, 0);
            p.Seed = 17;
        });
        return managerGo.AddComponent<ParticleManager>(m =>
        {
            m.GameClearParticleRoot = clearRoot;
            m.ShowAdMovieParticleRoot = adRoot;
        });
    }

    /// <summary>
    /// One burst of 36 pieces thrown fast in the given direction and pulled down again by strong
    /// gravity. The colour, direction and seed are what set one emitter apart from another.
    /// </summary>
    private static void Confetti(GameObject root, string name, Vector2 position, float direction, Color32 color, int seed) =>
        Effect(root, name, position, p =>
        {
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 36));
            p.Duration = 0.2f;
            p.Lifetime = 2.4f;
            p.LifetimeSpread = 0.4f;
            p.StartSpeed = 8.5f;
            p.StartSpeedSpread = 2.5f;
            p.DirectionDegrees = direction;
            p.SpreadDegrees = 40f;
            p.Gravity = new Vector2(0f, -6f);
            p.StartSize = 0.22f;
            p.StartSizeSpread = 0.08f;
            p.EndSizeScale = 0.7f;
            p.StartColor = color;
            // Only the alpha changes, so a piece fades out in its own colour: (255, 150, 180, 255)
            // ends as (255, 150, 180, 0).
            p.EndColor = color.WithAlpha(0);
            p.Seed = seed;
        });

    /// <summary>
    /// Creates one particle object under a root, positioned in the root's world units. The object
    /// is returned so that a caller can add more to it, as the blue stars do with
    /// ParticleStartDelay.
    /// </summary>
    private static GameObject Effect(GameObject root, string name, Vector2 position, Action<ParticleSystem> configure)
    {
        var go = Child(root, name, isUi: false);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        // The component type is inferred from the delegate, so this adds a ParticleSystem and
        // configures it with the caller's settings.
        go.AddComponent(configure);
        // Left inactive so that nothing shows while the scene is being built; the effect appears
        // only once its object is activated.
        go.SetActive(false);
        return go;
    }
}
