namespace Nurie.Game.Coloring.Rules;

/// <summary>How colour-edit mode stores and checks the colours the player picks.</summary>
public static class EditedPalette
{
    /// <summary>The colour as it is stored: pure white becomes <see cref="PaintColors.NearWhite"/>; white is never stored.</summary>
    public static NurieColor StoredForm(NurieColor color) =>
        color.IsSameColor(NurieColor.White) ? PaintColors.NearWhite : color;

    /// <summary>
    /// True when two entries would be the same colour once stored: the selection would then cycle between them and
    /// the clear judgement's colour numbers would no longer say which colour a region shows.
    /// </summary>
    public static bool HasEqualColors(IReadOnlyList<NurieColor> palette)
    {
        ArgumentNullException.ThrowIfNull(palette);
        for (int i = 0; i < palette.Count; i++)
            for (int j = i + 1; j < palette.Count; j++)
                if (StoredForm(palette[i]).IsSameColor(StoredForm(palette[j]))) return true;
        return false;
    }
}
