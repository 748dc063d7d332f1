namespace Nurie.Engine.Graphics.Text;

/// <summary>Where the block of lines sits down the layout box.</summary>
public enum VerticalAlignment
{
    /// <summary>Against the top edge.</summary>
    Top,
    /// <summary>Centred.</summary>
    Middle,
    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
