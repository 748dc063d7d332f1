namespace Nurie.Engine.UI;

/// <summary>What a camera does to the screen before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the screen with the camera's background colour.</summary>
    SolidColor,
    /// <summary>Draws over what the cameras before it drew.</summary>
    Depth,
    /// <summary>Same as <see cref="Depth"/> in a 2D renderer without a depth buffer.</summary>
    Nothing,
}
