/*
 * Builds the ink notice in code and registers it under the path that AdMovieManager names.
 * Register supplies the panel, button and drop art along with the builder. Build then fills the
 * root object it is given with a frame, a row of coloured drops, the amount and the button, and
 * finally adds the dialog component with references to them.
 */
using System.Globalization;
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Resources.Prefabs;
using Nurie.Game.Rewards;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.DailyBonus;

/// <summary>
/// The notice of ink received from a video: the ink's drops, "+3" and "GET!" (no words to translate) and an OK
/// button. It has its own camera above the screens' dialogs.
/// </summary>
public static class CanvasDialogGetInkFromAdMovieSpLayout
{
    private const string OkArt = "dailyBonus/Art/GetInkFromAdMovie/BtnOk";
    private const string DropArt = "dailyBonus/Art/GetInkFromAdMovie/Drop";

    private static readonly Vector2 PanelSize = new(520, 460);

    /// <summary>Registers the notice and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(OkArt, () => UiArt.TextButton(220, 84, 42f, Pink, "OK", 36, Color32.White, "getInkOk"));
        // Drawn white so that one sprite serves all the drops: Build gives each image its own
        // tint.
        UiArt.Register(DropArt, () => UiArt.Circle(64, Color32.White, "getInkDrop"));
        EngineResources.Register(AdMovieManager.InkNoticeResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        // The camera is kept, as the dialog component below needs it as well as the canvas.
        var (canvas, camera, animeRoot) = DialogFrame.WithCamera(root, PanelSize);
        Color[] drops = [Color.FromColor32(Pink), Color.FromColor32(RainbowYellow), Color.FromColor32(RainbowGreen), Color.FromColor32(RainbowBlue), Color.FromColor32(RainbowPurple)];
        // Centres are 70 apart, from -140 for the first drop to 140 for the fifth, so the row is
        // centred. At 56 wide, neighbours are 14 apart. Another colour in the array would extend
        // the row to the right only, unless -140 changes too.
        for (int i = 0; i < drops.Length; i++)
            Image(Place(Child(animeRoot, "drop" + (i + 1)), new Vector2(56, 56), new Vector2(-140 + i * 70, 130)), drops[i], DropArt);
        // The amount comes from the reward constant, so the notice follows a change to it; the
        // invariant culture keeps the number's format independent of the device's language.
        Label(animeRoot, "textInkNum", "+" + AdMovieManager.RewardInkNum.ToString(CultureInfo.InvariantCulture), 88, DialogFrame.AccentColor, new Vector2(460, 110), new Vector2(0, 20));
        Label(animeRoot, "textGet", "GET!", 44, DialogFrame.TextColor, new Vector2(460, 60), new Vector2(0, -60));
        var close = DialogFrame.ImageButton(animeRoot, "btnClose", OkArt, new Vector2(220, 84), new Vector2(0, -160));
        root.AddComponent<CanvasDialogGetInkFromAdMovie>(d =>
        {
            d.DialogCanvas = canvas;
            d.BaseCamera = camera;
            d.AnimeRootGo = animeRoot;
            d.BtnClose = close;
        });
    }
}
