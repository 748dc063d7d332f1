namespace Nurie.Engine.Storage;

/// <summary>The value types a save file can hold; the numbers are written into files and never change.</summary>
internal enum SaveValueKind : byte
{
    Int = 1,
    Float = 2,
    String = 3,
    Bool = 4,
    Color = 5,
    IntArray = 6,
    ColorArray = 7,
}
