using Nurie.Engine.Core;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Catalog;

/// <summary>
/// The game scene's holder of the picture's regions; the picture loader finds it by type, reads the frame and
/// the two parents from it and fills the four region arrays, index k holding region k + 1.
/// </summary>
public interface INuriePartsHolder
{
    /// <summary>The frame image; its rectangle's size is the frame size the regions are placed in.</summary>
    UiImage ImageNurieWaku { get; }

    /// <summary>The parent of the region objects; its origin is the frame's centre.</summary>
    Transform TrBlockPartsRoot { get; }

    /// <summary>The parent of the outline objects; its origin is the frame's centre.</summary>
    Transform TrLinePartsRoot { get; }

    /// <summary>One region record per region, then the region objects' components.</summary>
    BlockPartsClassV2[] BlockPartsClassArr { get; set; }

    /// <summary>The region objects' rectangles.</summary>
    RectTransform?[] BlockPartsRTArr { get; set; }

    /// <summary>The region images, each made once its image has loaded.</summary>
    UiImage?[] BlockPartsImageArr { get; set; }

    /// <summary>The outline images, each made once its image has loaded.</summary>
    UiImage?[] LinePartsImageArr { get; set; }
}
