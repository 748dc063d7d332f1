namespace Nurie.ContentStudio.Pictures.Segmentation;

/// <summary>An inclusive pixel rectangle, rows counted from the top.</summary>
internal readonly record struct PixelBounds(int MinX, int MinY, int MaxX, int MaxY)
{
    public int Width => MaxX - MinX + 1;

    public int Height => MaxY - MinY + 1;
}
