using Nurie.Engine.Core;
using Nurie.Engine.Graphics;

namespace Nurie.Game.Coloring.Rules;

/// <summary>One region as the hit test sees it.</summary>
/// <param name="Area">The region's rectangle: lower-left corner and size, in the units of the tested point (pixels of the frame for the game's regions).</param>
/// <param name="Mask">The region's image, read for its alpha.</param>
public readonly record struct RegionHitArea(Rect Area, Image Mask);
