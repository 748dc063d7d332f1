/*
 * Builds two unlock notices in code and registers each under its own resource path. Register puts
 * the shared panel and button art in place and ties each path to a callback, which receives a root
 * object and passes it to Build. Build makes the same frame, heading, message and button for both;
 * only the component type and the message text differ. The component goes on last, when the
 * objects it refers to exist.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Resources.Prefabs;
using Nurie.Game.Title.Campaign;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Tobble.Campaign;

/// <summary>The notices of a partner gallery's unlock, in both languages, with their close button.</summary>
public static class DialogUnlockWendlarkGalleryLayout
{
    /// <summary>The Wendlark notice's text.</summary>
    public const string Message =
        "ウェンドラークとのコラボギャラリーが\n開きました！\n\nThe gallery with Wendlark\nis now open!";

    /// <summary>The Zantock notice's resource; nothing in the game opens it.</summary>
    public const string ZantockNoticePath = "Tobble/Campaign/Dialog/DialogUnlockZantockGallery";

    /// <summary>The Zantock notice's text.</summary>
    public const string ZantockMessage =
        "ザントックとのコラボギャラリーが\n開きました！\n\nThe gallery with Zantock\nis now open!";

    private const string CloseArt = "Tobble/Campaign/Dialog/Art/BtnClose";

    /// <summary>
    /// Passed both to RegisterPanel and to WithCamera, so the registered panel and the built frame
    /// agree in size.
    /// </summary>
    private static readonly Vector2 PanelSize = new(560, 440);

    /// <summary>Registers the notices and their art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        // The radius 42 is half the height 84, which rounds the ends fully; 220 by 84 is also the
        // button's box in Build.
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 84, 42f, ButtonBlue, "OK", 36, Color32.White, "unlockWendlarkClose"));
        EngineResources.Register(UrlReceiver.UnlockNoticePath, root => Build<DialogUnlockWendlarkGallery>(root, Message));
        EngineResources.Register(ZantockNoticePath, root => Build<DialogUnlockZantockGallery>(root, ZantockMessage));
    }

    /// <summary>
    /// The base-class constraint is what lets one body set the canvas, button and root of either
    /// notice.
    /// </summary>
    private static void Build<T>(GameObject root, string message) where T : DialogUnlockPartnerGallery, new()
    {
        var (canvas, _, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        Label(animeRoot, "textTitle", "コラボ / Collaboration", 36, Color.FromBytes(236, 150, 40), new Vector2(500, 60), new Vector2(0, 160));
        Label(animeRoot, "textMessage", message, 26, DialogFrame.TextColor, new Vector2(520, 220), new Vector2(0, 10));
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(220, 84), new Vector2(0, -150));
        root.AddComponent<T>(d =>
        {
            d.DialogCanvas = canvas;
            d.BtnClose = close;
            d.AnimeRoot = animeRoot;
        });
    }
}
