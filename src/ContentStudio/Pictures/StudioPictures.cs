namespace Nurie.ContentStudio.Pictures;

/// <summary>The studio's picture generator.</summary>
public static class StudioPictures
{
    public static IPictureGenerator Generator => throw new NotImplementedException("the picture generator is not built yet");
}
