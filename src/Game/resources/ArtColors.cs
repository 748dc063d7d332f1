using Nurie.Engine.Graphics;
using Nurie.Engine.UI;

namespace Nurie.Game.Resources;

/// <summary>
/// The game's one palette: every colour that more than one place of the layouts and their art draws with, so the
/// screens, the dialogs and the English images keep the same colours.
/// </summary>
internal static class ArtColors
{
    /// <summary>Captions and the texts of the title and stage-select screens.</summary>
    public static readonly Color32 Ink = new(96, 72, 104, 255);

    /// <summary>Texts on panels, dialogs and the coloring screen, and the frame of the selected colour.</summary>
    public static readonly Color32 DarkInk = new(64, 58, 72, 255);

    /// <summary>The accent: the main buttons, titles and captions, and the pink of the rainbow and of the stars.</summary>
    public static readonly Color32 Pink = new(238, 128, 152, 255);

    public static readonly Color32 Gold = new(236, 168, 48, 255);
    public static readonly Color32 Blue = new(104, 160, 224, 255);
    public static readonly Color32 Mint = new(96, 186, 160, 255);
    public static readonly Color32 Lavender = new(160, 140, 214, 255);
    public static readonly Color32 Grey = new(150, 150, 160, 255);
    public static readonly Color32 TitleInk = new(232, 104, 136, 255);

    /// <summary>The plain buttons (close, back, settings) and the blue stars.</summary>
    public static readonly Color32 ButtonBlue = new(110, 182, 228, 255);

    /// <summary>The paper of the panels.</summary>
    public static readonly Color32 Cream = new(255, 252, 247, 255);

    /// <summary>The edge of the panels and of the ink counter.</summary>
    public static readonly Color32 Rose = new(244, 170, 190, 255);

    /// <summary>Behind the coloring screen and the loading covers.</summary>
    public static readonly Color32 ScreenPaper = new(253, 246, 236, 255);

    /// <summary>The rainbow ink's colours beside <see cref="Pink"/>: its drops, sparks and balloons.</summary>
    public static readonly Color32 RainbowYellow = new(246, 196, 80, 255);
    public static readonly Color32 RainbowGreen = new(110, 190, 150, 255);
    public static readonly Color32 RainbowBlue = new(110, 160, 228, 255);

    /// <summary>The last colour of the rainbow, and the ink's own mark.</summary>
    public static readonly Color32 RainbowPurple = new(170, 120, 230, 255);

    /// <summary>The twinkles of the title and of a clear on stage select.</summary>
    public static readonly Color32 SparkleYellow = new(255, 236, 150, 255);

    /// <summary>The yellow stars of a clear and of the video reward.</summary>
    public static readonly Color32 StarYellow = new(255, 206, 92, 255);

    /// <summary>The stage-select sky.</summary>
    public static readonly Color32 Sky = new(226, 242, 252, 255);

    /// <summary>The edge of the stage-select tiles and the line along the bottom bar.</summary>
    public static readonly Color32 Blush = new(244, 186, 204, 255);

    /// <summary>The best time on a tile and its caption.</summary>
    public static readonly Color32 Bronze = new(150, 110, 40, 255);

    /// <summary>
    /// The dim over a screen behind its own dialogs; the dialogs above every screen dim more. In floats, as its
    /// bytes are no whole numbers.
    /// </summary>
    public static readonly Color Dim = new(0.08f, 0.06f, 0.12f, 0.45f);
}
