using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Catalog;

/// <summary>
/// One region of the picture in play. First a plain record per region made from the positions text, then
/// the component on the region's object that takes the record's values over; it does nothing of its own.
/// </summary>
public sealed class BlockPartsClassV2 : Component
{
    /// <summary>The region's number, 1-based: its index in the region arrays plus 1.</summary>
    public int MyPartsNum { get; set; }

    /// <summary>The region's current colour; white at load.</summary>
    public Color MyColor { get; set; } = Color.White;

    /// <summary>The palette entry that painted the region: -1 unpainted, 0 to 3 a palette colour.</summary>
    public int MyColorNum { get; set; } = -1;

    /// <summary>The lower-left corner of the region's image in pixels from the frame's lower-left corner, y up.</summary>
    public Vector2 MyPos { get; set; }

    /// <summary>The 0-based indices of the regions touching this one; null when it touches none.</summary>
    public int[]? ContactBlockPartsNumArr { get; set; }

    /// <summary>The same touching regions in the same order; null when it touches none.</summary>
    public BlockPartsClassV2[]? ContactBlockPartsClassArr { get; set; }
}
