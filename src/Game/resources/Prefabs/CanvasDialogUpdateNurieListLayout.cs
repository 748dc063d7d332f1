/*
 * Registers the dialog's art and a builder that assembles a vertically scrolling text list on the
 * panel from DialogFrame. The scroll view holds a clipping viewport, the viewport holds the
 * content, and the content holds one Text for the whole list. The text has no wording here:
 * CanvasDialogUpdateNurieList receives it with the content's rect and the ScrollRect. TopAnchored
 * gives content and text the same top-down layout, so added height extends downwards.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>The new-pictures dialog: a title, the list of added pictures in a scroll view, and a close button.</summary>
public static class CanvasDialogUpdateNurieListLayout
{
    /// <summary>The dialog's title.</summary>
    public const string Title = "新しいぬりえ / New pictures";

    private const string CloseArt = "Prefabs/Art/UpdateNurieList/BtnClose";
    private const string StarArt = "Prefabs/Art/UpdateNurieList/Star";

    private static readonly Vector2 PanelSize = new(580, 780);
    /// <summary>
    /// Centred at y 10, the view spans 270 to -250, between the title's lower edge at 284 and the
    /// button's top at -268. A taller view needs those moved too.
    /// </summary>
    private static readonly Vector2 ViewSize = new(500, 520);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        // The art path carries the size, so this must be the size Build gives to WithCamera.
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 84, 42f, ButtonBlue, "とじる", 34, Color32.White, "updateNurieListClose"));
        UiArt.Register(StarArt, () => UiArt.Circle(36, Color32.White, "updateNurieListStar"));
        EngineResources.Register(CanvasDialogUpdateNurieList.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        Image(Place(Child(animeRoot, "star1"), new Vector2(36, 36), new Vector2(-240, 340)), Color.FromColor32(RainbowYellow), StarArt);
        Image(Place(Child(animeRoot, "star2"), new Vector2(24, 24), new Vector2(236, 346)), Color.FromColor32(Pink), StarArt);
        Label(animeRoot, "textTitle", Title, 34, DialogFrame.AccentColor, new Vector2(500, 64), new Vector2(0, 316));

        // The text grows downwards from the top of the content, which the scroll view moves.
        var scrollView = Place(Child(animeRoot, "ScrollView"), ViewSize, new Vector2(0, 10));
        // Besides backing the list, this image takes the pointer for the whole view, so a drag can
        // start on text or on empty space.
        Image(scrollView, Color.FromBytes(255, 255, 255, 160), raycast: true);
        var viewport = Stretched(Child(scrollView, "Viewport"));
        // Cuts off the text that scrolls past the view's edges.
        viewport.AddComponent<RectMask2D>();
        var content = Child(viewport, "Content");
        // No inset, so the content is as wide as the viewport; its height starts at 0.
        TopAnchored(content.RectTransform!, 0f);
        var textGo = Child(content, "textNurieList");
        // The inset of 16 leaves the text 468 of the view's 500 units, starting 16 below the
        // content's top.
        TopAnchored(textGo.RectTransform!, 16f);
        var text = textGo.AddComponent<Text>(t =>
        {
            t.FontSize = 24;
            t.LineSpacing = 1.2f;
            t.Alignment = TextAnchor.UpperLeft;
            t.Color = DialogFrame.TextColor;
            // The text lets the pointer through to the scroll view's image behind it.
            t.RaycastTarget = false;
        });
        var scroll = scrollView.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.RectTransform;
            s.Viewport = viewport.RectTransform;
            s.Horizontal = false;
            // Stops the content at its ends instead of letting it be pulled past them.
            s.MovementType = MovementType.Clamped;
            s.ScrollSensitivity = 30f;
        });

        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(220, 84), new Vector2(0, -310));
        // Added last because the initializer hands over the objects built above.
        root.AddComponent<CanvasDialogUpdateNurieList>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnClose = close;
            d.RtTextParent = content.RectTransform;
            d.ScrollRect = scroll;
            d.ListText = text;
        });
    }

    // Stretched across its parent's width with its top on the parent's top, less an inset on each side.
    private static void TopAnchored(RectTransform rect, float inset)
    {
        // Both anchors sit at the parent's top, so the height in SizeDelta is the rect's own,
        // while the width is relative to the parent's.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        // With the pivot on the top edge, a change of height moves only the lower edge.
        rect.Pivot = new Vector2(0.5f, 1f);
        // The inset counts twice, once per side: 16 gives -32. The centred pivot splits that
        // evenly.
        rect.SizeDelta = new Vector2(-2f * inset, 0f);
        rect.AnchoredPosition = new Vector2(0f, -inset);
    }
}
