using Nurie.Engine.Graphics;

namespace Nurie.Game.Resources;

/// <summary>The faces' colours that the Japanese layouts and their English images share, so a swapped image keeps its colour.</summary>
internal static class ArtColors
{
    public static readonly Color32 Ink = new(96, 72, 104, 255);
    public static readonly Color32 Pink = new(238, 128, 152, 255);
    public static readonly Color32 Gold = new(236, 168, 48, 255);
    public static readonly Color32 Blue = new(104, 160, 224, 255);
    public static readonly Color32 Mint = new(96, 186, 160, 255);
    public static readonly Color32 Lavender = new(160, 140, 214, 255);
    public static readonly Color32 Grey = new(150, 150, 160, 255);
    public static readonly Color32 TitleInk = new(232, 104, 136, 255);
}
