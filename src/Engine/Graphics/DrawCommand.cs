using System.Numerics;
using Nurie.Engine.Graphics.Text;

namespace Nurie.Engine.Graphics;

/// <summary>One entry of a <see cref="DrawList"/>; which fields matter depends on <see cref="Kind"/>.</summary>
public readonly struct DrawCommand
{
    internal DrawCommand(DrawCommandKind kind, Texture? texture, RectF source, in Quad destination, Color32 tint,
                         TextLayout? text, Matrix3x2 transform, PixelRect? clip)
    {
        Kind = kind;
        Texture = texture;
        Source = source;
        Destination = destination;
        Tint = tint;
        Text = text;
        Transform = transform;
        Clip = clip;
    }

    /// <summary>What the command does.</summary>
    public DrawCommandKind Kind { get; }

    /// <summary>The quad's texture; null for a solid quad.</summary>
    public Texture? Texture { get; }

    /// <summary>The quad's source rectangle in texture pixels.</summary>
    public RectF Source { get; }

    /// <summary>The quad's corners in screen pixels.</summary>
    public Quad Destination { get; }

    /// <summary>The tint (a solid quad's colour), multiplied into every texel.</summary>
    public Color32 Tint { get; }

    /// <summary>The text of a text command.</summary>
    public TextLayout? Text { get; }

    /// <summary>Maps text layout pixels to screen pixels.</summary>
    public Matrix3x2 Transform { get; }

    /// <summary>For a clip command: the clip in force from here on, already intersected with the outer ones; null for none.</summary>
    public PixelRect? Clip { get; }
}
