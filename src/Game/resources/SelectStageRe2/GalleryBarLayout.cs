using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.StageSelect;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;

namespace Nurie.Game.Resources.SelectStageRe2;

/// <summary>
/// The gallery bar's part of stage select: its four button templates (blue, red, orange and a training gallery's),
/// the marker character and the bar's manager, in the scroll view "ScrollViewBottomGallery". A template is a slot
/// that the bar's row places; the button inside it rises out of the slot when selected.
/// </summary>
public static class GalleryBarLayout
{
    /// <summary>A button's slot in the bar: the button width of the bar's scroll position.</summary>
    public static readonly Vector2 SlotSize = new(120, 240);

    /// <summary>A button's size.</summary>
    public static readonly Vector2 ButtonSize = new(120, 110);

    /// <summary>Canvas units between two buttons.</summary>
    public const float Spacing = 10f;

    /// <summary>How far the buttons rest above the bar's lower edge.</summary>
    public const float RestHeight = 70f;

    /// <summary>The bar's scroll view's height: room for a raised button and the marker on it.</summary>
    public const float ViewHeight = RestHeight + 240f;

    /// <summary>Space before the first button and after the last.</summary>
    public const float SidePadding = 20f;

    private const string Art = "SelectStageRe2/Art/GalleryBar/";
    private const int MarkerSide = 56;

    private static readonly Color32 Red = new(234, 104, 116, 255);
    private static readonly Color32 Orange = new(244, 160, 64, 255);

    /// <summary>Registers the bar's art in the current world.</summary>
    public static void Register()
    {
        Template("btnBlue", ButtonBlue);
        Template("btnRed", Red);
        Template("btnOrange", Orange);
        Template("btnTraining", Mint);
        UiArt.Register(Art + "ribbonAllClear", () => UiArt.TextButton(108, 28, 14f, Gold, "ALL CLEAR", 15, Color32.White, "ribbonAllClear"));
        UiArt.Register(Art + "trainingCaption", () => UiArt.TextImage("れんしゅう", 16, Color32.White, "trainingCaption"));
        UiArt.Register(Art + "charaBody", () => UiArt.Panel(MarkerSide, MarkerSide, MarkerSide / 2f, StarYellow, Color32.White, 4f, "charaBody"));
        UiArt.Register(Art + "charaEye", () => UiArt.Circle(8, DarkInk, "charaEye"));
        UiArt.Register(Art + "charaCheek", () => UiArt.Circle(10, Blush, "charaCheek"));
        UiArt.Register(Art + "charaPointer", () => UiArt.TextImage("▼", 18, StarYellow, "charaPointer"));
    }

    /// <summary>Fills <paramref name="scrollView"/> (the bar's scroll view, with its viewport and content) and adds the bar's manager.</summary>
    public static SelectStageBottomBtnManagerV2 Build(GameObject scrollView)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        var scroll = scrollView.GetComponent<ScrollRect>() ?? throw new InvalidOperationException("the gallery bar's scroll view has no scroll rect");
        var viewport = scrollView.FindChild("Viewport")!;
        var content = scroll.Content!.GameObject;

        // The templates stay inactive under the scroll view, outside the row's content.
        var blue = BuildTemplate(scrollView, "prefabNormalBtnBlue", "btnBlue", training: false);
        var red = BuildTemplate(scrollView, "prefabNormalBtnRed", "btnRed", training: false);
        var orange = BuildTemplate(scrollView, "prefabNormalBtnOrange", "btnOrange", training: false);
        var training = BuildTemplate(scrollView, "prefabTrainingBtn", "btnTraining", training: true);
        var marker = BuildMarker(viewport);

