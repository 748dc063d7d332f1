/*
 * Builds the engine demo entirely in code, as a tree of UI objects under one canvas. Register
 * hands the scene manager a builder, and Build then creates the camera, background, header, panel
 * and status texts in drawing order, later siblings over earlier ones. The small helpers all go
 * through Node, which sets parent, anchor, size and position, while Stretch overrides that for
 * objects that fill their parent. Build keeps the parts that move or react and passes them to a
 * DemoController, which is added last and does everything after construction.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Particles;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Color = Nurie.Engine.UI.Color;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Desktop.Demo;

/// <summary>
/// The debug demo of the engine: texts in Japanese and English, buttons (one locked), a toggle, a vertical scroll
/// view, a panel that pops in, particle bursts on clicks and a click sound. Sizes are canvas units of the 640 x 1136 reference.
/// </summary>
internal static class DemoScene
{
    public const string Name = "EngineDemo";

    /// <summary>
    /// Panel and Card sprite share these sizes, so the card's corners and rim are not stretched.
    /// The header reuses the width.
    /// </summary>
    private const float PanelWidth = 600f;
    private const float PanelHeight = 800f;
    private const int GalleryItems = 12;

    /// <summary>Registers the scene and returns its name; <paramref name="frameMilliseconds"/> gives the measured frame time for the status line.</summary>
    public static string Register(Func<double> frameMilliseconds)
    {
        // The delegate is captured here and travels through Build to the controller, which calls
        // it at each status refresh.
        SceneManager.Register(Name, _ => Build(frameMilliseconds));
        return Name;
    }

    private static void Build(Func<double> frameMilliseconds)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        // The same colour as the bottom of the background gradient, so a strip the background
        // leaves uncovered would blend in.
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.FromBytes(214, 208, 246));

        var canvas = new GameObject("DemoCanvas", isUi: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0f);

        // Added first so that everything else draws over it. It takes no raycasts, as it is only a
        // backdrop.
        var background = Stretch(Node("Background", canvas, 0, 0, 0, 0));
        background.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Background(); i.RaycastTarget = false; });
        // Anchored to the bottom edge, 60 units up, so the bubbles start low on a screen of any
        // height.
        var bubbles = Node("Bubbles", canvas, 0, 60, 10, 10, anchorY: 0f);
        var ambient = bubbles.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 4f;
            // Seven bubbles a second living about seven seconds settle at roughly 49 at a time.
            // The controller simulates five seconds ahead, so about 35 are there at the start.
            p.EmissionRate = 7f;
            p.Lifetime = 7f;
            p.LifetimeSpread = 2f;
            p.StartSpeed = 140f;
            p.StartSpeedSpread = 60f;
            p.SpreadDegrees = 70f;
            p.StartSize = 44f;
            p.StartSizeSpread = 26f;
            p.EndSizeScale = 1.6f;
            p.StartColor = new Color32(255, 255, 255, 120);
            // The end colour is the same white with alpha 0, so bubbles fade out instead of
            // vanishing at the end of their life.
            p.EndColor = new Color32(255, 255, 255, 0);
            p.Seed = 11;
        });

        BuildHeader(canvas);
        // On the 1136-high reference the panel reaches from 330 above the centre to 470 below it.
        // The header ends at 378 and the key help starts at -488, so neither is covered; check
        // both when changing the height or the offset.
        var panel = Node("Panel", canvas, 0, -70, PanelWidth, PanelHeight);
        panel.AddComponent<UiImage>(i => i.Sprite = DemoArt.Card((int)PanelWidth, (int)PanelHeight));
        // Alpha 0 here and scale 0.6 below are the starting state of the pop-in. Without the
        // controller's tweens the panel would stay invisible.
        var group = panel.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        panel.Transform.LocalScale = new Vector3(0.6f);

        Label("Lead", panel, 0, 345, 540, 44, "すきな色で、ぬりえを完成させよう！", 28, DemoArt.Ink);
        Label("LeadEnglish", panel, 0, 303, 540, 34, "Pick a colour and paint the picture.", 22, DemoArt.SoftInk);
        BuildPalette(panel);

        var play = MakeButton("BtnPlay", panel, -190, 160, "あそぶ", "Play", DemoArt.Coral);
        var stars = MakeButton("BtnStars", panel, 0, 160, "キラキラ", "Stars", DemoArt.Sky);
        var locked = MakeButton("BtnLocked", panel, 190, 160, "ロック", "Locked", DemoArt.Locked);
        // This button is not passed to the controller either, so it has no click listener.
        locked.Interactable = false;

        var toggle = MakeToggle(panel, 70);
        BuildGallery(panel);

        // Last children of the panel, so the bursts draw over the buttons.
        var effects = Node("Effects", panel, 0, 0, PanelWidth, PanelHeight);
        // Effects has the panel's size and centre, so a burst takes the same coordinates as its
        // button: -190, 160 for Play and 0, 160 for Stars. Move them together. Play gets two
        // systems, as one system has one start colour.
        var confetti = new[]
        {
            Burst(effects, "PlayBurst", -190, 160, DemoArt.Coral, ParticleShape.SoftCircle, 3),
            Burst(effects, "PlayBurstBlue", -190, 160, DemoArt.Sky, ParticleShape.SoftCircle, 4),
        };
        var sparkle = new[] { Burst(effects, "StarBurst", 0, 160, DemoArt.Gold, ParticleShape.Star, 5) };

        // Starts empty; the controller writes the first text in its Start.
        var status = Label("Status", canvas, 0, 36, 600, 30, "", 20, DemoArt.SoftInk, anchorY: 0f);
        Label("Keys", canvas, 0, 66, 600, 28, "F9 一時停止 pause  ·  ホイール / + − ズーム zoom", 18, DemoArt.SoftInk, anchorY: 0f);

        // Added after everything it refers to exists. The callback fills in the properties that
        // the controller's Start depends on.
        canvas.AddComponent<DemoController>(c =>
        {
            c.Panel = panel;
            c.PanelGroup = group;
            c.PlayButton = play;
            c.StarButton = stars;
            c.SoundToggle = toggle;
            c.Confetti = confetti;
            c.Sparkle = sparkle;
            c.Ambient = ambient;
            c.Status = status;
            c.FrameMilliseconds = frameMilliseconds;
        });
    }

    private static void BuildHeader(GameObject canvas)
    {
        // Anchored to the top edge, so the header keeps its distance from it whatever the canvas
        // height.
        var header = Node("Header", canvas, 0, -110, PanelWidth, 160, anchorY: 1f);
        header.AddComponent<UiImage>(i => i.Sprite = DemoArt.Card((int)PanelWidth, 160));
        Label("Title", header, 0, 26, 560, 64, "ぬりえ エンジンデモ", 46, DemoArt.Ink);
        Label("Subtitle", header, 0, -36, 560, 34, "Nurie engine demo · 日本語 and English", 22, DemoArt.SoftInk);
    }

    private static void BuildPalette(GameObject panel)
    {
        var row = Node("Palette", panel, 0, 240, 360, 64);
        // The layout group places the dots, which is why they are created at 0, 0. Four dots of 60
        // with three gaps of 28 take 324 of the row's 360 units.
        row.AddComponent<HorizontalLayoutGroup>(g => { g.Spacing = 28f; g.ChildAlignment = TextAnchor.MiddleCenter; });
        foreach (var (colour, index) in DemoArt.Palette.Select((c, i) => (c, i)))
        {
            var dot = Node("color" + (index + 1), row, 0, 0, 60, 60);
            dot.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Dot(60); i.Color = colour; });
        }
    }

    /// <summary>
    /// Makes a tinted rounded box with a Japanese and an English line. Buttons are 176 wide and set
    /// 190 apart, which leaves 14 units between neighbours. The caller or the controller adds the
    /// behaviour.
    /// </summary>
    private static Button MakeButton(string name, GameObject parent, float x, float y, string japanese, string english, Color colour)
    {
        var go = Node(name, parent, x, y, 176, 80);
        // The sprite is white, so the tint shows as the exact colour given.
        var image = go.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Rounded(176, 80, 30f); i.Color = colour; });
        var button = go.AddComponent<Button>(b => b.TargetGraphic = image);
        Label("Text", go, 0, 11, 170, 34, japanese, 26, Color.White);
        Label("TextEnglish", go, 0, -20, 170, 24, english, 18, Color.White);
        return button;
    }

    /// <summary>
    /// Builds the row from the outside in: the row carries the Toggle, the box is the graphic it
    /// tints and the tick inside is the graphic that shows its state.
    /// </summary>
    private static Toggle MakeToggle(GameObject panel, float y)
    {
        var row = Node("Toggle", panel, 0, y, 540, 56);
        var box = Node("Background", row, -240, 0, 52, 52);
        var boxImage = box.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Rounded(52, 52, 14f); i.Color = DemoArt.Mint; });
        var mark = Node("Checkmark", box, 0, 0, 40, 40);
        // The tick takes no raycasts, so a click on it reaches the box underneath.
        var markImage = mark.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Check(40); i.RaycastTarget = false; });
        var label = Label("Label", row, 40, 0, 460, 40, "効果音  Sound effects", 26, DemoArt.Ink);
        label.Alignment = TextAnchor.MiddleLeft;
        var toggle = row.AddComponent<Toggle>(t => { t.TargetGraphic = boxImage; t.Graphic = markImage; });
        // Sets the starting state without raising OnValueChanged. The controller reads IsOn in its
        // Start and begins the music from that.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    /// <summary>
    /// Builds the usual nesting for scrolling: the scroll view holds a viewport that clips, and the
    /// viewport holds a content object taller than itself. ScrollRect is added last because it
    /// needs the other two.
    /// </summary>
    private static void BuildGallery(GameObject panel)
    {
        Label("GalleryTitle", panel, 0, 10, 540, 34, "ギャラリー  Galleries", 24, DemoArt.Ink);
        var scroll = Node("ScrollView", panel, 0, -185, 540, 340);
        scroll.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Rounded(540, 340, 22f); i.Color = Color.FromBytes(247, 241, 250); });
        var viewport = Stretch(Node("Viewport", scroll, 0, 0, 0, 0));
        // With stretched anchors the size is relative to the parent, so -16 leaves a border of 8
        // units on every side: 524 x 324 inside 540 x 340.
        viewport.RectTransform!.SizeDelta = new Vector2(-16f, -16f);
        viewport.AddComponent<RectMask2D>();
        var content = Node("Content", viewport, 0, 0, 0, 0);
        var contentRect = content.RectTransform!;
        // The content spans the viewport's width and hangs from its top edge. With the pivot at
        // the top as well, added height grows downwards and the list opens at its first item.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, 0f);
        content.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 10f;
            // Six units on each side of the 524-wide viewport leave 512, the width the items'
            // sprites are made for.
            g.Padding = new RectOffset(6f, 6f, 6f, 6f);
            g.ChildControlWidth = true;
            g.ChildForceExpandWidth = true;
        });
        // Takes the height from the items: 12 x 66, plus 11 gaps of 10, plus 12 of padding, is
        // 914. About 590 units therefore lie beyond the 324-high viewport and can be scrolled to.
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        for (int n = 1; n <= GalleryItems; n++) GalleryItem(content, n);
        scroll.AddComponent<ScrollRect>(s =>
        {
            s.Content = contentRect;
            s.Viewport = viewport.RectTransform;
            s.Horizontal = false;
            s.Vertical = true;
        });
    }

    private static void GalleryItem(GameObject content, int n)
    {
        // Items count from 1, so subtracting 1 starts the cycle at the first colour: item 4 gets
        // the fourth and item 5 the first again.
        var colour = DemoArt.Palette[(n - 1) % DemoArt.Palette.Length];
        var item = Node("item" + n, content, 0, 0, 512, 66);
        item.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Rounded(512, 66, 18f); i.Color = Color.White; });
        var swatch = Node("swatch", item, 0, 0, 46, 46, anchorX: 0f);
        // Measured from the item's left edge to the swatch's centre, so the 46-wide dot begins 13
        // units in.
        swatch.RectTransform!.AnchoredPosition = new Vector2(36f, 0f);
        swatch.AddComponent<UiImage>(i => { i.Sprite = DemoArt.Dot(46); i.Color = colour; });
        var name = Label("name", item, 40, 0, 380, 34, $"ギャラリー {n}  Gallery {n}", 22, DemoArt.Ink);
        name.Alignment = TextAnchor.MiddleLeft;
        var count = Label("count", item, -20, 0, 160, 30, $"{n * 10} まい", 20, DemoArt.SoftInk, anchorX: 1f);
        // With the pivot on the right edge, the offset of -20 becomes the gap between the text's
        // end and the item's edge, and the counts line up whatever their length.
        count.RectTransform.Pivot = new Vector2(1f, 0.5f);
        count.Alignment = TextAnchor.MiddleRight;
    }

    /// <summary>
    /// Makes a one-shot effect that waits for the controller to play it. Stars fly out all round,
    /// drift slowly and spin; the other shape shoots up in a fan and drops fast.
    /// </summary>
    private static ParticleSystem Burst(GameObject parent, string name, float x, float y, Color colour, ParticleShape shape, int seed)
    {
        var go = Node(name, parent, x, y, 10, 10);
        var start = colour.ToColor32();
        bool star = shape == ParticleShape.Star;
        return go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            // No steady emission: all the particles come from the single burst at time 0, so each
            // Play gives 26 stars or 34 circles.
            p.EmissionRate = 0f;
            p.Duration = 0.1f;
            p.Bursts.Add(new ParticleBurst(0f, star ? 26 : 34));
            p.Shape = shape;
            p.Lifetime = star ? 1.3f : 1.1f;
            p.LifetimeSpread = 0.3f;
            p.StartSpeed = star ? 300f : 420f;
            p.StartSpeedSpread = star ? 120f : 160f;
            p.DirectionDegrees = 90f;
            p.SpreadDegrees = star ? 360f : 150f;
            p.Gravity = new Vector2(0f, star ? -260f : -900f);
            p.StartSize = star ? 34f : 26f;
            p.StartSizeSpread = star ? 12f : 9f;
            p.EndSizeScale = star ? 0.3f : 0.8f;
            p.StartRotationSpreadDegrees = 180f;
            p.AngularSpeedDegrees = star ? 200f : 0f;
            p.StartColor = start;
            // Stars fade towards white, while circles keep their own hue as they turn transparent.
            p.EndColor = star ? new Color32(255, 255, 255, 0) : start.WithAlpha(0);
            // The two systems behind the Play button get different seeds; with the same one their
            // particles could follow the same paths and overlap.
            p.Seed = seed;
        });
    }

    /// <summary>
    /// Text is centred unless the caller changes the alignment afterwards, and it takes no
    /// raycasts, so a label on a button does not catch the button's clicks.
    /// </summary>
    private static Text Label(string name, GameObject parent, float x, float y, float width, float height, string value, int size, Color colour,
                              float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var go = Node(name, parent, x, y, width, height, anchorX, anchorY);
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = colour;
            t.Alignment = TextAnchor.MiddleCenter;
            t.RaycastTarget = false;
        });
    }

    /// <summary>
    /// Creates an object fixed to one point of its parent. The anchors are fractions of the parent,
    /// with 0.5, 0.5 its centre, 0 the left or bottom edge and 1 the right or top; x and y are
    /// offsets from that point.
    /// </summary>
    private static GameObject Node(string name, GameObject parent, float x, float y, float width, float height, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var go = new GameObject(name, isUi: true);
        // Parented before the rectangle is set, because anchors and position are relative to the
        // parent.
        go.SetParent(parent, worldPositionStays: false);
        var rect = go.RectTransform!;
        // With both anchors on one point, SizeDelta is the object's plain width and height.
        rect.AnchorMin = rect.AnchorMax = new Vector2(anchorX, anchorY);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return go;
    }

    /// <summary>
    /// Makes an object as large as its parent. It replaces the anchors, size and position that Node
    /// set, so it has to run after Node, and later size changes count as a margin.
    /// </summary>
    private static GameObject Stretch(GameObject go)
    {
        var rect = go.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return go;
    }
}
