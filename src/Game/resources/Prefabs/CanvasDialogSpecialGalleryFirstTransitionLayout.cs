/*
 * Registers the notice's art and hands Build to the resource registry under the dialog component's
 * ResourcePath, so the registry supplies the root object that Build fills. DialogFrame makes the
 * camera, canvas, blocker and panel, and the stars, texts and button go on the panel it returns.
 * Register and Build share the art paths and PanelSize, which must match in both.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.StageSelect;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>The notice of the first visit to the special galleries, in both languages, with its close button.</summary>
public static class CanvasDialogSpecialGalleryFirstTransitionLayout
{
    /// <summary>The notice's text.</summary>
    public const string Message =
        "ログインボーナスのスタンプで\nスペシャルなぬりえが\nひとつずつ開きます。\n\nStamps of the daily bonus open\nthe special pictures one by one.";

    private const string CloseArt = "Prefabs/Art/SpecialGalleryFirstTransition/BtnClose";
    private const string StarArt = "Prefabs/Art/SpecialGalleryFirstTransition/Star";

    private static readonly Vector2 PanelSize = new(560, 560);

    /// <summary>Registers the notice and its art in the current world.</summary>
    public static void Register()
    {
        // The panel's art path is made from its size, here "Prefabs/Art/Panel560x560", so
        // WithCamera finds it only if Build passes the same PanelSize.
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 84, 42f, ButtonBlue, "OK", 36, Color32.White, "specialFirstClose"));
        // Drawn white so that one sprite serves both stars, each tinted by its image's colour in
        // Build.
        UiArt.Register(StarArt, () => UiArt.Circle(36, Color32.White, "specialFirstStar"));
        EngineResources.Register(CanvasDialogSpecialGalleryFirstTransition.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        // Positions count from the panel's centre, whose edges lie at 280: this star spans x -248
        // to -212.
        Image(Place(Child(animeRoot, "star1"), new Vector2(36, 36), new Vector2(-230, 230)), Color.FromColor32(RainbowYellow), StarArt);
        Image(Place(Child(animeRoot, "star2"), new Vector2(24, 24), new Vector2(226, 236)), Color.FromColor32(Pink), StarArt);
        Label(animeRoot, "textTitle", "スペシャル / Special", 38, Color.FromBytes(236, 150, 40), new Vector2(500, 64), new Vector2(0, 200));
        // Spans y 170 to -130, which leaves 28 units above the button, whose top is at -158.
        var text = Label(animeRoot, "textMessage", Message, 26, DialogFrame.TextColor, new Vector2(520, 300), new Vector2(0, 20));
        text.LineSpacing = 1.15f;
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(220, 84), new Vector2(0, -200));
        root.AddComponent<CanvasDialogSpecialGalleryFirstTransition>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnClose = close;
        });
    }
}
