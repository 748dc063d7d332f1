using Nurie.Game.Catalog;

namespace Nurie.Game.Debug;

/// <summary>The pictures the debug resets reach: every picture of the gallery model, whatever its stage type.</summary>
public static class DebugPictures
{
    /// <summary>The distinct picture numbers of every gallery of <paramref name="stages"/>, in list order.</summary>
    public static IReadOnlyList<int> NurieNums(IEnumerable<StageClass>? stages) =>
        (stages ?? [])
            .SelectMany(s => s.GalleryList ?? [])
            .SelectMany(g => g.NurieInfoList ?? [])
            .Select(n => n.NurieNum)
            .Distinct()
            .ToList();

    /// <summary>The picture numbers of the running gallery model; none before its lists have loaded.</summary>
    public static IReadOnlyList<int> OfGalleryModel() => NurieNums(GalleryManagerV2.Instance?.StageClassList);
}
