using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>Clips the object's children to its rectangle when drawn and when hit, with no graphic of its own needed: the scroll view's viewport.</summary>
public sealed class RectMask2D : Component
{
}
