using Nurie.Engine.UI;

namespace Nurie.Game.Coloring;

/// <summary>Conversions between the game's colours and the toolkit's.</summary>
public static class NurieColorUi
{
    /// <summary>The same four components as a toolkit colour.</summary>
    public static Color ToUiColor(this NurieColor color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The same four components as a game colour.</summary>
    public static NurieColor ToNurieColor(this Color color) => new(color.R, color.G, color.B, color.A);
}
