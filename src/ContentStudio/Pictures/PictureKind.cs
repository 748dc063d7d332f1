namespace Nurie.ContentStudio.Pictures;

/// <summary>What kind of line drawing a subject is.</summary>
public enum PictureKind
{
    Figurative,
    Mandala,
    Pattern,
}
