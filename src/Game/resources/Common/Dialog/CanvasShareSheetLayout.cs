/*
 * Registers a builder for the share sheet under the resource path of CanvasShareSheet, together
 * with the panel and button art it draws with. Register must run in a world before the sheet is
 * requested there. Build then lays out the box under the root it is given and hands the canvas,
 * camera, picture, text and buttons to the CanvasShareSheet component, which holds the behaviour;
 * nothing here reacts to a press.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Resources.Prefabs;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Common.Dialog;

/// <summary>The share sheet in the window: a box above the game's dialogs with the post's picture and text, Cancel and Post.</summary>
public static class CanvasShareSheetLayout
{
    /// <summary>Above the game's dialogs, with the native alerts.</summary>
    public const int SortingOrder = CanvasNativeAlertLayout.SortingOrder;

    /// <summary>
    /// Equal to the native alert's depth, over the version-up notice's 70 and under the rewarded
    /// video's 90.
    /// </summary>
    private const float CameraDepth = 80f;
    private const string ButtonArt = "Common/Dialog/Art/ShareSheet/Button";

    private static readonly Vector2 PanelSize = new(580, 820);
    private static readonly Vector2 ButtonSize = new(210, 80);

    /// <summary>Registers the sheet and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        // A radius of half the height, 80 / 2 = 40, makes the ends full semicircles. The face is
        // white because both buttons share it and get their colour in Build.
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect((int)ButtonSize.X, (int)ButtonSize.Y, ButtonSize.Y / 2f, Color32.White, "shareSheetButton"));
        EngineResources.Register(CanvasShareSheet.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera) = DialogFrame.CanvasWithCamera(root, SortingOrder, CameraDepth);
        var box = DialogFrame.Contents(canvas.GameObject, PanelSize);
        Label(box, "textTitle", "Share", 34, DialogFrame.TextColor, new Vector2(500, 56), new Vector2(0, 360));
        var picture = Image(Place(Child(box, "imagePost"), new Vector2(400, 400), new Vector2(0, 110)), Color.White);
        // Keeps a picture that isn't square in proportion inside its 400 x 400 area instead of
        // stretching it.
        picture.PreserveAspect = true;
        var text = Label(box, "textPost", "", 20, DialogFrame.TextColor, new Vector2(520, 190), new Vector2(0, -200));
        text.LineSpacing = 1.15f;
        // Centres at -130 and 130 with a width of 210 leave a gap of 50 between the buttons, from
        // -25 to 25.
        var cancel = Button(box, "btnCancel", "Cancel", Color.FromColor32(Grey), ButtonSize, new Vector2(-130, -345), ButtonArt, 30);
        var post = Button(box, "btnPost", "Post", Color.FromColor32(ButtonBlue), ButtonSize, new Vector2(130, -345), ButtonArt, 30);
        root.AddComponent<CanvasShareSheet>(d =>
        {
            d.DialogCanvas = canvas;
            d.SheetCamera = camera;
            d.PostTextView = text;
            d.PostImage = picture;
            d.BtnPost = post;
            d.BtnCancel = cancel;
        });
    }
}
