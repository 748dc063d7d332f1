/*
 * Carries the picture number, frame image and parents that PictureScene.Build sets before it adds
 * the loader, beside part arrays that start empty.
 */
using Nurie.Engine.Core;
using Nurie.Game.Catalog;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.TestSupport;

/// <summary>The game scene's three holders in one component, as the picture loader finds them.</summary>
public sealed class PictureHolders : Component, INurieNumHolder, INuriePartsHolder, INurieColorHolder
{
    public int NurieNum { get; set; }
    /// <summary>
    /// Null until Build assigns it, despite its type, as are both roots below.
    /// </summary>
    public UiImage ImageNurieWaku { get; set; } = null!;
    public Transform TrBlockPartsRoot { get; set; } = null!;
    public Transform TrLinePartsRoot { get; set; } = null!;
    public BlockPartsClassV2[] BlockPartsClassArr { get; set; } = [];
    /// <summary>
    /// Entries may be null, unlike those of BlockPartsClassArr.
    /// </summary>
    public RectTransform?[] BlockPartsRTArr { get; set; } = [];
    public UiImage?[] BlockPartsImageArr { get; set; } = [];
    public UiImage?[] LinePartsImageArr { get; set; } = [];
    public Nurie.Engine.UI.Color[] OrgColorArr { get; set; } = [];
}
