namespace Nurie.Engine.Graphics;

/// <summary>
/// One quad ready for a renderer: texture (null for solid colour), source pixels, screen corners, tint,
/// and the index of its clip in <see cref="QuadBatch.Clips"/> (-1 for none).
/// </summary>
public readonly record struct RenderQuad(Texture? Texture, RectF Source, Quad Destination, Color32 Tint, int ClipIndex);
