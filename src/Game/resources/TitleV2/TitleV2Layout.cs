/*
 * Registers the title screen's art and scene builder, then builds the whole screen in code when
 * that builder is run. Register has to come first, because Build finds its sprites by the paths
 * registered there. Build makes the camera and the main canvas, then adds children from back to
 * front, as a later sibling is drawn over an earlier one. The helpers return the objects, images
 * and labels they create, and Build hands these to the manager and localization components that
 * work on them. The settings dialog and the debug tools stand on canvases of their own, sorted
 * above the title.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Scenes;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;
using Nurie.Game.Resources.Common;
using Nurie.Game.StageSelect;
using Nurie.Game.Title;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.TitleV2;

/// <summary>
/// The title screen: the title art over a pastel background with its normal and birthday animations, the start
/// buttons, the small buttons below them, the daily-bonus and settings buttons that come in after a moment,
/// the ink counter, the (hidden) settings dialog and the loading overlay. Canvas units are those of the
/// 640 x 1136 reference screen, origin at its centre.
/// </summary>
public static class TitleV2Layout
{
    /// <summary>The title art's Japanese image.</summary>
    public const string TitleBGArt = "TitleV2/Art/TitleBG";

    /// <summary>
    /// These paths tie Register to the build methods: the same constant names the art when it is
    /// registered and when an image asks for it. A path used in a build method needs its entry in
    /// Register.
    /// </summary>
    private const string BtnStartArt = "TitleV2/Art/BtnStart";
    private const string BtnStart2Art = "TitleV2/Art/BtnStart2";
    private const string BtnStartPremiumArt = "TitleV2/Art/BtnStartPremium";
    private const string BtnTutorialArt = "TitleV2/Art/BtnTutorial";
    private const string BtnRecommendArt = "TitleV2/Art/BtnRecommend";
    private const string BtnCacheClearArt = "TitleV2/Art/BtnCacheClear";
    private const string BtnDailyBonusArt = "TitleV2/Art/BtnDailyBonus";
    private const string BtnCampaignArt = "TitleV2/Art/BtnCampaignGallery";
    private const string BirthdayArt = "TitleV2/Art/HappyBirthday";
    private const string DotArt = "TitleV2/Art/Dot";
    private const string LogoBackArt = "TitleV2/Art/LogoBack";
    private const string PanelArt = "TitleV2/Art/Panel";
    private const string CloseArt = "TitleV2/Art/Close";
    private const string SettingPanelArt = "TitleV2/Art/SettingPanel";
    private const string SettingRowArt = "TitleV2/Art/SettingRow";
    private const string ToggleOnArt = "TitleV2/Art/Toggle_on";
    private const string ToggleOffArt = "TitleV2/Art/Toggle_off";

    /// <summary>
    /// Used both for the panel's art and for its rectangle, so the rounded border is not stretched.
    /// The rows inside are placed from the panel's centre, so its edges lie at y 440 and -440.
    /// </summary>
    private static readonly Vector2 SettingPanelSize = new(540, 880);

    /// <summary>The big start buttons' size, in canvas units (the English faces have the same).</summary>
    public static readonly Vector2 StartButtonSize = new(300, 100);

    /// <summary>The small buttons' size, in canvas units (the English faces have the same).</summary>
    public static readonly Vector2 SmallButtonSize = new(190, 72);


    /// <summary>
    /// Fills the camera's background and also the loading overlay, so the overlay looks like the
    /// bare screen without its bubbles.
    /// </summary>
    private static readonly Color Background = Color.FromBytes(253, 238, 230);
    private static readonly Color TextColor = Color.FromColor32(Ink);
    private static readonly Color SettingColor = Color.FromColor32(ButtonBlue);

    /// <summary>
    /// Heights of the screen's bands, measured from the centre of the 1136-high canvas, whose edges
    /// lie at 568 and -568. The logo's plate is 250 high, so it spans 205 to 455; the animations
    /// sit below it and the top row above it.
    /// </summary>
    private const float LogoY = 330f;
    private const float AnimeY = 150f;
    private const float BottomY = -350f;
    private const float TopY = 505f;

    /// <summary>Where the settings button waits before it slides in: just off the right edge.</summary>
    private const float SettingStartX = 400f;

    /// <summary>Registers the scene and its art in the current world.</summary>
    public static void Register()
    {
        // The word decides this image's size, so Build calls SetNativeSize on it instead of giving
        // it a rectangle. The birthday greeting is handled the same way.
        UiArt.Register(TitleBGArt, () => UiArt.TextImage("ぬりえ", 150, TitleInk, "titleBG", padding: 12));
        UiArt.Register(BtnStartArt, () => Face("はじめる", StartButtonSize, Pink, 40));
        UiArt.Register(BtnStart2Art, () => Face("スペシャル", StartButtonSize, Gold, 40));
        UiArt.Register(BtnStartPremiumArt, () => Face("プレミアム", StartButtonSize, Blue, 40));
        UiArt.Register(BtnTutorialArt, () => Face("あそびかた", SmallButtonSize, Mint, 28));
        UiArt.Register(BtnRecommendArt, () => Face("おすすめ", SmallButtonSize, Lavender, 28));
        UiArt.Register(BtnCacheClearArt, () => Face("キャッシュ削除", SmallButtonSize, Grey, 24));
        // The 170 x 96 here is repeated as the button's size in Build; change both together or the
        // face is stretched. The campaign face (130 x 130) and the close face (220 x 80) are
        // paired with their buttons in the same way.
        UiArt.Register(BtnDailyBonusArt, () => UiArt.TextButton(170, 96, 30f, new Color32(248, 156, 96, 255), "ログイン\nボーナス", 26, Color32.White, "btnDailyBonus"));
        // A corner radius of 65 is half of 130, which turns the square plate into a circle.
        UiArt.Register(BtnCampaignArt, () => UiArt.TextButton(130, 130, 65f, new Color32(244, 120, 160, 255), "イベント", 24, Color32.White, "btnCampaignGallery"));
        UiArt.Register(BirthdayArt, () => UiArt.TextImage("Happy Birthday!", 44, new Color32(236, 132, 60, 255), "happyBirthday"));
        // White, so that an image's colour tints it to exactly that colour. This one sprite serves
        // the bubbles, drops, balloons, sparkles, loading dots and every part of the gear.
        UiArt.Register(DotArt, () => UiArt.Circle(64, Color32.White, "titleDot"));
        UiArt.Register(LogoBackArt, () => UiArt.Panel(580, 250, 110f, new Color32(255, 255, 255, 230), new Color32(250, 200, 212, 255), 6f, "titleLogoBack"));
        UiArt.Register(PanelArt, () => UiArt.Panel(540, 400, 36f, Cream, Rose, 6f, "titlePanel"));
        UiArt.Register(SettingPanelArt, () => UiArt.Panel((int)SettingPanelSize.X, (int)SettingPanelSize.Y, 36f, Cream, Rose, 6f, "titleSettingPanel"));
        UiArt.Register(SettingRowArt, () => UiArt.Panel(440, 66, 33f, Color32.White, Rose, 3f, "titleSettingRow"));
        // The switch images' names carry "_on" for the on state, as the settings dialog tells them apart by it.
        UiArt.Register(ToggleOnArt, () => UiArt.TextButton(140, 64, 32f, Pink, "ON", 28, Color32.White, "toggle_on"));
        UiArt.Register(ToggleOffArt, () => UiArt.TextButton(140, 64, 32f, Grey, "OFF", 28, Color32.White, "toggle_off"));
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 80, 40f, ButtonBlue, "OK", 34, Color32.White, "titleClose"));
        // The debug art is registered in every mode; only Build looks at the debug flag before it
        // creates the tools.
        TitleDebugLayout.Register();
        // The scene's key is the enum member's name, so renaming the member renames the scene as
        // well.
        SceneManager.Register(nameof(SceneName.TitleV2), Build);
    }

    // A button face: the word on a rounded plate of the button's own size.
    private static Sprite Face(string word, Vector2 size, Color32 fill, int fontSize) =>
        UiArt.TextButton((int)size.X, (int)size.Y, size.Y / 2f, fill, word, fontSize, Color32.White, "title " + word);

    /// <summary>
    /// Creates the screen from back to front. The order of the calls is the drawing order within
    /// the canvas, so moving one changes what covers what. The managers come last because they take
    /// references to finished objects.
    /// </summary>
    private static void Build(Scene scene)
    {
        var cameraGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c => c.BackgroundColor = Background);

        // No sorting order is set here, while the settings canvas has 10 and the debug canvas 20,
        // which puts both of them over the title.
        var canvasGo = new GameObject("TitleCanvas", isUi: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        StatusManager.SetCanvasAcceptValFunc(canvas, camera);

        BuildBackground(canvasGo);
        // Behind every button: a tap on the bare screen skips the buttons' entrance, a tap on a button is the button's.
        var skip = Stretched(Child(canvasGo, "btnAnimeSkip"));
        // Fully transparent, yet it takes raycasts: the image is only there to give the button a
        // tap area as large as the screen.
        Image(skip, Color.Clear, raycast: true);
        skip.AddComponent<Button>();
        // Kept in a variable because its list of buttons can be filled only after they exist,
        // while the object itself has to be created before them to lie behind them.
        var skipper = skip.AddComponent<BtnShowBtnAnimeSkip>();

        // Plate and word are children of this root, so the one tween below moves them together.
        var logoRoot = Place(Child(canvasGo, "TitleLogoRoot"), new Vector2(580, 250), new Vector2(0, LogoY));
        Image(Stretched(Child(logoRoot, "logoBack")), Color.White, LogoBackArt);
        var titleBG = Image(Place(Child(logoRoot, "titleBG"), Vector2.Zero, new Vector2(0, 6)), Color.White, TitleBGArt);
        // The image was placed with a zero size and would not show without this call. It takes the
        // size from the sprite, so the art must be set first.
        titleBG.SetNativeSize();
        // Plays once as the logo's entrance, from 0.6 to 1 in 0.6 seconds; OutBack shoots slightly
        // past the end value before it settles. Kind is left at the component's default.
        logoRoot.AddComponent<TweenComponent>(t =>
        {
            t.StartValue = new Vector3(0.6f);
            t.EndValue = Vector3.One;
            t.Duration = 0.6f;
            t.Ease = Ease.OutBack;
        });

        // Both animations are built whatever the day, and TitleManager receives both below.
        var normalAnime = BuildNormalAnime(canvasGo);
        var birthdayAnime = BuildBirthdayAnime(canvasGo);

        // The three buttons are 100 high and 120 apart, which leaves gaps of 20. The lowest ends
        // at y -270, and the first row of small buttons starts at -314.
        var startRoot = Child(canvasGo, "StartBtnRoot");
        var btnStart = StartButton(startRoot, "btnStart", BtnStartArt, new Vector2(0, 20), StageType.Normal);
        var btnStart2 = StartButton(startRoot, "btnStart2", BtnStart2Art, new Vector2(0, -100), StageType.Special);
        var btnStartPremium = StartButton(startRoot, "btnStartPremium", BtnStartPremiumArt, new Vector2(0, -220), StageType.Premium);

        // The start button comes first on the object, so it is set up before the campaign button switches it off.
        // Below the logo's border and right of the greeting, clear of both.
        var campaignGo = ImageButton(canvasGo, "btnCampaignGallery", BtnCampaignArt, new Vector2(130, 130), new Vector2(228, AnimeY - 14));
        campaignGo.AddComponent<BtnGoToSelectStageV2>(b => b.StageType = StageType.Campaign);
        var campaign = campaignGo.AddComponent<BtnCampaignGallery>();

        // A point without size that carries the two rows of small buttons, so that BottomY moves
        // them all. The space left of the middle column stays free for the debug button.
        var bottomRoot = Place(Child(canvasGo, "BottomBtnRoot"), Vector2.Zero, new Vector2(0, BottomY));
        var btnTutorial = ImageButton(bottomRoot, "btnTutorial", BtnTutorialArt, SmallButtonSize, new Vector2(0, 0));
        btnTutorial.AddComponent<BtnChangeSceneV2>(b => b.GoToSceneName = SceneName.Tutorial);
        // Both buttons are 190 wide, so an offset of 210 leaves a gap of 20. This one ends at x
        // 305, inside the reference screen's edge at 320.
        var btnRecommend = ImageButton(bottomRoot, "btnRecommend", BtnRecommendArt, SmallButtonSize, new Vector2(210, 0));
        btnRecommend.AddComponent<BtnJumpURL>(b => b.UrlAndroid = GameSettings.Current.RecommendUrl);
        var btnCacheClear = ImageButton(bottomRoot, "btnCacheClear", BtnCacheClearArt, SmallButtonSize, new Vector2(0, -100));
        // The title stays under the confirmation: nothing of it is hidden.
        btnCacheClear.AddComponent<BtnCacheClear>();
        // At the right of the second row, so its slide in from the screen's edge crosses no other button.
        var dailyBonusRoot = Place(Child(canvasGo, "DailyBonusRoot"), Vector2.Zero, new Vector2(400, BottomY - 95));
        // The root stands beyond the right edge at x 400, and the button hangs 100 to its left, so
        // its centre is built at x 300.
        var btnDailyBonus = ImageButton(dailyBonusRoot, "btnDspDailyBonusSheet", BtnDailyBonusArt, new Vector2(170, 96), new Vector2(-100, -10));
        btnDailyBonus.AddComponent<BtnDspDailyBonusSheet>();

        var topRoot = Place(Child(canvasGo, "TopRoot"), Vector2.Zero, new Vector2(0, TopY));
        InkCounterLayout.Build(topRoot, new Vector2(-200, 0));
        var btnSetting = BuildSettingButton(topRoot);

        // These are the three buttons whose entrance a tap on the bare screen cuts short. They are
        // added here because this is the first point where all of them exist.
        skipper.BtnArr.AddRange([btnSetting, btnDailyBonus, campaignGo]);

        Label(canvasGo, "textCopyright", "© Nurie", 22, TextColor.WithAlpha(0.6f), new Vector2(300, 40), new Vector2(0, -535));

        var nowLoading = BuildNowLoading(canvasGo);
        BuildTitleSettingRoot(camera);
        if (StatusManager.IsDebug) TitleDebugLayout.Build(camera);

        // An object without any display that holds the screen's logic. Its components get their
        // references here instead of searching for them, so a new reference needs its object built
        // further up.
        var managerGo = new GameObject("TitleManager");
        managerGo.AddComponent<TitleManager>(m =>
        {
            m.NowLoadingGO = nowLoading;
            m.NormalAnime = normalAnime;
            m.HappyBirthDayAnime = birthdayAnime;
            m.TitleCanvas = canvas;
            m.TitleCamera = camera;
            m.BtnCampaignGallery = campaign;
        });
        // Receives images and not buttons, as it is the face that differs between languages. The
        // English faces share the size constants, so the rectangles built here fit either
        // language.
        managerGo.AddComponent<TitleLocalization>(l =>
        {
            l.BtnStart = btnStart;
            l.BtnStart2 = btnStart2;
            l.BtnPremiumStart = btnStartPremium;
            l.BtnTutorial = btnTutorial.GetComponent<UiImage>();
            l.BtnRecommend = btnRecommend.GetComponent<UiImage>();
            l.BtnCacheClear = btnCacheClear.GetComponent<UiImage>();
            l.TitleBG = titleBG;
        });
    }

    /// <summary>
    /// Builds a button that does nothing by itself: the image takes the raycast and the Button has
    /// no listener yet. The caller adds the component that gives it its action, which is why the
    /// object is returned and not the Button.
    /// </summary>
    private static GameObject ImageButton(GameObject parent, string name, string art, Vector2 size, Vector2 position)
    {
        var go = Place(Child(parent, name), size, position);
        Image(go, Color.White, art, raycast: true);
        go.AddComponent<Button>();
        return go;
    }

    /// <summary>
    /// Returns the image, which the localization needs, and not the object. The lookup cannot come
    /// back empty, because ImageButton has just added an image to this object.
    /// </summary>
    private static UiImage StartButton(GameObject parent, string name, string art, Vector2 position, StageType stageType)
    {
        var go = ImageButton(parent, name, art, StartButtonSize, position);
        go.AddComponent<BtnGoToSelectStageV2>(b => b.StageType = stageType);
        return go.GetComponent<UiImage>()!;
    }

    // Soft bubbles of the palette's pastels behind everything.
    private static void BuildBackground(GameObject canvasGo)
    {
        // Has no image of its own; between the bubbles the camera's background colour shows.
        var bg = Stretched(Child(canvasGo, "BG"));
        (Vector2 Position, float Diameter, Color Color)[] bubbles =
        [
            (new Vector2(-300, 520), 320, Color.FromBytes(255, 214, 224, 170)),
            (new Vector2(310, 380), 260, Color.FromBytes(210, 232, 250, 190)),
            (new Vector2(-320, -40), 240, Color.FromBytes(255, 238, 196, 190)),
            (new Vector2(330, -250), 300, Color.FromBytes(214, 240, 226, 190)),
            (new Vector2(-250, -560), 360, Color.FromBytes(232, 222, 250, 190)),
            (new Vector2(250, -600), 220, Color.FromBytes(255, 214, 224, 150)),
        ];
        // Several bubbles are cut off by the screen on purpose of their numbers: the first is 320
        // wide around x -300, so it reaches from -460 to -140 while the reference screen begins at
        // -320.
        for (int i = 0; i < bubbles.Length; i++)
        {
            var (position, diameter, color) = bubbles[i];
            Image(Place(Child(bg, "bubble" + (i + 1)), new Vector2(diameter, diameter), position), color, DotArt);
        }
    }

    // Four paint drops bobbing in turn under the title, with two twinkling sparkles on its corners.
    private static GameObject BuildNormalAnime(GameObject canvasGo)
    {
        // Lies at the canvas's centre without a size, so the children's positions can be read as
        // canvas coordinates and use LogoY and AnimeY directly.
        var root = Place(Child(canvasGo, "NormalAnime"), Vector2.Zero, Vector2.Zero);
        Color[] drops = [Color.FromColor32(Pink), Color.FromColor32(RainbowYellow), Color.FromColor32(RainbowGreen), Color.FromColor32(RainbowBlue)];
        for (int i = 0; i < drops.Length; i++)
        {
            // Gives x -150, -50, 50 and 150, a row centred under the logo. A drop's top edge
            // reaches 150 + 14 + 32 = 196 at the height of its bob, just below the logo plate's
            // edge at 205.
            var position = new Vector2(-150 + i * 100, AnimeY);
            var drop = Image(Place(Child(root, "paintDrop" + (i + 1)), new Vector2(64, 64), position), drops[i], DotArt);
            Bob(drop.GameObject, new Vector3(position, 0), 14f, i * 0.25f);
        }
        Sparkle(root, "sparkle1", new Vector2(-265, LogoY + 110), 0f);
        // The delay equals one leg of the sparkle's tween, so this one starts to grow as the first
        // begins to shrink.
        Sparkle(root, "sparkle2", new Vector2(268, LogoY - 105), 0.7f);
        return root;
    }

    // Balloons bobbing around a birthday greeting; the campaign button stands on the right.
    private static GameObject BuildBirthdayAnime(GameObject canvasGo)
    {
        var root = Place(Child(canvasGo, "HappyBirthDayAnime"), Vector2.Zero, Vector2.Zero);
        // Shifted 40 to the left to make room for the campaign button, whose left edge is at x
        // 163.
        var greeting = Image(Place(Child(root, "textHappyBirthday"), Vector2.Zero, new Vector2(-40, AnimeY + 10)), Color.White, BirthdayArt);
        greeting.SetNativeSize();
        greeting.GameObject.AddComponent<TweenComponent>(t =>
        {
            t.StartValue = new Vector3(0.95f);
            t.EndValue = new Vector3(1.05f);
            t.Duration = 0.9f;
            t.Ease = Ease.InOutQuad;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });
        (Vector2 Position, Color Color)[] balloons =
        [
            (new Vector2(-272, AnimeY + 30), Color.FromColor32(Pink)),
            (new Vector2(-262, AnimeY - 120), Color.FromColor32(RainbowBlue)),
            (new Vector2(262, AnimeY - 250), Color.FromColor32(RainbowYellow)),
        ];
        // The delays are 0, 0.4 and 0.8 seconds. One leg of the bob takes 0.8, so the third
        // balloon starts to rise as the first turns back down.
        for (int i = 0; i < balloons.Length; i++)
        {
            var (position, color) = balloons[i];
            var balloon = Place(Child(root, "balloon" + (i + 1)), new Vector2(56, 68), position);
            Image(balloon, color, DotArt);
            // A child of the balloon, so it bobs along. The balloon's lower edge is at -34 and the
            // string's upper end at -54 + 22 = -32, so the two overlap by 2 units and no gap
            // shows.
            Image(Place(Child(balloon, "string"), new Vector2(3, 44), new Vector2(0, -54)), color.WithAlpha(0.7f));
            Bob(balloon, new Vector3(position, 0), 18f, i * 0.4f);
        }
        Sparkle(root, "sparkle1", new Vector2(-280, LogoY + 100), 0.3f);
        return root;
    }

    /// <summary>
    /// Moves an object between its resting place and a point above it, there and back in 1.6
    /// seconds, without end. The tween sets local positions outright, so rest has to equal the
    /// position the object was placed at, or it would jump when the tween starts.
    /// </summary>
    private static void Bob(GameObject go, Vector3 rest, float height, float delaySeconds) =>
        go.AddComponent<TweenComponent>(t =>
        {
            t.Kind = TweenKind.LocalMove;
            t.StartValue = rest;
            t.EndValue = rest + new Vector3(0, height, 0);
            t.Delay = delaySeconds;
            t.Duration = 0.8f;
            t.Ease = Ease.InOutQuad;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });

    /// <summary>
    /// A yellow dot with a white one in its middle. The inner dot is a child, so a single tween
    /// scales both: the outer one swings between 17 and about 41 units across.
    /// </summary>
    private static void Sparkle(GameObject parent, string name, Vector2 position, float delaySeconds)
    {
        var star = Image(Place(Child(parent, name), new Vector2(34, 34), position), Color.FromColor32(SparkleYellow), DotArt);
        Image(Place(Child(star.GameObject, "glint"), new Vector2(14, 14), Vector2.Zero), Color.White, DotArt);
        star.GameObject.AddComponent<TweenComponent>(t =>
        {
            t.Kind = TweenKind.Scale;
            t.StartValue = new Vector3(0.5f);
            t.EndValue = new Vector3(1.2f);
            t.Delay = delaySeconds;
            t.Duration = 0.7f;
            t.Ease = Ease.InOutQuad;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });
    }

    // A gear: teeth around a round body with a hole; the object's own image is the round hit area.
    private static GameObject BuildSettingButton(GameObject topRoot)
    {
        // Waits out of sight: at x 400 and 96 wide, its left edge is at 352, beyond the reference
        // screen's edge at 320.
        var go = Place(Child(topRoot, "btnTitleSetting"), new Vector2(96, 96), new Vector2(SettingStartX, 0));
        Image(go, Color.Clear, DotArt, raycast: true);
        go.AddComponent<Button>();
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            // Eight dots at steps of 45 degrees on a circle of radius 36; the second, for example,
            // lands near (25.5, 25.5). Each reaches 36 + 13 = 49 from the centre and the body only
            // 37, so 12 units stand out as a tooth.
            Image(Place(Child(go, "tooth" + (i + 1)), new Vector2(26, 26), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 36f), SettingColor, DotArt);
        }
        Image(Place(Child(go, "body"), new Vector2(74, 74), Vector2.Zero), SettingColor, DotArt);
        // Drawn last, over body and teeth. It is a white dot and not a real opening, so it stays
        // white over any background.
        Image(Place(Child(go, "hole"), new Vector2(28, 28), Vector2.Zero), Color.White, DotArt);
        go.AddComponent<BtnTitleSetting>();
        return go;
    }

    private static GameObject BuildNowLoading(GameObject canvasGo)
    {
        var root = Stretched(Child(canvasGo, "NowLoading"));
        // Covers the whole canvas and takes its taps, so no button underneath reacts while the
        // overlay is up.
        Image(root, Background, raycast: true);
        Label(root, "Text", "Now Loading", 40, TextColor, new Vector2(600, 80), new Vector2(0, 40));
        var dots = Place(Child(root, "circleImgRoot"), new Vector2(200, 40), new Vector2(0, -30));
        Color[] colors = [Color.FromColor32(Pink), Color.FromColor32(RainbowYellow), Color.FromColor32(RainbowBlue)];
        for (int i = 0; i < colors.Length; i++)
            Image(Place(Child(dots, "circle" + (i + 1)), new Vector2(28, 28), new Vector2(-50 + i * 50, 0)), colors[i], DotArt);
        root.AddComponent<NowLoadingAnimation>(a => a.CircleImgRootGO = dots);
        return root;
    }

    // The settings dialogs' root with the settings dialog, hidden until the settings button opens it.
    private static void BuildTitleSettingRoot(Camera camera)
    {
        // The names of this root and of its dialog come from BtnTitleSetting, so the button and
        // the objects built here agree on them.
        var rootGo = new GameObject(BtnTitleSetting.TitleSettingRootName, isUi: true);
        var canvas = rootGo.AddComponent<Canvas>(c => c.SortingOrder = 10);
        StatusManager.SetCanvasAcceptValFunc(canvas, camera);
        rootGo.AddComponent<TitleSettingRoot>(r =>
        {
            r.Canvas = canvas;
            r.Camera = camera;
        });
        var dialog = Stretched(Child(rootGo, BtnTitleSetting.DialogTitleSettingName));
        // The dim cover also takes the taps beside the panel, which keeps the title's buttons from
        // reacting under the open dialog.
        Image(dialog, Dim, raycast: true);
        dialog.AddComponent<SceneDialog>();
        var panel = Place(Child(dialog, "panel"), SettingPanelSize, Vector2.Zero);
        Image(panel, Color.White, SettingPanelArt);
        var title = Label(panel, "textTitle", "設定", 44, TextColor, new Vector2(500, 70), new Vector2(0, 370));

        // Loaded once and shared: the same two sprites serve as the rows' faces and go to the
        // components that switch them. Register must have run by now, as the result is taken to be
        // present.
        var toggleOn = EngineResources.Load<Sprite>(ToggleOnArt)!;
        var toggleOff = EngineResources.Load<Sprite>(ToggleOffArt)!;
        // The three switches start with the "on" face whatever the stored setting is.
        // DialogTitleSetting gets the buttons together with both sprites further down.
        var bgm = SwitchRow(panel, "BGM", "btnBGM", 270, toggleOn);
        var se = SwitchRow(panel, "SE", "btnSE", 180, toggleOn);
        var push = SwitchRow(panel, "PUSH", "btnPush", 90, toggleOn);
        push.GameObject.AddComponent<BtnSetPushNotification>(b =>
        {
            b.BtnOn = toggleOn;
            b.BtnOff = toggleOff;
        });

        var language = Place(Child(panel, "btnChangeLanguage"), new Vector2(440, 76), new Vector2(0, -5));
        Image(language, Color.White, SettingRowArt, raycast: true);
        language.AddComponent<Button>();
        // The caption is split into four labels so that each language code can have its own colour
        // and size. It is built with JA highlighted and EN smaller and faded, and
        // BtnChangeLanguage receives all four.
        var text1 = Label(language, "text1", "言語", 30, TextColor, new Vector2(190, 60), new Vector2(-110, 0));
        var text2 = Label(language, "text2", "JA", 32, Color.FromColor32(Pink), new Vector2(60, 60), new Vector2(50, 0));
        var text3 = Label(language, "text3", "/", 32, TextColor, new Vector2(30, 60), new Vector2(95, 0));
        var text4 = Label(language, "text4", "EN", 28, TextColor.WithAlpha(0.6f), new Vector2(60, 60), new Vector2(140, 0));
        language.AddComponent<BtnChangeLanguage>(b =>
        {
            b.Text1 = text1;
            b.Text2 = text2;
            b.Text3 = text3;
            b.Text4 = text4;
        });

        // The links stack without gaps where one is hidden.
        var links = Place(Child(panel, "LinkRoot"), new Vector2(440, 330), new Vector2(0, -215));
        links.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.Spacing = 14f;
            v.ChildAlignment = TextAnchor.UpperCenter;
        });
        var settings = GameSettings.Current;
        // No account service stands in here.
        var account = LinkRow(links, "btnAccount", "アカウント(ログイン)");
        // LinkRow returns the label, so its parent is the row; switching off the label alone would
        // leave an empty button in the stack. The label still exists and is passed to the
        // localization like the others.
        account.Transform.Parent!.GameObject.SetActive(false);
        var terms = LinkRow(links, "btnTermsOfUse", "利用規約");
        // The action goes on the row, one level above the returned label, because the row holds
        // the Button that is tapped.
        terms.Transform.Parent!.GameObject.AddComponent<BtnJumpURL>(b => b.UrlAndroid = settings.TermsOfUseUrl);
        var privacy = LinkRow(links, "btnPrivacyPolicy", "プライバシーポリシー");
        privacy.Transform.Parent!.GameObject.AddComponent<BtnJumpURL>(b => b.UrlAndroid = settings.PrivacyPolicyUrl);
        // The data repair hides the settings while it asks; the settings button shows them again.
        var cacheClear = LinkRow(links, "btnCacheClear", "キャッシュ削除");
        cacheClear.Transform.Parent!.GameObject.AddComponent<BtnCacheClear>(b => b.GoTarget = dialog);
        var review = LinkRow(links, "btnReview", "評価");
        review.Transform.Parent!.GameObject.AddComponent<BtnShowStoreReview>();

        var close = ImageButton(panel, "btnClose", CloseArt, new Vector2(220, 80), new Vector2(0, -380));
        // Added after the rows because it needs their buttons. No click listener is attached to
        // the close button or the sound switches in this method.
        dialog.AddComponent<DialogTitleSetting>(d =>
        {
            d.BtnBGM = bgm;
            d.BtnSE = se;
            d.BtnPush = push;
            d.BtnClose = close.GetComponent<Button>();
            d.ToggleSpriteOn = toggleOn;
            d.ToggleSpriteOff = toggleOff;
        });
        dialog.AddComponent<DialogTitleSettingLocalization>(l =>
        {
            l.TextTitle = title;
            l.TextAccount = account;
            l.TextTermsOfUse = terms;
            l.TextPrivacyPolicy = privacy;
            l.TextCacheClear = cacheClear;
            l.TextReview = review;
        });
    }

    // A label on the left and a switch on the right; the switch's image is its face.
    private static Button SwitchRow(GameObject panel, string label, string name, float y, Sprite face)
    {
        var row = Place(Child(panel, name + "Row"), new Vector2(440, 76), new Vector2(0, y));
        Label(row, "textLabel", label, 32, TextColor, new Vector2(200, 60), new Vector2(-110, 0));
        // Takes its size from the sprite: 140 x 64 around x 130 spans 60 to 200, inside the row's
        // right edge at 220.
        var go = Place(Child(row, name), face.NativeSize, new Vector2(130, 0));
        // The sprite is assigned directly, as the caller has already loaded it and has no path to
        // pass.
        Image(go, Color.White, raycast: true).Sprite = face;
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// Placed at zero because the links' vertical layout group sets the position. Returns the label
    /// for the localization; a caller that needs the row itself goes through the label's parent.
    /// </summary>
    private static Text LinkRow(GameObject links, string name, string label)
    {
        var go = Place(Child(links, name), new Vector2(440, 66), Vector2.Zero);
        Image(go, Color.White, SettingRowArt, raycast: true);
        go.AddComponent<Button>();
        return Label(go, "Text", label, 28, TextColor, new Vector2(420, 60), Vector2.Zero);
    }
}
