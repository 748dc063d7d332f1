/*
 * Registers the tutorial's images in two languages and a builder for its scene. Build makes the
 * camera and canvas, a header of fixed height, and below it a masked view whose content column
 * grows with its pictures. The Japanese images are placed first; the English ones are registered
 * under paths owned by TutorialLocalization, which is handed the four image components they are
 * meant for. The managing components are added last, because they take references to objects built
 * earlier.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Title.Tutorial;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Tutorial;

/// <summary>
/// The tutorial scene: a heading, a vertical scroll view of explanation images (Japanese, with their English
/// counterparts) and a way back to the scene before.
/// </summary>
public static class TutorialLayout
{
    private const string Art = "Tutorial/Art/";
    /// <summary>
    /// In canvas units. It sets the header's height and also the scroll view's size and offset, so
    /// changing it moves both together.
    /// </summary>
    private const float HeaderHeight = 120f;

    /// <summary>Registers the scene and its art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(Art + "headerTitle", () => UiArt.TextImage("あそびかた", 48, TitleInk, "headerTitle"));
        UiArt.Register(Art + "txtExplain1", () => UiArt.TextImage("ぬりたい場所をタップすると\nえらんだ色でぬれます。", 32, Ink, "txtExplain1"));
        UiArt.Register(Art + "imgExplain2", () => Explanation("パレットの色をタップして\n色をえらびます。\nヒントはぬる場所を教えてくれます。", "imgExplain2"));
        UiArt.Register(Art + "page2", () => Explanation("2本の指でひろげると大きく、\nせばめると小さくなります。\nぜんぶぬるとできあがり！", "page2"));
        // From here each English image pairs with a Japanese one above, with the same font size
        // and sprite name but a path taken from TutorialLocalization. A text changed in one
        // language needs its partner changed too.
        UiArt.Register(TutorialLocalization.HeaderTitleResource, () => UiArt.TextImage("How to play", 48, TitleInk, "headerTitle"));
        UiArt.Register(TutorialLocalization.TxtExplainResource, () => UiArt.TextImage("Tap a place of the picture\nto color it.", 32, Ink, "txtExplain1"));
        UiArt.Register(TutorialLocalization.ImgExplain2Resource, () => Explanation("Tap a color of the palette\nto choose it.\nA hint shows where it goes.", "imgExplain2"));
        UiArt.Register(TutorialLocalization.Page2Resource, () => Explanation("Spread two fingers to zoom in,\npinch to zoom out.\nColor it all to finish!", "page2"));
        UiArt.Register(Art + "BtnBack", () => UiArt.TextButton(120, 72, 36f, Mint, "◀", 36, Color32.White, "btnBack"));
        // The scene is registered under the enum member's own name, so renaming SceneName.Tutorial
        // renames the scene with it.
        SceneManager.Register(nameof(SceneName.Tutorial), Build);
    }

    private static Sprite Explanation(string text, string name) => UiArt.TextImage(text, 28, Ink, name, padding: 24);

    private static void Build(Scene scene)
    {
        var cameraGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>(c => c.BackgroundColor = Color.FromColor32(Sky));
        var canvasGo = new GameObject("Canvas", isUi: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();

        var header = Child(canvasGo, "header");
        var headerRect = header.RectTransform!;
        // Anchored along the canvas's top edge with the pivot there too: the width follows the
        // canvas, and the height extends downwards from the edge.
        headerRect.AnchorMin = new Vector2(0, 1);
        headerRect.AnchorMax = Vector2.One;
        headerRect.Pivot = new Vector2(0.5f, 1);
        headerRect.SizeDelta = new Vector2(0, HeaderHeight);
        var headerTitle = NativeImage(header, "headerTitle", Art + "headerTitle", new Vector2(0, -HeaderHeight / 2));
        var back = Place(Child(header, "btnBack"), new Vector2(120, 72), Vector2.Zero);
        // Both anchors sit at the middle of the header's left edge, so the button keeps its
        // distance from that edge at any canvas width. The position is set afterwards because it
        // is measured from the anchors: a centre at 80 with a width of 120 spans 20 to 140.
        back.RectTransform!.AnchorMin = back.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        back.RectTransform.AnchoredPosition = new Vector2(80, 0);
        Image(back, Color.White, Art + "BtnBack", raycast: true);
        back.AddComponent<Button>();
        back.AddComponent<BtnBackSceneV2>();

        var scrollView = Child(canvasGo, "ScrollView");
        var viewRect = scrollView.RectTransform!;
        viewRect.AnchorMin = Vector2.Zero;
        viewRect.AnchorMax = Vector2.One;
        // The view stretches over the canvas, then loses the header's height and shifts down by
        // half of it. On a canvas 1000 high it is 880 high and 60 lower, so it ends at the bottom
        // edge and starts just under the header.
        viewRect.SizeDelta = new Vector2(0, -HeaderHeight);
        viewRect.AnchoredPosition = new Vector2(0, -HeaderHeight / 2);
        scrollView.AddComponent<RectMask2D>();
        // An almost transparent graphic over the whole view, including the gaps between pictures,
        // which are themselves placed without asking for raycasts.
        scrollView.AddComponent<UiImage>(i => i.Color = new Color(1, 1, 1, 0.01f));
        var content = Child(scrollView, "Content");
        var rect = content.RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        // With the pivot at the top, the column grows downwards as its height increases, and its
        // first picture stays at the top.
        rect.Pivot = new Vector2(0.5f, 1);
        // Zero width here means exactly the view's width, because the anchors stretch. The zero
        // height is only a start: the ContentSizeFitter below sets it from the pictures, spacing
        // and padding.
        rect.SizeDelta = Vector2.Zero;
        content.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 40;
            g.Padding = new RectOffset(Left: 20, Right: 20, Top: 40, Bottom: 80);
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        // The layout group stacks children in the order they are created, so these three lines fix
        // the reading order.
        var txtExplain = NativeImage(content, "txtExplain1", Art + "txtExplain1", Vector2.Zero);
        var imgExplain2 = NativeImage(content, "imgExplain2", Art + "imgExplain2", Vector2.Zero);
        var page2 = NativeImage(content, "page2", Art + "page2", Vector2.Zero);
        scrollView.AddComponent<ScrollRect>(s =>
        {
            s.Content = rect;
            s.Horizontal = false;
            s.Vertical = true;
        });
        scrollView.AddComponent<TutorialScrollViewPosIPhoneX>();

        canvasGo.AddComponent<TutorialManager>(m =>
        {
            m.DialogCanvas = canvas;
            m.SceneCamera = camera;
        });
        canvasGo.AddComponent<TutorialLocalization>(l =>
        {
            l.TxtExplaine = txtExplain;
            l.ImgExplain2 = imgExplain2;
            l.HeaderTitle = headerTitle;
            l.Page2Image = page2;
        });
    }

    /// <summary>
    /// The box starts at zero size and takes the sprite's own size, so the art must be registered
    /// under its path and assigned before SetNativeSize runs.
    /// </summary>
    private static UiImage NativeImage(GameObject parent, string name, string art, Vector2 position)
    {
        var image = Image(Place(Child(parent, name), Vector2.Zero, position), Color.White, art);
        image.SetNativeSize();
        return image;
    }
}
