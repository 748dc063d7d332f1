namespace Nurie.Game.Coloring.Rules;

/// <summary>The selected paint colour and its palette index.</summary>
/// <param name="SelectColorNum">Index into the palette in use.</param>
/// <param name="SelectColor">The colour painted by a tap.</param>
public readonly record struct PaletteSelection(int SelectColorNum, NurieColor SelectColor);
