using System.Globalization;
using Nurie.Game.Catalog;

namespace Nurie.Game.StageSelect;

/// <summary>The gallery bar's plain rules: which galleries get a button, in which colour, with which label, and where the bar scrolls.</summary>
public static class GalleryBarRules
{
    /// <summary>Half the reference screen's width, in canvas units: the selected button's centre is scrolled this far in.</summary>
    public const float HalfScreenWidth = 320f;

    /// <summary>The label's text in front of the display number.</summary>
    public const string LabelPrefix = "Garrely";

    /// <summary>The gallery type that has a template of its own.</summary>
    public const string TrainingGalleryType = "training";

    /// <summary>The template of a button by its 0-based position in the list: blue, red, orange, then blue again.</summary>
    public static GalleryBarTemplate TemplateFor(int arrNum) => (arrNum % 3) switch
    {
        2 => GalleryBarTemplate.Orange,
        1 => GalleryBarTemplate.Red,
        _ => GalleryBarTemplate.Blue,
    };

    /// <summary>The template of <paramref name="gallery"/> at position <paramref name="arrNum"/>: a training gallery has its own, still using up its position.</summary>
    public static GalleryBarTemplate TemplateFor(GalleryClass gallery, int arrNum)
    {
        ArgumentNullException.ThrowIfNull(gallery);
        return gallery.GalleryType == TrainingGalleryType ? GalleryBarTemplate.Training : TemplateFor(arrNum);
    }

    /// <summary>"Garrely" and the display number, or an empty label for a "collaboration" or "tobble" gallery.</summary>
    public static string LabelFor(GalleryClass gallery)
    {
        ArgumentNullException.ThrowIfNull(gallery);
        return gallery.GalleryType is "collaboration" or "tobble" ? "" : LabelPrefix + gallery.DspGalleryNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>True when every picture's clear flag (<paramref name="isStageClear"/> of its number) is 1; a gallery without pictures is all clear.</summary>
    public static bool IsAllClear(GalleryClass gallery, Func<int, int> isStageClear)
    {
        ArgumentNullException.ThrowIfNull(gallery);
        ArgumentNullException.ThrowIfNull(isStageClear);
        return (gallery.NurieInfoList ?? []).All(nurie => nurie is not null && isStageClear(nurie.NurieNum) == 1);
    }

    /// <summary>
    /// The galleries of <paramref name="stage"/> that get a button, in list order: exactly those stage select can open
    /// (<see cref="GallerySelection.IsOpen"/>, within <paramref name="shownGalleryMaxNum"/> for the special type).
    /// </summary>
    public static IEnumerable<(GalleryClass Gallery, int ArrNum)> ShownGalleries(StageClass? stage, int? shownGalleryMaxNum)
    {
        var galleries = stage?.GalleryList ?? [];
        for (int i = 0; i < galleries.Count; i++)
        {
            if (galleries[i] is { } gallery && GallerySelection.IsOpen(gallery, shownGalleryMaxNum)) yield return (gallery, i);
        }
    }

    /// <summary>
    /// The bar's horizontal normalized position that brings the <paramref name="selectedPos"/>-th button (1-based) in:
    /// (bw / 2 + (bw + sp) × (s − 1) − 320) / W within 0 to 1. A width of 0 or less, or a result that is no number, gives 0.
    /// </summary>
    public static float ScrollPosition(float buttonWidth, float spacing, float contentWidth, int selectedPos)
    {
        if (!(contentWidth > 0f) || !float.IsFinite(contentWidth)) return 0f;
        float value = (buttonWidth / 2f + (buttonWidth + spacing) * (selectedPos - 1) - HalfScreenWidth) / contentWidth;
        return float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}

/// <summary>The gallery bar's button templates.</summary>
public enum GalleryBarTemplate
{
    /// <summary>The first of the three used in turn.</summary>
    Blue,

    /// <summary>The second.</summary>
    Red,

    /// <summary>The third.</summary>
    Orange,

    /// <summary>A "training" gallery's.</summary>
    Training,
}
