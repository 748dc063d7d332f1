using System.Numerics;
using System.Runtime.InteropServices;
using Nurie.Engine.Graphics.Text;

namespace Nurie.Engine.Graphics;

/// <summary>
/// Drawing commands in painter's order, in screen pixels with the origin at the top-left and y down
/// (<see cref="ScreenCoordinates"/> converts from the game's lower-left points). Reuse one list per
/// frame: <see cref="Clear"/> keeps its storage.
/// </summary>
public sealed class DrawList
{
    readonly List<DrawCommand> _commands = [];
    readonly Stack<PixelRect> _clips = new();

    /// <summary>The commands so far, in order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>How many commands there are.</summary>
    public int Count => _commands.Count;

    /// <summary>How many clips are pushed and not yet popped.</summary>
    public int ClipDepth => _clips.Count;

    /// <summary>Empties the list for the next frame.</summary>
    public void Clear()
    {
        _commands.Clear();
        _clips.Clear();
    }

    /// <summary>Draws part of a texture onto four corners, tinted.</summary>
    public void DrawTexture(Texture texture, RectF source, in Quad destination, Color32 tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _commands.Add(new DrawCommand(DrawCommandKind.Quad, texture, source, destination, tint, null, default, null));
    }

    /// <summary>Draws a whole texture into an axis-aligned rectangle, tinted.</summary>
    public void DrawTexture(Texture texture, RectF destination, Color32 tint) =>
        DrawTexture(texture, RectF.OfSize(texture.Width, texture.Height), Quad.FromRect(destination), tint);

    /// <summary>Draws a sprite's part of its texture onto four corners, tinted.</summary>
    public void DrawSprite(Sprite sprite, in Quad destination, Color32 tint) =>
        DrawTexture(sprite.Texture, sprite.Rect, destination, tint);

    /// <summary>Fills four corners with a colour.</summary>
    public void FillQuad(in Quad destination, Color32 color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Quad, null, default, destination, color, null, default, null));

    /// <summary>Fills an axis-aligned rectangle with a colour.</summary>
    public void FillRect(RectF destination, Color32 color) => FillQuad(Quad.FromRect(destination), color);

    /// <summary>Draws laid-out text, its layout pixels mapped to the screen by a transform, tinted.</summary>
    public void DrawText(TextLayout text, Matrix3x2 transform, Color32 tint)
    {
        ArgumentNullException.ThrowIfNull(text);
        _commands.Add(new DrawCommand(DrawCommandKind.Text, null, default, default, tint, text, transform, null));
    }

    /// <summary>Draws laid-out text with its layout box's top-left at a screen point, tinted.</summary>
    public void DrawText(TextLayout text, Vector2 topLeft, Color32 tint) =>
        DrawText(text, Matrix3x2.CreateTranslation(topLeft), tint);

    /// <summary>Clips what follows to a screen rectangle (inside any clip already pushed).</summary>
    public void PushClip(PixelRect clip)
    {
        var effective = _clips.Count > 0 ? clip.Intersect(_clips.Peek()) : clip;
        _clips.Push(effective);
        _commands.Add(new DrawCommand(DrawCommandKind.Clip, null, default, default, default, null, default, effective));
    }

    /// <summary>Ends the innermost clip.</summary>
    /// <exception cref="InvalidOperationException">No clip is pushed.</exception>
    public void PopClip()
    {
        if (_clips.Count == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clips.Pop();
        PixelRect? outer = _clips.Count > 0 ? _clips.Peek() : null;
        _commands.Add(new DrawCommand(DrawCommandKind.Clip, null, default, default, default, null, default, outer));
    }
}
