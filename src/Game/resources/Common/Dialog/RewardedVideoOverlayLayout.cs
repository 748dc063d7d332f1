using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Resources.Prefabs;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Common.Dialog;

/// <summary>
/// The rewarded video of the local ad networks: an opaque cover over the whole window, above every dialog and
/// alert, with an "AD" mark, the seconds left in a ring, a close button in the upper right corner and "Skip" in the
/// lower right one. Every tap lands on it.
/// </summary>
public static class RewardedVideoOverlayLayout
{
    /// <summary>Above every dialog and native alert.</summary>
    public const int SortingOrder = 1000;

    private const float CameraDepth = 90f;
    private const string CloseArt = "Common/Dialog/Art/RewardedVideo/BtnClose";
    private const string SkipArt = "Common/Dialog/Art/RewardedVideo/BtnSkip";
    private const string RingArt = "Common/Dialog/Art/RewardedVideo/Ring";
    private const string BadgeArt = "Common/Dialog/Art/RewardedVideo/Badge";

    private static readonly Color CoverColor = Color.FromColor32(new Color32(24, 22, 34, 255));
    private static readonly Color ScreenColor = Color.FromColor32(new Color32(52, 48, 76, 255));

    /// <summary>Registers the overlay and its art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(CloseArt, () => UiArt.TextButton(80, 80, 40f, new Color32(255, 255, 255, 230), "×", 52, DarkInk, "videoClose"));
        UiArt.Register(SkipArt, () => UiArt.TextButton(200, 76, 38f, new Color32(255, 255, 255, 230), "Skip", 34, DarkInk, "videoSkip"));
        UiArt.Register(RingArt, () => UiArt.Panel(220, 220, 110f, new Color32(40, 36, 60, 255), Pink, 10f, "videoRing"));
        UiArt.Register(BadgeArt, () => UiArt.TextButton(96, 48, 10f, Gold, "AD", 30, Color32.White, "videoBadge"));
        EngineResources.Register(RewardedVideoOverlay.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera) = DialogFrame.CanvasWithCamera(root, SortingOrder, CameraDepth);
        var canvasGo = canvas.GameObject;
        // Raycast on: the cover takes every tap, so nothing below it can be pressed while the video plays.
        Image(Stretched(Child(canvasGo, "Cover")), CoverColor, raycast: true);
        Image(Place(Child(canvasGo, "Screen"), new Vector2(640, 360), Vector2.Zero), ScreenColor);
        Image(Place(Child(canvasGo, "Badge"), new Vector2(96, 48), new Vector2(-250, 150)), Color.White, BadgeArt);
        Image(Place(Child(canvasGo, "Ring"), new Vector2(220, 220), Vector2.Zero), Color.White, RingArt);
        var countdown = Label(canvasGo, "textCountdown", "", 96, Color.White, new Vector2(200, 140), Vector2.Zero);

        var close = Corner(DialogFrame.ImageButton(canvasGo, "btnClose", CloseArt, new Vector2(80, 80), new Vector2(-60, -60)), new Vector2(1, 1));
        var skip = Corner(DialogFrame.ImageButton(canvasGo, "btnSkip", SkipArt, new Vector2(200, 76), new Vector2(-130, 80)), new Vector2(1, 0));

        root.AddComponent<RewardedVideoOverlay>(o =>
        {
            o.DialogCanvas = canvas;
            o.OverlayCamera = camera;
            o.CountdownText = countdown;
            o.CloseButton = close;
            o.SkipButton = skip;
        });
    }

    // Keeps a button at its place from a corner of the window, whatever the window's shape.
    private static Button Corner(Button button, Vector2 corner)
    {
        var rect = button.GameObject.RectTransform!;
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;
        return button;
    }
}
