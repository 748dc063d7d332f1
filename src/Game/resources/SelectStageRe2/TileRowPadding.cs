using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Resources.SelectStageRe2;

/// <summary>
/// Keeps the tile row's side padding at half the room a tile leaves in the view, so that a tile scrolled to rests in
/// the middle of the screen; the view's width follows the screen's fit.
/// </summary>
internal sealed class TileRowPadding : Component
{
    /// <summary>The width of one tile, in canvas units.</summary>
    public float TileWidth { get; set; }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (GameObject.GetComponent<HorizontalLayoutGroup>() is not { } group || GameObject.Parent?.RectTransform is not { } view) return;
        float side = MathF.Max(0f, MathF.Floor((view.Rect.Width - TileWidth) / 2f));
        if (group.Padding.Left != side || group.Padding.Right != side) group.Padding = group.Padding with { Left = side, Right = side };
    }
}
