using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Debug;

/// <summary>Keeps its own world position and the world points of the screen's corners up to date, for inspection in a debugger.</summary>
public sealed class DebugViewPos : Component
{
    /// <summary>The camera whose screen corners are taken; none leaves the corners as they are.</summary>
    public Camera? Camera { get; set; }

    /// <summary>This object's world position (x, y).</summary>
    public Vector2 Pos { get; private set; }

    /// <summary>The world point of the screen's upper-right corner.</summary>
    public Vector2 ScreenRightTopPos { get; private set; }

    /// <summary>The world point of the screen's lower-left corner.</summary>
    public Vector2 ScreenLeftBottomPos { get; private set; }

    /// <inheritdoc/>
    protected override void Update()
    {
        var position = Transform.Position;
        Pos = new Vector2(position.X, position.Y);
        if (Camera is not { } camera) return;
        var rightTop = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.PixelHeight, 0f));
        var leftBottom = camera.ScreenToWorldPoint(Vector3.Zero);
        ScreenRightTopPos = new Vector2(rightTop.X, rightTop.Y);
        ScreenLeftBottomPos = new Vector2(leftBottom.X, leftBottom.Y);
    }
}
