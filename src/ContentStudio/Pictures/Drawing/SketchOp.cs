using SkiaSharp;

namespace Nurie.ContentStudio.Pictures.Drawing;

/// <summary>How one path of a sketch is drawn.</summary>
internal enum SketchOpKind
{
    /// <summary>Stroked only.</summary>
    Line,

    /// <summary>Its inside is cleared to paper first, hiding earlier lines, then it is stroked.</summary>
    OpaqueShape,

    /// <summary>Filled solid with ink.</summary>
    Ink,
}

/// <summary>One path of a sketch, in design units, how it is drawn, and the shape that bounds it (none: the whole frame).</summary>
internal sealed record SketchOp(SKPath Path, SketchOpKind Kind, SKPath? Clip = null);
