using System.Runtime.InteropServices;

namespace Nurie.Engine.Graphics;

/// <summary>
/// A draw list flattened into plain quads in painter's order, text expanded into its glyphs and clips
/// resolved: the part of rendering both renderers share, and all of it that needs no GPU.
/// Reuse one batch per renderer: <see cref="Build"/> keeps its storage.
/// </summary>
public sealed class QuadBatch
{
    readonly List<RenderQuad> _quads = [];
    readonly List<PixelRect> _clips = [];

    /// <summary>The quads to draw, in order.</summary>
    public ReadOnlySpan<RenderQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>The clip rectangles quads refer to.</summary>
    public IReadOnlyList<PixelRect> Clips => _clips;

    /// <summary>Empties the batch, keeping its storage; it then holds no texture alive.</summary>
    public void Clear()
    {
        _quads.Clear();
        _clips.Clear();
    }

    /// <summary>Replaces the batch's content with the draw list's quads; invisible ones (alpha 0, unloaded textures, empty clips) are left out.</summary>
    public void Build(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _quads.Clear();
        _clips.Clear();
        int clipIndex = -1;
        bool clippedAway = false;
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Clip:
                    if (command.Clip is { } clip)
                    {
                        _clips.Add(clip);
                        clipIndex = _clips.Count - 1;
                        clippedAway = clip.IsEmpty;
                    }
                    else
                    {
                        clipIndex = -1;
                        clippedAway = false;
                    }
                    break;
                case DrawCommandKind.Quad when !clippedAway && command.Tint.A > 0 && command.Texture is not { IsUnloaded: true }:
                    _quads.Add(new RenderQuad(command.Texture, command.Source, command.Destination, command.Tint, clipIndex));
                    break;
                case DrawCommandKind.Text when !clippedAway && command.Tint.A > 0:
                    var transform = command.Transform;
                    foreach (var glyph in command.Text!.GlyphArray)
                        if (!glyph.Page.IsUnloaded)
                            _quads.Add(new RenderQuad(glyph.Page, glyph.Source, Quad.FromRect(glyph.Destination).Transform(transform), command.Tint, clipIndex));
                    break;
            }
        }
    }
}
