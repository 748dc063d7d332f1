/*
 * Registers a builder for the review prompt under the resource path of CanvasStoreReview, together
 * with its panel and button art. Register has to come first in each world; Build then fills the
 * root it receives and passes the canvas, camera and two buttons to the component, where presses
 * are handled.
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

/// <summary>The store's review prompt in the window: a box above the game's dialogs with "Rate" and "Not now".</summary>
public static class CanvasStoreReviewLayout
{
    /// <summary>Above the game's dialogs, with the native alerts.</summary>
    public const int SortingOrder = CanvasNativeAlertLayout.SortingOrder;

    private const float CameraDepth = 80f;
    private const string ButtonArt = "Common/Dialog/Art/StoreReview/Button";

    /// <summary>
    /// Register and Build both pass this size to DialogFrame, so change it here and then recheck
    /// the fixed offsets in Build, which are measured from the box's centre.
    /// </summary>
    private static readonly Vector2 PanelSize = new(520, 360);
    private static readonly Vector2 ButtonSize = new(210, 80);

    /// <summary>Registers the prompt and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        // The casts cut off any fraction, so keep ButtonSize in whole units or the art will differ
        // from the button's rectangle.
        UiArt.Register(ButtonArt, () => UiArt.RoundedRect((int)ButtonSize.X, (int)ButtonSize.Y, ButtonSize.Y / 2f, Color32.White, "storeReviewButton"));
        EngineResources.Register(CanvasStoreReview.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera) = DialogFrame.CanvasWithCamera(root, SortingOrder, CameraDepth);
        var box = DialogFrame.Contents(canvas.GameObject, PanelSize);
        // The three labels have fixed wording, so no reference to them is kept for the component.
        Label(box, "textTitle", "Enjoying Nurie?", 34, DialogFrame.TextColor, new Vector2(460, 56), new Vector2(0, 120));
        Label(box, "textStars", "★★★★★", 44, Color.FromColor32(Gold), new Vector2(460, 60), new Vector2(0, 55));
        Label(box, "textMessage", "Tap Rate to review it on the store.", 24, DialogFrame.TextColor, new Vector2(460, 60), new Vector2(0, -10));
        // With a width of 210, this button spans -225 to -15 and Rate 15 to 225, inside the box's
        // half width of 260.
        var notNow = Button(box, "btnNotNow", "Not now", Color.FromColor32(Grey), ButtonSize, new Vector2(-120, -115), ButtonArt, 30);
        var rate = Button(box, "btnRate", "Rate", Color.FromColor32(ButtonBlue), ButtonSize, new Vector2(120, -115), ButtonArt, 30);
        root.AddComponent<CanvasStoreReview>(d =>
        {
            d.DialogCanvas = canvas;
            d.PromptCamera = camera;
            d.BtnRate = rate;
            d.BtnNotNow = notNow;
        });
    }
}
