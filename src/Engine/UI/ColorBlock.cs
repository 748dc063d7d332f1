namespace Nurie.Engine.UI;

/// <summary>The tints a selectable puts on its target graphic in each state, times <see cref="ColorMultiplier"/>.</summary>
public readonly record struct ColorBlock(Color NormalColor, Color PressedColor, Color DisabledColor, float ColorMultiplier = 1f)
{
    /// <summary>White, a grey press and a half-transparent grey when disabled.</summary>
    public static ColorBlock Default => new(Color.White, new Color(0.784f, 0.784f, 0.784f, 1f), new Color(0.784f, 0.784f, 0.784f, 0.502f));
}
