namespace Nurie.Engine.Rendering;

/// <summary>
/// A component that adds draw commands to the frame. Under a canvas it draws in hierarchy order with the canvas;
/// elsewhere every camera whose culling mask holds its <see cref="Layer"/> draws it, by <see cref="SortingOrder"/>
/// and then hierarchy order, before the camera's canvases. Only active and enabled components draw.
/// </summary>
public interface IDrawable
{
    /// <summary>Order among world drawables of one camera: higher on top.</summary>
    int SortingOrder => 0;

    /// <summary>The layer (0..31) a camera's culling mask selects.</summary>
    int Layer => 0;

    /// <summary>Adds the component's commands to <see cref="DrawContext.List"/>.</summary>
    void Draw(DrawContext context);
}
