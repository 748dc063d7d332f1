using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Drawing;

/// <summary>How one path of a sketch is drawn.</summary>
public enum SketchOpKind
{
    /// <summary>Stroked only.</summary>
    Line,

    /// <summary>Its inside is cleared to paper first, hiding earlier lines, then it is stroked.</summary>
    OpaqueShape,

    /// <summary>Filled solid with ink.</summary>
    Ink,
}

/// <summary>One path of a sketch, in design units, and how it is drawn.</summary>
public sealed record SketchOp(SKPath Path, SketchOpKind Kind);
