using Nurie.Engine.Graphics;

namespace Nurie.Engine.Rendering;

/// <summary>
/// A copy of the last frame handed to the screen: its commands, the pixel versions of the textures they draw
/// from, the clear colour, the screen size and the screen itself. Those decide every pixel of the frame, so a
/// new frame that matches all of them would show exactly what the screen already shows; whatever made it differ
/// (a transform, a colour, a sprite, an object switched on or off, a text, a tween, a particle, a scene load, a
/// resize, a glyph added to a page) cannot be missed.
/// </summary>
internal sealed class PresentedFrame
{
    private DrawCommand[] _commands = [];
    private long[] _stamps = [];
    private int _count = -1;
    private int _used;
    private Color32 _clear;
    private int _width;
    private int _height;
    private IScreenRenderer? _screen;

    /// <summary>True when <paramref name="list"/> on <paramref name="screen"/> would show the same pixels as the frame recorded last.</summary>
    public bool Matches(DrawList list, Color32 clear, int width, int height, IScreenRenderer screen)
    {
        if (_count != list.Count || _clear != clear || _width != width || _height != height || !ReferenceEquals(_screen, screen))
            return false;
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
            if (!Same(commands[i], _commands[i]) || Stamp(commands[i]) != _stamps[i]) return false;
        return true;
    }

    /// <summary>Remembers <paramref name="list"/> as the frame the screen shows now.</summary>
    public void Record(DrawList list, Color32 clear, int width, int height, IScreenRenderer screen)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Length)
        {
            int size = Math.Max(commands.Length, _commands.Length * 2);
            _commands = new DrawCommand[size];
            _stamps = new long[size];
        }
        for (int i = 0; i < commands.Length; i++)
        {
            _commands[i] = commands[i];
            _stamps[i] = Stamp(commands[i]);
        }
        // Stale references past the end would keep textures and layouts alive.
        if (_used > commands.Length) Array.Clear(_commands, commands.Length, _used - commands.Length);
        _used = _count = commands.Length;
        _clear = clear;
        _width = width;
        _height = height;
        _screen = screen;
    }

    /// <summary>Forgets the frame, so the next one counts as changed (the screen may show part of a frame that failed).</summary>
    public void Forget()
    {
        _count = -1;
        _screen = null;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Text, b.Text)
        && a.Destination == b.Destination && a.Source == b.Source && a.Tint == b.Tint
        && a.Transform == b.Transform && a.Clip == b.Clip;

    // Versions only grow, so the sum over one layout's pages changes whenever any of them does.
    private static long Stamp(in DrawCommand command)
    {
        if (command.Texture is { } texture) return texture.Version;
        if (command.Text is not { } text) return 0;
        long sum = 0;
        foreach (var page in text.Pages) sum += page.Version;
        return sum;
    }
}
