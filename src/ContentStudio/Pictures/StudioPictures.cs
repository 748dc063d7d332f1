namespace Nurie.ContentStudio.Pictures;

/// <summary>The studio's picture generator.</summary>
public static class StudioPictures
{
    public static IPictureGenerator Generator { get; } = new PictureGenerator();
}
