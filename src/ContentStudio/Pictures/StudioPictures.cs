namespace Nurie.ContentStudio.Pictures;

/// <summary>The studio's picture generator.</summary>
public static class StudioPictures
{
    /// <summary>The one generator of the studio, safe to call from several threads at once.</summary>
    public static IPictureGenerator Generator { get; } = new PictureGenerator();
}
