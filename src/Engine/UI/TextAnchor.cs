namespace Nurie.Engine.UI;

/// <summary>Where a text's lines sit in its rectangle (or a layout group's children in its own).</summary>
public enum TextAnchor
{
#pragma warning disable CS1591 // the names say it all
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
#pragma warning restore CS1591
}