        return new GameObject("SelectStageBottomBtnManagerV2").AddComponent<SelectStageBottomBtnManagerV2>(m =>
        {
            m.ScrollRect = scroll;
            m.TrParentBtn = content.Transform;
            m.GoSelectChara = marker;
            m.PrefabNormalBtnBlue = blue;
            m.PrefabNormalBtnRed = red;
            m.PrefabNormalBtnOrange = orange;
            m.PrefabTrainingBtn = training;
        });
    }

    /// <summary>Shapes the bar's row: along the bottom edge, its content stretched across the view so that the fitted width is what scrolls.</summary>
    public static void ShapeScrollView(GameObject scrollView, GameObject content)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        ArgumentNullException.ThrowIfNull(content);
        var view = scrollView.RectTransform!;
        view.AnchorMin = new Vector2(0f, 0f);
        view.AnchorMax = new Vector2(1f, 0f);
        view.Pivot = new Vector2(0.5f, 0f);
        view.SizeDelta = new Vector2(0f, ViewHeight);
        view.AnchoredPosition = Vector2.Zero;
        var rect = content.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        content.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = Spacing;
            h.Padding = new RectOffset(Left: SidePadding, Right: SidePadding, Top: 0f, Bottom: RestHeight);
            h.ChildAlignment = TextAnchor.LowerLeft;
        });
        content.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
    }

    private static void Template(string name, Color32 fill) =>
        UiArt.Register(Art + name, () => UiArt.Panel((int)ButtonSize.X, (int)ButtonSize.Y, 28f, fill, Color32.White, 5f, name));

    private static GameObject BuildTemplate(GameObject parent, string name, string art, bool training)
    {
        var slot = Place(Child(parent, name), SlotSize, Vector2.Zero);
        slot.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        var buttonGo = Place(Child(slot, "btnGallery"), ButtonSize, Vector2.Zero);
        var rect = buttonGo.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
        Image(buttonGo, Color.White, Art + art, raycast: true);
        buttonGo.AddComponent<Button>();
        // Placed from the button's centre; the top third stays free for the marker.
        var label = Label(buttonGo, "textGalleryNum", "", 23, Color.White, new Vector2(114, 30), new Vector2(0, training ? 12 : 6));
        if (training)
            Image(Place(Child(buttonGo, "imageTrainingCaption"), Vector2.Zero, new Vector2(0, -12)), Color.White, Art + "trainingCaption").SetNativeSize();
        var ribbonGo = Place(Child(buttonGo, "imageAllClearRibbon"), new Vector2(108, 28), new Vector2(0, -38));
        var ribbon = Image(ribbonGo, Color.White, Art + "ribbonAllClear");
        // The marker's seat: on the button's top edge, a little in.
        var target = Place(Child(buttonGo, "trTarget"), Vector2.Zero, new Vector2(0, ButtonSize.Y / 2f - 4f));
        buttonGo.AddComponent<BtnGalleryV2>(b =>
        {
            b.TextGalleryNum = label;
            b.ImageAllClearRibbon = ribbon;
            b.TrTarget = target.Transform;
        });
        slot.SetActive(false);
        return slot;
    }

    // A round yellow face with a pointer under it; it waits over the first button until the selected one has risen.
    private static GameObject BuildMarker(GameObject viewport)
    {
        var marker = Place(Child(viewport, "imageSelectChara"), new Vector2(MarkerSide, MarkerSide),
            new Vector2(SidePadding + SlotSize.X / 2f, RestHeight + BtnGalleryV2.SelectedY + ButtonSize.Y - 4f));
        var rect = marker.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        Image(Place(Child(marker, "pointer"), Vector2.Zero, new Vector2(0, -30)), Color.White, Art + "charaPointer").SetNativeSize();
        Image(Stretched(Child(marker, "body")), Color.White, Art + "charaBody");
        Image(Place(Child(marker, "eyeLeft"), new Vector2(8, 8), new Vector2(-10, 5)), Color.White, Art + "charaEye");
        Image(Place(Child(marker, "eyeRight"), new Vector2(8, 8), new Vector2(10, 5)), Color.White, Art + "charaEye");
        Image(Place(Child(marker, "cheekLeft"), new Vector2(10, 10), new Vector2(-17, -7)), Color.White, Art + "charaCheek");
        Image(Place(Child(marker, "cheekRight"), new Vector2(10, 10), new Vector2(17, -7)), Color.White, Art + "charaCheek");
        return marker;
    }
}
